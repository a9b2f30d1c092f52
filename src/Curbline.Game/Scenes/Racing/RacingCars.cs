using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// A racing car: its look and its tuning over the package's racer (top speed, pull as the engine's peak torque in N·m,
/// tyre grip) and, for the player's cars, its price in the racing menu.
/// </summary>
public sealed record RacingCar(string Name, CarShape Shape, Color Paint, CarTuning Tuning, int Price = 0)
{
    /// <summary>
    /// The player's racing cars by "RacingSlectedCar", each quicker, stronger and stickier than the one before; car 0
    /// is owned from the start. Stored progress names cars by index, so new ones go on the end.
    /// </summary>
    public static IReadOnlyList<RacingCar> Roster { get; } =
    [
        new("Comet", CarShape.SportsCar, Palette.PaintRed, new(TopSpeedKmh: 230f, PeakTorque: 480f, Grip: 1.25f)),
        new("Nightjar", CarShape.SportsCar, Palette.PaintBlue, new(TopSpeedKmh: 236f, PeakTorque: 510f, Grip: 1.28f), Price: 1500),
        new("Ghost", CarShape.Sedan, Palette.PaintWhite, new(TopSpeedKmh: 242f, PeakTorque: 540f, Grip: 1.31f), Price: 4000),
        new("Wasp", CarShape.SportsCar, Palette.PaintYellow, new(TopSpeedKmh: 248f, PeakTorque: 570f, Grip: 1.34f), Price: 8000),
        new("Panther", CarShape.RaceCar, Palette.PaintBlack, new(TopSpeedKmh: 254f, PeakTorque: 610f, Grip: 1.37f), Price: 14000),
        new("Falcon", CarShape.RaceCar, Palette.PaintSilver, new(TopSpeedKmh: 260f, PeakTorque: 650f, Grip: 1.4f), Price: 22000),
    ];

    /// <summary>The computer racers' cars, one per grid slot; their drivers' names are the cars'.</summary>
    public static IReadOnlyList<RacingCar> Rivals { get; } =
    [
        new("Blaze", CarShape.SportsCar, Palette.PaintOrange, new(TopSpeedKmh: 240f, PeakTorque: 480f, Grip: 1.25f)),
        new("Viper", CarShape.SportsCar, Palette.PaintGreen, new(TopSpeedKmh: 240f, PeakTorque: 480f, Grip: 1.25f)),
        new("Frost", CarShape.Sedan, Palette.PaintSilver, new(TopSpeedKmh: 240f, PeakTorque: 480f, Grip: 1.25f)),
        new("Rook", CarShape.Hatchback, Palette.PaintBlack, new(TopSpeedKmh: 240f, PeakTorque: 480f, Grip: 1.25f)),
    ];

    public CarSpec Spec => SpecAt(1f);

    /// <summary>The car's numbers with its engine at <paramref name="power"/> of full torque (computer cars of early levels hold back).</summary>
    public CarSpec SpecAt(float power) => Tuning.On(CarSpec.Racer, Shape.Body, power);

    /// <summary>How the car recipe builds this car: painted body and wheels with the drivable cars' lamps and sounds.</summary>
    public CarRecipe Recipe(float power = 1f)
    {
        return new CarRecipe(Shape.Body, DrivableDressing.Of(Model), SpecAt(power));
    }

    public CarModel Model => Meshes.Car(Shape, Paint);
}

/// <summary>Builds racing cars into a scene: drivable ones for the player and the computer, and still showcase copies.</summary>
public static class RacingCarBuilder
{
    public const string StartCamName = "Start Cam";
    public const string ModelName = "Model";

    /// <summary>A car the vehicle package drives, standing at its parent's origin, with headlights and tail lamps.</summary>
    public static SceneObject Drivable(SceneObject parent, string name, RacingCar car, int layer, float power = 1f)
    {
        var root = parent.AddChild(name);
        car.Recipe(power).BuildDrivable(root);
        root.Layer = layer;
        AddLamps(root, car.Shape);
        return root;
    }

    /// <summary>The camera that looks back at the car from ahead and to the side on the grid.</summary>
    public static SceneObject StartCamera(SceneObject car, CarShape shape)
    {
        var at = new Vector3(4.8f, 2.2f, shape.Length / 2f + 6.5f);
        var cam = car.AddChild(StartCamName).At(at);
        cam.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, shape.BeltHeight, -1f) - at, Vector3.UnitY);
        cam.Add<Camera>(c => { c.Depth = 1f; c.FieldOfView = 55f; });
        // The driving camera and its ears only wake at GO: until then the start screen is heard from here.
        cam.Add<AudioListener>();
        return cam.Inactive();
    }

    /// <summary>A still copy for the finish scene: the model sits on a child, which the showcase animation drives.</summary>
    public static SceneObject Showcase(SceneObject parent, RacingCar car)
    {
        var root = parent.AddChild($"Fin {car.Name}");
        var body = root.AddChild(ModelName);
        car.Recipe().BuildStanding(body);
        AddLamps(body, car.Shape);
        root.Add<Engine.Animation.Animator>(a => a.Enabled = false);
        return root.Inactive();
    }

    static void AddLamps(SceneObject car, CarShape shape)
    {
        float front = shape.Length / 2f, y = shape.BeltHeight - 0.2f;
        car.AddChild("Headlights").At(0f, y, front + 0.1f).Turned(6f, 0f, 0f).With<Light>(l =>
        {
            l.Kind = LightKind.Spot;
            l.Colour = Palette.Headlamp;
            l.Intensity = 1.6f;
            l.Range = 30f;
            l.SpotAngle = 55f;
        });
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            car.AddMesh(side < 0 ? "Tail Lamp L" : "Tail Lamp R", Meshes.Get(MeshId.Cube), Materials.Glowing(Palette.TailLamp, 2f))
                .At(side * (shape.Width / 2f - 0.25f), y, -front - 0.02f).Sized(0.4f, 0.12f, 0.05f);
    }
}
