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

    static MainMenuManager Manager => MainMenuManager.instance!;

    [Fact]
    public void The_level_lists_open_up_to_each_counter_and_the_coins_show_with_digit_grouping()
    {
        var culture = CultureInfo.CurrentCulture;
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
        Assert.Equal([true, true, true, false], school.Take(4).Select(b => b.Require<UIButton>().Interactable));
        Assert.Equal(MainMenuManager.LevelLabel + "3", school[2].Child(0).Require<UIText>().Text);
    }

    [Fact]
    public void The_switches_start_from_the_stored_state_and_each_press_stores_the_other()
    {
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
        Assert.Equal((0, false), (ProgressStore.GetInt(ProgressKeys.MusicSwitch), music.Enabled));
        Assert.Equal(Color.Red, Manager.musicImg.Color);
        Manager.BtnClick("Music");
        Assert.Equal((1, true), (ProgressStore.GetInt(ProgressKeys.MusicSwitch), music.Enabled));
    }

    /// <summary>Leaves the menu for a parking level and comes back to it, as Home does.</summary>
    void ToALevelAndBack()
    {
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
        Manager.BtnClick("Music");
        Manager.BtnClick("Music");
        ToALevelAndBack();
        Assert.Equal((SoundsManager.DefaultMusicVolume, true), (music.Volume, music.Enabled));

        Manager.BtnClick("Music");
        ToALevelAndBack();
        Assert.Equal((Color.Red, false), (Manager.musicImg!.Color, music.Enabled));

        // A new launch resets the volumes, not the switch.
        w.Launch().ToFirstScreen();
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
        Manager.BtnClick("Nothing at all");
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void Two_backs_within_a_second_make_only_the_last_switch()
    {
        w.Launch().ToFirstScreen();
        var school = Manager.levelSelectionPanel!;
        var parking = Manager.levelSelectionPanelParking!;
        school.SetActive(true);
        parking.SetActive(true);
        Manager.Back("BackLevelSelection");
        w.Run(0.5);
        Manager.Back("BackLevelSelectionParking");
        w.Run(0.7);
        Assert.True(school.ActiveSelf);
        w.Run(0.4);
        Assert.True(school.ActiveSelf && !parking.ActiveSelf && Manager.modeSelectionPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(ModeNumbers.DrivingSchool, "School Levels")]
    [InlineData(ModeNumbers.Parking, "Parking Levels")]
    [InlineData(ModeNumbers.Steering, "Parking Levels")]
    public void A_mode_choice_shows_the_loading_overlay_which_opens_the_level_panel(int mode, string panel)
    {
        w.Launch().ToFirstScreen();
        Manager.ModeSelection(mode);
        Assert.True(Manager.loadingForPanels!.ActiveSelf);
        w.RunUntil(() => !Manager.loadingForPanels.ActiveSelf, 4);
        var chosen = Manager.modeSelectionPanel!.Find(panel)!;
        w.RunUntil(() => chosen.ActiveSelf, 1.2);
        Assert.Equal(mode, MainMenuManager.selectedMode);
    }

    [Fact]
    public void The_racing_choice_opens_the_racing_menu_through_the_overlay()
    {
        w.Launch().ToFirstScreen();
        Manager.BtnClick("RacingMode");
        w.RunUntil(() => Manager.racingModePanel!.ActiveSelf, 4);
        Assert.False(Manager.modeSelectionPanel!.ActiveSelf);
        Manager.Back("BackRacingMode");
        Assert.True(Manager.modeSelectionPanel.ActiveSelf && !Manager.racingModePanel!.ActiveSelf);
    }

    [Fact]
    public void The_traffic_jam_turns_the_screen_upright_before_its_scene_opens()
    {
        w.Launch().ToFirstScreen();
        Manager.ModeSelection(ModeNumbers.TrafficJam);
        Assert.Equal(ScreenOrientation.Portrait, w.Device.Orientation);
        w.RunUntilActive(SceneNames.ParkingJam);
        Assert.Equal(0, MainMenuManager.levelNum);
    }
}
