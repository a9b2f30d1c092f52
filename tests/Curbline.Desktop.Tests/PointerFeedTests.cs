/*
 * Feeds queued button changes (true for down, false for up) through DesktopInput.FeedButtonChanges
 * and reads the pointer state of the InputState. World.Step closes each frame between two feeds,
 * so presses are counted as the game would see them. The last two tests turn to NativeSymbols,
 * which looks up named symbols in a native library file.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Desktop.Tests;

/// <summary>How the left button's queued changes become the game's pointer, frame by frame.</summary>
public class PointerFeedTests
{
    static readonly Vector2 Spot = new(100, 200);

    [Theory]
    // A press and release both between two frames: pressed and released in one frame, and nothing held after.
    [InlineData(new[] { true, false }, true, true, false)]
    // A press still held at the frame: pressed, held.
    [InlineData(new[] { true }, true, false, true)]
    // No change: nothing new.
    [InlineData(new bool[0], false, false, false)]
    public void One_frame_of_changes_reads_as_the_press_and_release_they_make(bool[] changes, bool pressed, bool released, bool held)
    {
        var input = new InputState();
        DesktopInput.FeedButtonChanges(input, Spot, new Queue<bool>(changes));
        Assert.Equal((pressed, released, held), (input.PointerPressed, input.PointerReleased, input.PointerHeld));
        Assert.Equal(Spot, input.PointerPosition);
    }

    [Fact]
    public void Two_quick_clicks_before_one_frame_press_on_two_frames()
    {
        var world = new World();
        var input = world.Input;
        // One frame can report only one press, so the second click has to wait in the queue. Frame
        // 0 takes the first down and up, frame 1 the second, and frame 2 finds the queue empty.
        var queue = new Queue<bool>([true, false, true, false]);
        int presses = 0;
        for (int frame = 0; frame < 3; frame++)
        {
            DesktopInput.FeedButtonChanges(input, Spot, queue);
            if (input.PointerPressed) presses++;
            Assert.False(input.PointerHeld);
            world.Step(1 / 60f);
        }
        Assert.Equal(2, presses);
    }

    [Fact]
    public void A_held_button_stays_held_while_no_change_comes()
    {
        var world = new World();
        var input = world.Input;
        var queue = new Queue<bool>([true]);
        DesktopInput.FeedButtonChanges(input, Spot, queue);
        world.Step(1 / 60f);
        // The queue is empty by now and only the position moves, so the button must keep its state
        // while the press itself is over.
        DesktopInput.FeedButtonChanges(input, Spot + Vector2.One, queue);
        Assert.True(input.PointerHeld);
        Assert.False(input.PointerPressed);
    }

    [Fact]
    public void The_window_library_names_the_button_handler_it_carries()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // Passes without checking anything on other systems, or where the library isn't at this
        // path.
        if (!OperatingSystem.IsLinux() || !File.Exists(library)) return;
        var values = NativeSymbols.ReadValues(library, ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"]);
        Assert.NotNull(values);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void A_file_that_is_no_library_names_nothing()
    {
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a library at all, but long enough to be read as a header if nothing checked it");
            // Null stands for a file that can't be read as a library, so the lookup must give up
            // without throwing.
            Assert.Null(NativeSymbols.ReadValues(file, ["InitWindow"]));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
