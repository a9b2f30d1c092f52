using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;

namespace Curbline.Game.Menus;

/// <summary>The fill sweep both screen animators share: every image's fill moves from the first image's to a target.</summary>
static class FillAnimation
{
    public static IEnumerator<Wait?> Towards(GameTime time, UIImage[] images, float target, float duration)
    {
        float start = images.Length > 0 ? images[0].FillAmount : target;
        float timer = 0f;
        while (timer < duration)
        {
            timer += time.Delta;
            float fill = start + (target - start) * Math.Min(1f, timer / duration);
            foreach (var image in images) image.FillAmount = fill;
            yield return null;
        }
        foreach (var image in images) image.FillAmount = target;
    }
}
