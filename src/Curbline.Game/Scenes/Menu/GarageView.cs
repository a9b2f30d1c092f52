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
    const float Margin = UIStyle.SafeMargin;

    /// <summary>Orbit distances: the long and tall bodies want the camera further off.</summary>
    static float OrbitDistance(DrivingVehicle vehicle) => vehicle.Shape.Length > 4.5f ? 8.5f : 7.5f;

    public static VehicleSelection Build(Scene scene, MainMenu menu, MainMenuManager manager, Showroom.Parts showroom, Transform idleCam,
        SceneObject notEnoughCoins, Vector3 restingPlace, Vector3 restingAim, List<OrientationLayout.Place> portrait)
    {
        var screen = menu.mainPanel!.Object;
        var flying = scene.CreateObject("Garage Camera").At(restingPlace);
        flying.Transform.LookAt(restingAim);
        flying.Add<VirtualCamera>(v =>
        {
            v.priority = 30;
            v.fieldOfView = 44f;
        });
        flying.SetActive(false);

        var barSize = new Vector2(1240, 248);
        var bar = screen.AddPanel("Garage Bar", Anchor.Bottom, barSize, position: new Vector2(0, Margin));
        // On a tall window the bar is the width of the safe margins and clears the audio switches.
        portrait.Add(new(bar.Require<UIRect>(), Anchor.Bottom, new Vector2(0, Margin), Anchor.Bottom, new Vector2(0, Margin + UIStyle.IconButtonSize + 3 * UIStyle.Grid),
            barSize, barSize with { X = 984 }));
        var name = bar.AddText("Vehicle", "", Anchor.Top, new Vector2(720, 64), UIStyle.HeadingText, position: new Vector2(0, -24), bold: true);
        // Left and Right (the pad and the stick too) step through the vehicles wherever the focus is.
        var previous = bar.AddIconButton("Previous", Pictures.Get(PictureId.ArrowLeft), () => { }, Anchor.Left, new Vector2(32, 32))
            .WithShortcut(Key.Left, KeyNames.Label(Key.Left));
        var next = bar.AddIconButton("Next", Pictures.Get(PictureId.ArrowRight), () => { }, Anchor.Right, new Vector2(-32, 32))
            .WithShortcut(Key.Right, KeyNames.Label(Key.Right));
        var price = bar.AddArea("Price").Placed(Anchor.Top, new Vector2(0, -78), new Vector2(480, 48));
        price.AddImage("Coin", Anchor.Left, new Vector2(44), position: new Vector2(80, 0), picture: Pictures.Get(PictureId.Coin));
        var priceText = price.AddText("Amount", "", Anchor.Left, new Vector2(300, 48), UIStyle.ButtonText, position: new Vector2(136, 0), bold: true,
            alignment: HorizontalAlignment.Left);
        var buy = bar.AddButton("Buy", "Buy", () => { }, Anchor.Bottom, new Vector2(0, 24), ButtonKind.Primary, 360);
        // The mode screen takes a while to come in: the cue names the car it was chosen with.
        var play = bar.AddButton("Confirm", "Drive this one", () => manager.BtnClick("Play"), Anchor.Bottom, new Vector2(0, 24), ButtonKind.Primary, 360)
            .HoldsCue(menu, () => name.Text);
        var exit = bar.AddButton("Exit", "Back", () => manager.BtnClick("Exit"), Anchor.BottomLeft, new Vector2(32, 24), ButtonKind.Secondary, 220)
            .WithShortcut(Key.Escape, "Esc");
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
        buy.OnClick.Configure(garage.Buy);
        garage.keyScope = bar.AddFocusScope(play, exit);
        bar.SetActive(false);
        manager.uiToActiveOnPlay = [bar];
        return garage;
    }
}
