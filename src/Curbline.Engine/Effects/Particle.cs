using System.Numerics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Effects;

/// <summary>One live particle, in its system's simulation space. The renderer draws it as a camera-facing square.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    internal Vector3 Velocity { get; set; }
    /// <summary>Edge length in metres.</summary>
    public float Size { get; internal set; }
    public Color Colour { get; internal set; }
    /// <summary>Spin about the view axis, in degrees.</summary>
    public float Rotation { get; internal set; }
    internal float Age { get; set; }
    internal float Lifetime { get; set; }

    internal float StartSize;
    internal Color StartColour;
    internal float Spin;

    /// <summary>0 when born, 1 when it dies.</summary>
    internal readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
