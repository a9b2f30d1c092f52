/*
 * Checks that Polygon2D.Triangulate splits a concave outline, given in either direction, into
 * index triples that cover it without gaps or overlaps.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Engine.Tests.Graphics;

public class Polygon2DTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Triangulation_of_a_concave_polygon_covers_exactly_its_area(bool clockwise)
    {
        // A car-like side profile: the hood meets the windscreen in a concave corner.
        List<Vector2> profile = [new(0, 0), new(4, 0), new(4, 0.8f), new(3, 0.9f), new(2.6f, 1.4f), new(1, 1.4f), new(0.6f, 0.9f), new(0, 0.85f)];
        if (clockwise) profile.Reverse();

        var triangles = Polygon2D.Triangulate(profile);

        // A simple polygon with n corners splits into n - 2 triangles, here 8 - 2 = 6.
        Assert.Equal(profile.Count - 2, triangles.Count);
        float sum = 0;
        foreach (var (a, b, c) in triangles)
        {
            float area = Polygon2D.SignedArea([profile[a], profile[b], profile[c]]);
            Assert.True(area > 0);
            sum += area;
        }
        // With every triangle area positive, an overlap or a spill outside the outline would push
        // the sum above 4.535. Abs is needed because reversing the outline flips the sign of its
        // area.
        Assert.Equal(MathF.Abs(Polygon2D.SignedArea(profile)), sum, 4);
    }
}
