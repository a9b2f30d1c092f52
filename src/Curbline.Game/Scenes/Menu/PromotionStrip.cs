using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// A picture of the game's own promotions that changes every few seconds: the next picture fades in over the one
/// before, so the strip never shows a gap.
/// </summary>
static class PromotionStrip
{
    static readonly Vector2 Size = new(352, 198);
    const float SecondsEach = 3f;
    const float FadeSeconds = 0.5f;

    /// <summary>Adds the strip to a layout container; it cycles whenever its panel is shown.</summary>
    public static CustomAdsBanner Add(SceneObject parent, string name)
    {
        var frame = parent.AddImage(name, Size, UIStyle.Panel);
        frame.CornerRadius = UIStyle.Grid;
        var before = frame.Object.AddImage("Before", Anchor.Stretch, Vector2.Zero);
        var next = frame.Object.AddImage("Next", Anchor.Stretch, Vector2.Zero);
        before.RaycastTarget = next.RaycastTarget = false;
        var swap = frame.Object.Add<Animator>(a =>
            a.AddState(AnimationClip.Build(CustomAdsBanner.SwapState, FadeSeconds).Float(v => next.Color = next.Color.WithAlpha(v), 0f, 1f, Ease.OutCubic)));
        return frame.Object.Add<CustomAdsBanner>(b =>
        {
            b.sprite = [.. Enum.GetValues<PromotionPictures.Look>().Select(PromotionPictures.Get)];
            b.img1 = next;
            b.img2 = before;
            b.delayInSwapping = SecondsEach;
            b.swappingAnimator = swap;
        });
    }
}
