using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Decor;

/// <summary>
/// Cycles the game's own promotional pictures: <see cref="img2"/> keeps the picture shown before and
/// <see cref="img1"/> the next, and the animator carries the swap on screen.
/// </summary>
public sealed class CustomAdsBanner : Behaviour
{
    public const string SwapState = "DrivingModeAnim";

    public Picture[] sprite = [];
    public UIImage? img1;
    public UIImage? img2;
    public float delayInSwapping = 3f;
    public Animator? swappingAnimator;
    public int randNum;
    public float timeSpent;

    protected override void OnEnabled()
    {
        if (sprite.Length == 0) return;
        randNum = GameServices.Random.Range(0, sprite.Length);
        Show(img1, randNum);
        Advance();
        Show(img2, randNum);
    }

    protected override void OnFrame()
    {
        if (sprite.Length == 0) return;
        if (timeSpent >= delayInSwapping)
        {
            timeSpent = 0f;
            swappingAnimator?.Play(SwapState, 1, 0f);
            if (img2 != null) img2.Picture = img1?.Picture;
            Advance();
            Show(img1, randNum);
        }
        else timeSpent += Time.Delta;
    }

    void Advance() => randNum = randNum + 1 >= sprite.Length ? 0 : randNum + 1;

    void Show(UIImage? image, int index)
    {
        if (image != null) image.Picture = sprite[index];
    }
}
