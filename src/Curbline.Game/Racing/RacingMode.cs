using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Core.Purchases;
using Curbline.Game.Decor;
using Curbline.Game.Driving;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// The racing menu in the main menu: chapter selection, the chosen chapter's ten levels, and the racing-car
/// selection with buying; the race button hands chapter, level and car to the chapter's race scene. The scene sets
/// every field but the run-time state.
/// </summary>
public partial class RacingMode
{
    /// <summary>How long the not-enough-coins notice stays up, in scaled seconds.</summary>
    public const float NoticeSeconds = 2f;
    /// <summary>A chapter button's lock icon (closed), its badge (open) and its line of levels won.</summary>
    public const string LockName = "Lock", FlagName = "Flag", ProgressName = "Progress";

    public CanvasGroup? modeCanvasGroup;
    public SceneObject? chapterSelectionPanel, LevelSelectionPanel, carSelectionPanel;
    public SceneObject? notEnoughCash;
    /// <summary>The notice's line saying how many more coins the car needs.</summary>
    public UIText? notEnoughText;
    /// <summary>Asks before the coins are spent.</summary>
    public PurchaseDialog? purchaseDialog;
    public List<UIButton> chaps = [];
    /// <summary>Each level button's animation (enabled on the next level only) and, as child 0, its marker.</summary>
    public List<UIButton> levels = [];
    /// <summary>The level screen's keys: the next level to play takes the focus.</summary>
    public UIFocusScope? levelScope;
    /// <summary>Each car button: child 0 its price tag with a text, child 1 its selection frame.</summary>
    public List<SceneObject> carBtns = [];
    public List<int> prices = [];
    public UIButton? BuyBtn, RaceBtn;
    public UIText? chapNoTxt, chapDetailsTxt, cashText;
    public List<string> chapDriverNames = [];
    /// <summary>Where the racing menu's own back button leads: the screen it was opened from.</summary>
    public SceneObject? backScreen;
    public MainMenu? menu;
    /// <summary>The garage view, whose close-up camera gives the showroom back to the resting view while the racing menu is open.</summary>
    public VehicleSelection? garageView;
    /// <summary>The menu's loading screen, its bar and caption; the race scene opens behind it.</summary>
    public SceneObject? loadingPanel;
    public UIImage? loadingBar;
    public UIText? loadingCaption;
    /// <summary>Shown for the car on view: its name and its stat bars (top speed, acceleration, grip, 0 to 1).</summary>
    public UIText? carNameTxt;
    public List<UIImage> statBars = [];
    public List<UIText> statTexts = [];
    /// <summary>The racing cars' stats in the roster's order, set by the scene.</summary>
    public List<RacingCarStats> carStats = [];

    int carCount;
    Routine? loadMySceneCo;
    bool garageCamWasOn;

    /// <summary>The racing car shown and chosen.</summary>
    public int CarCount => carCount;

    /// <summary>True once the race button was pressed: the loading screen is up.</summary>
    public bool IsOpening => loadMySceneCo != null;

    SoundsManager? sounds;

    protected override void OnCreated() => sounds = World.Services.Find<SoundsManager>();

    protected override void OnEnabled()
    {
        if (modeCanvasGroup != null) modeCanvasGroup.Interactable = true;
        if (!ProgressStore.HasKey(ProgressKeys.Chapter(0))) ProgressStore.SetString(ProgressKeys.Chapter(0), ProgressKeys.Unlocked);
        if (!ProgressStore.HasKey(ProgressKeys.RacingCar(0))) ProgressStore.SetString(ProgressKeys.RacingCar(0), ProgressKeys.Unlocked);
        for (int i = 0; i < chaps.Count; i++)
        {
            bool open = IsUnlocked(ProgressKeys.Chapter(i));
            chaps[i].Interactable = open;
            chaps[i].Object.Find(LockName)?.SetActive(!open);
            chaps[i].Object.Find(FlagName)?.SetActive(open);
            if (chaps[i].Object.Find(ProgressName)?.Get<UIText>() is { } progress)
                progress.Text = open ? $"{Math.Clamp(ProgressStore.GetInt(ProgressKeys.ChapterLevels(i)), 0, levels.Count)} / {levels.Count} won" : "Locked";
        }
        ShowCash();
        notEnoughCash?.SetActive(false);
        StandOverShowroom();
        // Whichever panel opens, the car choice waits for a level: its picture is filled in only then.
        carSelectionPanel?.SetActive(false);
        if (MenuChoices.Current.NextRacingMode)
        {
            // Back from a race: the chapter's levels again, with the next one marked; Back leads to the modes.
            MenuChoices.Current.NextRacingMode = false;
            backScreen ??= menu?.modeSelectionContainer;
            ChapClick(Math.Clamp(RacingSelectedChapNum, 0, Math.Max(0, chaps.Count - 1)));
            return;
        }
        chapterSelectionPanel?.SetActive(true);
        LevelSelectionPanel?.SetActive(false);
    }

    protected override void OnDisabled()
    {
        menu?.coinBar?.SetActive(true);
        if (garageCamWasOn && !IsOpening) garageView?.ActiveCam(true);
        garageCamWasOn = false;
    }

    /// <summary>
    /// Whichever screen opened it, the menu stands over the showroom's resting view (the garage view's close-up waits
    /// until Back), and its own coin line stands in for the coin bar, so the balance shows once.
    /// </summary>
    void StandOverShowroom()
    {
        menu?.coinBar?.SetActive(false);
        garageCamWasOn = garageView?.movingCam?.Object.ActiveSelf == true;
        if (garageCamWasOn) garageView!.ActiveCam(false);
        menu?.menuCam?.Object.SetActive(true);
    }

    public void ChapClick(int num)
    {
        if (chapNoTxt != null) chapNoTxt.Text = "Chapter " + (num + 1).ToString(CultureInfo.InvariantCulture);
        if (chapDetailsTxt != null && num < chapDriverNames.Count) chapDetailsTxt.Text = chapDriverNames[num];
        RacingSelectedChapNum = num;
        LevelSelectionPanel?.SetActive(true);
        chapterSelectionPanel?.SetActive(false);
        foreach (var level in levels) MarkLevel(level, playable: false, next: false);
        int next = ProgressStore.GetInt(ProgressKeys.ChapterLevels(num));
        for (int i = 0; i <= next && i < levels.Count; i++) MarkLevel(levels[i], playable: true, next: i == next);
        if (levelScope != null && levels.Count > 0) levelScope.Primary = levels[Math.Clamp(next, 0, levels.Count - 1)];
        sounds?.playClick();
    }

    static void MarkLevel(UIButton level, bool playable, bool next)
    {
        level.Interactable = playable;
        if (level.Object.Get<scale_animation>() is { } animation)
        {
            animation.Enabled = next;
            if (!next) level.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        if (level.Object.Children.Count > 0) level.Object.Children[0].SetActive(next);
    }

    public void LevelClick(int num)
    {
        levelNum = num;
        carSelectionPanel?.SetActive(true);
        LevelSelectionPanel?.SetActive(false);
        for (int i = 0; i < carBtns.Count; i++)
        {
            bool owned = IsUnlocked(ProgressKeys.RacingCar(i));
            ShowPriceTag(i, !owned);
        }
        carCount = Math.Clamp(ProgressStore.GetInt(ProgressKeys.RacingSlectedCar), 0, Math.Max(0, carBtns.Count - 1));
        CarBtnClick(carCount);
        sounds?.playClick();
    }

    public void CarBtnClick(int num)
    {
        carCount = num;
        for (int i = 0; i < carBtns.Count; i++) Child(carBtns[i], 1)?.SetActive(i == num);
        bool owned = IsUnlocked(ProgressKeys.RacingCar(num));
        if (BuyBtn != null) BuyBtn.Interactable = !owned;
        if (RaceBtn != null) RaceBtn.Interactable = owned;
        ShowPriceTag(num, !owned);
        if (owned) ProgressStore.SetInt(ProgressKeys.RacingSlectedCar, num);
        ShowStats(num);
        sounds?.playClick();
    }

    /// <summary>The Buy button: asks first (or, short of coins, shows how many more are needed).</summary>
    public void OfferRacingCar()
    {
        if (IsUnlocked(ProgressKeys.RacingCar(carCount))) return;
        string name = carCount < carStats.Count ? carStats[carCount].Name : "";
        if (purchaseDialog == null) BuyRacingCar();
        else purchaseDialog.Offer(name, Price(carCount), BuyRacingCar);
    }

    /// <returns>True when the car was bought now.</returns>
    public bool BuyRacingCar()
    {
        int price = Price(carCount);
        int car = carCount;
        bool bought = Coins.TryBuy(price, () => ProgressStore.SetString(ProgressKeys.RacingCar(car), ProgressKeys.Unlocked));
        if (!bought)
        {
            if (notEnoughText != null) notEnoughText.Text = PurchaseText.Short(price);
            notEnoughCash?.SetActive(true);
            CancelCall(panelDeactiveDelay);
            CallLater(panelDeactiveDelay, NoticeSeconds);
        }
        else
        {
            ShowCash();
            if (menu?.topCash is { } top) top.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
            if (BuyBtn != null) BuyBtn.Interactable = false;
            if (RaceBtn != null) RaceBtn.Interactable = true;
            ShowPriceTag(car, false);
        }
        sounds?.playClick();
        return bought;
    }

    public void RaceClick()
    {
        if (IsOpening) return;
        VehicleSettings.Of(World).MobileInputMode = MobileInputMode.TouchButtons;
        ProgressStore.SetInt(ProgressKeys.RacingSlectedCar, carCount);
        string scene = SceneNames.ForChapter(RacingSelectedChapNum);
        if (loadingCaption != null)
            loadingCaption.Text = $"Chapter {RacingSelectedChapNum + 1} · Level {levelNum + 1}";
        SceneLoader.Open(this, scene, loadingPanel, ref loadMySceneCo, loadingBar);
        sounds?.playClick();
    }

    public void BtnClick(string name)
    {
        switch (name)
        {
            case "LevelSelectionBack":
                LevelSelectionPanel?.SetActive(false);
                chapterSelectionPanel?.SetActive(true);
                break;
            case "CarSelectionBack":
                LevelSelectionPanel?.SetActive(true);
                carSelectionPanel?.SetActive(false);
                ChapClick(RacingSelectedChapNum);
                break;
        }
        sounds?.playClick();
    }

    /// <summary>
    /// Opens the racing menu from <paramref name="from"/>, which its back button then returns to: a menu screen
    /// leaves with its own exit animation, anything else behind the menu's transition.
    /// </summary>
    public void ShowFrom(SceneObject from)
    {
        backScreen = from;
        if (from.Get<PanelHandler>() is { } screen)
        {
            screen.nextScreen = Object;
            screen.MovetoNextClick();
        }
        else if (menu != null) menu.ChangeScreen(from, Object, menu.trans1);
    }

    /// <summary>The chapter screen's back button: the screen the racing menu was opened from, behind the menu's transition.</summary>
    public void LeaveClick()
    {
        sounds?.playClick();
        if (menu != null) menu.ChangeScreen(Object, backScreen, menu.trans1);
        else Object.SetActive(false);
    }

    public void panelDeactiveDelay() => notEnoughCash?.SetActive(false);

    int Price(int car) => car < prices.Count ? Math.Max(0, prices[car]) : 0;

    static bool IsUnlocked(string key) => ProgressStore.GetString(key) == ProgressKeys.Unlocked;

    void ShowCash()
    {
        if (cashText != null) cashText.Text = GameManager.CoinText(Coins.Balance);
    }

    void ShowPriceTag(int car, bool shown)
    {
        if (car >= carBtns.Count || Child(carBtns[car], 0) is not { } tag) return;
        tag.SetActive(shown);
        if (shown && tag.GetInChildren<UIText>(true) is { } text) text.Text = GameManager.CoinText(Price(car));
    }

    void ShowStats(int car)
    {
        if (car >= carStats.Count) return;
        var stats = carStats[car];
        if (carNameTxt != null) carNameTxt.Text = stats.Name;
        float[] fills = [stats.TopSpeedShare, stats.AccelerationShare, stats.GripShare];
        string[] texts = [stats.TopSpeedText, stats.AccelerationText, stats.GripText];
        for (int i = 0; i < statBars.Count && i < fills.Length; i++) statBars[i].FillAmount = fills[i];
        for (int i = 0; i < statTexts.Count && i < texts.Length; i++) statTexts[i].Text = texts[i];
    }

    static SceneObject? Child(SceneObject obj, int index) => index < obj.Children.Count ? obj.Children[index] : null;
}
