/*
 * Checks how keys are rebound in a KeyMap and how PlayerSettings are saved to and loaded from a
 * file. The file tests work in a temporary folder: they either change settings and load them
 * again, or write JSON by hand and load that. The log goes to a recording sink, so a test can tell
 * a clean load from one that fell back to defaults.
 */
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Game.Core.Settings;

namespace Curbline.Game.Tests.Core;

public sealed class PlayerSettingsTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly RecordingLogSink logged = new();
    readonly DebugLog log;

    public PlayerSettingsTests() => log = new DebugLog(logged);

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Every call reads the file anew, so a second Load stands in for a restart of the game.
    /// </summary>
    PlayerSettings Load() => PlayerSettingsFile.Load(temp.Data, log);

    void WriteFile(string json)
    {
        // File.WriteAllText does not create folders, so the data folder has to exist first.
        temp.Data.EnsureExists();
        File.WriteAllText(PlayerSettingsFile.PathIn(temp.Data), json);
    }

    [Theory]
    [InlineData(Key.W, Key.I, Key.W, Key.I, null, null)]           // a free key: the slot takes it
    [InlineData(Key.W, Key.H, Key.W, Key.H, Key.H, Key.W)]         // the horn's key: the horn takes W
    [InlineData(Key.W, Key.Up, Key.W, Key.Up, Key.Up, Key.W)]      // the same action's other slot swaps too
    [InlineData(Key.Enter, Key.Enter, Key.Enter, Key.Enter, null, null)]
    public void Rebinding_takes_the_key_and_a_key_in_use_swaps_over(Key slot, Key pressed, Key checkedSlot, Key expected, Key? otherSlot, Key? otherExpected)
    {
        // A slot is named by its default key: Rebind(Key.W, Key.I) makes the W slot listen to the
        // physical key I.
        var map = new KeyMap();
        map.Rebind(slot, pressed);
        Assert.Equal(expected, map.PhysicalFor(checkedSlot));
        if (otherSlot is { } other) Assert.Equal(otherExpected, map.PhysicalFor(other));
        // Every slot keeps a key of its own.
        var bound = ControlActions.Slots.Select(map.PhysicalFor).ToList();
        Assert.Equal(bound.Count, bound.Distinct().Count());

        map.Reset();
        Assert.True(map.IsDefault);
    }

    [Fact]
    public void The_game_sees_a_key_held_through_its_binding_and_as_it_is_while_a_key_is_awaited()
    {
        var map = new KeyMap();
        map.Rebind(Key.W, Key.I);
        var down = new HashSet<Key> { Key.I };
        Assert.True(map.IsHeld(Key.W, down.Contains));
        Assert.False(map.IsHeld(Key.I, down.Contains) && map.IsHeld(Key.W, k => k == Key.W));
        map.Capturing = true;
        Assert.False(map.IsHeld(Key.W, down.Contains));
        Assert.True(map.IsHeld(Key.I, down.Contains));
    }

    [Fact]
    public void Settings_survive_a_restart_and_the_file_is_replaced_whole()
    {
        var settings = Load();
        settings.Rebind(Key.W, Key.I);
        settings.Rebind(Key.H, Key.W);
        settings.WindowMode = WindowMode.FullScreen;
        settings.FrameRateCap = 120;
        settings.Quality = GraphicsQuality.Low;
        settings.Ghosts = false;
        // No save is called anywhere in this test, so the changes above must already have reached
        // the file. A leftover .tmp file would mean that a write had not ended in replacing the
        // old one.
        Assert.False(File.Exists(PlayerSettingsFile.PathIn(temp.Data) + ".tmp"));

        var again = Load();
        Assert.Equal((WindowMode.FullScreen, 120, GraphicsQuality.Low, false, Key.I, Key.W),
            (again.WindowMode, again.FrameRateCap, again.Quality, again.Ghosts, again.Keys.PhysicalFor(Key.W), again.Keys.PhysicalFor(Key.H)));
        Assert.Empty(logged.Lines);
    }

    /// <summary>
    /// The log line names the rejected entries in the order listed here. Enum settings are accepted
    /// by name only, so the numbers 2 and 1 are refused. In the fifth case Nitro asks for J, which
    /// Horn has already taken, and only Nitro is rejected.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "the whole file")]
    [InlineData("[1, 2]", "the whole file")]
    [InlineData("""{ "window": "Sideways", "frameRateCap": 45, "graphics": "Ultra", "keys": { "Horn": ["J"] } }""", "window, frameRateCap, graphics")]
    [InlineData("""{ "graphics": 2, "ghosts": "no" }""", "graphics, ghosts")]
    [InlineData("""{ "window": 1, "keys": { "Horn": ["J"], "Fly": ["K"], "Camera": ["Banana"], "Engine": [7], "Nitro": ["J"] } }""", "window, keys.Fly, keys.Camera, keys.Engine, keys.Nitro")]
    [InlineData("""{ "keys": { "Throttle": ["I"], "Horn": ["J"] } }""", "keys.Throttle")]
    public void A_damaged_or_hand_edited_file_keeps_what_it_can_and_logs_the_rest_once(string json, string named)
    {
        WriteFile(json);
        var settings = Load();
        var line = Assert.Single(logged.Lines);
        Assert.Equal($"{PlayerSettingsFile.FileName}: using defaults for {named}", line);
        Assert.Equal(WindowMode.Windowed, settings.WindowMode);
        Assert.Equal(PlayerSettings.DefaultFrameRateCap, settings.FrameRateCap);
        Assert.Equal(GraphicsQuality.Medium, settings.Quality);
        Assert.True(settings.Ghosts);
        // A valid Horn binding has to survive the bad entries around it. Cases without that
        // binding skip this check.
        if (json.Contains("\"Horn\": [\"J\"]")) Assert.Equal(Key.J, settings.Keys.PhysicalFor(Key.H));
        Assert.Equal(Key.W, settings.Keys.PhysicalFor(Key.W));
    }
}
