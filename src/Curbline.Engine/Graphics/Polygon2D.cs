/*
 * Measures a polygon's signed area and cuts polygons into triangles. Triangulate uses the area's
 * sign to settle the orientation, then clips the corners IsEar accepts until three points remain.
 */
using System.Numerics;

namespace Curbline.Engine.Graphics;

/// <summary>Small 2D polygon helpers shared by mesh extrusion and picture drawing.</summary>
public static class Polygon2D
{
    /// <summary>Shoelace area: positive when the points turn from +x towards +y.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0;
        // j trails i by one and starts at the last point, which includes the closing edge. The
        // square (0,0), (1,0), (1,1), (0,1) gives 1.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum * 0.5f;
    }

    /// <summary>Ear-clipping triangulation of a simple polygon (either orientation); triangles come out with positive area.</summary>
    internal static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, points.Count).ToList();
        // IsEar expects positive orientation, so a negative polygon is walked backwards; the
        // indices still refer to the caller's list.
        if (SignedArea(points) < 0) remaining.Reverse();

        int guard = remaining.Count * remaining.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < remaining.Count; k++)
            {
                int ia = remaining[(k + remaining.Count - 1) % remaining.Count], ib = remaining[k], ic = remaining[(k + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic)) continue;
                result.Add((ia, ib, ic));
                remaining.RemoveAt(k);
                clipped = true;
                break;
            }
            if (!clipped) throw new ArgumentException("Polygon is not simple; it cannot be triangulated.");
        }
        // n points yield n - 2 triangles; fewer than three yield an empty list.
        if (remaining.Count == 3) result.Add((remaining[0], remaining[1], remaining[2]));
        return result;
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        Vector2 a = p[ia], b = p[ib], c = p[ic];
        // Rejects reflex and straight corners, whose cross product is not clearly positive.
        if (Cross(b - a, c - b) <= 1e-9f) return false;
        foreach (var i in remaining)
        {
            if (i == ia || i == ib || i == ic) continue;
            // A point inside the triangle or on its border blocks the ear, since clipping could
            // cut across the rest of the polygon.
            if (Cross(b - a, p[i] - a) >= 0 && Cross(c - b, p[i] - b) >= 0 && Cross(a - c, p[i] - c) >= 0) return false;
        }
        return true;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
