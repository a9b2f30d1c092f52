/*
 * Checks how long a key press waits when no screen can take it. Two screens note their button
 * presses in a shared list, and the tests switch them between active, inactive and not
 * interactable while stepping the world by hand. A press made while a screen is up but not
 * interactable is held for the next one that takes input; a press with no active screen, or one
 * held too long, is dropped.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

/// <summary>Keys pressed while one screen leaves and the next comes in reach the screen that arrives.</summary>
public class ChangingScreensFocusTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// Press and release each get a step of their own, so the world sees the key down in one frame
    /// and up in the next.
    /// </summary>
    static void Tap(World world, Key key)
    {
        world.Input.SetKey(key, true);
        world.Step(Frame);
        world.Input.SetKey(key, false);
        world.Step(Frame);
    }

    /// <summary>A screen with one button and a back action, each noted in <paramref name="notes"/>.</summary>
    static CanvasGroup Screen(SceneObject canvas, string name, List<string> notes)
    {
        // Go is listed first in the focus scope, and Enter is expected to press it without any
        // move of the focus; Escape is expected to press Back.
        var screen = canvas.AddPanel(name, Anchor.Centre, new Vector2(800, 600));
        var group = screen.Add<CanvasGroup>();
        var go = screen.AddButton("Go", "Go", () => notes.Add(name + " go"), Anchor.Centre, Vector2.Zero);
        var back = screen.AddButton("Back", "Back", () => notes.Add(name + " back"), Anchor.Bottom, new Vector2(0, 40));
        screen.AddFocusScope(go, back);
        return group;
    }

    [Theory]
    [InlineData(Key.Escape, "Next back")]
    [InlineData(Key.Enter, "Next go")]
    public void A_key_pressed_between_two_screens_acts_on_the_one_that_arrives(Key key, string expected)
    {
        var (world, canvas) = UIFixture.Screen();
        var notes = new List<string>();
        var leaving = Screen(canvas, "First", notes);
        var arriving = Screen(canvas, "Next", notes);
        arriving.Object.SetActive(false);
        world.Step(Frame);

        // The first screen stops taking input as it plays out; the next is shown later, still switched off.
        leaving.Interactable = false;
        Tap(world, key);
        leaving.Object.SetActive(false);
        arriving.Interactable = false;
        arriving.Object.SetActive(true);
        // The press outlasts a full second here, but must not act while the arriving screen is
        // still switched off.
        world.RunFor(1.0, Frame);
        Assert.Empty(notes);
        arriving.Interactable = true;
        world.RunFor(0.1, Frame);

        Assert.Equal([expected], notes);
    }

    [Fact]
    public void A_key_with_no_screen_about_and_one_long_forgotten_are_spent()
    {
        var (world, canvas) = UIFixture.Screen();
        var notes = new List<string>();
        var screen = Screen(canvas, "Screen", notes);
        screen.Object.SetActive(false);
        world.Step(Frame);
        // No screen is active at this press, so it is not held for the one shown afterwards.
        Tap(world, Key.Escape);
        screen.Object.SetActive(true);
        world.RunFor(0.1, Frame);
        Assert.Empty(notes);

        screen.Interactable = false;
        Tap(world, Key.Escape);
        // Six seconds is past the time a press is held; the one second in the test above is within
        // it.
        world.RunFor(6, Frame);
        screen.Interactable = true;
        world.RunFor(0.1, Frame);
        Assert.Empty(notes);
    }
}
