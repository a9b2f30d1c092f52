using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Decor;
using Curbline.Game.Garage;
using Curbline.Engine.Effects;
using Curbline.Engine.Physics;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The display hall behind the menu, at dusk: a polished dark floor, the selected vehicle turning on a warmly lit
/// stand at the origin, the other vehicles on plinths in soft light, and a glass wall with the town behind it.
/// The hall opens towards −z, where the glass is.
/// </summary>
public static class Showroom
{
    public const float TableTop = 0.32f;
    const float HallHalfWidth = 16f, GlassZ = -11f, BackWallZ = 12f, Height = 7.5f;
    const float GlassX = -HallHalfWidth;

    /// <summary>Dusk, with the low sun behind the town, seen through the glass.</summary>
    static readonly SkyRig Dusk = new(
        new EnvironmentSettings(Color.FromHex("#1F2D52"), Color.FromHex("#F0956A"), new Color(0.34f, 0.3f, 0.3f), Color.FromHex("#7A6070"), 60f, 260f),
        new Vector3(14f, 200f, 0f), Color.FromHex("#FFB27A"), 0.35f);

    static readonly Color Warm = Color.FromHex("#FFC878");
    /// <summary>Polished: a little of the mirrored stand and car below it shows through.</summary>
    static readonly Material Floor = new("Hall floor") { Colour = Color.FromHex("#30343C", 0.74f), Transparent = true };
    // Seen only through the polished floor: unlit, in the colour the hall's lamps gave it, it looks the same and spares
    // every floor pixel one pass over the lights.
    static readonly Material Subfloor = new("Subfloor") { Colour = Color.FromHex("#08090B"), Unlit = true };
    static readonly Material Wall = Material.Coloured("Hall wall", Color.FromHex("#4A4850"));
    static readonly Material Ceiling = Material.Coloured("Hall ceiling", Color.FromHex("#55535A"));
    static readonly Material Steel = Material.Coloured("Steel", Color.FromHex("#8A929C"));
    static readonly Material Mullion = Material.Coloured("Mullion", Color.FromHex("#1A1C20"));
    static readonly Material Glass = new("Glass") { Colour = Color.FromHex("#9FC3E8", 0.16f), Transparent = true };
    static readonly Material LightStrip = Material.Glowing("Light strip", Color.FromHex("#FFE3B0"), 1.4f);
    static readonly Material StandGlow = Material.Glowing("Stand ring", Color.FromHex("#FFB020"), 1.8f);
    static readonly Material WindowGlow = Material.Glowing("Lit window", Color.FromHex("#FFD9A0"), 1.1f);
    /// <summary>Reflections are not lit from below: they show the colours as the lit car above roughly does, dimmed.</summary>
    /// <summary>Seconds between one stand spot coming on and the next, as the hall opens.</summary>
    const float SpotOnSeconds = 0.25f;
    static readonly Material Mirrored = new("Reflection") { Colour = Color.White.Scaled(0.7f), Unlit = true };
    /// <summary>Laid over a reflection's paint, whatever the paint, to dim it as the mirrored trim is dimmed.</summary>
    static readonly Material MirroredShade = new("Reflection shade") { Colour = Color.Black.WithAlpha(0.3f), Transparent = true, Unlit = true };
    static readonly Material LampGlow = Material.Glowing("Street lamp", Palette.StreetLamp, 1.6f);

    /// <summary>What the menu's behaviours use of the hall.</summary>
    /// <param name="Centre">The stand's still centre at the car's height, which the orbit camera circles.</param>
    /// <param name="Display">The turning display of the selected vehicle.</param>
    /// <param name="Places">One per garage vehicle: children "Looked at", "At rest" and the camera's "Viewpoint", then the plinth and car.</param>
    /// <param name="ShopCars">The car shop's cars, by vehicle number: bodies that drop onto the stand.</param>
    /// <param name="SpawnPos">Where a car the shop swaps in starts its drop.</param>
    /// <param name="Smoke">The puff as a dropped car lands.</param>
    public sealed record Parts(SceneObject Centre, StandDisplay Display, SceneObject[] Places, SceneObject[] ShopCars, Transform SpawnPos,
        ParticleSystem Smoke, MaterialChange[][] PaintSelectors);

    /// <summary>
    /// Builds the hall under <paramref name="root"/> with <paramref name="selected"/> on the stand, a few pieces a
    /// slice, and hands <paramref name="built"/> its parts before the last slice ends.
    /// </summary>
    public static IEnumerable<float> Build(SceneObject root, int selected, Action<Parts> built)
    {
        Dusk.AddTo(root);
        AddHall(root);
        yield return 0.15f;
        var (stand, centre, display) = AddStand(root, selected);
        yield return 0.3f;
        var (shopCars, spawn, smoke) = AddShop(stand);
        yield return 0.45f;
        var places = AddPlinths(root);
        AddGlassWall(root);
        // Every showroom copy of a vehicle bears its name, so all of them wear the paint chosen for it.
        var selectors = DrivingVehicle.Garage.Select((_, i) => new[] { display.cars[i], shopCars[i], places[i] }.Select(o => o.Require<MaterialChange>()).ToArray())
            .ToArray();
        built(new Parts(centre, display, places, shopCars, spawn, smoke, selectors));
        yield return 0.55f;
        var town = root.AddChild("Town");
        AddOutsideGround(town);
        yield return 0.65f;
        AddBuildings(town);
        yield return 0.85f;
        AddStreetFurniture(town);
        yield return 0.95f;
        ShowroomForecourt.AddTo(town, rowZ: GlassZ - 4.5f);
        yield return 1f;
    }

    static Mesh Cube => Meshes.Get(MeshId.Cube);
    static Mesh Cylinder => Meshes.Get(MeshId.Cylinder);

    static void AddHall(SceneObject root)
    {
        var hall = root.AddChild("Hall");
        float depth = BackWallZ - GlassZ;
        float midZ = (BackWallZ + GlassZ) / 2;
        hall.AddMesh("Floor", Cube, Floor).At(0, -0.05f, midZ).Sized(2 * HallHalfWidth, 0.1f, depth);
        // What the polished floor mirrors stands on this, deep enough for the tallest reflection.
        // Wide, so a glancing look through the floor towards the glass still ends on it.
        hall.AddMesh("Subfloor", Cube, Subfloor).At(0, -3.3f, midZ).Sized(400, 0.2f, 400);
        hall.AddMesh("Ceiling", Cube, Ceiling).At(0, Height, midZ).Sized(2 * HallHalfWidth, 0.2f, depth);
        new MergedPieces("Walls")
            .Box(new Vector3(0, Height / 2, BackWallZ), new Vector3(2 * HallHalfWidth, Height, 0.3f))
            .Box(new Vector3(HallHalfWidth, Height / 2, midZ), new Vector3(0.3f, Height, depth))
            .AddTo(hall, Wall);
        // A warm wash along the foot of the solid walls, and the ceiling's strips.
        var strips = new MergedPieces("Light strips")
            .Box(new Vector3(HallHalfWidth - 0.2f, 0.06f, midZ), new Vector3(0.08f, 0.04f, depth - 1))
            .Box(new Vector3(0, 0.06f, BackWallZ - 0.2f), new Vector3(2 * HallHalfWidth - 1, 0.04f, 0.08f));
        for (int i = 0; i < 5; i++) strips.Box(new Vector3(-10f + i * 5f, Height - 0.12f, midZ + 1), new Vector3(0.25f, 0.04f, depth - 6));
        strips.AddTo(hall, LightStrip);
        for (int i = 0; i < 3; i++)
            hall.AddChild("Hall light").At(-9f + i * 9f, Height - 0.8f, 2f).With<Light>(l =>
            {
                l.Kind = LightKind.Point;
                l.Colour = Color.FromHex("#FFE0B8");
                l.Intensity = 1.1f;
                l.Range = 14f;
            });
    }

    static (SceneObject Stand, SceneObject Centre, StandDisplay Display) AddStand(SceneObject root, int selected)
    {
        var stand = root.AddChild("Stand");
        stand.AddMesh("Base", Cylinder, Steel).At(0, 0.08f, 0).Sized(7.6f, 0.16f, 7.6f);
        stand.AddMesh("Glow ring", Cylinder, StandGlow).At(0, 0.17f, 0).Sized(7.2f, 0.03f, 7.2f);
        var table = stand.AddMesh("Table", Cylinder, Materials.Coloured(Color.FromHex("#2E3138"))).At(0, 0.25f, 0).Sized(7f, 0.14f, 7f);
        table.With<Turntable>(t => t.DegreesPerSecond = 10f);
        // What the shop's dropped cars land on.
        stand.AddChild("Table top").At(0, TableTop - 0.15f, 0).With<BoxCollider>(b => b.Size = new Vector3(6.4f, 0.3f, 6.4f));
        // Under the polished floor, the stand's mirror image (the floor is the mirror).
        var mirrored = stand.AddChild("Stand reflection");
        mirrored.Transform.LocalScale = new Vector3(1, -1, 1);
        mirrored.AddMesh("Base", Cylinder, Steel).At(0, 0.08f, 0).Sized(7.6f, 0.16f, 7.6f);
        mirrored.AddMesh("Glow ring", Cylinder, StandGlow).At(0, 0.17f, 0).Sized(7.2f, 0.03f, 7.2f);
        mirrored.AddMesh("Table", Cylinder, Materials.Coloured(Color.FromHex("#2E3138"))).At(0, 0.25f, 0).Sized(7f, 0.14f, 7f);

        var turning = stand.AddChild("Car").At(0, TableTop, 0).Turned(0, 35, 0);
        turning.With<Turntable>(t => t.DegreesPerSecond = 10f);
        var displays = new SceneObject[DrivingVehicle.Garage.Count];
        for (int i = 0; i < displays.Length; i++)
        {
            displays[i] = turning.AddChild(DrivingVehicle.Garage[i].Name);
            AddCar(displays[i], DrivingVehicle.Garage[i], reflection: true);
        }

        // Three warm spots on the stand, from above the front and both sides.
        (Vector3 at, float intensity)[] spots = [(new(0, 6.4f, 4.5f), 3.2f), (new(-4.5f, 6.4f, -2f), 2.4f), (new(4.5f, 6.4f, -2f), 2.4f)];
        var beams = new List<SceneObject>();
        foreach (var (at, intensity) in spots)
        {
            var spot = stand.AddChild("Stand spot").At(at);
            spot.Transform.LookAt(new Vector3(0, 0.6f, 0));
            var beam = spot.AddChild("Beam").With<Light>(l =>
            {
                l.Kind = LightKind.Spot;
                l.Colour = Warm;
                l.Intensity = intensity;
                l.Range = 14f;
                l.SpotAngle = 48f;
            });
            beam.SetActive(false);
            beams.Add(beam);
            spot.AddMesh("Lamp", Cylinder, Steel).Sized(0.35f, 0.4f, 0.35f).Turned(90, 0, 0);
        }
        // The spots come on one after another as the hall opens, the front one first.
        stand.Add<ActivateObjectsWithDelay>(a => a.objs = [.. beams.Select(b => new ActivateObjectsWithDelay.objects(b, SpotOnSeconds))]);
        var centre = stand.AddChild("Centre").At(0, TableTop + 0.6f, 0);
        var display = stand.Add<StandDisplay>(d =>
        {
            d.cars = displays;
            d.centre = centre.Transform;
        });
        display.Show(selected);
        return (stand, centre, display);
    }

    /// <summary>The car shop's cars on the stand, hidden until the shop drops one in, and where they drop from.</summary>
    static (SceneObject[] Cars, Transform Spawn, ParticleSystem Smoke) AddShop(SceneObject stand)
    {
        var shop = stand.AddChild("Shop");
        var shopCars = new SceneObject[DrivingVehicle.Garage.Count];
        for (int i = 0; i < shopCars.Length; i++) shopCars[i] = AddShopCar(shop, DrivingVehicle.Garage[i]);
        var spawn = shop.AddChild("Spawn").At(0, TableTop + 2.2f, 0).Turned(0, 35, 0);
        var smoke = shop.AddChild("Landing smoke").At(0, TableTop + 0.15f, 0);
        return (shopCars, spawn.Transform, LandingPuff(smoke));
    }

    /// <summary>A car of the shop: standing on the table, solid and heavy like the real one, still until the shop drops it.</summary>
    static SceneObject AddShopCar(SceneObject shop, DrivingVehicle vehicle)
    {
        var car = shop.AddChild(vehicle.Name).At(0, TableTop, 0).Turned(0, 35, 0);
        var (size, centre) = vehicle.Shape.Body.SolidBox;
        car.Add<RigidBody>(b =>
        {
            b.Mass = vehicle.Spec.Mass;
            b.IsKinematic = true;
            b.AngularDamping = 2f;
        });
        car.Add<BoxCollider>(b => { b.Size = size; b.Center = centre; });
        AddCar(car, vehicle, reflection: false);
        car.SetActive(false);
        return car;
    }

    static ParticleSystem LandingPuff(SceneObject at) => at.Add<ParticleSystem>(p =>
    {
        p.Looping = false;
        p.Duration = 0.3f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 48));
        p.Shape = EmitterShape.Box(new Vector3(4.4f, 0.1f, 4.4f));
        p.Lifetime = new(0.8f, 1.5f);
        p.StartSpeed = new(0.8f, 2.2f);
        p.StartSize = new(0.5f, 0.9f);
        p.EndSizeScale = 2.4f;
        p.StartColour = ColourRange.Between(Color.FromHex("#B8B8B8", 0.6f), Color.FromHex("#E0E0E0", 0.6f));
        p.StartRotation = new(0f, 360f);
        p.RotationSpeed = new(-40f, 40f);
        p.GravityScale = -0.02f;
        p.Drag = 1.2f;
        p.ColourOverLife = ColourGradient.FadeOut(0.2f);
    });

    /// <summary>The car's body and wheels, with its mirror image under the polished floor (mirrored about the floor, not the car).</summary>
    static void AddCar(SceneObject car, DrivingVehicle vehicle, bool reflection)
    {
        var model = Meshes.PaintableCar(vehicle.Shape).Unpainted;
        new CarRecipe(vehicle.Shape.Body, new CarDressing(model.Body, model.Wheel)).BuildStanding(car);
        List<SceneObject> painted = [VehiclePaintwork.Add(car.Find(CarParts.Body)!, vehicle)];
        if (reflection)
        {
            var mirrored = car.AddChild("Reflection").At(0, -2 * car.Transform.Position.Y, 0);
            mirrored.Transform.LocalScale = new Vector3(1, -1, 1);
            mirrored.AddMesh("Body and wheels", Meshes.StandingTrim(vehicle.Shape), Mirrored);
            painted.Add(VehiclePaintwork.Add(mirrored, vehicle, MirroredShade));
        }
        AddPaintSelector(car, vehicle, [.. painted]);
    }

    /// <summary>Lets <paramref name="car"/> (named after its vehicle) wear and take the paint chosen for it.</summary>
    static void AddPaintSelector(SceneObject car, DrivingVehicle vehicle, SceneObject[] painted) => car.Add<MaterialChange>(m =>
    {
        m.Materialsss = vehicle.PaintMaterials;
        m.bodyParts = painted;
    });

    /// <summary>The oval the plinths stand on round the stand, its half-widths across and along the hall.</summary>
    const float PlinthRingX = 10.5f, PlinthRingZ = 7.5f;
    /// <summary>The side of the oval left open (bearing from the hall's +z, and width, in degrees) where the resting camera looks in.</summary>
    const float OpenBearing = 20f, OpenWidth = 90f;

    /// <summary>
    /// Where <paramref name="count"/> plinths stand: spread evenly along the oval's closed side, each car's nose to the
    /// stand, so the viewpoint in front of it looks out through the hall.
    /// </summary>
    public static (float X, float Z, float Yaw)[] PlinthPlaces(int count)
    {
        var places = new (float X, float Z, float Yaw)[count];
        float span = 360f - OpenWidth;
        for (int i = 0; i < count; i++)
        {
            float bearing = OpenBearing + OpenWidth / 2 + (i + 0.5f) * span / count;
            float radians = bearing * MathF.PI / 180f;
            places[i] = (PlinthRingX * MathF.Sin(radians), PlinthRingZ * MathF.Cos(radians), bearing + 180f);
        }
        return places;
    }

    /// <summary>Every garage vehicle on its own plinth round the hall, where the garage view's camera flies.</summary>
    static SceneObject[] AddPlinths(SceneObject root)
    {
        var plinths = root.AddChild("Plinths");
        var places = PlinthPlaces(DrivingVehicle.Garage.Count);
        var result = new SceneObject[places.Length];
        for (int i = 0; i < result.Length; i++)
        {
            var (x, z, yaw) = places[i];
            var vehicle = DrivingVehicle.Garage[i];
            var plinth = plinths.AddChild(vehicle.Name).At(x, 0, z);
            float length = vehicle.Shape.Length + 1.2f, width = vehicle.Shape.Width + 1.2f;
            var lookedAt = plinth.AddChild("Looked at");
            // A rim just below the plinth top, so only its edge glows.
            lookedAt.AddMesh("Plinth glow", Cube, StandGlow).At(0, 0.38f, 0).Sized(width + 0.14f, 0.03f, length + 0.14f).Turned(0, yaw, 0);
            lookedAt.AddChild("Spot").At(0, 6f, 0).Turned(90, 0, 0).With<Light>(l =>
            {
                l.Kind = LightKind.Spot;
                l.Colour = Warm;
                l.Intensity = 3f;
                l.Range = 9f;
                l.SpotAngle = 50f;
            });
            var atRest = plinth.AddChild("At rest");
            atRest.AddMesh("Plinth edge", Cube, LightStrip).At(0, 0.38f, 0).Sized(width + 0.08f, 0.02f, length + 0.08f).Turned(0, yaw, 0);
            atRest.AddChild("Soft light").At(0, 4.5f, 0).With<Light>(l =>
            {
                l.Kind = LightKind.Point;
                l.Colour = Color.FromHex("#FFD8A8");
                l.Intensity = 1.3f;
                l.Range = 7f;
            });
            // A low three-quarter front view from the hall's side of the plinth.
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            var viewpoint = plinth.AddChild("Viewpoint").At(Vector3.Transform(new Vector3(3.4f, 1.5f, 5.6f), facing));
            viewpoint.Transform.LookAt(plinth.Transform.Position + new Vector3(0, 0.8f, 0));
            plinth.AddMesh("Plinth", Cube, Materials.Coloured(Color.FromHex("#34373E"))).At(0, 0.2f, 0).Sized(width, 0.4f, length).Turned(0, yaw, 0);
            // Never moves: body and wheels in one mesh.
            var standing = plinth.AddMesh("Car", Meshes.StandingTrim(vehicle.Shape), Materials.Plain).At(0, 0.4f, 0).Turned(0, yaw, 0);
            AddPaintSelector(plinth, vehicle, [VehiclePaintwork.Add(standing, vehicle)]);
            result[i] = plinth;
        }
        return result;
    }

    /// <summary>Glass along the far side and the left side, meeting at the corner the resting camera looks towards.</summary>
    static void AddGlassWall(SceneObject root)
    {
        var wall = root.AddChild("Glass wall");
        float width = 2 * HallHalfWidth, depth = BackWallZ - GlassZ, midZ = (BackWallZ + GlassZ) / 2;
        wall.AddMesh("Far pane", Cube, Glass).At(0, Height / 2, GlassZ).Sized(width, Height, 0.05f);
        wall.AddMesh("Side pane", Cube, Glass).At(GlassX, Height / 2, midZ).Sized(0.05f, Height, depth);
        var frames = new MergedPieces("Frames");
        for (float x = -HallHalfWidth + 4f; x <= HallHalfWidth + 0.01f; x += 4f) frames.Box(new Vector3(x, Height / 2, GlassZ), new Vector3(0.14f, Height, 0.2f));
        for (float z = GlassZ; z <= BackWallZ + 0.01f; z += 4f) frames.Box(new Vector3(GlassX, Height / 2, z), new Vector3(0.2f, Height, 0.14f));
        frames.Box(new Vector3(0, 4.6f, GlassZ), new Vector3(width, 0.12f, 0.2f))
            .Box(new Vector3(GlassX, 4.6f, midZ), new Vector3(0.2f, 0.12f, depth))
            .AddTo(wall, Mullion);
    }

    static void AddOutsideGround(SceneObject town)
    {
        var forecourt = Material.Coloured("Forecourt", Palette.Pavement.Scaled(0.55f));
        // Outside ground stops at the glass: under the hall's polished floor there is only its reflection.
        town.AddMesh("Forecourt", Cube, forecourt).At(0, -0.06f, GlassZ - 6.1f).Sized(80, 0.1f, 11.8f);
        town.AddMesh("Side forecourt", Cube, forecourt).At(GlassX - 6, -0.06f, 0).Sized(12, 0.1f, 40);
        var road = town.AddChild("Street").At(-60, 0, GlassZ - 15).Turned(0, 90, 0);
        road.AddMesh("Road", Meshes.Road(new RoadSpec(120f)), Materials.Plain).At(0, 0.005f, 0);
        var grass = Material.Coloured("Evening grass", Palette.Grass.Scaled(0.45f));
        town.AddMesh("Ground", Cube, grass).At(-40, -0.1f, GlassZ - 70).Sized(300, 0.1f, 140);
        town.AddMesh("Side ground", Cube, grass).At(GlassX - 75, -0.1f, (GlassZ + BackWallZ) / 2).Sized(150, 0.1f, BackWallZ - GlassZ);
    }

    static void AddBuildings(SceneObject town)
    {
        (float x, float z, float width, float depth, int floors, RoofStyle roof)[] blocks =
        [
            (-58, -58, 10, 10, 3, RoofStyle.Flat), (-44, -60, 9, 9, 2, RoofStyle.Pitched), (-30, -62, 10, 10, 4, RoofStyle.Flat),
            (-16, -60, 9, 9, 2, RoofStyle.Pitched), (-2, -63, 10, 11, 3, RoofStyle.Flat), (12, -60, 9, 9, 2, RoofStyle.Pitched),
            (26, -62, 10, 10, 4, RoofStyle.Flat), (-64, -34, 10, 10, 2, RoofStyle.Pitched), (-66, -16, 10, 10, 4, RoofStyle.Flat),
            (-64, 2, 10, 10, 2, RoofStyle.Pitched),
        ];
        // Two rows, each one mesh: the far row and the row beyond the side glass, which turns its face to the hall.
        var farRow = new MergedPieces("Far row");
        var sideRow = new MergedPieces("Side row");
        var windows = new MergedPieces("Lit windows");
        for (int i = 0; i < blocks.Length; i++)
        {
            var (x, z, width, depth, floors, roof) = blocks[i];
            var wall = Palette.BuildingPastels[i % Palette.BuildingPastels.Length].Scaled(0.85f);
            bool side = z > -50;
            float yaw = side ? 90 : 0;
            (side ? sideRow : farRow).Piece(Meshes.Building(new BuildingShape(width, depth, floors, wall, roof)), new Vector3(x, 0, z), yaw);
            AddLitWindows(windows, new Vector3(x, 0, z), yaw, width, depth, floors, i);
        }
        farRow.AddTo(town, Materials.Plain);
        sideRow.AddTo(town, Materials.Plain);
        windows.AddTo(town, WindowGlow);
    }

    static void AddStreetFurniture(SceneObject town)
    {
        // Along the street, and beyond the side glass: apart, so the hall's lights, which reach neither, are not looked up for both.
        var street = new MergedPieces("Street furniture");
        var side = new MergedPieces("Side trees");
        var glows = new MergedPieces("Lamp glows");
        var lampGlow = Vector3.Transform(new Vector3(LampPostMesh.Reach, LampPostMesh.Height - 0.13f, 0), Rotations.Euler(0, 90, 0));
        for (float x = -36; x <= 36; x += 12)
        {
            var post = new Vector3(x, 0, GlassZ - 11);
            street.Piece(Meshes.Get(MeshId.LampPost), post, 90);
            glows.Box(post + lampGlow, new Vector3(0.46f, 0.03f, 0.2f), 90);
        }
        var pine = Meshes.Get(MeshId.PineTree);
        var round = Meshes.Get(MeshId.RoundTree);
        foreach (var (x, z, isPine) in new (float, float, bool)[] { (-30, -24, true), (-16, -25, false), (-6, -24, true), (16, -25, false), (28, -24, true), (-26, -4, false), (-25, 6, true), (-27, -14, true) })
            (z > -20 ? side : street).Piece(isPine ? pine : round, new Vector3(x, 0, z), x * 37 % 360);
        street.AddTo(town, Materials.Plain);
        side.AddTo(town, Materials.Plain);
        glows.AddTo(town, LampGlow);
    }

    /// <summary>A few warm windows on the face towards the hall, in a pattern that differs per building.</summary>
    static void AddLitWindows(MergedPieces windows, Vector3 building, float yaw, float width, float depth, int floors, int seed)
    {
        var turn = Rotations.Euler(0, yaw, 0);
        for (int floor = 0; floor < floors; floor++)
            for (int column = 0; column < 3; column++)
            {
                if ((floor * 7 + column * 3 + seed * 5) % 4 != 0) continue;
                var at = new Vector3((column - 1) * width / 3.2f, floor * BuildingShape.FloorHeight + 1.6f, depth / 2 + 0.06f);
                windows.Box(building + Vector3.Transform(at, turn), new Vector3(width / 5f, 0.9f, 0.05f), yaw);
            }
    }
}
