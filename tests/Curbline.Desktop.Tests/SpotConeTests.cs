/*
 * Checks ObjectLights.ConeMayReach, which tells whether a light can reach a box, first for one
 * fixed spot and then for a point light.
 */
using System.Numerics;
using Curbline.Desktop.Rendering;

namespace Curbline.Desktop.Tests;

public class SpotConeTests
{
    // A headlight at the origin shining along +z with a 30 degree half angle, reaching 30 m.
    static readonly Vector4 Headlight = new(0, 0, 0, 30);
    static readonly Vector4 AlongZ = new(0, 0, 1, MathF.Cos(MathF.PI / 6));

    /// <summary>
    /// At z = 10 the cone's radius is 10 * tan 30°, about 5.8. The box at x = 8 has its centre
    /// about 1.9 outside the cone's side (8 * cos 30° - 10 * sin 30°), so only its size of 3 lets
    /// it reach in; at x = 12 the gap is about 5.4 and a size of 1 is too small.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Boxes => new()
    {
        { "straight ahead", new(0, 0, 10), 1, true },
        { "ahead and a little aside, inside the cone", new(3, 0, 10), 1, true },
        { "aside but big enough to reach into the cone", new(8, 0, 10), 3, true },
        { "behind the car", new(0, 0, -10), 1, false },
        { "beside the car", new(10, 0, 1), 1, false },
        { "wide of the cone", new(12, 0, 10), 1, false },
        { "around the lamp itself", new(0, 0, -0.5f), 1, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_spot_is_left_out_only_where_its_cone_cannot_reach(string name, Vector3 centre, float halfSize, bool reaches)
    {
        // Divided by the root of 3, the size vector has a length of exactly halfSize.
        var box = new WorldBox(centre, new Vector3(halfSize / MathF.Sqrt(3)));
        Assert.True(ObjectLights.ConeMayReach(Headlight, AlongZ, box) == reaches, name);
    }

    [Fact]
    public void A_point_light_reaches_every_way()
    {
        // The box lies behind the lamp, where the spot is refused, so the PointCone mark in W has
        // to override the direction.
        var point = new Vector4(0, -1, 0, LightSelection.PointCone);
        Assert.True(ObjectLights.ConeMayReach(Headlight, point, new WorldBox(new Vector3(0, 0, -10), Vector3.One)));
    }
}
