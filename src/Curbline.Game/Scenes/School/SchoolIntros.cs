using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.School;

/// <summary>
/// The intro of an early lesson: a camera glides high over the route from the start to the parking point while
/// the lesson's title shows, with a "Skip" button on the intro's own "Canvas".
/// </summary>
public static class SchoolIntros
{
    public const float Duration = 7f;
    public const float CameraDepth = 60f;
    const float Height = 32f;
    const float BackOff = 26f;

    public static Template Template(int index)
    {
        var level = SchoolLevels.All[index];
        return new Template($"School intro {index + 1}", root => Build(root, level));
    }

    static void Build(SceneObject root, SchoolLevel level)
    {
        var from = new Vector3(level.Start.X, 0, level.Start.Z);
        var to = new Vector3(level.Parking.X, 0, level.Parking.Z);
        var along = to - from;
        var forward = along.LengthSquared() > 1f ? Vector3.Normalize(along) : Vector3.UnitZ;
        var lift = new Vector3(0, Height, 0) - forward * BackOff;

        var cam = root.AddChild("Intro camera").At(from + lift).With<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 50f; });
        cam.Transform.Rotation = Rotations.LookRotation(-lift + forward * 6f, Vector3.UnitY);
        var flight = AnimationClip.Build("Route flight", Duration).Move("", from + lift, to + lift, Ease.InOutCubic);

        var canvas = root.AddChild(LevelParts.IntroCanvas).With<Canvas>(c => c.SortOrder = 20);
        canvas.AddPanel("Title", Anchor.Top, new Vector2(1240, 120), panel =>
            panel.AddText("Text", level.Title, Anchor.Stretch, Vector2.Zero, UIStyle.HeadingText, bold: true), new Vector2(0, -48));
        var skip = canvas.AddButton(LevelParts.IntroSkip, "Skip", () => SoundsManager.instance?.playClick(), Anchor.BottomRight, new Vector2(-48, 48),
            ButtonKind.Secondary, 220).WithShortcut(Key.Enter, "Enter");
        // Enter (the focused Skip) and Esc both end the intro.
        canvas.AddFocusScope(primary: skip, back: skip);

        root.Add<Timeline>(t =>
        {
            t.Duration = Duration;
            t.PlayOnEnable = true;
            t.Animate(cam, flight);
        });
    }
}
