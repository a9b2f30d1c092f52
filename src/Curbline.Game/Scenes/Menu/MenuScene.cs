using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Cameras;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Core;
using Curbline.Game.Decor;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.School;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Tweens;
using Curbline.Packages.VirtualCameras;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// "MainMenu": the showroom at dusk behind the menu's screens. The resting camera sways slowly at three-quarter
/// front; dragging the showroom hands over to the orbit camera of the focus view.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Only the method is handed over here; its body does not run until the iterator is consumed.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(SceneNames.MainMenu, Build);

    /// <summary>Where the resting camera waits, and the point left of the stand it looks at, so the car sits right of the menu column.</summary>
    static readonly Vector3 RestingPlace = new(7.6f, 1.25f, 9.6f), RestingAim = new(-2.2f, 0.9f, -1.2f);
    /// <summary>
    /// The landscape angles. AddOrientationLayout pairs them with 64 and 78 for portrait.
    /// </summary>
    const float RestingFieldOfView = 44f, FreeLookFieldOfView = 50f;
    /// <summary>On a tall screen the camera looks below the stand, so the car rides above the menu column.</summary>
    static readonly Vector3 PortraitAim = new(0.4f, -1.6f, 0.4f);

    static IEnumerable<float> Build(Scene scene)
    {
        int selected = VehicleOwnership.StoredSelection(DrivingVehicle.Garage.Count);
        Showroom.Parts? built = null;
        foreach (float p in Showroom.Build(scene.CreateObject("Showroom"), selected, parts => built = parts).Within(0f, 0.5f)) yield return p;
        var showroom = built!;

        var menu = scene.CreateObject("Main Menu").Add<MainMenu>();
        var manager = scene.CreateObject("Main Menu Manager").Add<MainMenuManager>();
        // The screens add their portrait places, grid columns and turning stacks as they are built.
        var layout = menu.Object.Add<OrientationLayout>();
        var portrait = layout.places;
        AddCameras(scene, menu, showroom.Centre);
        AddSounds(menu);

        var canvas = scene.AddCanvas("Menu Canvas");
        var keyDrag = AddDragArea(canvas, menu);
        var modes = ModeScreen.Build(canvas, menu, manager, ParkingLevels.All.Count, SchoolLevels.All.Count, layout);
        menu.modeSelectionContainer = modes.Object;
        yield return 0.65f;
        menu.focusPanel = OtherScreens.Focus(canvas, menu);
        keyDrag.focusView = menu.focusPanel.Object;
        menu.mainPanel = MainScreen.Build(canvas, menu, manager, MenuData.Default, keyDrag, DrivingVehicle.Garage[selected].Name, layout);
        showroom.Display.nameplate = menu.mainPanel.Object.Find("Page/Stand/Name plate/Vehicle")?.Get<UIText>();
        showroom.Display.names = [.. DrivingVehicle.Garage.Select(v => v.Name)];

        yield return 0.75f;

        var dialogs = scene.AddCanvas("Dialog Canvas", sortOrder: 2);
        menu.settingObjectActivator = MenuDialogs.Settings(dialogs, menu, layout);
        menu.exitobjectActivator = MenuDialogs.Exit(dialogs, menu);
        yield return 0.85f;
        CarSelection? shop = null;
        var notEnoughCoins = CarShop.NotEnoughCoins(dialogs, () => shop);
        var garageView = GarageView.Build(scene, menu, manager, showroom, menu.rotationalCam!.Transform, notEnoughCoins,
            RestingPlace, RestingAim, portrait);
        (menu.garagePanel, shop) = CarShop.Build(canvas, menu, showroom, garageView, portrait);
        shop.notEnoughPanel = notEnoughCoins;
        var needed = notEnoughCoins.Find("Card/Needed")!.Require<UIText>();
        var purchase = PurchaseQuestion.Build(dialogs);
        shop.notEnoughText = garageView.notEnoughText = needed;
        shop.purchaseDialog = garageView.purchaseDialog = purchase;
        shop.notEnoughAnimation = notEnoughCoins.Get<TweenAnimation>();
        menu.garagePanel.backScreen = menu.mainPanel.Object;
        // Over every screen.
        menu.coinBar = CoinBar(canvas, menu, manager);
        shop.topCash = menu.topCash;

        yield return 0.92f;

        var transitions = scene.AddCanvas("Transition Canvas", sortOrder: 4);
        menu.trans1 = MenuTransitions.AddWipe(transitions, "Wipe", UIStyle.Panel.WithAlpha(1f));
        // A light sweep: the car shop plays it on every swap, and the dropping car must stay in view.
        menu.trans2 = MenuTransitions.AddWipe(transitions, "Shop wipe", UIStyle.Primary.WithAlpha(0.18f));
        menu.transitionCue = MenuTransitions.AddCue(transitions);
        var loading = MenuLoadingScreen.Build(scene);
        modes.loadingPanel = manager.loadingPanel = loading.Panel;
        modes.loadingLogo = manager.loadingLogo = loading.Bar;
        modes.loadingCaption = loading.Caption;
        manager.loadingForPanels = MenuLoadingScreen.PanelOverlay(scene.AddCanvas("Panel Loading Canvas", sortOrder: 3), manager);
        menu.racingMenu = RacingMenuScreen.Build(canvas, menu, manager, loading);
        menu.racingMenu.garageView = garageView;
        menu.racingMenu.purchaseDialog = purchase;
        modes.racingPanel = menu.racingMenu.Object;
        Wire(manager, menu, modes, garageView);
        ShareBars(canvas, menu, garageView);
        AddOrientationLayout(menu, layout);
        yield return 1f;
    }

    /// <summary>The manager's panels are the menu's own screens wherever both name the same one.</summary>
    static void Wire(MainMenuManager manager, MainMenu menu, ModeSelection modes, VehicleSelection garageView)
    {
        // These are copies of references, so a screen replaced on MainMenu later would have to be
        // set on the manager again.
        manager.modeSelectionPanel = modes.Object;
        manager.levelSelectionPanel = modes.schoolLevelPanel;
        manager.levelSelectionPanelParking = modes.parkingLevelPanel;
        // Steering plays on the parking grid.
        manager.levelSelectionSteerOnly = modes.parkingLevelPanel;
        manager.racingModePanel = modes.racingPanel;
        // A dialog that was not built leaves null here, whereas the level buttons below must all
        // exist.
        manager.settingsPanel = menu.settingObjectActivator?.Object;
        manager.exitPanel = menu.exitobjectActivator?.Object;
        manager.levelsDrivingSchool = [.. modes.schoolLevels.Select(l => l.lvlBtn!.Object)];
        manager.levelsProParking = [.. modes.levels.Select(l => l.lvlBtn!.Object)];
        // Steering has no buttons of its own, so this takes the parking collection instead of
        // building another.
        manager.levelsSteerOnly = manager.levelsProParking;
        manager.coinText = menu.topCash;
        manager.vehicleSelection = garageView;
    }

    /// <summary>
    /// The keys reach what a pointer could press beside a screen: the coin bar (its video bonus) from every screen it
    /// is drawn over, and the audio switches from the garage view, whose bar owns the keys on the main screen.
    /// </summary>
    static void ShareBars(SceneObject canvas, MainMenu menu, VehicleSelection garageView)
    {
        foreach (var scope in canvas.SelfAndDescendants().Select(o => o.Get<UIFocusScope>()).OfType<UIFocusScope>())
            scope.Shared.Add(menu.coinBar!);
        garageView.keyScope!.Shared.Add(menu.mainPanel!.Object.Find(MainScreen.AudioSwitchesPath)!);
    }

    /// <summary>Portrait places: the coin bar under the title, the racing column at the bottom and the car in the upper half.</summary>
    static void AddOrientationLayout(MainMenu menu, OrientationLayout layout)
    {
        const float margin = UIStyle.SafeMargin, top = -margin - MainScreen.BannerBand;
        layout.places.Add(new(menu.coinBar!.Require<UIRect>(), Anchor.TopRight, new Vector2(-margin, top), Anchor.TopLeft, new Vector2(margin, top - 180)));
        layout.places.Add(new(menu.racingMenu!.Object.Find("Column")!.Require<UIRect>(), Anchor.TopLeft, new Vector2(margin, top), Anchor.BottomLeft,
            new Vector2(margin, margin)));
        var resting = menu.menuCam!;
        var freeLook = menu.rotationalCam!.Require<VirtualCamera>();
        layout.views = [(fov => resting.fieldOfView = fov, RestingFieldOfView, 64f), (fov => freeLook.fieldOfView = fov, FreeLookFieldOfView, 78f)];
        layout.aim = menu.menuCam!.Object.Get<CameraAnimation>()!.lookatTarget;
        layout.landscapeAim = RestingAim;
        layout.portraitAim = PortraitAim;
    }

    /// <summary>
    /// Makes the real camera and the two virtual ones, and stores the latter on the menu. Both
    /// virtual cameras end up inactive, so something has to enable one of them; the resting camera
    /// has the higher priority, 20 against 10.
    /// </summary>
    static void AddCameras(Scene scene, MainMenu menu, SceneObject centre)
    {
        // The real camera starts where the resting camera will be, so the first screen does not swoop in.
        var main = scene.CreateObject("Main Camera").At(RestingPlace).With<AudioListener>().With<Camera>(c => c.FieldOfView = 44f);
        main.Transform.LookAt(RestingAim);
        main.Add<CameraBrain>();

        // An object and not a fixed point, because the orientation layout moves it for portrait.
        var aim = scene.CreateObject("Resting aim").At(RestingAim);
        var rest = scene.CreateObject("Resting place").At(RestingPlace);
        menu.mainCamShake = rest.Add<TweenAnimation>(t =>
        {
            t.id = "Camera shake";
            t.kind = TweenKind.Shake;
            t.to = new Vector3(0.08f, 0.05f, 0.04f);
            t.duration = 0.6f;
        });
        // The sway goes on this child and the shake on its parent, so the two movements add up
        // instead of overwriting each other's position.
        var resting = rest.AddChild("Menu Camera");
        menu.menuCam = resting.Add<VirtualCamera>(v =>
        {
            v.priority = 20;
            v.fieldOfView = RestingFieldOfView;
        });
        resting.Add<CameraAnimation>(a =>
        {
            a.lookatTarget = aim.Transform;
            a.speed = 0.22f;
            a.xAmplitude = 0.7f;
            a.yAmplitude = 0.18f;
            a.zAmplitude = 0.5f;
        });
        resting.SetActive(false);

        var freeLook = scene.CreateObject("Free Look");
        var view = freeLook.Add<VirtualCamera>(v =>
        {
            v.priority = 10;
            v.fieldOfView = FreeLookFieldOfView;
        });
        // Has to sit on the same object as the virtual camera: the drag area requires this
        // component from menu.rotationalCam, and the orientation layout requires the VirtualCamera
        // from it.
        freeLook.Add<RotateCamWithTouch>(r =>
        {
            r.playerCar = centre.Transform;
            r.thisCam = view;
            r.TPSDistance = 7.5f;
            r.TPSHeight = 0.9f;
        });
        freeLook.SetActive(false);
        menu.rotationalCam = freeLook;
    }

    /// <summary>
    /// Panels and buttons get a source each, so the volume of 0.6 applies to panel sounds alone.
    /// </summary>
    static void AddSounds(MainMenu menu)
    {
        menu.panelAudioSource = menu.Object.AddChild("Panel Sounds").Add<AudioSource>(a => a.Volume = 0.6f);
        menu.ButtonClickAudioSource = menu.Object.AddChild("Button Sounds").Add<AudioSource>();
        // The names come from nameof, so renaming a ClipNames member renames its entry as well.
        menu.clips =
        [
            new(nameof(ClipNames.Click), Sounds.Get(SoundId.Click)),
            new(nameof(ClipNames.Buy), Sounds.Get(SoundId.CoinTick)),
            new(nameof(ClipNames.Back), Sounds.Get(SoundId.WhooshShort)),
            new(nameof(ClipNames.Select), Sounds.Get(SoundId.PanelOpen)),
            new(nameof(ClipNames.RobotTrans), Sounds.Get(SoundId.WhooshLong)),
            new(nameof(ClipNames.error), Sounds.Get(SoundId.AlarmPulse)),
        ];
    }

    /// <summary>The whole screen behind the panels takes drags for the showroom.</summary>
    static ShowroomKeyDrag AddDragArea(SceneObject canvas, MainMenu menu)
    {
        // Transparent but stretched over the canvas: the image is there to catch the pointer, not
        // to be seen.
        var area = canvas.AddImage("Showroom Drag", Anchor.Stretch, Vector2.Zero, Engine.Maths.Color.Clear).Object;
        menu.cameradrag = area.Add<CameraDrag>(d =>
        {
            d.menu = menu;
            d.cam = menu.rotationalCam!.Require<RotateCamWithTouch>();
            d.dragsound = area.Add<AudioSource>(a => a.Clip = Sounds.Get(SoundId.WhooshShort));
        });
        // Keys work through the same CameraDrag as the pointer, so that component has to exist
        // first.
        return area.Add<ShowroomKeyDrag>(k => k.drag = menu.cameradrag);
    }

    static SceneObject CoinBar(SceneObject canvas, MainMenu menu, MainMenuManager manager)
    {
        var bar = canvas.AddPanel("Coin Bar", Anchor.TopRight, new Vector2(520, 104),
            position: new Vector2(-UIStyle.SafeMargin, -UIStyle.SafeMargin - MainScreen.BannerBand)).ArrangeAsRow(padding: new Padding(24, 0, 16, 0), autoSize: LayoutAxes.None);
        bar.AddImage("Coin", new Vector2(64), picture: Pictures.Get(PictureId.Coin));
        bar.AddSpace("Gap", new Vector2(16, 0));
        menu.topCash = bar.AddText("Cash", "", new Vector2(220, 64), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        menu.topCash.Object.Add<TopCashUpadter>();
        bar.AddSpace("Push").Grows();
        var video = bar.AddButton("Video Bonus", "+" + MainMenu.VideoBonusCoins, menu.WatchVideoCLick, ButtonKind.Primary, 176, 72);
        var badge = video.Object.AddImage("Badge", Anchor.Left, new Vector2(40), position: new Vector2(14, 0), picture: Pictures.Get(PictureId.VideoBadge));
        badge.RaycastTarget = false;
        // The offer's badge glows between white and amber, so the free coins catch the eye.
        badge.Object.Add<ColorANimation>(c =>
        {
            c.ColorTransition = new Engine.Effects.ColourGradient((0f, Engine.Maths.Color.White), (1f, UIStyle.Primary));
            c.speedcolor = 0.8f;
        });
        video.Object.Find("Label")!.Placed(Anchor.Stretch, new Vector2(22, 0), new Vector2(-44, 0));
        video.OnClick.Configure(() => menu.PlaySfx((int)ClipNames.Buy));
        // The garage view hides the video offer.
        manager.adsGO = video.Object;
        return bar;
    }
}
