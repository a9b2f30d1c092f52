/*
 * Starts the real game headless and checks what the main menu does for a player: the first-run
 * coins, the timing of screen changes, the exit dialog, outside addresses, sounds and the return
 * from a level. Each test calls Launch, which stores any progress before the menu opens, and then
 * ToFirstScreen, which waits out the loading sequence. From there it clicks buttons found by their
 * scene path and steps the world frame by frame. Results are read from the menu's own objects, the
 * progress store, the headless device, the log and the analytics file.
 */
using Curbline.Engine.Audio;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Menu;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests.Menus;

public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one launches its own
    /// game and Dispose ends it.
    /// </summary>
    readonly MenuWorld w = new();


    public void Dispose() => w.Dispose();

    static UIButton Button(Engine.Core.SceneObject root, string path) => root.Find(path)!.Require<UIButton>();

    [Fact]
    public void A_first_start_grants_the_coins_once_then_shows_the_first_screen_after_the_loading_sequence_with_the_menu_music()
    {
        w.Launch();
        var menu = w.Menu;
        Assert.Equal(MainMenu.FirstRunCoins, ProgressStore.GetInt(ProgressKeys.Cash));
        // The ads service's loading sequence comes first, even with nothing to show.
        Assert.False(menu.mainPanel!.Object.ActiveSelf);
        Assert.False(menu.menuCam!.Object.ActiveSelf);
        w.ToFirstScreen();
        Assert.True(menu.menuCam.Object.ActiveSelf);
        // The literal pins the text on screen, while the check on the stored cash follows the
        // constant. Changing the grant means changing this line too.
        Assert.Equal("200", menu.topCash!.Text);
        var music = SoundsManager.instance!.musicAS!;
        Assert.Same(SoundsManager.instance.mmMusic, music.Clip);
        Assert.True(music.IsPlaying && !music.Mute);
        Assert.Equal(1, w.AnalyticsCount(AnalyticsEvents.EnteredMainMenu));

        // A later visit leaves the balance alone and logs its own entry once.
        ProgressStore.SetInt(ProgressKeys.Cash, 35);
        w.World.Scenes.Load(SceneNames.MainMenu);
        // ToFirstScreen tests its condition before it steps, so without this frame the menu being
        // left could satisfy it.
        w.World.Step(MenuWorld.Frame);
        w.ToFirstScreen();
        Assert.Equal(35, ProgressStore.GetInt(ProgressKeys.Cash));
        // The count covers the whole analytics file of this run, so one entry for each of the two
        // visits gives 2.
        Assert.Equal(2, w.AnalyticsCount(AnalyticsEvents.EnteredMainMenu));
    }

    [Fact]
    public void The_first_start_grant_adds_to_coins_a_level_opened_from_the_command_line_paid_before_the_menu()
    {
        // The first-time key is left unset, so the grant still runs. With the 200 of the test
        // above the balance must come to 1950; a grant that replaced the stored cash would fail
        // here.
        w.Launch((ProgressKeys.Cash, 1750)).ToFirstScreen();
        Assert.Equal(MainMenu.FirstRunCoins + 1750, Coins.Balance);
    }

    [Fact]
    public void Back_from_a_race_with_next_opens_the_racing_menu_and_only_the_manager_logs_the_entry()
    {
        w.Launch(() => MainMenu.isNextRacingMode = true).ToFirstScreen();
        Assert.True(w.Menu.racingMenu!.Object.ActiveSelf);
        // The flag is static and outlives the scene, so the menu has to clear it once used, or a
        // later visit would see it still set.
        Assert.False(MainMenu.isNextRacingMode);
        Assert.False(w.Menu.mainPanel!.Object.ActiveSelf);
        Assert.Equal(1, w.AnalyticsCount(AnalyticsEvents.EnteredMainMenu));
    }

    [Theory]
    [InlineData("Page/Stand/Choices/Racing", "Racing Menu")]
    [InlineData("Page/Stand/Choices/Garage", "Garage Screen")]
    public void A_forward_button_swaps_screens_only_after_the_exit_animation_and_half_the_wipe(string button, string target)
    {
        // The unlock is there for the Racing row; the garage opens without it, as the next test
        // shows.
        w.Launch((ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1)).ToFirstScreen();
        var menu = w.Menu;
        w.Run(1.2);
        var main = menu.mainPanel!.Object;
        var next = main.Scene.Find("Menu Canvas/" + target)!;
        Button(main, button).Click();
        // Input goes off within the click itself, before a frame has run, so the leaving screen is
        // closed to further clicks during its animation.
        Assert.False(main.Require<CanvasGroup>().Interactable);

        // One second of exit animation, then the wipe; the screens change at its half-way mark.
        w.Run(1.3);
        // At 1.3 s after the click the wipe is 0.3 s old and the old screen must still be up. The
        // swap has to fall before 1.6 s, and the wipe has to be over by 2.2 s.
        Assert.True(main.ActiveSelf && !next.ActiveSelf);
        Assert.True(menu.trans1!.IsPlaying);
        w.Run(0.3);
        Assert.True(!main.ActiveSelf && next.ActiveSelf);
        w.Run(0.6);
        Assert.False(menu.trans1.IsPlaying);
    }

    [Fact]
    public void The_garage_goes_back_to_the_main_screen_and_the_mode_screen_back_to_the_garage()
    {
        w.Launch().ToFirstScreen();
        var menu = w.Menu;
        var main = menu.mainPanel!.Object;
        Button(main, "Page/Stand/Choices/Garage").Click();
        w.RunUntil(() => menu.garagePanel!.Object.ActiveSelf, 3);
        w.Run(1.2);
        Button(menu.garagePanel!.Object, "Car Shop/Back").Click();
        w.RunUntil(() => main.ActiveSelf, 3);

        var modes = w.OpenModes();
        Button(modes.mode!, "Back").Click();
        // The closing choreography runs its course before the garage takes over.
        w.Run(2.2);
        // The mode screen must last 2.2 s after Back and be replaced by 2.5 s, so a change to the
        // length of the closing choreography has to move both waits.
        Assert.True(menu.modeSelectionContainer!.ActiveSelf);
        w.Run(0.3);
        Assert.True(menu.garagePanel.Object.ActiveSelf && !menu.modeSelectionContainer.ActiveSelf);
    }

    [Fact]
    public void Exit_asks_first_no_closes_the_dialog_after_its_exit_state_and_yes_quits()
    {
        w.Launch().ToFirstScreen();
        var menu = w.Menu;
        Button(menu.mainPanel!.Object, "Page/Stand/Choices/Exit").Click();
        var dialog = menu.exitobjectActivator!.Object;
        Assert.True(dialog.ActiveSelf);
        Button(dialog, "Frame/Card/Buttons/No").Click();
        Assert.False(menu.exitobjectActivator.AcceptsInput);
        w.Run(0.55);
        // The dialog refuses input at once but must stay up past 0.55 s and be gone by 0.65 s,
        // which leaves its exit state time to play before the object is switched off.
        Assert.True(dialog.ActiveSelf);
        w.Run(0.1);
        Assert.False(dialog.ActiveSelf);
        Assert.False(w.Device.QuitRequested);

        Button(menu.mainPanel.Object, "Page/Stand/Choices/Exit").Click();
        Button(dialog, "Frame/Card/Buttons/Yes").Click();
        Assert.True(w.Device.QuitRequested);
    }

    /// <summary>
    /// Both http and https pass, query string included; other schemes and a bare path are refused.
    /// </summary>
    [Theory]
    [InlineData("https://curbline.example/more-games", true)]
    [InlineData("http://curbline.example/privacy?from=menu", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    public void Outside_addresses_open_only_over_http(string address, bool opened)
    {
        w.Launch().ToFirstScreen();
        w.Menu.OpenURL(address);
        // Each address has just one outcome: either the device receives it and no refusal is
        // logged, or the device receives nothing and one refusal line is written.
        Assert.Equal(opened ? 1 : 0, w.Device.OpenedAddresses.Count);
        Assert.Equal(opened ? 0 : 1, w.Log.Lines.Count(l => l.StartsWith("Refused to open", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_address_buttons_open_the_scene_data_addresses()
    {
        w.Launch().ToFirstScreen();
        Button(w.Menu.mainPanel!.Object, "Page/Stand/Choices/Addresses/More games").Click();
        Button(w.Menu.mainPanel.Object, "Page/Stand/Choices/Addresses/Privacy").Click();
        // The lists are compared in order, so this also fails if the two buttons swap addresses or
        // one click opens an address twice.
        Assert.Equal([MenuData.Default.moreGamesAddress, MenuData.Default.privacyAddress], w.Device.OpenedAddresses);
    }

    [Fact]
    public void The_video_bonus_adds_500_coins_and_writes_them_without_grouping()
    {
        // Marking the first start as done keeps the first-run grant out of the sum: 12000 + 500 =
        // 12500.
        w.Launch((ProgressKeys.FirstTime, 1), (ProgressKeys.Cash, 12000)).ToFirstScreen();
        w.Menu.AddCoins();
        Assert.Equal((12500, "12500"), (ProgressStore.GetInt(ProgressKeys.Cash), w.Menu.topCash!.Text));
    }

    [Fact]
    public void Button_sounds_come_from_the_clip_list_by_name()
    {
        w.Launch().ToFirstScreen();
        var menu = w.Menu;
        // The clips must stand in the order of the enum, because the check below picks one by the
        // enum's number.
        Assert.Equal(Enum.GetNames<ClipNames>(), menu.clips.Select(c => c.clipName));
        Assert.All(menu.clips, c => Assert.NotNull(c.click));
        Button(menu.mainPanel!.Object, "Page/Stand/Choices/Settings").Click();
        // A steering choice in the settings panel plays the back sound.
        w.World.FindBehaviour<SettingManager>()!.SelectSteeringType(1);
        Assert.Same(menu.clips[(int)ClipNames.Back].click, menu.ButtonClickAudioSource!.Clip);
        Assert.True(menu.ButtonClickAudioSource.IsPlaying);
    }

    [Fact]
    public void Home_from_a_paused_level_lands_on_the_menu_with_time_running_and_the_menu_music()
    {
        w.Launch().ToFirstScreen();
        w.OpenGrid("Parking").PlayParkingLevel();
        w.RunUntilActive(SceneNames.GamePlayParking);
        w.Run(1.0);
        GameManager.instance!.BtnClick("Pause");
        GameManager.instance!.BtnClick("Home");
        w.RunUntilActive(SceneNames.MainMenu);
        w.ToFirstScreen();
        // The time scale belongs to the world and not to a scene, so one changed by Pause would
        // carry over into the menu unless it were set back.
        Assert.Equal(1f, w.World.Time.Scale);
        var music = SoundsManager.instance!.musicAS!;
        Assert.Same(SoundsManager.instance.mmMusic, music.Clip);
        Assert.False(music.Mute);
    }
}
