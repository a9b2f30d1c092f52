/*
 * Checks the small script language that plays key and pointer input by frame number. Parse turns
 * the text into a script or an error; the test then calls Advance for successive frames and reads
 * Holds, Pointer and PointerDown after it. Steps tied to a scene also need SceneActivated, which
 * is called before that frame's Advance.
 */
using Curbline.Desktop;

namespace Curbline.Desktop.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void Scripted_keys_are_held_from_their_frame_until_let_go()
    {
        // The steps are out of frame order and the key names in mixed case; neither may matter.
        var script = ScriptedInput.Parse("3:-enter, 2:Enter,4:w", out var error)!;
        Assert.Null(error);
        var seen = new List<string>();

        for (long frame = 1; frame <= 5; frame++)
        {
            script.Advance(frame);
            seen.Add($"{(script.Holds(Engine.Input.Key.Enter) ? "Enter" : "")}{(script.Holds(Engine.Input.Key.W) ? "W" : "")}");
        }

        Assert.Equal(["", "Enter", "", "W", "W"], seen);
    }

    [Fact]
    public void Steps_keyed_to_a_scene_count_from_its_first_activation_and_mix_with_frame_steps()
    {
        // Activation at frame 4 puts +2 at frame 6 and +3 at frame 7. If the second activation at
        // frame 6 counted, Enter would be down again at frame 8. MainMenu is not activated, so
        // Space stays up.
        var script = ScriptedInput.Parse("GamePlay+2:Enter,GamePlay+3:-Enter,2:W,MainMenu+1:Space", out var error)!;
        Assert.Null(error);
        var seen = new List<string>();

        for (long frame = 1; frame <= 8; frame++)
        {
            // The scene shows during frame 4, and again during frame 6: only the first time counts.
            if (frame is 4 or 6) script.SceneActivated("GamePlay", frame);
            script.Advance(frame);
            seen.Add($"{(script.Holds(Engine.Input.Key.Enter) ? "Enter" : "")}{(script.Holds(Engine.Input.Key.W) ? "W" : "")}");
        }

        Assert.Equal(["", "W", "W", "W", "W", "EnterW", "W", "W"], seen);
        Assert.False(script.Holds(Engine.Input.Key.Space));
    }

    [Fact]
    public void A_scripted_pointer_goes_down_drags_and_lifts_at_its_frames()
    {
        var script = ScriptedInput.Parse("2:Pointer@0.5/0.25,3:Pointer@0.75/0.25,4:-Pointer", out var error)!;
        Assert.Null(error);
        var seen = new List<string>();
        for (int frame = 1; frame <= 4; frame++)
        {
            script.Advance(frame);
            seen.Add(script.Pointer is { } p ? $"{p.X}/{p.Y}{(script.PointerDown ? " down" : "")}" : "none");
        }
        // Lifting ends the press but keeps the last position; before the first step there is no
        // pointer at all.
        Assert.Equal(["none", "0.5/0.25 down", "0.75/0.25 down", "0.75/0.25"], seen);
    }

    /// <summary>
    /// A press needs a position within 0 to 1, a lift takes none, and a scene step needs a name
    /// without spaces and an offset of at least 1.
    /// </summary>
    [Theory]
    [InlineData("2:Pointer")]
    [InlineData("2:-Pointer@0.5/0.5")]
    [InlineData("2:Pointer@1.5/0.5")]
    [InlineData("GamePlay:Enter")]
    [InlineData("GamePlay+0:Enter")]
    [InlineData("+5:Enter")]
    [InlineData("Game Play+5:Enter")]
    [InlineData("GamePlay+5:Bogus")]
    public void Malformed_scene_steps_are_refused_with_the_form_they_should_take(string script)
    {
        Assert.Null(ScriptedInput.Parse(script, out var error));
        Assert.Contains("SCENE+FRAME:KEY", error);
    }
}
