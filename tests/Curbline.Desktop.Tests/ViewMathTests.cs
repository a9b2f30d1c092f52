/*
 * Checks the arithmetic between the world and the screen: view matrices, frustum culling, the
 * choice of lights and world-space boxes. The tests need no window, as they build a World, place a
 * camera with EyeAt and compare plain numbers. Lights pass through two stages: LightSelection
 * gathers those for the view, and ObjectLights picks from that selection for one box.
 */
using System.Numerics;
using Curbline.Desktop.Rendering;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Tests;

public class ViewMathTests
{
    /// <summary>
    /// The position is set before LookAt, because the direction to the target depends on where the
    /// camera stands.
    /// </summary>
    static Camera EyeAt(World world, Vector3 position, Vector3 target)
    {
        var camera = world.Scenes.Active.CreateObject("Eye").Add<Camera>(c => c.FieldOfView = 60);
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        return camera;
    }

    /// <summary>
    /// Projects a world point and divides by W, which gives OpenGL's normalised coordinates with X
    /// right and Y up. W must be positive, since a point behind the eye would come out mirrored.
    /// </summary>
    static Vector3 ToScreen(ViewMatrices m, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), m.ViewProjection);
        Assert.True(clip.W > 0, $"{world} is behind the camera");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void The_opengl_view_keeps_right_on_the_right_up_on_top_and_depth_in_range()
    {
        var world = new World();
        // The eye and target share X = 2 and Y = 3, so the target must land at the centre, and a
        // greater world X or Y must move a point right or up.
        var camera = EyeAt(world, new Vector3(2, 3, -10), new Vector3(2, 3, 0));
        var m = ViewMatrices.For(camera, 16 / 9f);

        var centre = ToScreen(m, new Vector3(2, 3, 0));
        var right = ToScreen(m, new Vector3(4, 3, 0));
        var up = ToScreen(m, new Vector3(2, 5, 0));
        var far = ToScreen(m, new Vector3(2, 3, 500));

        Assert.Equal(0, centre.X, 4);
        Assert.Equal(0, centre.Y, 4);
        Assert.True(right.X > 0 && up.Y > 0);
        Assert.InRange(centre.Z, -1, 1);
        Assert.True(far.Z > centre.Z && far.Z < 1, "farther points must be deeper and inside the far plane");
        // A point exactly Near in front of the eye lands on -1, the near end of OpenGL's depth
        // range.
        Assert.Equal(-1, ToScreen(m, new Vector3(2, 3, -10 + camera.Near)).Z, 3);
    }

    [Fact]
    public void A_face_seen_from_outside_stays_counter_clockwise_on_screen()
    {
        var world = new World();
        var camera = EyeAt(world, new Vector3(0, 0, -5), Vector3.Zero);
        var m = ViewMatrices.For(camera, 1);
        // A face towards the camera, counter-clockwise seen from outside in the world's frame.
        Vector3 a = new(0, 0, 0), b = new(1, 0, 0), c = new(0, 1, 0);
        // Guards the test's own premise: the face's normal must point along -Z, towards the eye at
        // Z = -5.
        Assert.True(Vector3.Dot(Engine.Graphics.MeshBuilder.FaceNormal(a, b, c), -Vector3.UnitZ) > 0);

        var (sa, sb, sc) = (ToScreen(m, a), ToScreen(m, b), ToScreen(m, c));
        // Twice the triangle's area, positive when a, b, c run counter-clockwise with Y up. With b
        // to the right of a and c above it the result is positive; a mirrored projection would
        // flip the sign and get the face culled.
        float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);
        Assert.True(signedArea > 0, "OpenGL culls clockwise faces by default");
    }

    [Theory]
    [InlineData(0, 0, 20, 1, true)]
    [InlineData(0, 0, -3, 1, false)]   // behind
    [InlineData(0, 0, -0.5f, 1, true)] // behind, but its sphere reaches past the near plane
    [InlineData(40, 0, 20, 1, false)]  // far off to the right
    [InlineData(40, 0, 20, 30, true)]  // ...unless it is big
    [InlineData(0, 0, 2000, 5, false)] // beyond the far plane
    public void The_frustum_rejects_only_spheres_wholly_outside(float x, float y, float z, float radius, bool visible)
    {
        var world = new World();
        var camera = EyeAt(world, Vector3.Zero, Vector3.UnitZ);
        var frustum = new ViewFrustum(camera, 16 / 9f);
        // The answer is cautious: true means that the sphere may be visible, false that it can be
        // skipped.
        Assert.Equal(visible, frustum.MayContain(new Vector3(x, y, z), radius));
    }

    /// <summary>
    /// Builds a view from the origin along +Z with 20 lamps at Z = 5, 15 and so on to 195, one
    /// light behind the camera, a spot light close by and a directional light pointing down.
    /// </summary>
    static LightSelection LampsAlongTheView(out Camera camera)
    {
        var world = new World();
        camera = EyeAt(world, Vector3.Zero, Vector3.UnitZ);
        var scene = world.Scenes.Active;
        for (int i = 0; i < 20; i++)
            scene.CreateObject($"Lamp {i}").At(0, 2, 5 + i * 10).With<Light>(l => { l.Kind = LightKind.Point; l.Range = 8; });
        scene.CreateObject("Behind").At(0, 2, -30).With<Light>(l => l.Range = 8);
        scene.CreateObject("Headlight").At(1, 1, 3).Turned(10, 0, 0).With<Light>(l => { l.Kind = LightKind.Spot; l.SpotAngle = 60; l.Intensity = 2; });
        scene.CreateObject("Moon").Turned(90, 0, 0).With<Light>(l => { l.Kind = LightKind.Directional; l.Intensity = 0.5f; });
        var selection = new LightSelection();
        selection.Select(RenderRegistry.Of(world).Lights, Vector3.Zero, new ViewFrustum(camera, 1));
        return selection;
    }

    [Fact]
    public void The_view_gathers_its_lights_nearest_first_and_a_directional_light_is_the_sun()
    {
        var selection = LampsAlongTheView(out _);

        // 20 lamps and the headlight. The light behind is culled, and the directional one is kept
        // apart as the sun.
        Assert.Equal(21, selection.Count);
        // The headlight is about 3.3 from the eye and the first lamp about 5.4, so the headlight
        // leads.
        Assert.Equal(new Vector3(1, 1, 3), new Vector3(selection.PositionRange[0].X, selection.PositionRange[0].Y, selection.PositionRange[0].Z));
        Assert.Equal(1, selection.ColourKind[0].W);
        Assert.Equal(2, selection.ColourKind[0].X);
        // The cone is stored as the cosine of half the spot angle: 60 degrees gives cos 30.
        Assert.Equal(MathF.Cos(30 * MathF.PI / 180), selection.DirectionCone[0].W, 4);
        Assert.DoesNotContain(selection.PositionRange.Take(selection.Count), p => p.Z < 0);
        Assert.Equal(-1, selection.SunTravel.Y, 4);
        Assert.Equal(0.5f, selection.SunColour.X, 4);
        Assert.Equal(5 + 19 * 10, selection.PositionRange[selection.Count - 1].Z);
    }

    [Fact]
    public void An_object_gets_only_the_lights_that_reach_its_box_most_deeply_reached_first()
    {
        var view = LampsAlongTheView(out _);
        var objectLights = new ObjectLights();

        // The box spans Z 47 to 49 and its top is 1 below the lamps. The lamp at 45 is 2 away
        // along Z and the one at 55 is 6, both within the range of 8; those at 35 and 65 are too
        // far. Pick returns true because the set changed.
        Assert.True(objectLights.Pick(view, new WorldBox(new Vector3(0, 0, 48), Vector3.One)));
        Assert.Equal([45f, 55f], objectLights.PositionRange.Take(objectLights.Count).Select(p => p.Z));
        // Half a unit further on, the same two lamps reach the box, so Pick reports no change.
        Assert.False(objectLights.Pick(view, new WorldBox(new Vector3(0, 0, 48.5f), Vector3.One)));

        // A long road reached by many lamps keeps only as many as the shader has room for, every one in reach.
        var road = new WorldBox(new Vector3(0, 0, 100), new Vector3(4, 0.1f, 100));
        Assert.True(objectLights.Pick(view, road));
        Assert.Equal(ObjectLights.Max, objectLights.Count);
        Assert.All(objectLights.PositionRange, p => Assert.True(road.DistanceSquaredTo(new Vector3(p.X, p.Y, p.Z)) < p.W * p.W));
        // The headlight comes first: it hangs 0.9 above the road's top, the lamps 1.9.
        Assert.Equal(1, objectLights.PositionRange[0].Y);

        Assert.True(objectLights.PickNone());
        Assert.Equal(0, objectLights.Count);
        // Forget drops the memory of the last pick, so the next one reports a change even though
        // the set was empty before and is empty after.
        objectLights.Forget();
        Assert.True(objectLights.PickNone());
    }

    [Fact]
    public void A_world_box_follows_the_pose_turn_and_scale()
    {
        var bounds = new Curbline.Engine.Graphics.MeshBounds(new Vector3(-1, 0, -1), new Vector3(1, 2, 1));
        // Row vectors apply the scale first. The half size (1, 1, 1) becomes (2, 1, 4), the
        // quarter turn swaps X and Z to give (4, 1, 2), and the centre (0, 1, 0) moves to (10, 1,
        // 0).
        var pose = Matrix4x4.CreateScale(2, 1, 4) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);

        var box = WorldBox.Of(bounds, pose);

        Assert.Equal(10, box.Centre.X, 4);
        Assert.Equal(1, box.Centre.Y, 4);
        Assert.Equal(4, box.Extents.X, 4);
        Assert.Equal(1, box.Extents.Y, 4);
        Assert.Equal(2, box.Extents.Z, 4);
        // The box spans X 6 to 14, so the first point lies inside at distance 0, and the second is
        // 2 outside, which squares to 4.
        Assert.Equal(0, box.DistanceSquaredTo(new Vector3(13, 1, 1)));
        Assert.Equal(4, box.DistanceSquaredTo(new Vector3(16, 1, 0)), 4);
    }
}
