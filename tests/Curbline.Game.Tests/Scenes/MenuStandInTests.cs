using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.MenuStandIn;
using Curbline.Testing;

namespace Curbline.Game.Tests.Scenes;

public sealed class MenuStandInTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly HeadlessGame game = new(seed: null);
    World world = null!;

    public void Dispose() => game.Dispose();

    /// <summary>The real game started headless; the progress is stored before the start scene hands over to the menu.</summary>
    StandInMenu Launch(params (string key, int value)[] progress)
    {
        world = game.Boot();
        foreach (var (key, value) in progress) ProgressStore.SetInt(key, value);
        game.WaitForMusic();
        RunUntilActive(SceneNames.MainMenu);
        return ActiveMenu();
    }

    StandInMenu ActiveMenu()
    {
        Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveName);
        return world.FindBehaviour<StandInMenu>()!;
    }

    /// <summary>
    /// Gives up after 900 frames, 15 seconds of game time, and lets the assertion report the scene
    /// that was reached instead.
    /// </summary>
    void RunUntilActive(string scene)
    {
        for (int frame = 0; frame < 900 && world.Scenes.ActiveName != scene; frame++) world.Step(Frame);
        Assert.Equal(scene, world.Scenes.ActiveName);
    }

    void Press(Key key)
    {
        world.Input.SetKey(key, true);
        world.Step(Frame);
        world.Input.SetKey(key, false);
        world.Step(Frame);
    }

    /// <summary>
    /// Single throws if a mode has no card or has two, so a wrong list shows up here at once.
    /// </summary>
    static ModeCard Card(StandInMenu menu, int mode) => menu.cards.Single(c => c.mode!.Mode == mode);

    static string CardText(SceneObject card, string part) => card.Find(part)!.Require<UIText>().Text;

    [Fact]
    public void The_menu_lists_each_mode_at_its_next_level_shows_the_coins_and_plays_the_menu_music()
    {
        // The stored counter is the zero-based next level and the card shows it plus one, so 3
        // reads Level 4. Values out of range are held to the ends: 20 becomes Level 11 and -2
        // becomes Level 1.
        var menu = Launch((ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool), 20), (ProgressKeys.ModeLevels(ModeNumbers.Parking), 3),
            (ProgressKeys.ModeLevels(ModeNumbers.Steering), -2), (ProgressKeys.Cash, 12345));

        Assert.Equal(
            [("Driving school", "Level 11"), ("Parking", "Level 4"), ("Steering", "Level 1"), ("Free drive", "Open town"), ("Traffic jam", "Sliding puzzle")],
            menu.cards.Select(c => (CardText(c.Object, "Title"), CardText(c.Object, "Detail"))));
        var canvas = menu.cards[0].Object.Parent!;
        Assert.Equal(GameManager.CoinText(12345), CardText(canvas, "Coins/Cash"));
        foreach (var soon in StandInModes.ComingSoon)
        {
            var card = canvas.Find(soon)!;
            Assert.Equal("Coming soon", CardText(card, "Detail"));
            Assert.False(card.Require<UIButton>().IsInteractable);
        }
        Assert.True(menu.cards[0].Highlighted);

        var music = SoundsManager.instance!.musicAS!;
        Assert.Same(SoundsManager.instance.mmMusic, music.Clip);
        Assert.True(music.IsPlaying);
    }

    /// <summary>
    /// The last column is the level opened: 16 for steering is held to 15, and free drive opens 0
    /// whatever its counter says.
    /// </summary>
    [Theory]
    [InlineData(ModeNumbers.Parking, 3, SceneNames.GamePlayParking, 3)]
    [InlineData(ModeNumbers.Steering, 16, SceneNames.GamePlayParking, 15)]
    [InlineData(ModeNumbers.DrivingSchool, 2, SceneNames.GamePlay, 2)]
    [InlineData(ModeNumbers.FreeDrive, 5, SceneNames.GamePlay, 0)]
    public void Pressing_a_mode_selects_it_at_its_next_level_and_opens_its_scene_behind_the_loading_screen(
        int mode, int storedCounter, string scene, int level)
    {
        var menu = Launch((ProgressKeys.ModeLevels(mode), storedCounter));
        Card(menu, mode).button!.Click();
        Assert.True(menu.loadingPanel!.ActiveSelf);

        RunUntilActive(scene);
        // The mode is kept in two static places, the selection and the menu manager, and both must
        // agree before the level scene reads it.
        Assert.Equal((mode, level, mode), (ModeSelection.selectedMode, ModeSelection.levelNum, MainMenuManager.selectedMode));
        Assert.Equal(mode, GameManager.instance!.selectedMode);
    }

    [Fact]
    public void The_keys_move_the_highlight_round_the_modes_and_Enter_opens_it_while_Escape_and_Alt_Enter_do_nothing()
    {
        var menu = Launch();
        Press(Key.Escape);
        // Alt stays down for the whole Enter press, so the menu has to tell the combination from a
        // plain Enter.
        world.Input.SetKey(Key.Alt, true);
        Press(Key.Enter);
        world.Input.SetKey(Key.Alt, false);
        Assert.False(menu.IsOpening);
        Assert.False(game.Device.QuitRequested);

        // Up from the first card wraps to the last, Traffic jam. S then wraps forward to Driving
        // school and Down goes on to Parking.
        Press(Key.Up);
        Assert.Equal(ModeNumbers.TrafficJam, menu.HighlightedCard.mode!.Mode);
        Press(Key.S);
        Press(Key.Down);
        Assert.Equal(ModeNumbers.Parking, menu.HighlightedCard.mode!.Mode);
        Assert.Single(menu.cards, c => c.Highlighted);

        Press(Key.Enter);
        // Once a mode is opening, the highlight is locked; otherwise the card shown and the scene
        // loaded could differ.
        Press(Key.Up);
        Assert.Equal(ModeNumbers.Parking, menu.HighlightedCard.mode!.Mode);
        RunUntilActive(SceneNames.GamePlayParking);
        Assert.Equal(ModeNumbers.Parking, ModeSelection.selectedMode);
    }

    [Fact]
    public void Quit_asks_the_device_to_end_the_game()
    {
        var menu = Launch();
        menu.Object.Scene.Find("Menu Canvas/Quit")!.Require<UIButton>().Click();
        Assert.True(game.Device.QuitRequested);
    }

    /// <summary>
    /// Home is tried from a paused level, to show that the pause leaves neither stopped time nor
    /// muted music behind. Next is tried with counter 15, the last parking level, where it leads to
    /// the menu.
    /// </summary>
    [Theory]
    [InlineData("Home", 0, true)]
    [InlineData("Next", 15, false)]
    public void The_level_buttons_that_lead_to_the_menu_land_here_with_time_running_and_the_menu_music_playing(
        string button, int storedCounter, bool pauseFirst)
    {
        var menu = Launch((ProgressKeys.ModeLevels(ModeNumbers.Parking), storedCounter));
        Card(menu, ModeNumbers.Parking).button!.Click();
        RunUntilActive(SceneNames.GamePlayParking);
        world.RunFor(1.0, Frame);

        if (pauseFirst) GameManager.instance!.BtnClick("Pause");
        GameManager.instance!.BtnClick(button);
        RunUntilActive(SceneNames.MainMenu);
        world.Step(Frame);

        var back = ActiveMenu();
        Assert.Equal(1f, world.Time.Scale);
        // The highlight returns to the mode just played and not to the first card.
        Assert.True(back.HighlightedCard is { mode.Mode: ModeNumbers.Parking, Highlighted: true });
        var music = SoundsManager.instance!.musicAS!;
        Assert.Same(SoundsManager.instance.mmMusic, music.Clip);
        Assert.False(music.Mute);
    }
}
