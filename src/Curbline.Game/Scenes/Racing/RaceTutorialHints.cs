using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// The race tutorial's hints, over the race's controls: at the start button, a frame round the steering buttons with a
/// tappable hint over each, and the nitro swipe. Every hint names its key beside the gesture.
/// </summary>
public static class RaceTutorialHints
{
    const float Pad = UIStyle.SafeMargin;
    /// <summary>The steering buttons' size and gap, as the driving controls lay them out.</summary>
    const float SteerSize = 176, SteerGap = 24;

    public static Tutorial Build(Scene scene, UIButton start, SceneObject steerLeft, SceneObject steerRight)
    {
        var canvas = scene.AddCanvas("Tutorial Canvas", sortOrder: 3);
        var tutorial = canvas.Add<Tutorial>(t =>
        {
            t.LeftButton = steerLeft;
            t.RightButton = steerRight;
        });
        tutorial.PressStart = Card(canvas, "Press Start", "Tap Start or press Enter to race", Anchor.Bottom, new Vector2(0, 560), PictureId.ArrowDown);
        start.OnClick.Configure(tutorial.OnButnStart);

        var frame = canvas.AddImage("Press Left Right", Anchor.BottomLeft, new Vector2(2 * SteerSize + SteerGap + 32, SteerSize + 32),
            Engine.Maths.Color.Clear, new Vector2(Pad - 16, Pad - 16));
        frame.CornerRadius = 32;
        frame.EdgeColor = UIStyle.Primary;
        frame.EdgeWidth = 4;
        frame.RaycastTarget = false;
        tutorial.PressLeftRight = frame.Object.Inactive();

        tutorial.PressRight = SteerHint(canvas, "Press Right", "Tap → or press D / Right to steer right", Pad + SteerSize + SteerGap,
            tutorial.OnButtonRight, tutorial.RightBTTPr, tutorial.RightBTTPrDn);
        tutorial.PressLeft = SteerHint(canvas, "Press Left", "Tap ← or press A / Left to steer left", Pad,
            tutorial.OnButtonLeft, tutorial.LeftBTTPr, tutorial.LeftBTTPrDn);

        var swipe = Card(canvas, "Swipe Up", "Swipe up or press Shift for nitro", Anchor.Centre, new Vector2(0, -40), PictureId.ArrowUp);
        swipe.Find("Arrow Room/Arrow")!.Add<scale_animation>(s =>
        {
            s.animate_updown = true;
            s.updown_length = 24f;
        });
        tutorial.SwipeUp = swipe;
        return tutorial;
    }

    /// <summary>
    /// A hint card: an arrow and a line of text on the race's panel look, hidden until its step. The arrow sits in a
    /// room of its own, so its bobbing moves it within that room and not out of the card's row.
    /// </summary>
    static SceneObject Card(SceneObject canvas, string name, string text, Anchor anchor, Vector2 at, PictureId arrow)
    {
        var card = canvas.AddPanel(name, anchor, Vector2.Zero, position: at).ArrangeAsRow(16, new Padding(24, 20, 8, 20), LayoutAxes.Both);
        card.Require<UIImage>().RaycastTarget = false;
        card.Require<UIImage>().EdgeColor = UIStyle.Primary;
        var room = card.AddSpace("Arrow Room", new Vector2(72)).Object;
        room.AddImage("Arrow", Anchor.Stretch, Vector2.Zero, UIStyle.Primary, picture: Pictures.Get(arrow)).RaycastTarget = false;
        card.AddText("Text", text, new Vector2(700, 56), UIStyle.BodyText, bold: true, alignment: HorizontalAlignment.Left).RaycastTarget = false;
        return card.Inactive();
    }

    /// <summary>A pulsing target over one steering button, with its line above: pressing it holds that steering, and its tap answers the hint.</summary>
    static SceneObject SteerHint(SceneObject canvas, string name, string text, float x, Action answer, Action down, Action up)
    {
        var hint = canvas.AddArea(name);
        var target = hint.AddImage("Target", Anchor.BottomLeft, new Vector2(SteerSize), UIStyle.Primary.WithAlpha(0.25f), new Vector2(x, Pad));
        target.CornerRadius = 24;
        target.EdgeColor = UIStyle.Primary;
        target.EdgeWidth = 4;
        target.Object.Add<scale_animation>(s => s.animate_scale = true);
        target.Object.Add<UIButton>(b => b.OnClick.Configure(answer)).Navigable = false;
        target.Object.Add<PointerHold>(p =>
        {
            p.OnDown.Configure(down);
            p.OnUp.Configure(up);
        });
        var label = hint.AddPanel("Label", Anchor.BottomLeft, new Vector2(720, 72), position: new Vector2(Pad, Pad + SteerSize + 48));
        label.Require<UIImage>().RaycastTarget = false;
        label.AddText("Text", text, Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true).RaycastTarget = false;
        return hint.Inactive();
    }
}
