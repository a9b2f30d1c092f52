/*
 * Checks what PhysicsWorld.Raycast may hit and the distance, point, normal and body it reports.
 * Rays go straight down from a known height, so expected distances are simple differences in y. A
 * hit depends on the layer mask, the trigger switch, the ray's length and an optional body to
 * ignore. Two of the tests cast without running a step, so colliders must be visible to rays as
 * soon as they are created.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Layer numbers, not masks: they are shifted into bits below. The ground is never given a
    /// layer, so 0 relies on that being the default.
    /// </summary>
    const int GroundLayer = 0, SensorLayer = 3;

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, false, "Ground", 10f)]
    [InlineData(PhysicsWorld.AllLayers, true, "Sensor", 4f)]
    [InlineData(1 << SensorLayer, true, "Sensor", 4f)]
    [InlineData(1 << SensorLayer, false, null, 0f)]
    [InlineData(~(1 << GroundLayer), false, null, 0f)]
    public void A_ray_down_finds_the_nearest_collider_it_may_see(int layerMask, bool includeTriggers, string? expected, float distance)
    {
        var (world, physics) = PhysicsTestScene.Create();
        var ground = world.Ground();
        // The gate is 2 m tall around y = 5, so its top is at 6 and a ray from y = 10 meets it
        // after 4 m.
        world.Gate("Sensor", new Vector3(0, 5, 0)).OnLayer(SensorLayer);

        bool found = physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 50f, layerMask, out var hit, includeTriggers: includeTriggers);

        Assert.Equal(expected != null, found);
        // On a miss there is no hit data to compare.
        if (expected == null) return;
        Assert.Equal(expected, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.Equal(10f - distance, hit.Point.Y, 0.001f);
        if (expected == "Ground")
        {
            Assert.Same(ground.Require<BoxCollider>(), hit.Collider);
            Assert.Equal(Vector3.UnitY, hit.Normal);
        }
    }

    [Fact]
    public void A_ray_stops_at_its_length_and_can_skip_the_casting_body()
    {
        var (world, physics) = PhysicsTestScene.Create();
        world.Ground();
        var car = world.Crate("Car", new Vector3(0, 2, 0), r => r.IsKinematic = true);
        var body = car.Require<RigidBody>();
        var wheelRayStart = new Vector3(0, 2, 0);

        // The ray ends at y = 5, well above the car's top at 2.5.
        Assert.False(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 5f, PhysicsWorld.AllLayers, out _));
        // This ray starts at the car's centre, and a ray that begins inside a collider still
        // reports it. A wheel ray therefore has to pass its own body as ignore to reach the road.
        Assert.True(physics.Raycast(wheelRayStart, -Vector3.UnitY, 5f, PhysicsWorld.AllLayers, out var own));
        Assert.Same(body, own.Body);
        Assert.True(physics.Raycast(wheelRayStart, -Vector3.UnitY, 5f, PhysicsWorld.AllLayers, out var road, ignore: body));
        Assert.Equal("Ground", road.Collider.Object.Name);
        Assert.Equal(2f, road.Distance, 0.001f);
    }

    [Fact]
    public void Rays_see_bodies_where_the_last_step_left_them()
    {
        var (world, physics) = PhysicsTestScene.Create();
        world.Ground();
        world.Crate("Crate", new Vector3(0, 3, 0));
        world.Seconds(2f);

        Assert.True(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 50f, PhysicsWorld.AllLayers, out var hit));

        Assert.Equal("Crate", hit.Collider.Object.Name);
        // The crate was created at y = 3 but has settled with its top at 1, so the ray travels 10
        // - 1 = 9 m.
        Assert.Equal(9f, hit.Distance, 0.03f);
    }
}
