/*
 * Plays the racing menu inside the real menu scene and checks its screens against the progress
 * store, in both directions: stored values decide what is offered, and choices made on screen are
 * stored. Open unlocks the racing mode, goes in by the main screen's button and returns the
 * RacingMode; the last two tests launch for themselves because they arrive by other ways. The
 * screens follow the order chapters, levels, cars, race, and a test has to pass through them in
 * that order to reach a later one. The tests run frames until a screen or the focus is ready, with
 * a limit in seconds.
 */
using System.Numerics;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Decor;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Game.Tests.Menus;

/// <summary>The racing menu in the real menu scene: what its screens offer from the stored progress, buying racing cars, and the race it starts.</summary>
public sealed class RacingMenuTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>The racing menu from the main screen's Racing button, racing's video watched.</summary>
    RacingMode Open(Action? beforeMenu = null, params (string key, int value)[] progress)
    {
        // The mode's unlock goes first in the list, as a locked Racing button would lead to the
        // mode screen instead; the caller's own progress entries follow it.
        w.Launch(beforeMenu, [(ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1), .. progress]).ToFirstScreen();
        w.Run(1.2);
        w.Menu.mainPanel!.Object.Find("Page/Stand/Choices/Racing")!.Require<UIButton>().Click();
        // The click only starts the change of screen, so the menu is handed over once its object
        // is active.
        w.RunUntil(() => w.Menu.racingMenu!.Object.ActiveSelf, 3);
        return w.Menu.racingMenu!;
    }

    /// <summary>
    /// A level counts as marked only when both signs agree: its first child is showing and its
    /// scale animation is running.
    /// </summary>
    static bool Marked(UIButton level) => level.Object.Children[0].ActiveSelf && level.Object.Get<scale_animation>()!.Enabled;

    [Fact]
    public void The_first_showing_opens_chapter_0_and_car_0_and_only_chapter_0_can_be_chosen()
    {
        var racing = Open();
        // Nothing but the mode's unlock was stored before, so these two entries come from the
        // menu's first showing.
        Assert.Equal(ProgressKeys.Unlocked, ProgressStore.GetString("Chap0"));
        Assert.Equal(ProgressKeys.Unlocked, ProgressStore.GetString("RacingCar0"));
        Assert.Equal([true, false, false], racing.chaps.Select(c => c.Interactable));
        Assert.Equal([$"0 / {RaceLevels.Count} won", "Locked", "Locked"], racing.chaps.Select(c => c.Object.Find(RacingMode.ProgressName)!.Require<UIText>().Text));
        Assert.True(racing.chapterSelectionPanel!.ActiveSelf);
    }

    // chapter, levels won, the level marked next (none once all are won)
    public static TheoryData<int, int, int> ChapterProgress() => new() { { 0, 0, 0 }, { 1, 3, 3 }, { 0, RaceLevels.Count, -1 } };

    [Theory]
    [MemberData(nameof(ChapterProgress))]
    public void A_chapter_offers_its_won_levels_and_the_next_one_marked(int chapter, int next, int marked)
    {
        // Chapter 1 is unlocked in the store before the menu exists, so that the case with chapter
        // 1 has a chapter to click.
        var racing = Open(() => ProgressStore.SetString(ProgressKeys.Chapter(1), ProgressKeys.Unlocked), (ProgressKeys.ChapterLevels(chapter), next));
        racing.ChapClick(chapter);
        Assert.Equal("Chapter " + (chapter + 1), racing.chapNoTxt!.Text);
        Assert.Equal(chapter, RacingMode.RacingSelectedChapNum);
        Assert.True(racing.LevelSelectionPanel!.ActiveSelf && !racing.chapterSelectionPanel!.ActiveSelf);
        // With 3 levels won, levels 0 to 3 can be chosen and only level 3 is marked. With all won,
        // the expected mark is -1, which no index equals, so a mark on any level fails.
        for (int i = 0; i < racing.levels.Count; i++)
        {
            Assert.Equal(i <= next, racing.levels[i].Interactable);
            Assert.Equal(i == marked, Marked(racing.levels[i]));
        }
    }

    /// <summary>
    /// The spare is the cash beyond the price: 0 pays exactly and leaves nothing, while -1 is one
    /// coin short and must leave the cash untouched.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_a_car_pays_its_price_or_shows_the_notice_for_two_seconds(int spare, bool bought)
    {
        int price = RacingCar.Roster[2].Price;
        var racing = Open(null, (ProgressKeys.Cash, price + spare), (ProgressKeys.FirstTime, 1));
        racing.ChapClick(0);
        racing.LevelClick(0);
        racing.CarBtnClick(2);
        // Showing a car the player does not own leaves the chosen car alone.
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.RacingSlectedCar));
        // Buy can be pressed even one coin short, which is how the player gets to see the notice;
        // Race stays off until the car is owned.
        Assert.True(racing.BuyBtn!.Interactable && !racing.RaceBtn!.Interactable);
        racing.BuyRacingCar();
        Assert.Equal(bought ? 0 : price + spare, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(bought, ProgressStore.GetString(ProgressKeys.RacingCar(2)) == ProgressKeys.Unlocked);
        Assert.Equal(bought, racing.RaceBtn.Interactable);
        // The first child of a car's button shows while the car is not owned, so it must go with
        // the purchase and stay without it.
        Assert.Equal(!bought, racing.carBtns[2].Children[0].ActiveSelf);
        Assert.Equal(!bought, racing.notEnoughCash!.ActiveSelf);
        w.Run(RacingMode.NoticeSeconds + 0.1);
        Assert.False(racing.notEnoughCash.ActiveSelf);
        // The bought car is chosen once shown or raced; an owned car shown is stored at once.
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.RacingSlectedCar));
        racing.CarBtnClick(0);
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.RacingSlectedCar));
    }

    [Fact]
    public void The_keys_and_gamepad_alone_choose_chapter_level_and_car_and_start_that_race()
    {
        // Two levels won in chapter 1 make index 2 the next to play, which the screen calls "Level
        // 3" and the race receives as levelno 2.
        var racing = Open(() =>
        {
            ProgressStore.SetString(ProgressKeys.Chapter(1), ProgressKeys.Unlocked);
            ProgressStore.SetString(ProgressKeys.RacingCar(1), ProgressKeys.Unlocked);
        }, (ProgressKeys.ChapterLevels(1), 2));
        string? Focused() => w.World.UI().Focus.Focused?.Object.Name;
        // The focus settles some frames after a screen opens, so each key press waits until the
        // expected control holds it.
        w.RunUntil(() => Focused() == "Classic night", 2);
        w.Press(Key.Right);
        w.Press(Key.Enter);
        Assert.Equal(1, RacingMode.RacingSelectedChapNum);
        // The next level to play takes the focus; Esc goes back one screen.
        w.RunUntil(() => Focused() == "Level 3", 2);
        // The gamepad's B goes back as Esc does.
        w.World.Input.SetGamepadConnected(true);
        // A press takes two frames, one with the button down and one with it up, so that a later
        // press is seen as a new one.
        w.World.Input.SetButton(GamepadButton.B, true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetButton(GamepadButton.B, false);
        w.World.Step(MenuWorld.Frame);
        Assert.True(racing.chapterSelectionPanel!.ActiveSelf);
        w.RunUntil(() => Focused() == "Classic night", 2);
        w.Press(Key.Right);
        w.Press(Key.Enter);
        w.RunUntil(() => Focused() == "Level 3", 2);
        w.World.Input.SetButton(GamepadButton.A, true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetButton(GamepadButton.A, false);
        w.World.Step(MenuWorld.Frame);
        w.RunUntil(() => Focused() == "Race", 2);
        // Up from Race shows that the keys reach the row of cars. The focus is then set on car 1
        // directly, so the test does not depend on which car Up lands on.
        w.Press(Key.Up);
        w.RunUntil(() => Focused()?.StartsWith("Car ", StringComparison.Ordinal) == true, 1);
        w.World.UI().Focus.Set(racing.carBtns[1].Require<UIButton>());
        w.Press(Key.Enter);
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.RacingSlectedCar));
        w.World.UI().Focus.Set(racing.RaceBtn!);
        w.Press(Key.Enter);
        Assert.True(racing.loadingPanel!.ActiveSelf);
        // The race manager is read only after the race scene has become active, since it belongs
        // to the race and not to the menu.
        w.RunUntilActive(SceneNames.GreenNightTime);
        var race = RacingModeGameManager.Instance!;
        // Level index and car index come through together, which proves that the choices made in
        // the menu survive the change of scene.
        Assert.Equal((2, 1), (race.levelno, race.carno));
    }

    /// <summary>True once the real camera stands where the menu's resting camera is: the showroom view of the main screen.</summary>
    bool OnRestingView()
    {
        var camera = w.Menu.Object.Scene.Find("Main Camera")!.Transform.Position;
        // Only the position is compared, and within a hundredth of a unit, so that a camera easing
        // into place counts as arrived.
        return Vector3.Distance(camera, w.Menu.menuCam!.Transform.Position) < 0.01f;
    }

    [Fact]
    public void From_the_mode_screen_the_menu_stands_over_the_showroom_view_with_one_coin_line_and_back_returns_to_the_racing_card()
    {
        w.Launch((ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1)).ToFirstScreen();
        var modes = w.OpenModes();
        // The mode screen stands over the garage view's close-up of the chosen car.
        var garageCamera = w.World.FindBehaviour<VehicleSelection>()!.movingCam!.Object;
        Assert.True(garageCamera.ActiveSelf);
        w.ModeCard("Racing").Click();
        w.PastPanelLoading();
        var racing = w.Menu.racingMenu!;
        w.RunUntil(() => racing.Object.ActiveSelf, 4);
        // The menu may be active before the camera has finished moving, so the view gets a wait of
        // its own.
        w.RunUntil(OnRestingView, 2);
        // The racing menu shows the cash in its own text, so the shared coin bar has to be hidden
        // or the amount would stand on screen twice.
        Assert.False(garageCamera.ActiveSelf || w.Menu.coinBar!.ActiveSelf);
        Assert.Equal("200", racing.cashText!.Text);

        w.Press(Key.Escape);
        // Both conditions are needed: the mode screen must be showing and must also have finished
        // its moves.
        w.RunUntil(() => modes.IsIdle && modes.mode!.ActiveSelf, 5);
        Assert.True(garageCamera.ActiveSelf && w.Menu.coinBar!.ActiveSelf);
        // The focus must land on the card the player came from, not on the first card of the row.
        w.RunUntil(() => w.World.UI().Focus.Focused?.Object.Name == "Racing", 1);
    }

    [Fact]
    public void After_next_from_a_race_back_leads_from_the_chapters_to_the_mode_screen()
    {
        // The flag is static and is read as the menu comes up, so it is set in the callback handed
        // to Launch.
        w.Launch(() => MainMenu.isNextRacingMode = true).ToFirstScreen();
        var racing = w.Menu.racingMenu!;
        // The level grid alone: neither the chapters nor an unfilled car choice over it.
        Assert.True(racing.LevelSelectionPanel!.ActiveSelf);
        Assert.False(racing.carSelectionPanel!.ActiveSelf || racing.chapterSelectionPanel!.ActiveSelf);
        w.RunUntil(OnRestingView, 2);
        // Back from the levels comes first, as it leads to the chapters, and leaving from there is
        // what closes the racing menu.
        racing.BtnClick("LevelSelectionBack");
        racing.LeaveClick();
        w.RunUntil(() => !racing.Object.ActiveSelf, 2);
        Assert.True(w.Menu.modeSelectionContainer!.ActiveSelf);
    }
}
