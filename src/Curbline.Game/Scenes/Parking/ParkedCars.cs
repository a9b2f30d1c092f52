using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.Parking;

/// <summary>Parked cars: static bodies tagged "DummyCars", so a touch sets off their alarm but never moves them.</summary>
public static class ParkedCars
{
    static readonly CarShape[] Shapes = [CarShape.Hatchback, CarShape.Sedan, CarShape.Suv, CarShape.SportsCar, CarShape.Hatchback, CarShape.Pickup];
    static readonly Color[] Paints =
    [
        Palette.PaintSilver, Palette.PaintBlue, Palette.PaintWhite, Palette.PaintBlack, Palette.PaintOrange,
        Palette.PaintGreen, Palette.PaintRed, Palette.PaintYellow,
    ];

    /// <summary>Puts car number <paramref name="look"/> of the rotation in <paramref name="bay"/>.</summary>
    public static SceneObject Park(SceneObject parent, Bay bay, bool reversed, int look)
    {
        var shape = Shapes[look % Shapes.Length];
        var model = Meshes.Car(shape, Paints[look * 3 % Paints.Length]);
        var car = parent.AddChild($"Parked car {bay}").At(bay.Centre).Turned(0f, bay.NoseIn + (reversed ? 180f : 0f), 0f)
            .Tagged(ParkingTags.DummyCars);
        car.Add<BoxCollider>(b =>
        {
            b.Size = new Vector3(shape.Width, shape.RoofHeight - shape.RideHeight * 0.5f, shape.Length);
            b.Center = new Vector3(0f, (shape.RoofHeight + shape.RideHeight * 0.5f) / 2f, 0f);
        });
        car.AddChild("Body").With<MeshRenderer>(r =>
        {
            r.Mesh = model.Body;
            r.Material = Materials.Plain;
            r.CastsShadow = true;
        });
        for (int i = 0; i < model.WheelPositions.Count; i++)
            car.AddChild($"Wheel {i}").At(model.WheelPositions[i]).With<MeshRenderer>(r =>
            {
                r.Mesh = model.Wheel;
                r.Material = Materials.Plain;
            });
        return car;
    }
}
