using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.TrafficJam;

/// <summary>
/// The puzzle's vehicles as models only (they slide on rails, no physics): the player's red hatchback with an
/// amber roof marker, two-cell cars in the other paints, and three-cell box trucks.
/// </summary>
public static class PuzzleVehicleModels
{
    /// <summary>
    /// A 7 m lorry: a short cab and a flat bed that carries a low cargo box, no taller than the cab, so the cars in
    /// the row behind stay in sight from the board's camera.
    /// </summary>
    static readonly CarShape Truck = new("Truck", 7.0f, 2.15f, 2.05f, 1.0f, 0.3f, 4.4f, 0.44f,
        CabinStart: 0.03f, CabinEnd: 0.27f, NoseSlope: 0.1f, TailSlope: 0.02f, WindscreenRake: 0.25f, RearScreenRake: 0.04f,
        CabinInset: 0.04f, OpenBed: true);

    static readonly (CarShape Shape, Color Paint)[] CarLooks =
    [
        (CarShape.Sedan, Palette.PaintBlue), (CarShape.Hatchback, Palette.PaintYellow), (CarShape.Suv, Palette.PaintWhite),
        (CarShape.SportsCar, Palette.PaintGreen), (CarShape.Sedan, Palette.PaintSilver), (CarShape.Hatchback, Palette.PaintOrange),
        (CarShape.Suv, Palette.PaintBlack), (CarShape.Sedan, Palette.PaintWhite),
    ];

    static readonly (Color Cab, Color Box)[] TruckLooks =
    [
        (Palette.PaintWhite, Palette.PaintOrange), (Palette.PaintBlue, Palette.PaintWhite), (Palette.PaintYellow, Palette.PaintSilver),
    ];

    public static Template PlayerCar { get; } = new("Puzzle player car", root =>
    {
        var model = AddCar(root, CarShape.Hatchback, Palette.PaintRed);
        root.AddMesh("Roof Marker", Meshes.Get(MeshId.Cube), Materials.Glowing(Palette.Primary, 1.1f))
            .At(0, model.Shape.RoofHeight + 0.03f, -0.25f).Sized(0.9f, 0.05f, 1.1f);
    });

    public static Template[] Cars { get; } =
        CarLooks.Select((look, i) => new Template($"Puzzle car {i}", root => AddCar(root, look.Shape, look.Paint))).ToArray();

    public static Template[] Trucks { get; } = TruckLooks.Select((look, i) => new Template($"Puzzle truck {i}", root =>
    {
        AddCar(root, Truck, look.Cab);
        float boxStart = Truck.Length / 2 - Truck.CabinEnd * Truck.Length - 0.15f;
        float boxEnd = -Truck.Length / 2 + 0.1f;
        float boxLength = boxStart - boxEnd;
        float boxBottom = Truck.BeltHeight - 0.2f, boxTop = Truck.RoofHeight;
        root.AddMesh("Cargo Box", Meshes.Get(MeshId.Cube), Materials.Coloured(look.Box), castsShadow: true)
            .At(0, (boxBottom + boxTop) / 2, (boxStart + boxEnd) / 2).Sized(Truck.Width - 0.05f, boxTop - boxBottom, boxLength);
    })).ToArray();

    static CarModel AddCar(SceneObject root, CarShape shape, Color paint)
    {
        var model = Meshes.Car(shape, paint);
        new CarRecipe(shape.Body, new CarDressing(model.Body, model.Wheel)).BuildStanding(root);
        return model;
    }
}
