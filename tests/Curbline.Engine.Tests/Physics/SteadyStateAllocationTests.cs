/*
 * Checks that physics steps and downward rays allocate no managed memory once the scene has
 * settled. Falling crates, a trigger around a spinning ball and four rays per step form the load,
 * and the thread's allocation counter is read on either side of the loop.
 */
using System.Numerics;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Steps_with_resting_bodies_an_occupied_trigger_and_wheel_rays_allocate_nothing()
    {
        var (world, physics) = PhysicsTestScene.Create();
        world.Ground();
        for (int i = 0; i < 4; i++) world.Crate($"Crate{i}", new Vector3(i * 2f, 1f + i, 0f));
        var gateLog = world.Gate("Gate", new Vector3(0, 5, 0), 4f).Log();
        var ball = world.Ball("Ball", new Vector3(0, 5, 0));
        ball.Require<RigidBody>().AngularVelocity = new Vector3(0, 1, 0);
        // Warm-up: whatever the first steps allocate falls before the counter is read, so only the
        // repeated work is measured.
        world.Seconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            physics.Step(0.02f);
            for (int wheel = 0; wheel < 4; wheel++)
                physics.Raycast(new Vector3(wheel, 3, 0), -Vector3.UnitY, 5f, PhysicsWorld.AllLayers, out _);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty pass: without trigger contact the zero below would prove little.
        Assert.True(gateLog.Stays >= 100, "the trigger should have been occupied throughout");
        Assert.Equal(0, allocated);
    }
}
