/*
 * Checks how a mode's stored counter becomes the states of its level tiles, and what pressing a
 * tile does. The counter is the number of levels completed and so also the index of the next one.
 * Tests store counters through Launch, pass the first screen and the interstitial, open a grid,
 * and read it as a string with one letter a tile. Later tests go on from there to a video or to a
 * level playing in its scene.
 */
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.School;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests.Menus;

/// <summary>The level grids: every level of the tables, shown as completed, next, video or locked from the counters.</summary>
public sealed class LevelGridTests : IDisposable
{
    /// <summary>
    /// Ads are on because the video level needs one; that also brings the interstitial each test
    /// has to get past.
    /// </summary>
    readonly MenuWorld w = new(withAds: true);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// With a counter of 5, level 2 is completed, 5 is next, 6 is the video level and 7 is locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LevelState.Next)]
    [InlineData(1, 0, LevelState.Video)]
    [InlineData(2, 0, LevelState.Locked)]
    [InlineData(2, 5, LevelState.Completed)]
    [InlineData(5, 5, LevelState.Next)]
    [InlineData(6, 5, LevelState.Video)]
    [InlineData(7, 5, LevelState.Locked)]
    public void A_counter_makes_the_levels_before_it_completed_its_own_next_and_the_one_after_the_video_level(int index, int counter,
        LevelState expected) => Assert.Equal(expected, LevelGrid.StateOf(index, counter));

    /// <summary>
    /// The order matters: a locked tile is known by its dead button and a video tile by its badge,
    /// before the highlighter's picture is looked at. A tile in no known state gives '?', which no
    /// expected string contains.
    /// </summary>
    static char Letter(ModeSelection modes, LevelButton level) =>
        !level.lvlBtn!.Interactable ? 'L'
        : level.adImage!.Object.ActiveSelf ? 'V'
        : level.highlighter!.Picture == modes.selected ? 'N'
        : level.highlighter.Picture == modes.unlocked ? 'C'
        : '?';

    /// <summary>The grid read as one letter a level: C completed, N next, V video, L locked.</summary>
    static string Read(ModeSelection modes, LevelButton[] grid) => new([.. grid.Select(l => Letter(modes, l))]);

    /// <summary>A parking grid that reads <paramref name="start"/> and then locked levels to its end.</summary>
    static string Parking(string start) => start.PadRight(ParkingLevels.All.Count, 'L');

    static string Completed(int levels) => new('C', levels);

    public static TheoryData<string, int, int, string, int> Grids()
    {
        // Lengths come from the level tables, so the rows still hold when levels are added.
        int parking = ParkingLevels.All.Count, school = SchoolLevels.All.Count;
        // Near the end the states run out: two levels short leaves "NV", while one short leaves
        // only "N", with no level left for a video.
        return new()
        {
            // card, mode, stored counter, the grid read, the level preselected
            { "Parking", ModeNumbers.Parking, 0, Parking("NV"), 0 },
            { "Parking", ModeNumbers.Parking, parking - 2, Completed(parking - 2) + "NV", parking - 2 },
            { "Parking", ModeNumbers.Parking, parking - 1, Completed(parking - 1) + "N", parking - 1 },
            { "Driving school", ModeNumbers.DrivingSchool, 3, "CCCNV".PadRight(school, 'L'), 3 },
            // A finished mode shows every level completed and keeps play on the first.
            { "Driving school", ModeNumbers.DrivingSchool, school, Completed(school), 0 },
            // Damaged counters: below the list reads as the first level, beyond it as finished; neither is written back.
            { "Parking", ModeNumbers.Parking, -3, Parking("NV"), 0 },
            { "Parking", ModeNumbers.Parking, parking + 80, Completed(parking), 0 },
        };
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_shows_every_level_in_its_state_from_the_counter_with_the_next_preselected(string card, int mode, int counter, string expected,
        int preselected)
    {
        var key = ProgressKeys.ModeLevels(mode);
        w.Launch((key, counter)).ToFirstScreen().PastInterstitial();
        var modes = w.OpenGrid(card);
        // The two grids are separate arrays, and the cast gives both branches the shared
        // LevelButton type.
        var grid = mode == ModeNumbers.Parking ? (LevelButton[])modes.levels : modes.schoolLevels;
        Assert.Equal(mode == ModeNumbers.Parking ? ParkingLevels.All.Count : SchoolLevels.All.Count, grid.Length);
        Assert.Equal(expected, Read(modes, grid));
        Assert.Equal(preselected, mode == ModeNumbers.Parking ? modes.currentParkingLevel : modes.currentSchoolLevel);
        // Opening a grid only reads the counter, so even a damaged -3 is still -3 afterwards.
        Assert.Equal(counter, ProgressStore.GetInt(key));
    }

    [Fact]
    public void The_tiles_show_their_own_states_from_the_first_frame_the_grid_is_shown()
    {
        w.Launch((ProgressKeys.ModeLevels(ModeNumbers.Parking), 3)).ToFirstScreen().PastInterstitial();
        var modes = w.OpenModes();
        w.ModeCard("Parking").Click();
        // The panel loading overlay counts to its mark before the grid comes in.
        w.RunUntil(() => modes.parkingLevelPanel!.ActiveInHierarchy, 8);
        // Read as soon as the panel turns active, with no further frame run, so tiles that were
        // filled in late would show here.
        Assert.Equal(Parking("CCCNV"), Read(modes, modes.levels));
    }

    [Fact]
    public void Steering_fills_the_parking_grid_from_its_own_counter_under_its_own_name()
    {
        // Steering uses the same panel and tiles as parking. The counters differ, 7 and 2, so
        // reading the wrong one would show seven completed levels instead of two.
        w.Launch((ProgressKeys.ModeLevels(ModeNumbers.Parking), 7), (ProgressKeys.ModeLevels(ModeNumbers.Steering), 2),
            (ProgressKeys.ModeUnlock(ModeUnlockIndex.Steering), 1)).ToFirstScreen().PastInterstitial();
        var modes = w.OpenGrid("Steering");
        Assert.Equal(ModeNumbers.Steering, ModeSelection.selectedMode);
        Assert.Equal(Parking("CCNV"), Read(modes, modes.levels));
        Assert.Equal("Steering", modes.parkingHeading!.Text);
    }

    [Fact]
    public void The_video_level_plays_a_video_and_its_end_makes_it_the_next_level_and_moves_the_badge_on()
    {
        var key = ProgressKeys.ModeLevels(ModeNumbers.Parking);
        w.Launch((key, 2)).ToFirstScreen().PastInterstitial();
        var modes = w.OpenGrid("Parking");
        // With a counter of 2 the video level is index 3. Pressing it starts the video and leaves
        // level 2 selected until the video has ended.
        modes.levels[3].lvlBtn!.Click();
        Assert.Equal(1, w.AnalyticsCount(AnalyticsEvents.WatchAdForParkingLevel(3)));
        Assert.Equal(2, modes.currentParkingLevel);
        w.WatchToTheEnd();
        // The finished video moves the counter from 2 to 3, so level 3 becomes next and the badge
        // goes to level 4.
        Assert.Equal(3, ProgressStore.GetInt(key));
        Assert.Equal(Parking("CCCNV"), Read(modes, modes.levels));
        Assert.Equal(3, modes.currentParkingLevel);
    }

    [Fact]
    public void A_picked_level_plays_in_its_scene_with_the_stored_vehicle()
    {
        // Vehicle 3 is stored as owned as well as selected.
        w.Launch((ProgressKeys.ModeLevels(ModeNumbers.Parking), 4), (ProgressKeys.SelectedVehicle, 3), (ProgressKeys.Vehicle(3), 1))
            .ToFirstScreen().PastInterstitial();
        var modes = w.OpenGrid("Parking");
        modes.levels[2].lvlBtn!.Click();
        // The grid opened as "CCCCNV". Picking level 2 moves the selected picture there, so it
        // reads N, and level 4, next until now, falls back to the unlocked picture and reads C.
        Assert.Equal(Parking("CCNCCV"), Read(modes, modes.levels));
        Assert.True(modes.p_SelectIndicator!.ActiveSelf);
        modes.parkingLevelPanel!.Find("Footer/Play")!.Require<UIButton>().Click();
        Assert.Equal(1, w.AnalyticsCount(AnalyticsEvents.SelectParkingLevel(2)));
        // The loading screen names what it opens.
        Assert.Equal("Parking · Level # 3", modes.loadingCaption!.Text);
        w.RunUntilActive(SceneNames.GamePlayParking);
        // The scene can be active before its vehicle exists, so the test waits for the vehicle
        // before reading the manager.
        w.RunUntil(() => GameManager.instance?.activeVehicle != null, 5);
        var gm = GameManager.instance!;
        // Levels count from 0 inside the game, so index 2 is the level the caption calls number 3.
        Assert.Equal((ModeNumbers.Parking, 2), (gm.selectedMode, gm.levelNum));
        Assert.Equal(gm.vehicles[3].Name, gm.activeVehicle!.Name);
    }
}
