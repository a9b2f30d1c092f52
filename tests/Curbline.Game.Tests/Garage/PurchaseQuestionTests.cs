/*
 * Plays a purchase through the car shop, the garage view and the racing menu, with one test body
 * serving all three. PriceAt, NameAt and OwnedAt turn a Place into the data of its second car.
 * PressBuy launches a menu with a given number of coins and ends with the Buy button pressed; the
 * tests then answer the dialog by keyboard and read coins and ownership back from the progress
 * store. PressBuyAgain works only after PressBuy, since it presses the button of the screen
 * already open.
 */
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Core.Purchases;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Racing;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Game.Tests.Menus;

namespace Curbline.Game.Tests.Garage;

/// <summary>Buying asks once, by name and price, in both garages and the racing menu; short of coins it says how many more.</summary>
public sealed class PurchaseQuestionTests : IDisposable
{
    /// <summary>
    /// Created in PressBuy, because the place decides whether the world has ads. It stays null in
    /// the tests that only check wording, so Dispose allows for null.
    /// </summary>
    MenuWorld? world;

    MenuWorld w => world!;

    public void Dispose() => world?.Dispose();

    [Theory]
    [InlineData("Sports Coupe", 2000, "Buy Sports Coupe for 2,000?")]
    [InlineData("Nightjar", 1500, "Buy Nightjar for 1,500?")]
    [InlineData("Free", 0, "Buy Free for 0?")]
    [InlineData("Big", 1234567, "Buy Big for 1,234,567?")]
    public void The_question_names_the_car_and_its_price_with_a_thousands_separator(string item, int price, string expected) =>
        Assert.Equal(expected, PurchaseText.Question(item, price));

    /// <summary>
    /// The shortfall is price less balance: 3,250 - 2,000 = 1,250. A balance above the price would
    /// give 100 - 500 = -400, which is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(3250, 2000, "Not enough coins: 1,250 more needed")]
    [InlineData(12000, 0, "Not enough coins: 12,000 more needed")]
    [InlineData(100, 500, "Not enough coins: 0 more needed")]
    public void Too_few_coins_says_how_many_more_are_needed(int price, int balance, string expected) =>
        Assert.Equal(expected, PurchaseText.Short(price, balance));

    public enum Place { CarShop, GarageView, RacingCars }

    /// <summary>
    /// Both garages sell from the same vehicle list, the racing menu from its own roster. Index 1
    /// is used throughout, so price, name and ownership describe the same car.
    /// </summary>
    int PriceAt(Place place) => place == Place.RacingCars ? RacingCar.Roster[1].Price : DrivingVehicle.Garage[1].Price;

    string NameAt(Place place) => place == Place.RacingCars ? RacingCar.Roster[1].Name : DrivingVehicle.Garage[1].Name;

    /// <summary>
    /// A racing car is owned when its key holds the Unlocked string; garage vehicles go through
    /// VehicleOwnership instead.
    /// </summary>
    bool OwnedAt(Place place) => place == Place.RacingCars
        ? ProgressStore.GetString(ProgressKeys.RacingCar(1)) == ProgressKeys.Unlocked
        : VehicleOwnership.IsOwned(1);

    /// <summary>
    /// Looked up on each use from the menu's scene; the same dialog serves all three places.
    /// </summary>
    PurchaseDialog Dialog => w.Menu.Object.Scene.Find("Dialog Canvas/Purchase")!.Require<PurchaseDialog>();

    /// <summary>Opens <paramref name="place"/> on its second car with <paramref name="coins"/> and presses its Buy button.</summary>
    void PressBuy(Place place, int coins)
    {
        // The garages are reached past the menu's interstitial, as a player reaches them.
        world = new MenuWorld(withAds: place != Place.RacingCars);
        // Racing is stored as unlocked so that its button leads to the racing menu.
        w.Launch([(ProgressKeys.FirstTime, 1), (ProgressKeys.Cash, coins), (ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1)]).ToFirstScreen();
        if (place != Place.RacingCars) w.PastInterstitial();
        w.Run(1.2);
        string button = place switch { Place.CarShop => "Garage", Place.GarageView => "Play", _ => "Racing" };
        w.Menu.mainPanel!.Object.Find("Page/Stand/Choices/" + button)!.Require<UIButton>().Click();
        // Each branch brings the second car into view before pressing Buy, since the button acts
        // on the car currently shown.
        switch (place)
        {
            case Place.CarShop:
                w.RunUntil(() => w.Menu.garagePanel!.Object.ActiveSelf, 3);
                w.Run(1.2);
                var shop = w.Menu.garagePanel!.Object.Require<CarSelection>();
                shop.NextClick();
                w.Run(0.8);
                shop.buyButton!.Require<UIButton>().Click();
                break;
            case Place.GarageView:
                var view = w.World.FindBehaviour<VehicleSelection>()!;
                view.NextVehicle();
                view.buyBtn!.Require<UIButton>().Click();
                break;
            default:
                w.RunUntil(() => w.Menu.racingMenu!.Object.ActiveSelf, 3);
                var racing = w.Menu.racingMenu!;
                // The racing pages are passed in order, chapter, level, then car; car 1 must be
                // chosen before Buy.
                racing.ChapClick(0);
                racing.LevelClick(0);
                racing.CarBtnClick(1);
                racing.BuyBtn!.Click();
                break;
        }
        w.Run(0.3);
    }

    [Theory]
    [InlineData(Place.CarShop)]
    [InlineData(Place.GarageView)]
    [InlineData(Place.RacingCars)]
    public void Esc_turns_the_question_down_and_Enter_on_it_buys_and_marks_the_car_as_yours(Place place)
    {
        // With 300 coins over the price, turning the question down must leave price + 300 and
        // buying must leave exactly 300, so a double charge or an early one would show.
        int price = PriceAt(place), coins = price + 300;
        PressBuy(place, coins);
        Assert.True(Dialog.IsAsking);
        Assert.Equal(PurchaseText.Question(NameAt(place), price), Dialog.heading!.Text);
        Assert.Equal("Confirm", w.Focused);
        w.Press(Key.Escape);
        w.Run(0.1);
        Assert.False(Dialog.Object.ActiveSelf);
        Assert.Equal(coins, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.False(OwnedAt(place));

        // Asking again after Esc shows that a refusal leaves the car for sale and the dialog
        // usable.
        PressBuyAgain(place);
        Assert.Equal("Confirm", w.Focused);
        w.Press(Key.Enter);
        Assert.True(OwnedAt(place));
        Assert.Equal(300, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(PurchaseText.Yours, Dialog.heading!.Text);
        Assert.True(Dialog.yoursMark!.ActiveSelf && !Dialog.buttons!.ActiveSelf);
        // The "yours" message closes by itself after yoursSeconds; the extra 0.1 carries the run
        // just past that moment.
        w.Run(Dialog.yoursSeconds + 0.1);
        Assert.False(Dialog.Object.ActiveSelf);
    }

    /// <summary>
    /// Presses Buy on the screen PressBuy left open, without a new launch, so the coins and the
    /// chosen car carry over.
    /// </summary>
    void PressBuyAgain(Place place)
    {
        var buy = place switch
        {
            Place.CarShop => w.Menu.garagePanel!.Object.Require<CarSelection>().buyButton!.Require<UIButton>(),
            Place.GarageView => w.World.FindBehaviour<VehicleSelection>()!.buyBtn!.Require<UIButton>(),
            _ => w.Menu.racingMenu!.BuyBtn!,
        };
        buy.Click();
        w.Run(0.3);
        Assert.True(Dialog.IsAsking);
    }

    [Theory]
    [InlineData(Place.CarShop)]
    [InlineData(Place.GarageView)]
    [InlineData(Place.RacingCars)]
    public void Short_of_coins_there_is_no_question_only_the_notice_of_how_many_more(Place place)
    {
        int price = PriceAt(place);
        // Being 250 short whatever the price lets one expected sentence serve all three places.
        PressBuy(place, price - 250);
        Assert.False(Dialog.Object.ActiveSelf);
        Assert.False(OwnedAt(place));
        Assert.Equal(price - 250, ProgressStore.GetInt(ProgressKeys.Cash));
        // The racing menu writes the notice in its own text, while the two garages share a card on
        // the dialog canvas.
        var notice = place == Place.RacingCars
            ? w.Menu.racingMenu!.notEnoughText!
            : w.Menu.Object.Scene.Find("Dialog Canvas/Not Enough Coins/Card/Needed")!.Require<UIText>();
        Assert.Equal("Not enough coins: 250 more needed", notice.Text);
    }
}
