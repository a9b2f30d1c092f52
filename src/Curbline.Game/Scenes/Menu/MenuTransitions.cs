using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Menus;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The menu's animation data: the entry and exit states of its decorations, the full-screen wipe and the waiting cue.</summary>
static class MenuTransitions
{
    public const float StateSeconds = 0.35f;
    public const float WipeSeconds = 0.5f;

    /// <summary>
    /// Gives <paramref name="obj"/> the states "TransIdle" (hidden, where it waits for its entry), "TransIn" (slides
    /// <paramref name="slide"/> reference pixels into place and fades in) and "TransOut" (the way back). With
    /// <paramref name="waitsHidden"/> it starts each showing in "TransIdle"; a panel that plays its entry as it opens does not.
    /// </summary>
    public static Animator AddStates(SceneObject obj, Vector2 slide, bool waitsHidden = true)
    {
        var group = obj.Get<CanvasGroup>() ?? obj.Add<CanvasGroup>();
        var away = new Vector3(slide, 0);
        return obj.Add<Animator>(a =>
        {
            a.AddState(AnimationClip.Build(nameof(animationName.TransIdle), 0.01f).Float(v => group.Alpha = v, 0f, 0f).Move("", away, away));
            a.AddState(AnimationClip.Build(nameof(animationName.TransIn), StateSeconds)
                .Float(v => group.Alpha = v, 0f, 1f, Ease.OutCubic).Move("", away, Vector3.Zero, Ease.OutCubic));
            a.AddState(AnimationClip.Build(nameof(animationName.TransOut), StateSeconds)
                .Float(v => group.Alpha = v, 1f, 0f, Ease.InCubic).Move("", Vector3.Zero, away, Ease.InCubic));
            if (waitsHidden) a.DefaultState = nameof(animationName.TransIdle);
        });
    }

    /// <summary>
    /// Gives a screen a state <paramref name="state"/> that fades it out over <paramref name="seconds"/>, and a "Shown"
    /// state it starts each showing in, so a screen faded out that way is whole again when it next appears. A
    /// <paramref name="sound"/> plays as the fade starts.
    /// </summary>
    public static Animator AddFadeOut(SceneObject screen, string state, float seconds, Action? sound = null)
    {
        var group = screen.Get<CanvasGroup>() ?? screen.Add<CanvasGroup>();
        return screen.Add<Animator>(a =>
        {
            a.AddState(AnimationClip.Build("Shown", 0.01f).Float(v => group.Alpha = v, 1f, 1f));
            var fade = AnimationClip.Build(state, seconds).Float(v => group.Alpha = v, 1f, 0f, Ease.InCubic);
            if (sound != null) fade.Event(0f, sound);
            a.AddState(fade);
            a.DefaultState = "Shown";
        });
    }

    /// <summary>
    /// A full-screen wipe: a panel that fills across the screen in half a second and empties back, so whatever is
    /// swapped at the half-way mark changes out of sight.
    /// </summary>
    public static TweenAnimation AddWipe(SceneObject canvas, string name, Color colour)
    {
        var wipe = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, colour);
        wipe.RaycastTarget = false;
        wipe.FillMethod = FillMethod.Horizontal;
        wipe.FillAmount = 0f;
        return wipe.Object.Add<TweenAnimation>(t =>
        {
            t.id = name;
            t.kind = TweenKind.Fill;
            t.from = Vector3.Zero;
            t.to = Vector3.One;
            t.duration = WipeSeconds;
            t.loops = 2;
            t.loopType = TweenLoop.Yoyo;
            t.ease = Ease.InOutCubic;
        });
    }

    static readonly Vector2 CueSize = new(560, 136), CueTrack = new(360, UIStyle.Grid);
    const float CueMarkWidth = 96;

    /// <summary>
    /// The card that shows a press was taken while a screen change leaves the screen empty; hidden until held. It sits
    /// low in the middle, where the button rows were, so the car on its stand stays in view.
    /// </summary>
    public static TransitionCue AddCue(SceneObject canvas)
    {
        var card = canvas.AddPanel("Waiting Cue", Anchor.Bottom, CueSize, position: new Vector2(0, 180));
        var face = card.Require<UIImage>();
        face.Color = UIStyle.Panel.WithAlpha(0.94f);
        face.EdgeColor = UIStyle.Primary.WithAlpha(0.5f);
        face.EdgeWidth = UIStyle.PanelEdgeWidth;
        face.RaycastTarget = false;
        var label = card.AddText("Label", "", Anchor.Top, new Vector2(CueSize.X - 48, 64), UIStyle.HeadingText, position: new Vector2(0, -20), bold: true);
        label.RaycastTarget = false;
        var track = card.AddImage("Track", Anchor.Bottom, CueTrack, UIStyle.Track, new Vector2(0, 28));
        track.CornerRadius = CueTrack.Y / 2;
        track.RaycastTarget = false;
        var mark = track.Object.AddImage("Mark", Anchor.Centre, new Vector2(CueMarkWidth, CueTrack.Y), UIStyle.Primary);
        mark.CornerRadius = CueTrack.Y / 2;
        mark.RaycastTarget = false;
        var cue = card.Add<TransitionCue>(c =>
        {
            c.label = label;
            c.mark = mark.Object.Require<UIRect>();
            c.travel = (CueTrack.X - CueMarkWidth) / 2;
        });
        card.SetActive(false);
        return cue;
    }

    /// <summary>
    /// After <paramref name="button"/>'s own press, holds the menu's cue with <paramref name="label"/>, if the press
    /// left its screen (<paramref name="left"/>; a press that offers a video or opens a scene does not).
    /// </summary>
    public static UIButton HoldsCue(this UIButton button, MainMenu menu, Func<string> label, Func<bool>? left = null)
    {
        button.OnClick.Configure(() =>
        {
            if (left?.Invoke() != false) menu.transitionCue?.Hold(label());
        });
        return button;
    }
}
