using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Decor;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// Life outside the glass: cars parked on the forecourt, each in a paint of its own drawn at random, and the
/// dealer's board on the forecourt, whose neon rim drifts through its colours while its panel slides on to the
/// next picture.
/// </summary>
static class ShowroomForecourt
{
    static readonly Color[] StreetPaints =
        [Palette.PaintBlue, Palette.PaintSilver, Palette.PaintGreen, Palette.PaintWhite, Palette.PaintOrange, Palette.PaintBlack];
    static readonly Material[] StreetPaintMaterials = StreetPaints.Select((c, i) => Material.Coloured($"Street paint {i}", c)).ToArray();

    static readonly Material Post = Material.Coloured("Board post", Color.FromHex("#1A1C20"));
    static readonly Color[] NeonColours = [Color.FromHex("#FFB020"), Color.FromHex("#FF5E7A"), Color.FromHex("#3EC7F0"), Color.FromHex("#7CE07A")];
    const int PanelPictures = 4;

    static readonly (float X, int Vehicle)[] Parked = [(-25.5f, 1), (-33f, 3)];

    /// <summary>The parked cars' bodies, made on a worker from launch like the garage's.</summary>
    public static void PrepareInBackground()
    {
        foreach (var (_, vehicle) in Parked) Task.Run(() => Meshes.PaintableCar(ParkedVehicle(vehicle).Shape));
    }

    /// <summary>Adds the board and the parked cars in a row across the forecourt at <paramref name="rowZ"/>; the board faces +z.</summary>
    public static void AddTo(SceneObject town, float rowZ)
    {
        AddBoard(town, new Vector3(-6f, 0, rowZ));
        foreach (var (x, vehicle) in Parked) AddParkedCar(town, ParkedVehicle(vehicle), new Vector3(x, 0, rowZ));
    }

    static DrivingVehicle ParkedVehicle(int index) => DrivingVehicle.Garage[index % DrivingVehicle.Garage.Count];

    /// <summary>A parked car whose paintwork, apart from its trim, wears the paint drawn for it.</summary>
    static void AddParkedCar(SceneObject town, DrivingVehicle vehicle, Vector3 at)
    {
        var car = town.AddChild("Parked car").At(at).Turned(0, 90, 0);
        var model = Meshes.PaintableCar(vehicle.Shape).Unpainted;
        new CarRecipe(vehicle.Shape.Body, new CarDressing(model.Body, model.Wheel)).BuildStanding(car);
        var paintwork = VehiclePaintwork.Add(car.Find(CarParts.Body)!, vehicle);
        car.Add<RandamMaterialChange>(r =>
        {
            r.CarBody = paintwork;
            r.M1 = StreetPaintMaterials;
        });
    }

    static void AddBoard(SceneObject town, Vector3 at)
    {
        const float width = 3.2f, height = 1.6f, top = 3.6f;
        var board = town.AddChild("Dealer board").At(at);
        board.AddMesh("Post", Meshes.Get(MeshId.Cube), Post).At(0, (top - height) / 2, 0).Sized(0.22f, top - height, 0.22f);
        // The cycled colour is the rim's second material, a bright layer over its dark first.
        var neon = new Material("Board neon") { Colour = NeonColours[0].WithAlpha(0.9f), Transparent = true, Unlit = true };
        var rim = board.AddMesh("Rim", Meshes.Get(MeshId.Cube), Post).At(0, top - height / 2, 0).Sized(width + 0.24f, height + 0.24f, 0.12f);
        var rimRenderer = rim.Get<MeshRenderer>()!;
        rimRenderer.Materials.Add(neon);

        var panelMaterial = new Material("Board panel")
        {
            MainTexture = PanelStrip(),
            MainTextureScale = new Vector2(1f / PanelPictures, 1f),
            Unlit = true,
        };
        var panel = board.AddMesh("Panel", PanelQuad(width, height), panelMaterial).At(0, top - height / 2, 0.065f);
        board.Add<MatColorchange>(m =>
        {
            m.mesh = rimRenderer;
            m.charMesh = panel.Get<MeshRenderer>();
            m.switchColors = NeonColours.Select(c => c.WithAlpha(0.9f)).ToArray();
            m.checkCharVals = Enumerable.Range(0, PanelPictures).Select(i => new MatColorchange.Offsets(new Vector2((float)i / PanelPictures, 0))).ToArray();
            m.SpeedToSwitch = 1.5f;
        });
    }

    /// <summary>A quad facing +z with the whole texture across it.</summary>
    static Mesh PanelQuad(float width, float height)
    {
        float w = width / 2, h = height / 2;
        return new MeshBuilder("Board panel").AddQuadFacing(new Vector3(-w, -h, 0), new Vector3(w, -h, 0), new Vector3(w, h, 0), new Vector3(-w, h, 0),
            Vector3.UnitZ, Color.White).Build();
    }

    /// <summary>
    /// The panel's pictures side by side: one to four chevrons, warm on a dark ground,
    /// so each slide shows a different count.
    /// </summary>
    static Picture PanelStrip()
    {
        const int cell = 64, rows = 32;
        var picture = new Picture("Board panel strip", cell * PanelPictures, rows);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int index = x / cell, inCell = x % cell;
                bool lit = false;
                for (int c = 0; c <= index && !lit; c++)
                {
                    float tip = cell / 2f + (c - index / 2f) * 12f + 6f;
                    float d = tip - inCell - MathF.Abs(y - rows / 2f) * 0.6f;
                    lit = d is >= 0 and < 5;
                }
                var colour = lit ? Color.FromHex("#FFE3B0") : Color.FromHex("#14181F");
                int i = (y * picture.Width + x) * 4;
                picture.Pixels[i] = (byte)(colour.R * 255);
                picture.Pixels[i + 1] = (byte)(colour.G * 255);
                picture.Pixels[i + 2] = (byte)(colour.B * 255);
                picture.Pixels[i + 3] = 255;
            }
        return picture;
    }
}
