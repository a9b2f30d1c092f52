using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core.Settings;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The garage screen: the car shop's card on the left (the stand stays clear on the right), with the car's five bars,
/// its paint swatches, its lock and price or the select button, and the notice for too few coins that both garages share.
/// </summary>
static class CarShop
{
    const float Margin = UIStyle.SafeMargin;
    const float BannerBand = 90 + 2 * UIStyle.Grid;
    const float Inset = 5 * UIStyle.Grid;
    const float CardWidth = 600;

    /// <summary>The five bars of a vehicle, from its driving numbers, each 0 to 1 across the garage's range.</summary>
    public static CarSelection.Vehicle Record(DrivingVehicle vehicle, SceneObject car)
    {
        var tuning = vehicle.Spec;
        float speed = Math.Clamp((tuning.MaxSpeedKmh - 100f) / 100f, 0.1f, 1f);
        float brake = Math.Clamp(1.1f - tuning.Mass / 2400f, 0.1f, 1f);
        float handling = Math.Clamp(tuning.Tyres.Friction * 1.45f - tuning.Mass / 2600f, 0.1f, 1f);
        float power = Math.Clamp(tuning.Engine.PeakTorque / tuning.Mass * 3.2f, 0.1f, 1f);
        return new CarSelection.Vehicle
        {
            name = vehicle.Name,
            vehicle = car,
            v_rigid = car.Get<RigidBody>(),
            price = vehicle.Price,
            speed = speed,
            brake = brake,
            handling = handling,
            power = power,
            controls = (brake + handling) / 2f,
        };
    }

    public static (PanelHandler Panel, CarSelection Shop) Build(SceneObject canvas, MainMenu menu, Showroom.Parts showroom, VehicleSelection garageView,
        List<OrientationLayout.Place> portrait)
    {
        var screen = canvas.Screen("Garage Screen");
        var panel = screen.Add<PanelHandler>(p => p.mainmenu = menu);
        // The card stands right, under the coin bar, leaving the stand in view and room for the rectangle banner bottom left.
        screen.Add<ScreenBanners>(b =>
        {
            b.menu = menu;
            b.native = true;
        });
        var at = new Vector2(-Margin, -Margin - BannerBand - 104 - 2 * UIStyle.Grid);
        var card = screen.AddPanel("Car Shop", Anchor.TopRight, new Vector2(CardWidth, 0), position: at)
            .ArrangeAsColumn(spacing: 2 * UIStyle.Grid, padding: Padding.All(Inset), across: LayoutAlign.Start);
        // On a tall window the card sits at the foot of the screen, under the car.
        portrait.Add(new(card.Require<UIRect>(), Anchor.TopRight, at, Anchor.Bottom, new Vector2(0, Margin)));
        card.AddText("Heading", "Garage", new Vector2(400, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        var bar = card.AccentBar("Bar", Anchor.Centre, Vector2.Zero, 200);
        var (carName, price, priceText, lockImage) = NameRow(card);
        var lockAnim = MenuTransitions.AddStates(lockImage, new Vector2(0, 24), waitsHidden: false);
        var bars = StatBars(card);
        // The paint row also keeps the bars apart from the choice row below them.
        var paints = PaintSwatches.Add(card, menu, showroom.PaintSelectors);
        var (previous, next, buy, select) = ChoiceRow(card, menu);
        var back = card.SoundButton(menu, "Back", "Back", panel.GoBackClick, Anchor.Centre, Vector2.Zero, width: 240, sound: ClipNames.Back)
            .WithShortcut(Key.Escape, "Esc");

        var group = card.Add<CanvasGroup>();
        var shop = screen.Add<CarSelection>(s =>
        {
            s.spawnPos = showroom.SpawnPos;
            s.hitsmokePaerticle = showroom.Smoke;
            s.vehicles = [.. DrivingVehicle.Garage.Select((v, i) => Record(v, showroom.ShopCars[i]))];
            s.buyButton = buy.Object;
            s.selectButton = select.Object;
            s.priceObject = price;
            s.priceText = priceText;
            s.lockimg = lockImage;
            s.LockAnim = lockAnim;
            s.Speed = bars[0];
            s.brake = bars[1];
            s.handling = bars[2];
            s.power = bars[3];
            s.controls = bars[4];
            s.canvasgroup = group;
            s.menu = menu;
            s.standDisplay = showroom.Display;
            s.garageView = garageView;
            s.carNameText = carName;
        });
        paints.shop = shop;
        previous.OnClick.Configure(shop.PrevClick);
        next.OnClick.Configure(shop.NextClick);
        // The buttons are deaf while the car falls; once it has landed the focus is back where it was (on the car's
        // Buy or Select if it was on the other one).
        foreach (var arrow in new[] { previous, next })
            arrow.OnClick.Configure(() =>
            {
                var focus = shop.World.UI().Focus;
                if (focus.Focused is { } was) shop.CallLater(() => focus.Set(was), CarSelection.LandingSeconds + 0.1f);
            });
        buy.OnClick.Configure(shop.OfferCar);
        select.OnClick.Configure(shop.SelectVehicle);
        shop.keyScope = screen.AddFocusScope(select, back);
        panel.allElements = [bar];
        panel.TransitionImage = [MenuTransitions.AddStates(card, new Vector2(60, 0))];
        screen.SetActive(false);
        return (panel, shop);
    }

    /// <summary>The car's name, and for a car not yet owned its price and lock at the card's right edge.</summary>
    static (UIText Name, SceneObject Price, UIText Amount, SceneObject Lock) NameRow(SceneObject card)
    {
        var row = card.AddRow("Name Row", spacing: 2 * UIStyle.Grid);
        row.Require<UIRect>().FillsAcross();
        var name = row.AddText("Car", "", new Vector2(300, 56), UIStyle.ButtonText, bold: true, alignment: HorizontalAlignment.Left).Grows();
        var price = row.AddRow("Price", spacing: UIStyle.Grid);
        price.AddImage("Coin", new Vector2(44), picture: Pictures.Get(PictureId.Coin));
        var amount = price.AddText("Amount", "", new Vector2(150, 56), UIStyle.ButtonText, bold: true, alignment: HorizontalAlignment.Left);
        var lockImage = row.AddImage("Lock", new Vector2(56), UIStyle.Text, Pictures.Get(PictureId.Lock)).Object;
        return (name, price, amount, lockImage);
    }

    /// <summary>The five bars, each beside its label and as long as the card leaves it.</summary>
    static UIImage[] StatBars(SceneObject card)
    {
        string[] labels = ["Speed", "Brake", "Handling", "Power", "Controls"];
        return [.. labels.Select(label =>
        {
            var row = card.AddRow(label + " row", spacing: 10);
            row.Require<UIRect>().FillsAcross();
            row.AddText(label + " label", label, new Vector2(180, 40), UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
            var bar = row.AddFillBar(label + " track", label, Anchor.Centre, new Vector2(0, 20), UIStyle.Primary, fill: 0f);
            bar.Object.Parent!.Require<UIRect>().Grows();
            return bar;
        })];
    }

    /// <summary>The arrows at the card's edges with Buy or Select (whichever the car allows) between them.</summary>
    static (UIButton Previous, UIButton Next, UIButton Buy, UIButton Select) ChoiceRow(SceneObject card, MainMenu menu)
    {
        var row = card.AddRow("Choice Row");
        row.Require<UIRect>().FillsAcross();
        // Left and Right (the pad and the stick too) change the car wherever the focus is.
        var previous = row.SoundIconButton(menu, "Previous", Pictures.Get(PictureId.ArrowLeft), () => { }, Anchor.Centre, Vector2.Zero)
            .WithShortcut(Key.Left, KeyNames.Label(Key.Left));
        // Its key cap goes on its outer corner, clear of Select.
        var leftCap = previous.Object.Find("Key Cap")!.Require<UIRect>();
        leftCap.AnchorMin = leftCap.AnchorMax = new Vector2(0, 1);
        leftCap.Pivot = new Vector2(0.25f, 0.75f);
        row.AddSpace("Left").Grows();
        var buy = row.AddButton("Buy", "Buy", () => { }, ButtonKind.Primary, 280);
        var select = row.AddButton("Select", "Select", () => { }, ButtonKind.Primary, 280);
        row.AddSpace("Right").Grows();
        var next = row.SoundIconButton(menu, "Next", Pictures.Get(PictureId.ArrowRight), () => { }, Anchor.Centre, Vector2.Zero)
            .WithShortcut(Key.Right, KeyNames.Label(Key.Right));
        return (previous, next, buy, select);
    }

    /// <summary>The notice over everything when a purchase needs more coins than the player has; OK lets it fade away.</summary>
    public static SceneObject NotEnoughCoins(SceneObject dialogs, Func<CarSelection?> shop)
    {
        var root = dialogs.AddImage("Not Enough Coins", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.55f)).Object;
        root.Add<CanvasGroup>();
        var card = root.AddPanel("Card", Anchor.Centre, new Vector2(820, 0)).ArrangeAsColumn(spacing: 4 * UIStyle.Grid, padding: Padding.All(48));
        card.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(0.97f);
        card.AddRow("Title", spacing: 24, build: title =>
        {
            title.Require<UIRect>().FillsAcross();
            title.AddImage("Coin", new Vector2(72), picture: Pictures.Get(PictureId.Coin));
            title.AddText("Heading", "Not enough coins", new Vector2(600, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        });
        card.AddText("Needed", "", new Vector2(0, 48), UIStyle.ButtonText, bold: true, alignment: HorizontalAlignment.Left).FillsAcross();
        card.AddText("Body", "Finish levels or watch a video to earn more.", new Vector2(0, 48), UIStyle.BodyText, UIStyle.TextSecondary,
            alignment: HorizontalAlignment.Left).FillsAcross();
        var ok = card.AddButton("OK", "OK", () => shop()?.CloseShop(), ButtonKind.Primary, 300).WithShortcut(Key.Escape, "Esc");
        root.AddFocusScope(ok, ok);
        root.Add<TweenAnimation>(t =>
        {
            t.id = "ENIn";
            t.kind = TweenKind.Fade;
            t.from = Vector3.Zero;
            t.to = Vector3.One;
            t.duration = 0.25f;
            t.playOnEnable = true;
        });
        root.Add<TweenAnimation>(t =>
        {
            t.id = "ENout";
            t.kind = TweenKind.Fade;
            t.from = Vector3.One;
            t.to = Vector3.Zero;
            t.duration = 0.25f;
        }).onComplete.Configure(() => root.SetActive(false));
        root.SetActive(false);
        return root;
    }
}
