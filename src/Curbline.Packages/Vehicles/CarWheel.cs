using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// One ray-cast wheel: where its suspension is mounted on the body, and what it found and did in the last
/// physics step. The wheel's own mesh, when there is one, is placed and spun from this state each frame.
/// </summary>
internal sealed class CarWheel(string name, Vector3 mount, bool isFront, bool isLeft)
{
    internal string Name { get; } = name;
    /// <summary>Top of the suspension in the car's frame; the wheel hangs below it along the car's down.</summary>
    internal Vector3 Mount { get; } = mount;
    internal bool IsFront { get; } = isFront;
    public bool IsLeft { get; } = isLeft;
    internal SceneObject? Visual { get; set; }

    internal bool Grounded { get; set; }
    /// <summary>How far the spring is pushed in, metres: 0 hanging free, up to the travel.</summary>
    internal float Compression { get; set; }
    internal float Load { get; set; }
    internal Vector3 ContactPoint { get; set; }
    internal Vector3 ContactNormal { get; set; } = Vector3.UnitY;
    /// <summary>Road-wheel angle in degrees, positive to the right.</summary>
    internal float SteerAngle { get; set; }
    internal float SlipDegrees { get; set; }
    internal bool Sliding { get; set; }
    /// <summary>Rolling angle in degrees, for the mesh.</summary>
    internal float SpinDegrees { get; set; }

    internal float PreviousCompression { get; set; }

    /// <summary>The wheels' names in the order every car lists them.</summary>
    internal static IReadOnlyList<string> Names { get; } = ["FrontLeft", "FrontRight", "RearLeft", "RearRight"];

    /// <summary>The four wheels of a car from its carSpec: front-left, front-right, rear-left, rear-right.</summary>
    internal static CarWheel[] FourFor(CarSpec carSpec)
    {
        float x = carSpec.Track / 2f, z = carSpec.Wheelbase / 2f, y = carSpec.WheelRadius + carSpec.SuspensionTravel * 0.7f;
        return
        [
            new(Names[0], new Vector3(-x, y, z), true, true),
            new(Names[1], new Vector3(x, y, z), true, false),
            new(Names[2], new Vector3(-x, y, -z), false, true),
            new(Names[3], new Vector3(x, y, -z), false, false),
        ];
    }
}
