using Curbline.Desktop;
using Curbline.Engine.Input;

namespace Curbline.Desktop.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void Scripted_keys_are_held_from_their_frame_until_let_go_whatever_the_keyboard_says()
    {
        var script = ScriptedInput.Parse("3:-enter, 2:Enter,4:w", out var error)!;
        Assert.Null(error);
        var input = new InputState();
        var seen = new List<string>();

        for (long frame = 1; frame <= 5; frame++)
        {
            // The keyboard reports nothing held, as a window without a player does.
            input.SetKey(Key.Enter, false);
            input.SetKey(Key.W, false);
            script.Apply(input, frame);
            seen.Add($"{(input.IsHeld(Key.Enter) ? "Enter" : "")}{(input.IsHeld(Key.W) ? "W" : "")}");
        }

        Assert.Equal(["", "Enter", "", "W", "W"], seen);
    }
}
