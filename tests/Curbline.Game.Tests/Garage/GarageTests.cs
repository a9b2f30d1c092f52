/*
 * Plays the menu's two vehicle screens in a simulated menu: the garage view (VehicleSelection, on
 * the main panel) and the car shop (CarSelection, on the garage panel). A test launches with
 * chosen progress entries, opens a screen through its button, acts on it, and checks both the
 * screen and ProgressStore. Both screens use the same store, yet the view records a purchase as
 * text and the shop as the number 1, so some tests cross from one screen to the other. Screens and
 * cars take time to move, so tests run the world between steps.
 */
using System.Numerics;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Game.Tests.Menus;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests.Garage;

/// <summary>Both garages of the menu: the garage view on the main screen and the car shop of the garage screen.</summary>
public sealed class GarageTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no progress carries over. Ads
    /// are on because the launch passes an interstitial and selecting a car waits for another.
    /// </summary>
    readonly MenuWorld w = new(withAds: true);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Prices are read from the vehicle list, so the purchase tests still hold when a price
    /// changes.
    /// </summary>
    static int Price(int vehicle) => DrivingVehicle.Garage[vehicle].Price;

    UIButton MainButton(string path) => w.Menu.mainPanel!.Object.Find(path)!.Require<UIButton>();

    /// <summary>Progress of a returning player (no first-run coins), with <paramref name="progress"/> on top.</summary>
    static (string, int)[] Returning((string key, int value)[] progress) => [(ProgressKeys.FirstTime, 1), .. progress];

    /// <summary>
    /// On the main screen Play opens the garage view, not a level. The run before the click gives
    /// the screen time to settle after the interstitial.
    /// </summary>
    VehicleSelection OpenGarageView(params (string key, int value)[] progress)
    {
        w.Launch(Returning(progress)).ToFirstScreen().PastInterstitial();
        w.Run(1.2);
        MainButton("Page/Stand/Choices/Play").Click();
        return w.World.FindBehaviour<VehicleSelection>()!;
    }

    /// <summary>
    /// Waits for the garage panel to become active and then runs a little longer, so that callers
    /// get a shop that is ready to step.
    /// </summary>
    CarSelection OpenCarShop(params (string key, int value)[] progress)
    {
        w.Launch(Returning(progress)).ToFirstScreen().PastInterstitial();
        w.Run(1.2);
        MainButton("Page/Stand/Choices/Garage").Click();
        w.RunUntil(() => w.Menu.garagePanel!.Object.ActiveSelf, 3);
        w.Run(1.2);
        return Shop;
    }

    /// <summary>
    /// Also finds the shop while its panel is inactive, which the tests that open it with SetActive
    /// rely on.
    /// </summary>
    CarSelection Shop => w.Menu.garagePanel!.Object.Require<CarSelection>();

    /// <summary>
    /// Looks the notice up afresh at each read, so it gives the state at that moment.
    /// </summary>
    SceneObjectState NoticeShown => new(w.Menu.Object.Scene.Find("Dialog Canvas/Not Enough Coins")!.ActiveSelf);

    readonly record struct SceneObjectState(bool Active);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void A_purchase_needs_the_whole_price_and_pays_once_in_either_garage(bool shop, int short_)
    {
        // short_ is the number of coins missing: 0 gives exactly the price and must leave nothing,
        // 1 is the narrowest refusal.
        int price = Price(1), cash = price - short_;
        bool enough = short_ == 0;
        if (shop)
        {
            var cars = OpenCarShop((ProgressKeys.Cash, cash));
            cars.NextClick();
            w.Run(0.8);
            cars.Buy();
            Assert.Equal(enough, cars.selectButton!.ActiveSelf);
            // The shop marks the car as owned with the number 1, while the view below stores the
            // Unlocked text under the same key.
            Assert.Equal(enough ? 1 : 0, ProgressStore.GetInt(ProgressKeys.Vehicle(1)));
            // The shop prints plain digits, whereas the view groups thousands by the current
            // culture, so the two expected texts are built differently.
            Assert.Equal((enough ? 0 : cash).ToString(System.Globalization.CultureInfo.InvariantCulture), cars.topCash!.Text);
            cars.Buy();
        }
        else
        {
            var view = OpenGarageView((ProgressKeys.Cash, cash));
            view.NextVehicle();
            view.Buy();
            Assert.Equal(enough, view.playBtn!.ActiveSelf);
            Assert.Equal(enough ? ProgressKeys.Unlocked : "", ProgressStore.GetString(ProgressKeys.Vehicle(1)));
            Assert.Equal(enough ? "0" : cash.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), w.Menu.topCash!.Text);
            view.Buy();
        }
        // A second press neither pays again nor goes below zero.
        Assert.Equal(enough ? 0 : cash, ProgressStore.GetInt(ProgressKeys.Cash));
        // After a full payment the second press finds no coins left, yet must not raise the
        // notice, because the car is already owned.
        Assert.Equal(!enough, NoticeShown.Active);
    }

    [Fact]
    public void A_car_bought_in_one_garage_is_owned_in_the_other_and_never_paid_for_again()
    {
        // The cash covers cars 2 and 3 although 2 is owned from the start. A wrong second charge
        // for 2 would therefore go through and show up in the balance.
        int cash = Price(2) + Price(3);
        var view = OpenGarageView((ProgressKeys.Cash, cash), (ProgressKeys.Vehicle(2), 1));
        // The shop's form reads as owned here: no price, no buy.
        view.NextVehicle();
        // Two steps from vehicle 0 reach car 2, which was stored as the number 1.
        view.NextVehicle();
        Assert.True(view.playBtn!.ActiveSelf && !view.buyBtn!.ActiveSelf);
        view.Buy();
        Assert.Equal(cash, ProgressStore.GetInt(ProgressKeys.Cash));
        view.NextVehicle();
        view.Buy();
        Assert.Equal(ProgressKeys.Unlocked, ProgressStore.GetString(ProgressKeys.Vehicle(3)));

        var shop = Shop;
        // The shop is switched on directly, without the menu's transition, so it reads the
        // progress the view has just written.
        shop.Object.SetActive(true);
        // The first vehicle counts as owned although the test stored nothing for it.
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.Vehicle(0)));
        for (int i = 0; i < 3; i++)
        {
            shop.NextClick();
            // Each car gets time to land before the next step.
            w.Run(0.8);
        }
        Assert.Equal(3, shop.currentVehicle);
        Assert.True(shop.selectButton!.ActiveSelf && !shop.lockimg!.ActiveSelf);
        shop.Buy();
        // What is left is the price of car 2, so car 3 was paid for once, in the view.
        Assert.Equal(cash - Price(3), ProgressStore.GetInt(ProgressKeys.Cash));
        // The shop accepts the text form as owned and leaves it as it was.
        Assert.Equal(ProgressKeys.Unlocked, ProgressStore.GetString(ProgressKeys.Vehicle(3)));
    }

    public static TheoryData<int, int> StoredSelections()
    {
        // The values are taken from the list's length, so they stay beyond its end, below zero and
        // inside it as vehicles are added. The inside case shows that a valid selection is left
        // alone.
        int last = DrivingVehicle.Garage.Count - 1;
        // stored, shown
        return new() { { last + 92, last }, { -4, 0 }, { last - 2, last - 2 } };
    }

    [Theory]
    [MemberData(nameof(StoredSelections))]
    public void A_stored_selection_beyond_the_list_shows_the_nearest_vehicle_and_is_not_rewritten(int stored, int shown)
    {
        var view = OpenGarageView((ProgressKeys.SelectedVehicle, stored));
        Assert.Equal(shown, view.vehicleCount);
        Assert.Equal(shown, view.standDisplay!.Shown);
        var shop = Shop;
        shop.Object.SetActive(true);
        Assert.Equal(shown, shop.currentVehicle);
        Assert.True(shop.vehicles[shown].vehicle!.ActiveSelf);
        // The limit applies to what is shown; the stored number must survive both screens.
        Assert.Equal(stored, ProgressStore.GetInt(ProgressKeys.SelectedVehicle));
    }

    [Fact]
    public void A_selection_stored_as_text_shows_the_first_vehicle()
    {
        var view = OpenGarageView();
        ProgressStore.SetString(ProgressKeys.SelectedVehicle, "Sprint GT");
        // The view opened before the text was stored, so the selection is read and applied again
        // here. Text that is no index counts as 0.
        view.SelectActiveVehilce(VehicleOwnership.StoredSelection(view.vehicles.Length));
        Assert.Equal(0, view.vehicleCount);
        Assert.Equal("Sprint GT", ProgressStore.GetString(ProgressKeys.SelectedVehicle));
    }

    [Fact]
    public void The_garage_view_wraps_flies_to_each_viewpoint_and_keeps_the_stored_vehicle_unless_confirmed()
    {
        var view = OpenGarageView();
        var cam = view.movingCam!;
        // Opening the view hands over from the idle camera to the moving one.
        Assert.True(cam.Object.ActiveSelf && !view.idleCam!.Object.ActiveSelf);
        // Left steps back (wrapping) and the focus stays on the confirm button.
        w.Press(Engine.Input.Key.Left);
        // One step left from 0 wraps to the last index.
        int last = view.vehicles.Length - 1;
        Assert.Equal(last, view.vehicleCount);
        // The button reads Buy because this vehicle is not owned.
        Assert.Equal("Buy", w.World.UI().Focus.Focused?.Object.Name);
        // Child 0 is on for the shown vehicle and child 1 for the first one, now left behind;
        // child 2 marks where the camera flies. The order of the children therefore matters.
        Assert.True(view.vehicles[last].Child(0).ActiveSelf && !view.vehicles[last].Child(1).ActiveSelf);
        Assert.True(view.vehicles[0].Child(1).ActiveSelf);
        var viewpoint = view.vehicles[last].Child(2).Transform;
        // Waits are shares of 1 / camMoveSpeed, so they follow a change of speed: after 0.5 the
        // camera must still be more than 0.5 away, and after 1.1 in total within 0.01.
        w.Run(0.5 / view.camMoveSpeed);
        float halfway = Vector3.Distance(cam.Position, viewpoint.Position);
        Assert.True(halfway > 0.5f, "the camera should still be on its way");
        w.Run(0.6 / view.camMoveSpeed);
        Assert.True(Vector3.Distance(cam.Position, viewpoint.Position) < 0.01f);
        view.NextVehicle();
        Assert.Equal(0, view.vehicleCount);

        // Browsing away and leaving keeps the stored vehicle.
        view.NextVehicle();
        // Vehicle 1 is on view at this point, so both zeros below show that leaving without
        // confirming went back to the stored one.
        w.Menu.mainPanel!.Object.Find("Garage Bar/Exit")!.Require<UIButton>().Click();
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.SelectedVehicle));
        Assert.Equal(0, view.standDisplay!.Shown);
        Assert.True(MainButton("Page/Stand/Choices/Play").Object.ActiveInHierarchy);
    }

    [Fact]
    public void Confirming_stores_the_vehicle_and_the_main_screen_is_whole_again_when_the_player_comes_back()
    {
        // Vehicle 4 is owned beforehand, so the test can confirm it without buying.
        var view = OpenGarageView((ProgressKeys.Vehicle(4), 1));
        for (int i = 0; i < 4; i++) view.NextVehicle();
        w.Menu.mainPanel!.Object.Find("Garage Bar/Confirm")!.Require<UIButton>().Click();
        Assert.Equal(4, ProgressStore.GetInt(ProgressKeys.SelectedVehicle));
        w.Run(0.5);
        Assert.True(w.Menu.modeSelectionContainer!.ActiveSelf && !w.Menu.mainPanel.Object.ActiveSelf);
        Assert.Equal(4, view.standDisplay!.Shown);

        // Back through the garage to the main screen: Play opens the garage view again.
        w.RunUntil(() => w.Modes.IsIdle && w.Modes.mode!.ActiveSelf, 4);
        w.Modes.BackToGarageClick();
        w.RunUntil(() => w.Menu.garagePanel!.Object.ActiveSelf, 4);
        w.Run(1.2);
        w.Menu.garagePanel!.GoBackClick();
        w.RunUntil(() => w.Menu.mainPanel.Object.ActiveSelf, 3);
        Assert.True(MainButton("Page/Stand/Choices/Play").Object.ActiveInHierarchy);
        // The moving camera must be off again, or the main screen would keep the garage view's
        // camera.
        Assert.False(view.movingCam!.Object.ActiveSelf);
        Assert.Equal(DrivingVehicle.Garage[4].Name, w.Menu.mainPanel.Object.Find("Page/Stand/Name plate/Vehicle")!.Require<UIText>().Text);
        // A second opening shows that the first visit left nothing behind that blocks the view.
        MainButton("Page/Stand/Choices/Play").Click();
        Assert.True(w.Menu.mainPanel.Object.Find("Garage Bar")!.ActiveSelf);
        Assert.False(w.Menu.modeSelectionContainer!.ActiveSelf);
    }

    [Fact]
    public void A_swapped_car_drops_onto_the_stand_then_smoke_and_a_shake_follow_and_select_goes_on_behind_an_interstitial()
    {
        var shop = OpenCarShop((ProgressKeys.Vehicle(1), 1));
        var before = shop.vehicles[0];
        shop.NextClick();
        var car = shop.vehicles[1].vehicle!;
        Assert.False(before.vehicle!.ActiveSelf);
        // Just the new car is left to physics, which lets it fall; the old one is frozen as it is
        // hidden.
        Assert.True(before.v_rigid!.IsKinematic && !shop.vehicles[1].v_rigid!.IsKinematic);
        // The height is taken before any time passes, as the start of the fall measured below.
        float top = car.Transform.Position.Y;
        // The shop takes no input while the car drops. The click on Next at 0.45 must therefore be
        // ignored, and input is back by 0.75.
        Assert.False(shop.canvasgroup!.Interactable);
        // The bars still show the old car for a moment.
        Assert.Equal(before.speed, shop.Speed!.FillAmount);
        w.Run(0.45);
        Assert.Equal(shop.vehicles[1].speed, shop.Speed.FillAmount);
        w.Menu.garagePanel!.Object.Find("Car Shop/Choice Row/Next")!.Require<UIButton>().Click();
        Assert.Equal(1, shop.currentVehicle);
        w.Run(0.3);
        Assert.True(shop.hitsmokePaerticle!.IsPlaying && shop.canvasgroup.Interactable);
        Assert.True(w.Menu.mainCamShake!.IsPlaying);
        Assert.True(car.Transform.Position.Y < top - 1.5f, "the car should have dropped onto the stand");

        // Selecting stores and reports the car at once; the screens then follow in order: the
        // garage closes, the interstitial shows, and the mode selection appears.
        shop.SelectVehicle();
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.SelectedVehicle));
        Assert.Equal(1, w.AnalyticsCount(AnalyticsEvents.SelectCar(1)));
        w.RunUntil(() => !w.Menu.garagePanel!.Object.ActiveSelf, 3);
        // The mode selection must not show before the interstitial.
        Assert.False(w.Menu.modeSelectionContainer!.ActiveSelf);
        w.RunUntil(() => w.Ads.IsInterstitialShowing, 4);
        w.RunUntil(() => w.Menu.modeSelectionContainer.ActiveSelf, 4);
        // The flag is static and so outlives the screen; it must be down once the ad has been
        // shown.
        Assert.False(MainMenu.isShowAd);
    }

    [Fact]
    public void By_keys_left_and_right_change_the_car_wherever_the_focus_is_and_a_purchase_short_of_coins_shows_the_notice_that_OK_closes()
    {
        // The 200 coins must stay below the price of vehicle 1, or Enter on Buy would purchase it
        // and no notice would appear.
        w.Launch(Returning([(ProgressKeys.Cash, 200)])).ToFirstScreen().PastInterstitial();
        string? Focused() => w.World.UI().Focus.Focused?.Object.Name;
        void Until(Func<bool> done) => w.RunUntil(done, 4);
        // Waits for input to be back as well as for the focus, since a key pressed during the drop
        // would be lost.
        void Landed(string focused) => Until(() => Shop.canvasgroup!.Interactable && Focused() == focused);
        Until(() => Focused() == "Play");
        // Down moves from Play to the Garage choice, and Enter opens the shop.
        w.Press(Engine.Input.Key.Down);
        w.Press(Engine.Input.Key.Enter);
        Until(() => Focused() == "Select");

        // Right steps to the next car; once it has landed, Buy stands where Select was.
        w.Press(Engine.Input.Key.Right);
        Assert.Equal(1, Shop.currentVehicle);
        Landed("Buy");
        var notice = w.Menu.Object.Scene.Find("Dialog Canvas/Not Enough Coins")!;
        w.Press(Engine.Input.Key.Enter);
        Assert.True(notice.ActiveSelf);
        Until(() => Focused() == "OK");
        w.Press(Engine.Input.Key.Enter);
        // Closing the notice must return the focus to Buy, so that the keys go on working from
        // there.
        Until(() => !notice.ActiveSelf && Focused() == "Buy");
        Assert.Equal(200, ProgressStore.GetInt(ProgressKeys.Cash));

        w.Press(Engine.Input.Key.Left);
        Assert.Equal(0, Shop.currentVehicle);
        Landed("Select");
        // The gamepad's pad steps the same way, wrapping.
        w.World.Input.SetGamepadConnected(true);
        // The button is down for one frame and up for the next, which makes a single press. From
        // vehicle 0 it wraps to the last one.
        w.World.Input.SetButton(Engine.Input.GamepadButton.DPadLeft, true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetButton(Engine.Input.GamepadButton.DPadLeft, false);
        w.World.Step(MenuWorld.Frame);
        Assert.Equal(Shop.vehicles.Length - 1, Shop.currentVehicle);
        Landed("Buy");
        // Up and Down still walk the other controls.
        w.Press(Engine.Input.Key.Down);
        Assert.Equal("Back", Focused());
        // Enter on an arrow button steps too, and the focus waits on the arrow.
        Assert.True(w.World.UI().Focus.Set(w.Menu.garagePanel!.Object.Find("Car Shop/Choice Row/Next")!.Require<UIButton>()));
        w.Press(Engine.Input.Key.Enter);
        // The shop stood on the last vehicle, so one step forward wraps to 0.
        Assert.Equal(0, Shop.currentVehicle);
        // After stepping with Left or Right the focus lands on Select or Buy; after Enter on the
        // arrow it stays there, so the player can press again.
        Landed("Next");
        // Enter must not also have acted as Select or Back, which would have closed the shop.
        Assert.True(w.Menu.garagePanel.Object.ActiveSelf);
    }
}
