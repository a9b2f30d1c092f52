using System.Globalization;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Core.Purchases;
using Curbline.Game.Menus;
using Curbline.Packages.Analytics;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Garage;

/// <summary>
/// The car shop of the garage screen: one car on the stand at a time. Next and previous swap it for the
/// neighbouring car, which drops onto the stand; as it lands a smoke puff and a camera shake play. Five bars show
/// the car's numbers; an unowned car shows its lock, price and buy, an owned one select, which goes on to the mode
/// screen behind an interstitial.
/// </summary>
public sealed partial class CarSelection : Behaviour
{
    /// <summary>Seconds after a swap until the car has landed and the panel takes input again.</summary>
    public const float LandingSeconds = 0.7f;
    /// <summary>Seconds after a swap until lock, price, buttons and bars show the new car.</summary>
    public const float StatusDelay = 0.4f;

    public UIText? topCash;
    public Transform? spawnPos;
    public ParticleSystem? hitsmokePaerticle;
    public Vehicle[] vehicles = [];
    public SceneObject? buyButton;
    public SceneObject? selectButton;
    public SceneObject? priceObject;
    public UIText? priceText;
    public SceneObject? lockimg;
    public Animator? LockAnim;
    public SceneObject? notEnoughPanel;
    /// <summary>The notice's line saying how many more coins the car needs.</summary>
    public UIText? notEnoughText;
    /// <summary>Asks before the coins are spent.</summary>
    public PurchaseDialog? purchaseDialog;
    public TweenAnimation? notEnoughAnimation;
    public UIImage? Speed;
    public UIImage? brake;
    public UIImage? handling;
    public UIImage? power;
    public UIImage? controls;
    public CanvasGroup? canvasgroup;
    public MainMenu? menu;
    /// <summary>The turning display the shop's cars replace while it is open.</summary>
    public StandDisplay? standDisplay;
    /// <summary>The garage view, whose flying camera gives the stand back to the resting view while the shop is open.</summary>
    public VehicleSelection? garageView;
    /// <summary>Names the car on the stand.</summary>
    public UIText? carNameText;
    /// <summary>The screen's keys: the car's own action, Buy or Select, takes the focus.</summary>
    public UIFocusScope? keyScope;

    public int currentVehicle;

    protected override void OnEnabled()
    {
        if (topCash != null) topCash.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        currentVehicle = VehicleOwnership.StoredSelection(vehicles.Length);
        ProgressStore.SetInt(ProgressKeys.Vehicle(0), 1);
        garageView?.ActiveCam(false);
        standDisplay?.Clear();
        vehicles[currentVehicle].vehicle?.SetActive(true);
        CheckVehicleStatus(currentVehicle);
    }

    // The shop's cars leave the stand with the shop, and the turning display takes the selected vehicle back.
    protected override void OnDisabled()
    {
        foreach (var car in vehicles) car.vehicle?.SetActive(false);
        standDisplay?.Show(VehicleOwnership.StoredSelection(vehicles.Length));
    }

    public void CheckVehicleStatus(int vehicle)
    {
        var car = vehicles[vehicle];
        if (carNameText != null) carNameText.Text = car.name;
        bool owned = VehicleOwnership.IsOwned(vehicle);
        priceObject?.SetActive(!owned);
        lockimg?.SetActive(!owned);
        LockAnim?.Play(owned ? "TransOut" : "TransIn");
        buyButton?.SetActive(!owned);
        selectButton?.SetActive(owned);
        if (keyScope != null) keyScope.Primary = (owned ? selectButton : buyButton)?.Get<UIButton>();
        if (Speed != null) Speed.FillAmount = car.speed;
        if (brake != null) brake.FillAmount = car.brake;
        if (handling != null) handling.FillAmount = car.handling;
        if (power != null) power.FillAmount = car.power;
        if (controls != null) controls.FillAmount = car.controls;
        if (priceText != null) priceText.Text = PurchaseText.Amount(car.price);
    }

    public void CheckVehicleStatus() => CheckVehicleStatus(currentVehicle);

    public void NextClick() => Swap(currentVehicle < vehicles.Length - 1 ? currentVehicle + 1 : 0);

    public void PrevClick() => Swap(currentVehicle >= 1 ? currentVehicle - 1 : vehicles.Length - 1);

    void Swap(int to)
    {
        StartRoutine(ONOffButtons(LandingSeconds));
        menu?.trans2?.Restart();
        var leaving = vehicles[currentVehicle];
        leaving.vehicle?.SetActive(false);
        if (leaving.v_rigid != null) leaving.v_rigid.IsKinematic = true;

        currentVehicle = to;
        var coming = vehicles[currentVehicle];
        if (coming.vehicle != null && spawnPos != null) coming.vehicle.Transform.SetPositionAndRotation(spawnPos.Position, spawnPos.Rotation);
        coming.vehicle?.SetActive(true);
        if (coming.v_rigid != null)
        {
            coming.v_rigid.IsKinematic = false;
            coming.v_rigid.WakeUp();
        }
        CallLater(CheckVehicleStatus, StatusDelay);
    }

    /// <summary>Keeps the panel deaf while the new car falls, then puffs smoke and shakes the camera as it lands.</summary>
    public IEnumerator<Wait?> ONOffButtons(float duration)
    {
        if (canvasgroup != null) canvasgroup.Interactable = false;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.Delta;
            yield return null;
        }
        hitsmokePaerticle?.Play();
        menu?.mainCamShake?.Restart();
        if (canvasgroup != null) canvasgroup.Interactable = true;
    }

    /// <summary>The Buy button: asks first (or, short of coins, shows how many more are needed).</summary>
    public void OfferCar()
    {
        if (VehicleOwnership.IsOwned(currentVehicle)) return;
        if (purchaseDialog == null) Buy();
        else purchaseDialog.Offer(vehicles[currentVehicle].name, vehicles[currentVehicle].price, Buy);
    }

    /// <summary>
    /// Buys the car on the stand when the balance covers its price; too few coins open the notice and change
    /// nothing, and a car already owned (in either garage's form) is never paid for again.
    /// </summary>
    /// <returns>True when the car was bought now.</returns>
    public bool Buy()
    {
        if (VehicleOwnership.IsOwned(currentVehicle)) return false;
        int bought = currentVehicle;
        if (!Coins.TryBuy(vehicles[bought].price, () => ProgressStore.SetInt(ProgressKeys.Vehicle(bought), 1)))
        {
            OpenShop(vehicles[bought].price);
            return false;
        }
        if (topCash != null) topCash.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        CheckVehicleStatus(currentVehicle);
        menu?.PlaySfx((int)ClipNames.Buy);
        return true;
    }

    public void OpenShop(int price)
    {
        if (notEnoughText != null) notEnoughText.Text = PurchaseText.Short(price);
        notEnoughPanel?.SetActive(true);
        RestartTween("ENIn");
    }

    public void CloseShop() => RestartTween("ENout");

    public void SelectVehicle()
    {
        menu?.PlaySfx((int)ClipNames.Select);
        ProgressStore.SetInt(ProgressKeys.SelectedVehicle, currentVehicle);
        MainMenu.isShowAd = true;
        if (menu?.garagePanel is { } garage && menu.modeSelectionContainer is { } modes) garage.SimpleChangeScreen(modes);
        AnalyticsService.LogEvent(AnalyticsEvents.SelectCar(currentVehicle));
    }

    void RestartTween(string id)
    {
        if (notEnoughAnimation != null) TweenAnimation.RestartById(notEnoughAnimation.Object, id);
    }
}
