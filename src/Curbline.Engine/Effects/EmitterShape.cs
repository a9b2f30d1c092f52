using System.Numerics;

namespace Curbline.Engine.Effects;

internal enum EmitterShapeKind
{
    /// <summary>From the origin in every direction.</summary>
    Point,
    /// <summary>From inside a ball, outwards from its centre.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="EmitterShape.Radius"/> across the direction, spreading by up to <see cref="EmitterShape.ConeAngle"/>.</summary>
    Cone,
    /// <summary>From inside a box, along the direction.</summary>
    Box,
}

/// <summary>Where particles are born and which way they leave, in the emitter's local frame.</summary>
public sealed record EmitterShape
{
    internal EmitterShapeKind Kind { get; init; } = EmitterShapeKind.Point;
    internal float Radius { get; init; } = 0.5f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    internal float ConeAngle { get; init; } = 25f;
    internal Vector3 BoxSize { get; init; } = Vector3.One;
    /// <summary>The cone's axis and the box's emission direction (local); up by default.</summary>
    internal Vector3 Direction { get; init; } = Vector3.UnitY;

    internal static EmitterShape Point() => new();
    internal static EmitterShape Sphere(float radius) => new() { Kind = EmitterShapeKind.Sphere, Radius = radius };
    internal static EmitterShape Cone(float angle, float radius, Vector3? direction = null) =>
        new() { Kind = EmitterShapeKind.Cone, ConeAngle = angle, Radius = radius, Direction = direction ?? Vector3.UnitY };
    public static EmitterShape Box(Vector3 size, Vector3? direction = null) =>
        new() { Kind = EmitterShapeKind.Box, BoxSize = size, Direction = direction ?? Vector3.UnitY };

    /// <summary>A birth position and a unit direction of travel.</summary>
    internal (Vector3 position, Vector3 direction) Sample(Random random)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Point:
                return (Vector3.Zero, RandomDirection(random));
            case EmitterShapeKind.Sphere:
            {
                var direction = RandomDirection(random);
                return (direction * Radius * MathF.Cbrt(random.NextSingle()), direction);
            }
            case EmitterShapeKind.Cone:
            {
                var axis = Axis();
                var (across, up) = Perpendiculars(axis);
                float around = random.NextSingle() * MathF.Tau;
                float reach = MathF.Sqrt(random.NextSingle());
                var spoke = across * MathF.Cos(around) + up * MathF.Sin(around);
                float tilt = ConeAngle * MathF.PI / 180f * reach;
                // Particles from the rim lean out the most, so the spray widens like a real nozzle's.
                return (spoke * Radius * reach, Vector3.Normalize(axis * MathF.Cos(tilt) + spoke * MathF.Sin(tilt)));
            }
            case EmitterShapeKind.Box:
            {
                var offset = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * BoxSize;
                return (offset, Axis());
            }
            default:
                throw new InvalidOperationException($"Unknown emitter shape {Kind}");
        }
    }

    Vector3 Axis() => Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;

    static (Vector3, Vector3) Perpendiculars(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var across = Vector3.Normalize(Vector3.Cross(helper, axis));
        return (across, Vector3.Cross(axis, across));
    }

    static Vector3 RandomDirection(Random random)
    {
        float z = random.NextSingle() * 2f - 1f;
        float around = random.NextSingle() * MathF.Tau;
        float ring = MathF.Sqrt(1f - z * z);
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
