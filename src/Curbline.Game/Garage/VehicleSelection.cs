using System.Globalization;
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Game.Core.Purchases;
using Curbline.Game.Menus;

namespace Curbline.Game.Garage;

/// <summary>
/// The garage view of the main screen: every vehicle stands in the showroom; next and previous fly a camera to
/// each one's viewpoint, an unowned one shows its price and buy, an owned one the confirm button. While the view is
/// closed the orbit camera circles the selected vehicle on the stand.
/// </summary>
public sealed class VehicleSelection : Behaviour, IUsesNamedParts
{
    /// <summary>Child 0 of a vehicle shows while it is looked at, child 1 while not; child 2 is the camera's viewpoint.</summary>
    public SceneObject[] vehicles = [];
    public Transform? movingCam;
    public Transform? idleCam;
    /// <summary>Fractions of the starting distance travelled per second.</summary>
    public float camMoveSpeed = 1f;
    /// <summary>Degrees per second per metre of starting distance.</summary>
    public float camRotateSpeed = 10f;
    public int[] vehiclePrices = [];
    public UIText? vehiclePriceTxt;
    public SceneObject? buyBtn;
    public SceneObject? priceLabel;
    public SceneObject? playBtn;
    public SceneObject? notEoughCoinsPanel;
    /// <summary>The notice's line saying how many more coins the vehicle needs.</summary>
    public UIText? notEnoughText;
    /// <summary>Asks before the coins are spent.</summary>
    public PurchaseDialog? purchaseDialog;
    public float[] idleCamDis = [];
    /// <summary>Where the selected vehicle is shown while the view is closed.</summary>
    public StandDisplay? standDisplay;
    /// <summary>Names the vehicle being looked at.</summary>
    public UIText? vehicleNameTxt;
    public string[] vehicleNames = [];
    /// <summary>The bar's keys: the vehicle's own action, buy or confirm, takes the focus.</summary>
    public UIFocusScope? keyScope;

    public int vehicleCount;
    public Routine? camMovementCo;

    SoundsManager? sounds;
    MainMenuManager? menu;

    public void DeclareParts(PartsCheck parts)
    {
        foreach (var vehicle in vehicles) parts.ChildAt(vehicle, 2);
    }

    protected override void OnCreated()
    {
        sounds = World.Services.Find<SoundsManager>();
        menu = World.Services.Find<MainMenuManager>();
    }

    protected override void OnStarted()
    {
        ProgressStore.SetString(ProgressKeys.Vehicle(0), ProgressKeys.Unlocked);
        SelectActiveVehilce(VehicleOwnership.StoredSelection(vehicles.Length));
    }

    public void SelectActiveVehilce(int num)
    {
        vehicleCount = VehicleOwnership.Nearest(num, vehicles.Length);
        var orbit = idleCam?.Object.Get<RotateCamWithTouch>();
        var target = standDisplay?.Show(vehicleCount);
        if (orbit != null && target != null) orbit.playerCar = target;
        ShowVehicle(vehicleCount);
        checkVehicleState(vehicleCount);
        if (orbit != null && idleCam!.Object.ActiveSelf && vehicleCount < idleCamDis.Length) orbit.TPSDistance = idleCamDis[vehicleCount];
    }

    public void ActiveCam(bool shouldActive)
    {
        idleCam?.Object.SetActive(!shouldActive);
        movingCam?.Object.SetActive(shouldActive);
        if (!shouldActive) return;
        RestartFlight();
        checkVehicleState(vehicleCount);
    }

    public void NextVehicle() => Step(vehicleCount + 1 < vehicles.Length ? vehicleCount + 1 : 0);

    public void PreVehicle() => Step(vehicleCount - 1 >= 0 ? vehicleCount - 1 : vehicles.Length - 1);

    void Step(int to)
    {
        vehicleCount = to;
        ShowVehicle(vehicleCount);
        checkVehicleState(vehicleCount);
        RestartFlight();
        sounds?.playClick();
    }

    /// <summary>
    /// Buys the vehicle being looked at when the balance covers its price; too few coins show the notice and change
    /// nothing, and a vehicle already owned (in either garage's form) is never paid for again.
    /// </summary>
    /// <returns>True when the vehicle was bought now.</returns>
    public bool Buy()
    {
        bool bought = false;
        if (!VehicleOwnership.IsOwned(vehicleCount))
        {
            int vehicle = vehicleCount;
            bought = Coins.TryBuy(vehiclePrices[vehicle], () => ProgressStore.SetString(ProgressKeys.Vehicle(vehicle), ProgressKeys.Unlocked));
            if (bought)
            {
                checkVehicleState(vehicle);
                menu?.updateCoinsText();
            }
            else
            {
                if (notEnoughText != null) notEnoughText.Text = PurchaseText.Short(vehiclePrices[vehicle]);
                notEoughCoinsPanel?.SetActive(true);
            }
        }
        sounds?.playClick();
        return bought;
    }

    /// <summary>The Buy button: asks first (or, short of coins, shows how many more are needed).</summary>
    public void OfferVehicle()
    {
        if (VehicleOwnership.IsOwned(vehicleCount)) return;
        string name = vehicleCount < vehicleNames.Length ? vehicleNames[vehicleCount] : "";
        if (purchaseDialog == null) Buy();
        else purchaseDialog.Offer(name, vehiclePrices[vehicleCount], Buy);
    }

    public void setActiveVehicle() => ProgressStore.SetInt(ProgressKeys.SelectedVehicle, vehicleCount);

    public void checkVehicleState(int vehicleNum)
    {
        bool owned = VehicleOwnership.IsOwned(vehicleNum);
        playBtn?.SetActive(owned);
        buyBtn?.SetActive(!owned);
        if (keyScope != null) keyScope.Primary = (owned ? playBtn : buyBtn)?.Get<UIButton>();
        priceLabel?.SetActive(!owned);
        if (!owned) updatePriceText(vehiclePrices[vehicleNum]);
    }

    public void updatePriceText(int price)
    {
        if (vehiclePriceTxt != null) vehiclePriceTxt.Text = PurchaseText.Amount(price);
    }

    void ShowVehicle(int k)
    {
        if (vehicleNameTxt != null && k < vehicleNames.Length) vehicleNameTxt.Text = vehicleNames[k];
        for (int i = 0; i < vehicles.Length; i++)
        {
            vehicles[i].Child(0).SetActive(i == k);
            vehicles[i].Child(1).SetActive(i != k);
        }
    }

    void RestartFlight()
    {
        camMovementCo?.Stop();
        camMovementCo = StartRoutine(startCamMovement());
    }

    /// <summary>
    /// Flies the moving camera to the current vehicle's viewpoint and keeps it there: it arrives after
    /// 1 / <see cref="camMoveSpeed"/> seconds whatever the distance, turning faster the further it had to go.
    /// </summary>
    public IEnumerator<Wait?> startCamMovement()
    {
        if (movingCam == null || vehicles.Length == 0) yield break;
        var target = vehicles[vehicleCount].Child(2).Transform;
        float distance = Vector3.Distance(movingCam.Position, target.Position);
        float travel = camMoveSpeed * distance, turn = camRotateSpeed * distance;
        while (true)
        {
            movingCam.Position = Vectors.MoveTowards(movingCam.Position, target.Position, travel * Time.Delta);
            movingCam.Rotation = Rotations.RotateTowards(movingCam.Rotation, target.Rotation, turn * Time.Delta);
            yield return null;
        }
    }
}
