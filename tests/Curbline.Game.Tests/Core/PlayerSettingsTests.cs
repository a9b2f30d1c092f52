/*
 * Checks key and pad rebinding and the settings file that keeps them. KeyMap is tried alone for
 * swaps, separate puzzle bindings and capture. The remaining tests go through
 * PlayerSettingsFile.Load on a temporary folder, where a further Load stands for a restart and
 * sees what earlier setters and rebinds wrote without any explicit save. Files that are damaged,
 * hand-edited or not plain files are put in place before the first Load. Log lines gather in one
 * sink per test, so a count also covers the loads before it.
 */
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Game.Core.Settings;

namespace Curbline.Game.Tests.Core;

public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every case gets its own folder and sink and no
    /// settings file carries over.
    /// </summary>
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
    /// Reads from disk each time and returns a separate object, so comparing it with an earlier one
    /// shows what was really saved.
    /// </summary>
    PlayerSettings Load() => PlayerSettingsFile.Load(temp.Data, log);

    void WriteFile(string json)
    {
        // The folder may not exist before the first save, and WriteAllText does not create
        // directories.
        temp.Data.EnsureExists();
        File.WriteAllText(PlayerSettingsFile.PathIn(temp.Data), json);
    }

    /// <summary>
    /// A slot is named by its default key, and PhysicalFor tells which key now drives it. In the
    /// second row slot W takes H, so the slot that had H, the horn, takes W in exchange. The last
    /// row rebinds a key to itself and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.W, Key.I, Key.W, Key.I, null, null)]           // a free key: the slot takes it
    [InlineData(Key.W, Key.H, Key.W, Key.H, Key.H, Key.W)]         // the horn's key: the horn takes W
    [InlineData(Key.W, Key.Up, Key.W, Key.Up, Key.Up, Key.W)]      // the same action's other slot swaps too
    [InlineData(Key.Enter, Key.Enter, Key.Enter, Key.Enter, null, null)]
    public void Rebinding_takes_the_key_and_a_key_in_use_swaps_over(Key slot, Key pressed, Key checkedSlot, Key expected, Key? otherSlot, Key? otherExpected)
    {
        var map = new KeyMap();
        map.Rebind(slot, pressed);
        Assert.Equal(expected, map.PhysicalFor(checkedSlot));
        if (otherSlot is { } other) Assert.Equal(otherExpected, map.PhysicalFor(other));
        // Every slot keeps a key no slot it can run beside has.
        var slots = ControlActions.Slots.ToList();
        // Clash limits the check to slots that can be active together; without it, the hint and
        // the horn sharing H by default would fail here.
        Assert.DoesNotContain(slots, a => slots.Any(b => a != b && ControlActions.Clash(a, b) && map.PhysicalFor(a) == map.PhysicalFor(b)));

        map.Reset();
        Assert.True(map.IsDefault);
    }

    // slot rebound, key pressed, a slot that must not move, its key, a slot that swaps (or none), the key it takes
    [Theory]
    [InlineData(Key.H, Key.J, Key.Hint, Key.H, null, null)]               // the horn moves, the puzzle's hint stays on H
    [InlineData(Key.Hint, Key.J, Key.H, Key.H, null, null)]               // and the other way round
    [InlineData(Key.Hint, Key.Z, Key.H, Key.H, Key.Undo, Key.H)]          // a puzzle key in use swaps within the puzzle
    [InlineData(Key.Undo, Key.W, Key.W, Key.W, null, null)]               // driving's keys are free for the puzzle
    [InlineData(Key.Escape, Key.Backspace, Key.Levels, Key.Escape, null, null)] // the menus' back key moves alone
    public void A_puzzle_action_has_its_own_binding_that_no_driving_or_menu_rebind_moves(Key slot, Key pressed, Key kept, Key keptKey,
        Key? swapped, Key? swappedKey)
    {
        var map = new KeyMap();
        // Key.Hint is a slot of its own whose default physical key is H, the same as the horn's.
        // The two asserts fix that starting point, on which the rows rely.
        Assert.Equal(Key.H, map.PhysicalFor(Key.Hint));
        Assert.Equal(Key.H, map.PhysicalFor(Key.H));
        map.Rebind(slot, pressed);
        Assert.Equal(pressed, map.PhysicalFor(slot));
        Assert.Equal(keptKey, map.PhysicalFor(kept));
        if (swapped is { } other) Assert.Equal(swappedKey, map.PhysicalFor(other));
        // Each row changes at least one binding, so the map must report it, and Reset must then
        // clear both the flag and the list of changes.
        Assert.False(map.IsDefault);
        map.Reset();
        Assert.True(map.IsDefault);
        Assert.Empty(map.Changed);
    }

    [Fact]
    public void The_puzzle_keys_are_saved_apart_and_a_file_may_give_hint_and_horn_one_key_but_not_undo_and_hint()
    {
        var settings = Load();
        settings.Rebind(Key.H, Key.J);
        // Rebind alone must have written the file, since nothing else is called before this fresh
        // Load.
        Assert.Equal(Key.J, Load().Keys.PhysicalFor(Key.H));
        Assert.Equal(Key.H, Load().Keys.PhysicalFor(Key.Hint));

        // The hint and the horn are never active together, so K may serve both and neither entry
        // is dropped.
        WriteFile("""{ "keys": { "Horn": ["K"], "Hint": ["K"] } }""");
        var shared = Load();
        Assert.Equal(Key.K, shared.Keys.PhysicalFor(Key.H));
        Assert.Equal(Key.K, shared.Keys.PhysicalFor(Key.Hint));

        // Undo and Hint belong to the same puzzle, so K cannot serve both. The entry read first,
        // Undo, keeps it, and Hint falls back to H and is named in the log.
        WriteFile("""{ "keys": { "Undo": ["K"], "Hint": ["K"] } }""");
        var clashing = Load();
        Assert.Equal(Key.K, clashing.Keys.PhysicalFor(Key.Undo));
        Assert.Equal(Key.H, clashing.Keys.PhysicalFor(Key.Hint));
        Assert.Contains(logged.Lines, l => l.Contains("keys.Hint", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pad_button_rebound_to_one_in_use_swaps_over_is_saved_and_is_named_on_the_caps()
    {
        var settings = Load();
        // Y is driven by X from here on, and the button that X displaced goes the other way: the X
        // slot is now driven by Y.
        settings.RebindPad(GamepadButton.Y, GamepadButton.X);
        Assert.Equal((GamepadButton.X, GamepadButton.Y), (settings.Pad.PhysicalFor(GamepadButton.Y), settings.Pad.PhysicalFor(GamepadButton.X)));
        Assert.Equal(GamepadButton.A, settings.Pad.PhysicalFor(GamepadButton.A));
        // While the list waits for a button, the pad is read as it is.
        settings.Pad.Capturing = true;
        // Read goes from physical to bound only outside capture: Y answers Y while capturing and X
        // afterwards.
        Assert.Equal(GamepadButton.Y, settings.Pad.Read(GamepadButton.Y));
        settings.Pad.Capturing = false;
        Assert.Equal(GamepadButton.X, settings.Pad.Read(GamepadButton.Y));
        Assert.Equal("X", new BindingCaptions(settings).CaptionFor(GamepadButton.Y));
        // A button that has not been rebound gives null instead of a caption.
        Assert.Null(new BindingCaptions(settings).CaptionFor(GamepadButton.DPadUp));

        var again = Load();
        Assert.Equal(GamepadButton.X, again.Pad.PhysicalFor(GamepadButton.Y));
        Assert.Equal(GamepadButton.Y, again.Pad.PhysicalFor(GamepadButton.X));
        // One call resets both the keyboard and the pad.
        again.ResetKeys();
        Assert.True(again.Pad.IsDefault && again.Keys.IsDefault);
        // The D-pad cannot be rebound, and asking for it throws instead of being ignored.
        Assert.Throws<ArgumentException>(() => again.Pad.Rebind(GamepadButton.DPadUp, GamepadButton.A));
    }

    /// <summary>
    /// One row for each way an entry can be refused: a button that may not be bound, a button
    /// already taken by an earlier entry, and a name that is no pad action.
    /// </summary>
    [Theory]
    [InlineData("""{ "pad": { "Y": "DPadUp" } }""", "using defaults for pad.Y")]
    [InlineData("""{ "pad": { "Y": "X", "B": "X" } }""", "using defaults for pad.B")]
    [InlineData("""{ "pad": { "Jump": "X" } }""", "using defaults for pad.Jump")]
    public void A_bad_pad_entry_leaves_that_button_as_it_was(string json, string named)
    {
        WriteFile(json);
        var settings = Load();
        // Single also proves that the bad entry is reported only once.
        Assert.StartsWith($"{PlayerSettingsFile.FileName}: {named}", Assert.Single(logged.Lines));
        Assert.NotEqual(GamepadButton.DPadUp, settings.Pad.PhysicalFor(GamepadButton.Y));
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
        // The first rebind left physical W free, so the horn takes it without a swap and the
        // throttle stays on I.
        settings.Rebind(Key.H, Key.W);
        settings.WindowMode = WindowMode.FullScreen;
        settings.FrameRateCap = 120;
        settings.Quality = GraphicsQuality.Low;
        settings.Ghosts = false;
        // A negative x is valid, as on a monitor to the left of the main one, so it must survive
        // the round trip.
        settings.WindowPlace = new WindowPlace(-1900, 40, 1600, 900);
        // No temporary file may be left beside the settings once the saves are done.
        Assert.False(File.Exists(PlayerSettingsFile.PathIn(temp.Data) + ".tmp"));

        var again = Load();
        Assert.Equal(new WindowPlace(-1900, 40, 1600, 900), again.WindowPlace);
        Assert.Equal((WindowMode.FullScreen, 120, GraphicsQuality.Low, false, Key.I, Key.W),
            (again.WindowMode, again.FrameRateCap, again.Quality, again.Ghosts, again.Keys.PhysicalFor(Key.W), again.Keys.PhysicalFor(Key.H)));
        // Covers both loads: a missing file at first start and a good file at the second are each
        // silent.
        Assert.Empty(logged.Lines);
    }

    /// <summary>
    /// Refused entries are named in file order on one line, while good ones beside them still
    /// count. Numbers do not stand for names (graphics 2), Nitro loses J because Horn took it
    /// first, and Throttle is refused whole because it lists one key where it has two slots. A
    /// window place needs each of its four whole numbers exactly once and a width above zero.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "the file is damaged after 0 readable entries")]
    [InlineData("[1, 2]", "the file is not a JSON object")]
    [InlineData("""{ "window": "Sideways", "frameRateCap": 45, "graphics": "Ultra", "keys": { "Horn": ["J"] } }""", "using defaults for window, frameRateCap, graphics")]
    [InlineData("""{ "graphics": 2, "ghosts": "no" }""", "using defaults for graphics, ghosts")]
    [InlineData("""{ "window": 1, "keys": { "Horn": ["J"], "Fly": ["K"], "Camera": ["Banana"], "Engine": [7], "Nitro": ["J"] } }""", "using defaults for window, keys.Fly, keys.Camera, keys.Engine, keys.Nitro")]
    [InlineData("""{ "keys": { "Throttle": ["I"], "Horn": ["J"] } }""", "using defaults for keys.Throttle")]
    [InlineData("""{ "windowPlace": { "x": 10, "y": 20, "width": 0, "height": 720 } }""", "using defaults for windowPlace")]
    [InlineData("""{ "windowPlace": { "x": 10, "y": 20, "width": 1280 } }""", "using defaults for windowPlace")]
    [InlineData("""{ "windowPlace": { "x": 10, "x": 11, "y": 20, "width": 1280, "height": 720 } }""", "using defaults for windowPlace")]
    [InlineData("""{ "windowPlace": { "x": 1.5, "y": 20, "width": 1280, "height": 720 } }""", "using defaults for windowPlace")]
    [InlineData("""{ "windowPlace": [10, 20, 1280, 720] }""", "using defaults for windowPlace")]
    public void A_damaged_or_hand_edited_file_keeps_what_it_can_and_logs_the_rest_once(string json, string named)
    {
        WriteFile(json);
        var settings = Load();
        var line = Assert.Single(logged.Lines);
        Assert.StartsWith($"{PlayerSettingsFile.FileName}: {named}", line);
        // The defaults are the same for every row, because no row holds a valid value for these
        // four settings.
        Assert.Equal(WindowMode.Windowed, settings.WindowMode);
        Assert.Equal(PlayerSettings.DefaultFrameRateCap, settings.FrameRateCap);
        Assert.Equal(GraphicsQuality.Medium, settings.Quality);
        Assert.True(settings.Ghosts);
        // Only the rows that give the horn J must show it there; a bad neighbour must not cost the
        // horn its key.
        if (json.Contains("\"Horn\": [\"J\"]")) Assert.Equal(Key.J, settings.Keys.PhysicalFor(Key.H));
        // W is the throttle's first key, so this also shows that a refused Throttle entry does not
        // half apply its I.
        Assert.Equal(Key.W, settings.Keys.PhysicalFor(Key.W));
    }

    /// <summary>A file whose every good entry reads graphics Low, a 120 cap and the horn on J, damaged one way each.</summary>
    public static TheoryData<string, string, string?> DamagedFiles => new()
    {
        { "a second top-level entry", """{ "graphics": "Low", "graphics": "High", "frameRateCap": 120, "keys": { "Horn": ["J"] } }""", "ignored a second graphics" },
        { "a second action in keys", """{ "graphics": "Low", "keys": { "Horn": ["J"], "Horn": ["K"] }, "frameRateCap": 120 }""", "ignored a second keys.Horn" },
        { "cut short", """{ "graphics": "Low", "frameRateCap": 120, "keys": { "Horn": ["J"] }, "win""", "the file is damaged after 3 readable entries" },
        { "trailing garbage", """{ "graphics": "Low", "frameRateCap": 120, "keys": { "Horn": ["J"] } } }} garbage""", null },
        { "comments", "{ // by hand\n \"graphics\": \"Low\", /* faster */ \"frameRateCap\": 120, \"keys\": { \"Horn\": [\"J\"] } }", null },
        { "trailing commas", """{ "graphics": "Low", "frameRateCap": 120, "keys": { "Horn": ["J"], }, }""", null },
        { "deep nesting in an unknown entry", """{ "graphics": "Low", "mods": """ + new string('[', 5000) + new string(']', 5000) + """, "frameRateCap": 120, "keys": { "Horn": ["J"] } }""", null },
        { "a list of two names", """{ "graphics": "Low", "window": "Windowed,FullScreen", "frameRateCap": 120, "keys": { "Horn": ["J"] } }""", "using defaults for window" },
        { "a list of two keys", """{ "graphics": "Low", "frameRateCap": 120, "keys": { "Horn": ["J"], "Throttle": ["W,Up", "Up"] } }""", "using defaults for keys.Throttle" },
        { "a key bound twice", """{ "graphics": "Low", "frameRateCap": 120, "keys": { "Horn": ["J"], "Camera": ["J"] } }""", "using defaults for keys.Camera" },
        { "one key in both slots", """{ "graphics": "Low", "frameRateCap": 120, "keys": { "Horn": ["J"], "Throttle": ["I", "I"] } }""", "using defaults for keys.Throttle" },
    };

    /// <summary>
    /// A null in the last column marks damage that is tolerated: comments, trailing commas, garbage
    /// after the closing brace and deep nesting in an unknown entry load in silence and leave the
    /// file where it is. The other rows must log once and set the original aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_entry_it_can_read_keeps_the_original_aside_and_says_what_was_dropped(string what, string json, string? dropped)
    {
        WriteFile(json);

        var settings = Load();

        // W and C stand for the throttle and the camera, whose refused entries must leave the
        // default keys in place. Where an entry is given twice the first wins, so Low beats High
        // and J beats K.
        Assert.Equal((GraphicsQuality.Low, 120, Key.J, Key.W, Key.C), (settings.Quality, settings.FrameRateCap, settings.Keys.PhysicalFor(Key.H),
            settings.Keys.PhysicalFor(Key.W), settings.Keys.PhysicalFor(Key.C)));
        // "Windowed,FullScreen" is the row to watch: .NET enum parsing accepts comma-separated
        // names, so the loader has to refuse such lists itself.
        Assert.True(settings.WindowMode == WindowMode.Windowed, what);
        // The text after "corrupt-" varies, so the file is found by pattern.
        var asides = Directory.GetFiles(temp.DataPath, PlayerSettingsFile.FileName + ".corrupt-*");
        if (dropped is null)
        {
            Assert.Empty(logged.Lines);
            Assert.Empty(asides);
            return;
        }
        var line = Assert.Single(logged.Lines);
        Assert.Contains(dropped, line);
        // The line must give the very path found on disk, so a player can find the kept copy.
        Assert.Contains("kept the original as " + Assert.Single(asides), line);
        Assert.Equal(json, File.ReadAllText(asides[0]));
        // The repaired file replaced the damaged one: the next start reads it clean.
        Assert.Equal(GraphicsQuality.Low, Load().Quality);
        // The sink still holds the first load's line, so a count of one proves the second load
        // added nothing.
        Assert.Single(logged.Lines);
    }

    /// <summary>
    /// Opening a pipe with no writer blocks, and the two devices never reach an end, so a loader
    /// that simply read to the end would hang or run out of memory. These cases need a Unix-like
    /// system.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void A_settings_file_that_is_no_plain_file_gives_the_defaults_at_once_and_is_moved_aside(string kind)
    {
        temp.Data.EnsureExists();
        var path = PlayerSettingsFile.PathIn(temp.Data);
        if (kind == "pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            // The pipe must exist before Load runs, or the test would only see a missing file.
            mkfifo.WaitForExit();
        }
        else File.CreateSymbolicLink(path, kind);

        var settings = Load();
        // Setting a value saves at once, so this must write a new file at the path the pipe or
        // link has left.
        settings.Quality = GraphicsQuality.High;

        Assert.Contains("could not be read", Assert.Single(logged.Lines));
        Assert.Single(Directory.GetFileSystemEntries(temp.DataPath, PlayerSettingsFile.FileName + ".corrupt-*"));
        // Reading High back proves that an ordinary file now stands there and that the save did
        // not go into the pipe or device.
        Assert.Equal(GraphicsQuality.High, Load().Quality);
    }
}
