using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Effects;

/// <summary>
/// A flat strip through a list of points (a guide line, a path preview), drawn by the renderer facing the camera.
/// Points are world positions, or local to this object when <see cref="UseWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    readonly List<Vector3> points = [];

    internal bool UseWorldSpace { get; set; } = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }
    public Color Colour { get; set; } = Color.White;
    internal float StartWidth { get; set; } = 0.1f;
    internal float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both ends' width; reads the start width.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }

    internal IReadOnlyList<Vector3> Positions => points;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    /// <summary>A point in world space, whichever space the line keeps it in.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    /// <summary>The width at a fraction of the way along the line (0 at the first point, 1 at the last).</summary>
    public float WidthAt(float along) => Vectors.Lerp(StartWidth, EndWidth, along);
}
