using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>How the focus moves between controls: spatially for arrows, in reading order for Tab.</summary>
static class FocusOrder
{
    /// <summary>Controls whose centres are this close in height count as one row when reading.</summary>
    const float RowTolerance = 8f;

    /// <summary>
    /// The control nearest to <paramref name="from"/> in <paramref name="direction"/>: only controls whose centre lies ahead, and
    /// no further to the side than ahead, count. One in the same row or column (the rectangles overlap sideways) beats any
    /// other, however near, so the focus keeps to its row or column; among the rest distance sideways weighs twice the
    /// distance ahead. Null when nothing lies that way.
    /// </summary>
    public static UISelectable? Nearest(UISelectable from, IReadOnlyList<UISelectable> candidates, Vector2 direction)
    {
        var start = RectOf(from);
        var across = new Vector2(-direction.Y, direction.X);
        UISelectable? best = null;
        var bestScore = (offLine: true, distance: float.MaxValue);
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var rect = RectOf(candidate);
            float ahead = Vector2.Dot(rect.Centre - start.Centre, direction);
            float sideways = SidewaysGap(start, rect, across);
            if (ahead <= 0.5f || sideways > ahead) continue;
            var score = (offLine: sideways > 0f, distance: ahead + 2f * sideways);
            if (score.CompareTo(bestScore) < 0)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>The next control in reading order after <paramref name="from"/> (or before it), wrapping round.</summary>
    public static UISelectable Next(UISelectable? from, IReadOnlyList<UISelectable> candidates, bool backwards)
    {
        var order = ReadingOrder(candidates);
        int at = from == null ? -1 : order.IndexOf(from);
        if (at < 0) return backwards ? order[^1] : order[0];
        int step = backwards ? order.Count - 1 : 1;
        return order[(at + step) % order.Count];
    }

    /// <summary>
    /// Top row first, left to right within a row (screen y grows upwards). A row is every control whose centre is
    /// within <see cref="RowTolerance"/> of the row's highest one, so the order is the same whichever control it starts from.
    /// </summary>
    public static List<UISelectable> ReadingOrder(IReadOnlyList<UISelectable> candidates)
    {
        var byHeight = candidates.Select(c => (Control: c, Centre: RectOf(c).Centre)).OrderByDescending(c => c.Centre.Y).ToList();
        var order = new List<UISelectable>(byHeight.Count);
        for (int rowStart = 0; rowStart < byHeight.Count;)
        {
            float top = byHeight[rowStart].Centre.Y;
            int rowEnd = rowStart;
            while (rowEnd < byHeight.Count && top - byHeight[rowEnd].Centre.Y <= RowTolerance) rowEnd++;
            order.AddRange(byHeight.GetRange(rowStart, rowEnd - rowStart).OrderBy(c => c.Centre.X).Select(c => c.Control));
            rowStart = rowEnd;
        }
        return order;
    }

    static PixelRect RectOf(UISelectable control) => control.Object.Require<UIRect>().RestingRect;

    /// <summary>The gap between two rectangles measured along <paramref name="across"/>; zero when they overlap that way.</summary>
    static float SidewaysGap(PixelRect a, PixelRect b, Vector2 across)
    {
        bool horizontal = MathF.Abs(across.X) > 0.5f;
        float aLow = horizontal ? a.X : a.Y, aHigh = horizontal ? a.Max.X : a.Max.Y;
        float bLow = horizontal ? b.X : b.Y, bHigh = horizontal ? b.Max.X : b.Max.Y;
        return MathF.Max(0f, MathF.Max(bLow - aHigh, aLow - bHigh));
    }
}
