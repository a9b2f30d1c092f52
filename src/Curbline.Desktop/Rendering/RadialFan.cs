using System.Numerics;
using Curbline.Engine.UI;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The outline of a pie cut from a rectangle: the rectangle's centre swept through an angle. Between two corners the
/// outline runs along one straight side, so the sweep's start, the corners it passes and its end are all the points
/// a triangle fan from the centre needs to cover the cut exactly.
/// </summary>
static class RadialFan
{
    /// <summary>Most points a sweep can need: its start, four corners and its end.</summary>
    public const int MaxPoints = 6;

    /// <summary>
    /// Writes the outline points in sweep order into <paramref name="points"/> and returns how many there are (0 for
    /// no sweep). Angles are degrees counter-clockwise from +x with y up; a negative sweep runs clockwise.
    /// </summary>
    public static int Outline(PixelRect rect, float startDegrees, float sweepDegrees, Span<Vector2> points)
    {
        float sweep = Math.Clamp(Math.Abs(sweepDegrees), 0f, 360f);
        if (sweep <= 0f || rect.Width <= 0 || rect.Height <= 0) return 0;
        float turn = sweepDegrees < 0 ? -1f : 1f;
        float corner = MathF.Atan2(rect.Height, rect.Width) * 180f / MathF.PI;

        // How far along the sweep each corner lies; corners at the very start or end are covered by those points.
        Span<float> along = stackalloc float[4];
        int crossed = 0;
        foreach (float angle in (ReadOnlySpan<float>)[corner, 180f - corner, 180f + corner, 360f - corner])
        {
            float distance = Wrap360((angle - startDegrees) * turn);
            if (distance > 0f && distance < sweep) along[crossed++] = distance;
        }
        along[..crossed].Sort();

        int count = 0;
        points[count++] = OnOutline(rect, startDegrees);
        for (int i = 0; i < crossed; i++) points[count++] = OnOutline(rect, startDegrees + along[i] * turn);
        points[count++] = OnOutline(rect, startDegrees + sweep * turn);
        return count;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    public static Vector2 OnOutline(PixelRect rect, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float toSide = Math.Abs(direction.X) > 1e-6f ? rect.Width / 2 / Math.Abs(direction.X) : float.MaxValue;
        float toTop = Math.Abs(direction.Y) > 1e-6f ? rect.Height / 2 / Math.Abs(direction.Y) : float.MaxValue;
        return rect.Centre + direction * Math.Min(toSide, toTop);
    }

    static float Wrap360(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }
}
