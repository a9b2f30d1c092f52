/*
 * Presses the manager's buttons by name and the mode cards by click, then reads the result from
 * stored progress, the audio, the panels or the device. Each test has to launch and reach the
 * first screen before it uses Manager. Panel changes run over several frames behind a loading
 * overlay, so tests wait on a condition before checking which panel is open. Some tests leave the
 * menu or launch again to see what lasts.
 */
using System.Globalization;
using Curbline.Engine.Audio;
using Curbline.Engine.Maths;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Menus;

namespace Curbline.Game.Tests.Menus;

/// <summary>The menu's second controller: its switches, coin display, level lists and name-switched panels.</summary>
public sealed class MainMenuManagerTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Read from the static instance at each use, so after a scene change or a new launch it gives
    /// the current menu's manager and not an old one.
    /// </summary>
    static MainMenuManager Manager => MainMenuManager.instance!;

    [Fact]
    public void The_level_lists_open_up_to_each_counter_and_the_coins_show_with_digit_grouping()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture is fixed while the menu writes its coin text, as the grouping sign depends
        // on it, and put back in finally so that other tests do not inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            w.Launch((ProgressKeys.FirstTime, 1), (ProgressKeys.Cash, 1234567), (ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool), 2)).ToFirstScreen();
            Assert.Equal("1,234,567", Manager.coinText!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        var school = Manager.levelsDrivingSchool;
        // A counter of 2 opens the two completed levels and the next one, indices 0 to 2, and
        // leaves index 3 closed. Labels count from 1, so index 2 reads 3.
        Assert.Equal([true, true, true, false], school.Take(4).Select(b => b.Require<UIButton>().Interactable));
        Assert.Equal(MainMenuManager.LevelLabel + "3", school[2].Child(0).Require<UIText>().Text);
    }

    [Fact]
    public void The_switches_start_from_the_stored_state_and_each_press_stores_the_other()
    {
        // Sound is stored as off, so the menu must start paused and red before any button is
        // pressed.
        w.Launch((ProgressKeys.Sound, 0)).ToFirstScreen();
        var audio = w.World.Audio();
        Assert.True(audio.Paused);
        Assert.Equal(Color.Red, Manager.soundImg!.Color);
        Manager.BtnClick("Sound");
        Assert.Equal((1, false), (ProgressStore.GetInt(ProgressKeys.Sound), audio.Paused));
        Assert.Equal(Color.Green, Manager.soundImg.Color);

        var music = SoundsManager.instance!.musicAS!;
        Assert.Equal(Color.Green, Manager.musicImg!.Color);
        Manager.BtnClick("Music");
        // The two switches act at different levels: Sound pauses all audio, while Music disables
        // only the music source and leaves the rest running.
        Assert.Equal((0, false), (ProgressStore.GetInt(ProgressKeys.MusicSwitch), music.Enabled));
        Assert.Equal(Color.Red, Manager.musicImg.Color);
        Manager.BtnClick("Music");
        Assert.Equal((1, true), (ProgressStore.GetInt(ProgressKeys.MusicSwitch), music.Enabled));
    }

    /// <summary>Leaves the menu for a parking level and comes back to it, as Home does.</summary>
    void ToALevelAndBack()
    {
        // The level runs for a second before the menu is loaded again, so both scene changes
        // really take place.
        w.World.Scenes.Load(SceneNames.GamePlayParking);
        w.Run(1);
        w.World.Scenes.Load(SceneNames.MainMenu);
        w.RunUntilActive(SceneNames.MainMenu);
        w.ToFirstScreen();
    }

    [Fact]
    public void The_music_switch_leaves_the_volume_alone_and_off_stays_off_through_scenes_and_a_restart()
    {
        w.Launch().ToFirstScreen();
        var music = SoundsManager.instance!.musicAS!;
        // Off and on again: the second press must bring the music back at its default volume, also
        // after a trip through a level.
        Manager.BtnClick("Music");
        Manager.BtnClick("Music");
        ToALevelAndBack();
        Assert.Equal((SoundsManager.DefaultMusicVolume, true), (music.Volume, music.Enabled));

        Manager.BtnClick("Music");
        ToALevelAndBack();
        // The same music source as before the scene changes is checked, so it has to outlive the
        // menu scene and stay disabled.
        Assert.Equal((Color.Red, false), (Manager.musicImg!.Color, music.Enabled));

        // A new launch resets the volumes, not the switch.
        w.Launch().ToFirstScreen();
        // The source is fetched anew here, since the second launch brings its own SoundsManager.
        Assert.Equal((Color.Red, false), (Manager.musicImg!.Color, SoundsManager.instance!.musicAS!.Enabled));
        Assert.Equal(SoundsManager.DefaultMusicVolume, ProgressStore.GetFloat(ProgressKeys.Music));
    }

    [Fact]
    public void Settings_toggles_its_panel_and_any_other_button_closes_it()
    {
        w.Launch().ToFirstScreen();
        var settings = Manager.settingsPanel!;
        Manager.BtnClick("Settings");
        Assert.True(settings.ActiveSelf);
        Manager.BtnClick("Settings");
        Assert.False(settings.ActiveSelf);
        Manager.BtnClick("Settings");
        // A name the manager does not know still closes the panel, because closing does not depend
        // on which other button was pressed.
        Manager.BtnClick("Nothing at all");
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void A_grids_back_button_goes_through_the_manager_to_the_mode_screen_once_however_often_it_is_pressed()
    {
        w.Launch().ToFirstScreen();
        var modes = w.OpenGrid("Parking");
        var back = modes.parkingLevelPanel!.Find("Back")!.Require<UIButton>();
        // Both presses land with no frame between them, so the second arrives while the first is
        // still being carried out and must not start another change of panel.
        back.Click();
        back.Click();
        w.RunUntil(() => modes.IsIdle && modes.mode!.ActiveSelf, 4);
        Assert.False(modes.parkingLevelPanel.ActiveSelf);
        Assert.True(Manager.modeSelectionPanel!.ActiveInHierarchy);
    }

    /// <summary>
    /// Parking and Steering open the same panel, so only the selected mode tells them apart.
    /// </summary>
    [Theory]
    [InlineData("Driving school", ModeNumbers.DrivingSchool, "School Levels")]
    [InlineData("Parking", ModeNumbers.Parking, "Parking Levels")]
    [InlineData("Steering", ModeNumbers.Steering, "Parking Levels")]
    public void A_mode_card_shows_the_loading_overlay_whose_count_opens_the_level_panel(string card, int mode, string panel)
    {
        w.Launch((ProgressKeys.ModeUnlock(ModeUnlockIndex.Steering), 1)).ToFirstScreen();
        w.OpenModes();
        w.ModeCard(card).Click();
        var overlay = Manager.loadingForPanels!;
        Assert.True(overlay.ActiveInHierarchy);
        var count = overlay.Find("Count")!.Require<UIText>();
        // Half a second in, the count is still running, so its percentage can be read before
        // PastPanelLoading runs it out.
        w.Run(0.5);
        Assert.EndsWith(" %", count.Text);
        w.PastPanelLoading();
        var chosen = Manager.modeSelectionPanel!.Find(panel)!;
        w.RunUntil(() => chosen.ActiveInHierarchy && w.Modes.IsIdle, 4);
        // The mode is kept in two static fields, one in each controller, and they have to agree.
        Assert.Equal((mode, mode), (MainMenuManager.selectedMode, ModeSelection.selectedMode));
    }

    [Fact]
    public void The_open_racing_card_logs_its_click_and_opens_the_racing_menu_through_the_overlay_and_back_returns()
    {
        w.Launch((ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1)).ToFirstScreen();
        w.OpenModes();
        w.ModeCard("Racing").Click();
        // The flag and the overlay are checked right after the click; the racing panel itself
        // opens only when the overlay's count is done.
        Assert.True(Manager.isRacingMode && Manager.loadingForPanels!.ActiveInHierarchy);
        Assert.Equal(1, w.AnalyticsCount(Packages.Analytics.AnalyticsEvents.ClickedRacingMode));
        w.PastPanelLoading();
        w.RunUntil(() => Manager.racingModePanel!.ActiveInHierarchy, 4);
        Assert.False(Manager.modeSelectionPanel!.ActiveSelf);
        w.Run(1);
        Manager.racingModePanel!.Find("Column/Chapters/Foot/Back")!.Require<UIButton>().Click();
        // Back is finished only when the mode screen is shown and the racing panel hidden, so the
        // wait asks for both.
        w.RunUntil(() => Manager.modeSelectionPanel.ActiveSelf && !Manager.racingModePanel.ActiveSelf, 4);
    }

    [Fact]
    public void The_address_buttons_hand_only_web_addresses_to_the_platform()
    {
        w.Launch().ToFirstScreen();
        // The file address must be dropped without reaching the device. The whole list of opened
        // addresses is compared, so it would show up there.
        Manager.OpenLink("file:///etc/passwd");
        Manager.OpenLink("https://example.org/privacy");
        Assert.Equal(["https://example.org/privacy"], w.Device.OpenedAddresses);
    }

    [Fact]
    public void The_traffic_jam_turns_the_screen_upright_before_its_scene_opens()
    {
        w.Launch().ToFirstScreen();
        Manager.ModeSelection(ModeNumbers.TrafficJam);
        // Checked straight after the call, before any frame runs, so the turn has to come ahead of
        // the scene load.
        Assert.Equal(ScreenOrientation.Portrait, w.Device.Orientation);
        w.RunUntilActive(SceneNames.ParkingJam);
        // The traffic jam has no level grid to pick from here, and the level number is 0 once its
        // scene is active.
        Assert.Equal(0, MainMenuManager.levelNum);
    }
}
