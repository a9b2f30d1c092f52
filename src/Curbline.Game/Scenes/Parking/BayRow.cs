using System.Numerics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// A row of painted bays. <paramref name="FirstOpenEdge"/> is the middle of bay 0's open end; each next bay's open
/// end lies <paramref name="Spacing"/> further along <paramref name="AlongHeading"/>. A car parked nose-in faces
/// <paramref name="NoseIn"/> (degrees about up, 0 = +z, 90 = +x).
/// </summary>
public sealed record BayRow(string Name, Vector3 FirstOpenEdge, float NoseIn, float AlongHeading, float Width, float Length, int Count, float Spacing)
{
    public Bay this[int index] =>
        index >= 0 && index < Count ? new Bay(this, index) : throw new ArgumentOutOfRangeException(nameof(index), index, $"Row {Name} has {Count} bays");

    public IEnumerable<Bay> Bays => Enumerable.Range(0, Count).Select(i => this[i]);

    public static Vector3 Direction(float heading) => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, heading, 0f));
}

/// <summary>One bay of a row: where its open end is, its centre, and the heading of a car parked nose-in.</summary>
public readonly record struct Bay(BayRow Row, int Index)
{
    public Vector3 OpenEdge => Row.FirstOpenEdge + BayRow.Direction(Row.AlongHeading) * (Row.Spacing * Index);
    public Vector3 Centre => OpenEdge + BayRow.Direction(Row.NoseIn) * (Row.Length / 2f);
    public float NoseIn => Row.NoseIn;
    public float Width => Row.Width;
    public float Length => Row.Length;
    public override string ToString() => $"{Row.Name}{Index}";
}
