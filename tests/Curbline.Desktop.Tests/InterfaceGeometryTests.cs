/*
 * Checks geometry that needs no window: RadialFan outlines for partly swept rectangles,
 * TextPlacement positions for aligned lines, and the byte lines TextLines makes for drawing.
 * Rectangles here have y pointing up from the bottom of the screen, while text positions come back
 * with y pointing down from the top. Sweep areas are checked against an independent count of
 * sample points, so the expected shares aren't worked out by hand.
 */
using System.Numerics;
using Curbline.Desktop.Rendering;
using Curbline.Engine.UI;

namespace Curbline.Desktop.Tests;

/// <summary>The shapes and places the interface renderer computes before it draws anything.</summary>
public class InterfaceGeometryTests
{
    /// <summary>
    /// Its centre is (200, 90) and its top right corner (300, 130). Being wider than high, it shows
    /// up mistakes that a square would hide.
    /// </summary>
    static readonly PixelRect Wide = new(100, 50, 200, 80);

    /// <summary>
    /// Negative sweeps run clockwise. The start of 21.8 degrees is almost exactly the direction of
    /// the top right corner, atan(40 / 100), where the outline passes from one side to another.
    /// </summary>
    [Theory]
    [InlineData(90, -360)]
    [InlineData(90, -234)]
    [InlineData(270, 90)]
    [InlineData(0, 30)]
    [InlineData(180, -10)]
    [InlineData(21.8f, 300)]
    public void A_sweep_covers_the_part_of_the_rectangle_within_its_angle(float start, float sweep)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFan.MaxPoints];
        int count = RadialFan.Outline(Wide, start, sweep, points);

        var centre = Wide.Centre;
        float area = 0;
        for (int i = 0; i + 1 < count; i++)
        {
            var (a, b) = (points[i] - centre, points[i + 1] - centre);
            // Half the cross product is the signed area of the triangle between the centre and two
            // neighbouring points. From 270 through 90 degrees these add up to 4000 of 16000, a
            // share of 0.25.
            area += (a.X * b.Y - a.Y * b.X) / 2;
        }
        // Counter-clockwise sweeps enclose positive area, clockwise ones negative.
        Assert.Equal(Math.Sign(sweep), Math.Sign(area));
        Assert.Equal(ShareWithinAngle(start, sweep), Math.Abs(area) / (Wide.Width * Wide.Height), 2);
        // The area alone could come out right with misplaced points, so each must also lie on the
        // line of a side.
        foreach (var p in points[..count])
        {
            bool onSide = MathF.Abs(p.X - Wide.X) < 1e-3f || MathF.Abs(p.X - Wide.Max.X) < 1e-3f;
            bool onTopOrBottom = MathF.Abs(p.Y - Wide.Y) < 1e-3f || MathF.Abs(p.Y - Wide.Max.Y) < 1e-3f;
            Assert.True(onSide || onTopOrBottom, $"{p} is not on the outline");
        }
    }

    /// <summary>The share of the rectangle's pixels whose direction from the centre lies inside the sweep, by counting.</summary>
    static float ShareWithinAngle(float start, float sweep)
    {
        int inside = 0, all = 0;
        // Samples sit a quarter pixel in and half a pixel apart, four to a pixel, so none falls on
        // the centre, where no direction exists.
        for (float y = Wide.Y + 0.25f; y < Wide.Max.Y; y += 0.5f)
            for (float x = Wide.X + 0.25f; x < Wide.Max.X; x += 0.5f)
            {
                float degrees = MathF.Atan2(y - Wide.Centre.Y, x - Wide.Centre.X) * 180f / MathF.PI;
                // Degrees travelled from the start in the sweep's own direction, brought into 0 to
                // 360. For start 90 and sweep -234, direction 0 gives 90 and is inside; direction
                // 180 gives -90, then 270, and is outside.
                float along = ((degrees - start) * Math.Sign(sweep) % 360 + 360) % 360;
                if (along < Math.Abs(sweep) || Math.Abs(sweep) >= 360) inside++;
                all++;
            }
        return inside / (float)all;
    }

    [Fact]
    public void A_sweep_starts_where_its_origin_says_and_an_empty_one_draws_nothing()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFan.MaxPoints];
        Assert.Equal(0, RadialFan.Outline(Wide, 90, 0, points));

        RadialFan.Outline(Wide, 90, -90, points);
        // With y up, 90 degrees points to the middle of the top edge and 180 to the middle of the
        // left one.
        Assert.True(Vector2.Distance(new Vector2(200, 130), points[0]) < 1e-3f, $"a sweep from the top starts at {points[0]}");
        RadialFan.Outline(Wide, 180, 45, points);
        Assert.True(Vector2.Distance(new Vector2(100, 90), points[0]) < 1e-3f, $"a sweep from the left starts at {points[0]}");
    }

    /// <summary>
    /// The line is 60 wide and 40 high: centred, it starts at 100 + (200 - 60) / 2 = 170 and 370 +
    /// (80 - 40) / 2 = 390; right and bottom give 300 - 60 = 240 and 450 - 40 = 410.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100, 370)]
    [InlineData(HorizontalAlignment.Centre, VerticalAlignment.Middle, 170, 390)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 240, 410)]
    public void A_line_is_placed_inside_its_rectangle_as_aligned(HorizontalAlignment horizontal, VerticalAlignment vertical, float left, float top)
    {
        // A 200 x 80 rectangle 50 px above the bottom of a 500 px screen: its top is 370 px down the window.
        var at = TextPlacement.LineTopLeft(Wide, 500, 40, 60, 0, 1, horizontal, vertical);
        Assert.Equal(new Vector2(left, top), at);
    }

    [Fact]
    public void Lines_of_a_block_stack_downwards_and_the_block_is_centred_as_a_whole()
    {
        var first = TextPlacement.LineTopLeft(Wide, 500, 20, 60, 0, 2, HorizontalAlignment.Left, VerticalAlignment.Middle);
        var second = TextPlacement.LineTopLeft(Wide, 500, 20, 60, 1, 2, HorizontalAlignment.Left, VerticalAlignment.Middle);
        // Each line lands on a whole pixel, so the gap may differ from the spacing by one.
        Assert.InRange(second.Y - first.Y, 20 * TextPlacement.LineSpacing - 1, 20 * TextPlacement.LineSpacing + 1);
        // The first line adds only the spacing and the last its own height of 20, so no gap is
        // counted below the block. The half pixel allowed next covers rounding.
        float blockHeight = 20 + 20 * TextPlacement.LineSpacing;
        Assert.InRange(first.Y, 370 + (80 - blockHeight) / 2 - 0.5f, 370 + (80 - blockHeight) / 2 + 0.5f);
    }

    [Fact]
    public void Text_is_split_into_zero_terminated_utf8_lines()
    {
        // The carriage return must vanish along with the line feed, and ë takes two bytes, so the
        // first line is five bytes with its zero.
        var lines = TextLines.Split("Zoë\r\nkm/h");
        Assert.Equal(2, lines.Length);
        Assert.Equal("Zoë\0"u8.ToArray(), lines[0]);
        Assert.Equal("km/h\0"u8.ToArray(), lines[1]);
    }
}
