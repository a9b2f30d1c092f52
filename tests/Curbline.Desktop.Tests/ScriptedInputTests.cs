using Curbline.Desktop;

namespace Curbline.Desktop.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void Scripted_keys_are_held_from_their_frame_until_let_go()
    {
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
}
