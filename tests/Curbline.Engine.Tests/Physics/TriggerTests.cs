/*
 * Checks when overlaps between bodies and triggers are reported, and to which objects. Each test
 * builds a fresh scene, attaches logs to the objects of interest, lets simulated time pass and
 * compares the ordered enter and exit lines. Stays are counted apart from those lines, so long
 * overlaps don't swamp the comparison. The logs must be attached before time runs, or the first
 * enter would be missed.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

public class TriggerTests
{
    public enum Mover { DynamicWithVelocity, KinematicMovedByTransform }

    [Theory]
    [InlineData(Mover.DynamicWithVelocity)]
    [InlineData(Mover.KinematicMovedByTransform)]
    public void A_body_passing_through_a_trigger_enters_once_stays_and_exits_once(Mover mover)
    {
        var (world, _) = PhysicsTestScene.Create();
        var gate = world.Gate("Gate", Vector3.Zero);
        var ball = world.Ball("Ball", new Vector3(-5, 0, 0));
        var rb = ball.Require<RigidBody>();
        var gateLog = gate.Log();
        var ballLog = ball.Log();
        // Both movers cover the same path at 5 units a second: one through its velocity, the other
        // through the per-frame translation in the loop.
        if (mover == Mover.KinematicMovedByTransform) rb.IsKinematic = true;
        else rb.Velocity = new Vector3(5, 0, 0);

        // 150 frames of 1/60 s make 2.5 s, so the ball travels 12.5 units from -5 to about 7.5,
        // well clear of the gate on the far side.
        for (int frame = 0; frame < 150; frame++)
        {
            if (mover == Mover.KinematicMovedByTransform) ball.Transform.Translate(new Vector3(5f / 60f, 0, 0));
            world.Step(1f / 60f);
        }

        Assert.True(ball.Transform.Position.X > 4f, $"ball only got to {ball.Transform.Position.X}");
        Assert.Equal(["enter Ball", "exit Ball"], gateLog.Lines);
        Assert.Equal(["enter Gate", "exit Gate"], ballLog.Lines);
        // Three metres of overlap at five metres a second is about thirty steps.
        Assert.InRange(gateLog.Stays, 25, 35);
    }

    public enum Ending { TriggerDisabled, TriggerDeactivated, TriggerDestroyed, BodyColliderDisabled, BodyDeactivated, BodyDestroyed }

    /// <summary>
    /// The flags say who is still able to hear the exit. Disabling just a collider leaves its
    /// object active, so both sides hear it; deactivating or destroying an object silences that
    /// object's own log while the other side is still told.
    /// </summary>
    [Theory]
    [InlineData(Ending.TriggerDisabled, true, true)]
    [InlineData(Ending.TriggerDeactivated, false, true)]
    [InlineData(Ending.TriggerDestroyed, false, true)]
    [InlineData(Ending.BodyColliderDisabled, true, true)]
    [InlineData(Ending.BodyDeactivated, true, false)]
    [InlineData(Ending.BodyDestroyed, true, false)]
    public void An_overlap_that_ends_without_moving_apart_still_exits_once(Ending ending, bool gateHears, bool ballHears)
    {
        var (world, _) = PhysicsTestScene.Create();
        var gate = world.Gate("Gate", Vector3.Zero);
        var ball = world.Ball("Ball", Vector3.Zero);
        var gateLog = gate.Log();
        var ballLog = ball.Log();
        // Both objects sit at the origin, so this short run is enough to record the enter. The
        // overlap has to exist before it can be ended.
        world.Seconds(0.2f);
        Assert.Equal(["enter Ball"], gateLog.Lines);

        switch (ending)
        {
            case Ending.TriggerDisabled: gate.Require<BoxCollider>().Enabled = false; break;
            case Ending.TriggerDeactivated: gate.SetActive(false); break;
            case Ending.TriggerDestroyed: world.Destroy(gate); break;
            case Ending.BodyColliderDisabled: ball.Require<SphereCollider>().Enabled = false; break;
            case Ending.BodyDeactivated: ball.SetActive(false); break;
            case Ending.BodyDestroyed: world.Destroy(ball); break;
        }
        // Neither object is moved out, so the exit must come from the change of state alone. Half
        // a second also gives a second exit time to show up.
        world.Seconds(0.5f);

        Assert.Equal(gateHears ? ["enter Ball", "exit Ball"] : ["enter Ball"], gateLog.Lines);
        Assert.Equal(ballHears ? ["enter Gate", "exit Gate"] : ["enter Gate"], ballLog.Lines);
    }

    [Fact]
    public void Reenabling_a_trigger_over_a_body_enters_again()
    {
        var (world, _) = PhysicsTestScene.Create();
        var gate = world.Gate("Gate", Vector3.Zero);
        var log = gate.Log();
        world.Ball("Ball", Vector3.Zero);
        world.Seconds(0.2f);

        var trigger = gate.Require<BoxCollider>();
        trigger.Enabled = false;
        // Time has to pass while the trigger is off, so that the exit is recorded before it is
        // switched on again.
        world.Seconds(0.2f);
        trigger.Enabled = true;
        world.Seconds(0.2f);

        Assert.Equal(["enter Ball", "exit Ball", "enter Ball"], log.Lines);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_rigid_body_object()
    {
        var (world, _) = PhysicsTestScene.Create();
        world.Gate("Checkpoint", new Vector3(0, 0, 0));
        var car = world.Object("Car", -5, 0, 0).With<RigidBody>(r => r.UseGravity = false);
        // The car is given just a body here and the collider sits on the child, so the contact
        // belongs to the bumper and reaches the car through its rigid body. Both logs must read
        // the same, with no doubled lines.
        var bumper = car.AddChild("Bumper").At(0, 0, 1).With<BoxCollider>();
        var carLog = car.Log();
        var bumperLog = bumper.Log();
        car.Require<RigidBody>().Velocity = new Vector3(5, 0, 0);

        // 2.5 s at 5 units a second carries the car from x = -5 to about 7.5, past the checkpoint.
        world.Seconds(2.5f);

        Assert.Equal(["enter Checkpoint", "exit Checkpoint"], carLog.Lines);
        Assert.Equal(["enter Checkpoint", "exit Checkpoint"], bumperLog.Lines);
    }

    [Fact]
    public void A_sleeping_body_inside_a_trigger_keeps_overlapping()
    {
        var (world, _) = PhysicsTestScene.Create();
        world.Ground();
        var padLog = world.Gate("Pad", new Vector3(0, 0.5f, 0)).Log();
        var crate = world.Crate("Crate", new Vector3(0, 0.6f, 0));
        world.Seconds(0.5f);
        // Put to sleep by hand rather than waiting for it to settle. Sleep must not be taken for
        // leaving, nor may the trigger wake the body or report a second enter.
        crate.Require<RigidBody>().Sleep();

        world.Seconds(1f);

        Assert.True(crate.Require<RigidBody>().IsSleeping);
        Assert.Equal(["enter Crate"], padLog.Lines);
    }
}
