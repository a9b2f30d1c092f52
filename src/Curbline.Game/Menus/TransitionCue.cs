using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Menus;

/// <summary>
/// The sign that a press was taken while the menu's choreography leaves the screen without buttons: the choice's
/// name on a small card, with an amber mark running to and fro under it. It fades in when held and fades out once
/// the next screen starts coming in, so a player waiting through the gap does not press again.
/// </summary>
public sealed class TransitionCue : Behaviour
{
    public const float FadeInSeconds = 0.15f;
    public const float FadeOutSeconds = 0.3f;
    /// <summary>Seconds the mark takes from one end of its track to the other.</summary>
    public const float RunSeconds = 0.8f;

    public UIText? label;
    /// <summary>The running mark; it travels <see cref="travel"/> reference pixels either side of its track's middle.</summary>
    public UIRect? mark;
    public float travel;

    CanvasGroup? group;
    float run;

    /// <summary>True from a hold until its release; the card may still be fading out after that.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>How much of the card shows, 0 to 1.</summary>
    public float Shown => Object.ActiveSelf && group != null ? group.Alpha : 0f;

    protected override void OnCreated()
    {
        group = Object.Get<CanvasGroup>() ?? Object.Add<CanvasGroup>();
        group.Alpha = 0f;
        // The card only tells; the pointer and the keys go to the screens below.
        group.BlocksInput = false;
        group.Interactable = false;
    }

    /// <summary>Shows <paramref name="text"/> until <see cref="Release"/>; a hold over a hold only changes the text.</summary>
    public void Hold(string text)
    {
        if (label != null) label.Text = text;
        if (!IsHeld) run = 0f;
        IsHeld = true;
        Object.SetActive(true);
    }

    /// <summary>The next screen is coming in: the card fades out, and nothing changes if it was not held.</summary>
    public void Release() => IsHeld = false;

    protected override void OnFrame()
    {
        // Real time: an interstitial may stop the game's clock while the card waits.
        float dt = Time.RealDelta;
        var g = group!;
        g.Alpha = IsHeld ? g.Alpha + dt / FadeInSeconds : g.Alpha - dt / FadeOutSeconds;
        if (!IsHeld && g.Alpha <= 0f)
        {
            Object.SetActive(false);
            return;
        }
        run += dt;
        if (mark == null) return;
        // To and fro, easing at each end.
        float phase = run / RunSeconds % 2f;
        float along = phase <= 1f ? phase : 2f - phase;
        float eased = along * along * (3f - 2f * along);
        mark.AnchoredPosition = new Vector2((eased * 2f - 1f) * travel, mark.AnchoredPosition.Y);
    }
}
