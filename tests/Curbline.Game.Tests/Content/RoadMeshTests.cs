/*
 * Checks road and parking bay meshes by their bounds and by the colours of their vertices. Paint
 * has no mesh of its own, so the tests pick out markings by exact vertex colour and count or
 * measure those vertices.
 */
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Tests.Content;

public class RoadMeshTests
{
    /// <summary>
    /// Gives one x per matching vertex, repeats included, so the count can be divided into quads.
    /// </summary>
    static IEnumerable<float> XsOf(Mesh mesh, Color colour) =>
        mesh.Positions.Where((_, i) => mesh.Colors[i] == colour).Select(p => p.X);

    [Fact]
    public void Road_spans_its_lanes_and_length_with_paint_above_the_asphalt()
    {
        var road = Meshes.Road(new RoadSpec(30));
        Assert.Equal(7f, road.Bounds.Size.X, 0.001f);
        Assert.Equal(30f, road.Bounds.Size.Z, 0.001f);
        Assert.Equal(0f, road.Bounds.Min.Y);
        Assert.All(road.Positions.Where((_, i) => road.Colors[i] == Palette.WhitePaint), p => Assert.Equal(RoadMeshes.PaintLift, p.Y));
    }

    [Theory]
    [InlineData(CentreLine.Dashed, 0, 5)]
    [InlineData(CentreLine.DoubleYellow, 2, 0)]
    [InlineData(CentreLine.None, 0, 0)]
    public void Centre_line_style_is_painted_as_asked(CentreLine style, int yellowLines, int dashes)
    {
        var road = Meshes.Road(new RoadSpec(30, 2, style));
        // Each quad is two triangles that share no vertices.
        const int verticesPerQuad = 6;
        Assert.Equal(yellowLines * verticesPerQuad, XsOf(road, Palette.YellowPaint).Count());
        int whiteQuads = XsOf(road, Palette.WhitePaint).Count() / verticesPerQuad;
        // Two white quads are there in every style, so a dashed road of length 30 has 2 + 5 = 7
        // and the others have 2.
        Assert.Equal(2 + dashes, whiteQuads);
        if (style == CentreLine.DoubleYellow)
        {
            // The pair spans the double-line volume's 0.3 m, straddling the centre.
            var xs = XsOf(road, Palette.YellowPaint).ToArray();
            Assert.Equal(0.3f, xs.Max() - xs.Min(), 0.001f);
            Assert.Equal(0f, xs.Average(), 0.001f);
        }
    }

    [Theory]
    [InlineData(2.6f, 5.2f)]
    [InlineData(2.4f, 5.0f)]
    public void Parking_bay_lines_outline_the_bay(float width, float length)
    {
        var bay = Meshes.ParkingBay(width, length);
        // The painted lines add 0.1 to the width in all, so a 2.6 bay measures 2.7, but nothing to
        // the length.
        Assert.Equal(width + 0.1f, bay.Bounds.Size.X, 0.001f);
        Assert.Equal(length, bay.Bounds.Max.Z, 0.001f);
        Assert.Equal(0f, bay.Bounds.Min.Z, 0.001f);
    }
}
