using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core.Settings;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.VirtualCameras;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The garage view of the main screen: a bar along the bottom to step through the vehicles on their plinths, with
/// the price and buy for one not owned and the confirm button for one owned, and the camera that flies between them.
/// </summary>
static class GarageView
{
    const float Margin = UIStyle.SafeMargin, Inset = 4 * UIStyle.Grid;
    const float BarWidth = 1240, TallBarWidth = 984;

    /// <summary>Orbit distances: the long and tall bodies want the camera further off.</summary>
    static float OrbitDistance(DrivingVehicle vehicle) => vehicle.Shape.Length > 4.5f ? 8.5f : 7.5f;

    /// <summary>The camera that flies between the plinths, waiting at the resting view until the garage view opens.</summary>
    static SceneObject FlyingCamera(Scene scene, Vector3 restingPlace, Vector3 restingAim)
    {
        var flying = scene.CreateObject("Garage Camera").At(restingPlace);
        flying.Transform.LookAt(restingAim);
        flying.Add<VirtualCamera>(v =>
        {
            v.priority = 30;
            v.fieldOfView = 44f;
        });
        flying.SetActive(false);
        return flying;
    }

    public static VehicleSelection Build(Scene scene, MainMenu menu, MainMenuManager manager, Showroom.Parts showroom, Transform idleCam,
        SceneObject notEnoughCoins, Vector3 restingPlace, Vector3 restingAim, List<OrientationLayout.Place> portrait)
    {
        var screen = menu.mainPanel!.Object;
        var flying = FlyingCamera(scene, restingPlace, restingAim);
        var bar = screen.AddPanel("Garage Bar", Anchor.Bottom, new Vector2(BarWidth, 0), position: new Vector2(0, Margin))
            .ArrangeAsColumn(padding: new Padding(0, 2 * UIStyle.Grid, 0, 3 * UIStyle.Grid));
        // On a tall window the bar is the width of the safe margins and clears the audio switches; its height is its content's.
        portrait.Add(new(bar.Require<UIRect>(), Anchor.Bottom, new Vector2(0, Margin), Anchor.Bottom, new Vector2(0, Margin + UIStyle.IconButtonSize + 3 * UIStyle.Grid),
            new Vector2(BarWidth, 0), new Vector2(TallBarWidth, 0)));
        var name = bar.AddText("Vehicle", "", new Vector2(720, 64), UIStyle.HeadingText, bold: true);
        // The price's room stays when an owned vehicle hides it, so the bar keeps its height from car to car.
        var priceRoom = bar.AddSpace("Price Room", new Vector2(0, 48));
        var price = priceRoom.Object.AddRow("Price", spacing: 12);
        price.AddImage("Coin", new Vector2(44), picture: Pictures.Get(PictureId.Coin));
        var priceText = price.AddText("Amount", "", new Vector2(300, 48), UIStyle.ButtonText, bold: true, alignment: HorizontalAlignment.Left);
        var buy = bar.AddButton("Buy", "Buy", () => { }, ButtonKind.Primary, 360);
        // The mode screen takes a while to come in: the cue names the car it was chosen with.
        var play = bar.AddButton("Confirm", "Drive this one", () => manager.BtnClick("Play"), ButtonKind.Primary, 360).HoldsCue(menu, () => name.Text);
        // The arrows and Back keep to the bar's corners, either side of its centre.
        // Left and Right (the pad and the stick too) step through the vehicles wherever the focus is.
        var previous = bar.AddIconButton("Previous", Pictures.Get(PictureId.ArrowLeft), () => { }, Anchor.TopLeft, new Vector2(Inset, -Inset / 2))
            .WithShortcut(Key.Left, KeyNames.Label(Key.Left)).OutsideLayout();
        var next = bar.AddIconButton("Next", Pictures.Get(PictureId.ArrowRight), () => { }, Anchor.TopRight, new Vector2(-Inset, -Inset / 2))
            .WithShortcut(Key.Right, KeyNames.Label(Key.Right)).OutsideLayout();
        var exit = bar.AddButton("Exit", "Back", () => manager.BtnClick("Exit"), Anchor.BottomLeft, new Vector2(Inset, 3 * UIStyle.Grid), ButtonKind.Secondary, 220)
            .WithShortcut(Key.Escape, "Esc").OutsideLayout();
        // What the garage view hid comes back with its entry state, as when the screen first showed.
        exit.OnClick.Configure(() =>
        {
            foreach (var animator in screen.Require<PanelHandler>().TransitionImage)
                if (manager.uiToHideOnPlay.Contains(animator.Object)) animator.Play(nameof(animationName.TransIn));
        });

        var garage = scene.CreateObject("Garage").Add<VehicleSelection>(v =>
        {
            v.vehicles = showroom.Places;
            v.movingCam = flying.Transform;
            v.idleCam = idleCam;
            v.camMoveSpeed = 0.8f;
            v.camRotateSpeed = 6f;
            v.vehiclePrices = [.. DrivingVehicle.Garage.Select(g => g.Price)];
            v.vehiclePriceTxt = priceText;
            v.buyBtn = buy.Object;
            v.priceLabel = price;
            v.playBtn = play.Object;
            v.notEoughCoinsPanel = notEnoughCoins;
            v.idleCamDis = [.. DrivingVehicle.Garage.Select(OrbitDistance)];
            v.standDisplay = showroom.Display;
            v.vehicleNameTxt = name;
            v.vehicleNames = [.. DrivingVehicle.Garage.Select(g => g.Name)];
        });
        previous.OnClick.Configure(garage.PreVehicle);
        next.OnClick.Configure(garage.NextVehicle);
        buy.OnClick.Configure(garage.OfferVehicle);
        garage.keyScope = bar.AddFocusScope(play, exit);
        bar.SetActive(false);
        manager.uiToActiveOnPlay = [bar];
        return garage;
    }
}
