/*
 * Plays the traffic-jam puzzle in a headless game through keys, pointer drags and direct calls,
 * then checks the board, the panels, the stored progress and the analytics file. Each test owns
 * one TrafficJamRun, which starts the game, runs an optional callback and only then loads the
 * scene. Progress that should decide the opening level therefore has to be stored in that
 * callback. Time passes only when the run steps the world, so a test runs past a delay or an
 * animation before it checks the outcome.
 */
using Curbline.Engine.Input;
using Curbline.Game.Core;
using Curbline.Game.TrafficJam;
using Curbline.Packages.Analytics;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.Tests.Scenes.TrafficJam;

public sealed class TrafficJamPlayTests
{
    [Fact]
    public void Level_one_is_solved_by_keys_alone_and_opens_the_next_level_with_three_stars()
    {
        using var run = new TrafficJamRun();
        Assert.Equal(0, run.Game.LevelIndex);

        run.SolveByKeys();
        Assert.True(run.Game.Session.IsSolved);
        Assert.Equal(PuzzleLevels.All[0].Par, run.Game.Session.Moves);
        // The panel opens a set delay after the solve, so the run goes 0.2 seconds beyond it.
        run.RunFor(run.Game.completePanelDelay + 0.2);
        Assert.True(run.Game.IsCompletePanelOpen);
        // The solver's route takes exactly par moves, which earns the three stars. Level indices
        // count from zero, so finishing level 0 stores 1 as the next level.
        Assert.Equal(3, ProgressStore.GetInt(TrafficJamProgress.StarsKey(0)));
        Assert.Equal(1, ProgressStore.GetInt(TrafficJamProgress.NextLevelKey));

        run.Press(Key.Enter);   // the panel's primary button: next level
        Assert.Equal(1, run.Game.LevelIndex);
        Assert.False(run.Game.IsCompletePanelOpen);
    }

    [Fact]
    public void A_dragged_car_follows_the_pointer_stops_at_obstacles_and_snaps_to_a_cell()
    {
        using var run = new TrafficJamRun();
        var board = run.Game.Session.Board;
        int player = PuzzleBoard.PlayerCar;
        // The count of empty cells ahead is taken before the drag, because the checks below
        // compare the stopped car with it.
        int room = board.FreeCells(player, +1);

        run.Drag(player, room + 2.4f, release: false);   // pushed past whatever blocks it
        // While the pointer is still down, only the shown position has moved. The board keeps the
        // old cell, so the expected place is that cell plus the free room, not the extra 2.4
        // cells.
        Assert.Equal(board.PositionOf(player) + room, run.View.Motions[player].Shown, 0.01f);

        run.ReleasePointer();
        run.RunFor(0.5);
        // The whole drag counts as one move however many cells it covers, and the board takes it
        // only on release.
        Assert.Equal(1, run.Game.Session.Moves);
        Assert.Equal(room, board.PositionOf(player));
        Assert.Equal(room, run.View.Motions[player].Shown, 0.01f);

        // Index 0 is skipped and the search runs on the board as the first drag left it, so the
        // vehicle found can move at this point.
        var other = Enumerable.Range(1, board.Vehicles.Count - 1).First(v => board.FreeCells(v, +1) > 0 || board.FreeCells(v, -1) > 0);
        int way = board.FreeCells(other, +1) > 0 ? 1 : -1;
        int before = board.PositionOf(other);
        run.Drag(other, way * 0.3f);   // not far enough to reach the next cell: drops back, no move
        run.RunFor(0.5);
        Assert.Equal(1, run.Game.Session.Moves);
        Assert.Equal(before, run.View.Motions[other].Shown, 0.01f);
    }

    [Fact]
    public void Undo_restart_and_hint_work_from_their_keys_and_the_four_events_are_logged()
    {
        using var run = new TrafficJamRun();
        var session = run.Game.Session;
        // Read before the key press, so that the selection made by H can be compared with an
        // independent answer.
        var hint = session.Hint()!.Value;

        run.Press(Key.H);
        Assert.Equal(hint.Vehicle, run.Game.Selected);
        run.Game.Slide(hint.Vehicle, hint.Delta);
        // A count of one also shows that H only selected the vehicle and made no move itself.
        Assert.Equal(1, session.Moves);
        run.Press(Key.Z);
        Assert.Equal(0, session.Moves);
        run.Game.Slide(hint.Vehicle, hint.Delta);
        run.Press(Key.R);
        // The session is read through the game again, so the check holds whether a restart reuses
        // the session or replaces it.
        Assert.Equal(0, run.Game.Session.Moves);

        run.SolveByKeys();
        run.RunFor(run.Game.completePanelDelay + 0.2);
        run.Game.Home();
        run.RunFor(0.1);
        Assert.Equal(SceneNames.MainMenu, run.World.Scenes.ActiveName);

        var events = run.Events();
        string[] expected =
        [
            AnalyticsEvents.EnteredParkingJamMode, AnalyticsEvents.ClickedReplayLevelInParkingJamMode,
            AnalyticsEvents.CompletedLevelInParkingJamMode, AnalyticsEvents.ClickedHomeInParkingJamMode,
        ];
        // The quotes are part of the search, so a longer event name that merely contains this one
        // is not counted. Exactly one of each means undo, hint and solving log none of these four
        // a second time.
        var logged = expected.Select(name => events.Count(line => line.Contains($"\"{name}\""))).ToArray();
        Assert.Equal([1, 1, 1, 1], logged);
    }

    // stored, opened
    public static TheoryData<int, int> StoredLevels() => new() { { -3, 0 }, { 7, 7 }, { 999, PuzzleLevels.All.Count - 1 } };

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void A_stored_next_level_out_of_range_opens_the_nearest_valid_level(int stored, int opened)
    {
        using var run = new TrafficJamRun(() => ProgressStore.SetInt(TrafficJamProgress.NextLevelKey, stored));
        // The stored value is clamped to the level list: -3 opens 0, 7 stays 7, and 999 opens the
        // last index.
        Assert.Equal(opened, run.Game.LevelIndex);
    }

    [Fact]
    public void A_stored_level_of_the_wrong_type_and_bad_stars_read_as_valid_values()
    {
        using var run = new TrafficJamRun(() =>
        {
            ProgressStore.SetString(TrafficJamProgress.NextLevelKey, "three");
            ProgressStore.SetInt(TrafficJamProgress.StarsKey(0), 12);
        });
        Assert.Equal(0, run.Game.LevelIndex);
        // The stored 12 is cut to the maximum when it is read.
        Assert.Equal(PuzzleStars.Most, TrafficJamProgress.StarsOf(0));
    }

    [Fact]
    public void The_level_picker_opens_with_escape_shows_locks_and_opens_an_unlocked_level()
    {
        // Storing 2 unlocks indices 0, 1 and 2, which is why three tiles respond below and the
        // game starts on index 2.
        using var run = new TrafficJamRun(() => ProgressStore.SetInt(TrafficJamProgress.NextLevelKey, 2));
        run.Press(Key.Escape);
        Assert.True(run.Game.IsLevelPickerOpen);
        var tiles = run.Game.levelTiles;
        Assert.All(tiles.Take(3), t => Assert.True(t.button!.Interactable));
        Assert.All(tiles.Skip(3), t => Assert.False(t.button!.Interactable));

        run.Press(Key.Left);    // from level 3, the one before it
        run.Press(Key.Enter);
        Assert.False(run.Game.IsLevelPickerOpen);
        Assert.Equal(1, run.Game.LevelIndex);

        run.Game.OpenLevel(30);   // locked: the furthest open level instead
        Assert.Equal(2, run.Game.LevelIndex);
    }
}
