using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// Parked cars: static bodies tagged "DummyCars", so a touch sets off their alarm but never moves them; their hazard
/// lamps flash while the alarm sounds.
/// </summary>
public static class ParkedCars
{
    static readonly CarShape[] Shapes = [CarShape.Hatchback, CarShape.Sedan, CarShape.Suv, CarShape.SportsCar, CarShape.Hatchback, CarShape.Pickup];
    /// <summary>Seconds between two flashes of a parked car's hazard lamps.</summary>
    const float HazardBlinkSeconds = 0.4f;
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
            .Tagged(GameTags.DummyCars);
        var lamps = new CarRecipe(shape.Body, new CarDressing(model.Body, model.Wheel, Meshes.Get(MeshId.Cube))).BuildParked(car);
        // Off until the car's alarm goes.
        car.With<IndicatorBlinking>(b =>
        {
            b.blinkTime = HazardBlinkSeconds;
            b.indicators = [.. lamps];
            b.Enabled = false;
        });
        return car;
    }
}
