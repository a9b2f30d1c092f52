/*
 * Checks how RigidBody moves, rests, sleeps and responds to forces, and how bodies and transforms
 * keep each other up to date. Tests set up a scene, change body properties or transforms, advance
 * the world and compare the outcome with simple mechanics. Balls have no gravity, so their motion
 * comes from the test's own velocity, impulse or force; crates fall and rest on colliders. Time
 * advances by seconds, or by explicit frames where the number of steps matters.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Picks the collider, plus two box variants: one with a shifted centre of mass and one that
    /// lands on a triangle mesh instead of a slab.
    /// </summary>
    public enum Shape { Box, Sphere, Capsule, BoxWithLowCenterOfMass, BoxOnMesh }

    [Theory]
    [InlineData(Shape.Box, 0.5f)]
    [InlineData(Shape.Sphere, 0.5f)]
    [InlineData(Shape.Capsule, 1f)]
    [InlineData(Shape.BoxWithLowCenterOfMass, 0.5f)]
    [InlineData(Shape.BoxOnMesh, 0.5f)]
    public void A_falling_body_comes_to_rest_on_the_ground_at_its_half_height(Shape shape, float restingY)
    {
        var (world, _) = PhysicsTestScene.Create();
        // Two triangles form a flat 100 m square at y = 0, level with the top of the normal
        // ground, so the same resting height applies.
        if (shape == Shape.BoxOnMesh) world.Object("Mesh").With<MeshCollider>(m => m.SetMesh(
            [new(-50, 0, -50), new(50, 0, -50), new(50, 0, 50), new(-50, 0, 50)], [0, 2, 1, 0, 3, 2]));
        else world.Ground();
        var body = world.Object("Body", 0, 4, 0);
        switch (shape)
        {
            case Shape.Sphere: body.Add<SphereCollider>(); break;
            case Shape.Capsule: body.Add<CapsuleCollider>(); break;
            default: body.Add<BoxCollider>(); break;
        }
        var rb = body.Add<RigidBody>(r => r.Mass = 50f);
        // Set after the body exists. The object's position must still be that of its own origin,
        // so the box rests at 0.5 although its mass centre is 0.4 lower.
        if (shape == Shape.BoxWithLowCenterOfMass) rb.CenterOfMass = new Vector3(0f, -0.4f, 0f);

        world.Seconds(3f);

        Assert.Equal(restingY, body.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, body.Transform.Position.X, 0.01f);
        // The fall takes under a second, leaving about two for the body to settle. The right
        // height alone could also be read in the middle of a bounce.
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
    }

    [Fact]
    public void Kinematic_holds_a_body_in_the_air_and_releasing_it_lets_it_fall()
    {
        var (world, _) = PhysicsTestScene.Create();
        world.Ground();
        var crate = world.Crate("Crate", new Vector3(0, 10, 0));
        var rb = crate.Require<RigidBody>();
        world.Seconds(0.5f);

        rb.IsKinematic = true;
        float heldAt = crate.Transform.Position.Y;
        world.Seconds(1f);
        Assert.Equal(heldAt, crate.Transform.Position.Y, 0.001f);
        // The crate was falling at nearly 5 m/s when it became kinematic, so the switch must clear
        // its velocity as well as hold its position.
        Assert.Equal(Vector3.Zero, rb.Velocity);

        rb.IsKinematic = false;
        world.Seconds(0.5f);
        // Half a second of free fall covers about 1.2 m, so 0.5 m leaves room for step size and
        // damping.
        Assert.True(crate.Transform.Position.Y < heldAt - 0.5f, $"did not fall: {crate.Transform.Position.Y}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_dynamic_body()
    {
        var (world, _) = PhysicsTestScene.Create();
        world.Ground();
        var pusher = world.Crate("Pusher", new Vector3(-3, 0.5f, 0), r => r.IsKinematic = true);
        var crate = world.Crate("Crate", new Vector3(0, 0.5f, 0));
        world.Seconds(0.5f);

        for (int i = 0; i < 120; i++)
        {
            // Moves 0.04 m per frame, or 2.4 m/s, in steps small enough to meet the crate's face.
            // After 120 frames the pusher has gone 4.8 m, from -3 to 1.8.
            pusher.Transform.Translate(new Vector3(0.04f, 0, 0));
            world.Step(1f / 60f);
        }

        Assert.Equal(1.8f, pusher.Transform.Position.X, 0.02f);
        // The pusher's front face ends at 2.3, which puts the crate's centre at about 2.8 or
        // beyond.
        Assert.True(crate.Transform.Position.X > 2.5f, $"crate was not pushed: {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_static_collider_moved_by_game_code_takes_its_collision_along()
    {
        var (world, _) = PhysicsTestScene.Create();
        // The lower floor is 20 m down, too far to be reached within the last second, so the crate
        // is still falling when it is checked.
        world.Ground(top: -20f);
        var platform = world.Object("Platform", 0, -0.5f, 0).With<BoxCollider>(b => b.Size = new Vector3(4, 1, 4));
        var crate = world.Crate("Crate", new Vector3(0, 2, 0));
        world.Seconds(1.5f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);

        // The crate is at rest on the platform at this point. Moving the platform must take the
        // collision shape along and also set the resting crate moving.
        platform.Transform.Position = new Vector3(50, -0.5f, 0);
        world.Seconds(1f);

        Assert.True(crate.Transform.Position.Y < -2f, $"crate still held at {crate.Transform.Position.Y}");
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(1200f, 6000f)]
    public void A_steady_force_accelerates_by_force_over_mass(float mass, float force)
    {
        var (world, _) = PhysicsTestScene.Create();
        var ball = world.Ball("Ball", Vector3.Zero);
        var rb = ball.Require<RigidBody>();
        rb.Mass = mass;
        // Damping would hold the speed below force / mass, so it is switched off to leave a plain
        // sum: 10 / 1 = 10 m/s and 6000 / 1200 = 5 m/s after one second.
        rb.LinearDamping = 0f;
        ball.Add<Thruster>(t => t.Force = new Vector3(force, 0, 0));

        world.Seconds(1f);

        Assert.Equal(force / mass, rb.Velocity.X, (force / mass) * 0.03f);
        Assert.Equal(0f, rb.Velocity.Y, 0.001f);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 3.68f)]
    public void Linear_damping_is_a_rate_per_second(float damping, float speedAfterOneSecond)
    {
        var (world, _) = PhysicsTestScene.Create();
        var rb = world.Ball("Ball", Vector3.Zero).Require<RigidBody>();
        rb.LinearDamping = damping;
        rb.Velocity = new Vector3(10, 0, 0);

        // 50 steps of 0.02 s make one second. A damping rate of 1 then leaves 10 × e^-1 ≈ 3.68
        // m/s, and the tolerance covers the error of working in steps.
        world.Run(50, 0.02f);

        Assert.Equal(speedAfterOneSecond, rb.Velocity.X, 0.05f);
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once_and_point_velocity_includes_spin()
    {
        var (world, _) = PhysicsTestScene.Create();
        var ball = world.Ball("Ball", Vector3.Zero);
        var rb = ball.Require<RigidBody>();
        rb.Mass = 2f;
        world.Step(1f / 60f);

        rb.AddImpulse(new Vector3(0, 0, 4));
        // Impulse over mass, 4 / 2 = 2, must be readable without another step.
        Assert.Equal(2f, rb.Velocity.Z, 0.001f);

        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = new Vector3(0, 3, 0);
        // Point velocity is the body's velocity plus spin × offset: (0, 3, 0) × (1, 0, 0) = (0, 0,
        // -3).
        var rim = rb.PointVelocity(ball.Transform.Position + new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(0, 0, -3), rim);
    }

    [Theory]
    [InlineData(MotionLocks.None, false)]
    [InlineData(MotionLocks.Upright, true)]
    public void Upright_lock_keeps_a_body_from_tipping_but_lets_it_turn(MotionLocks locks, bool staysUpright)
    {
        var (world, _) = PhysicsTestScene.Create();
        var ball = world.Ball("Ball", Vector3.Zero);
        var rb = ball.Require<RigidBody>();
        rb.Locks = locks;
        // Keeps the spin from fading, so the turn after half a second can be predicted.
        rb.AngularDamping = 0f;
        world.Step(1f / 60f);

        // Mixes tipping about x and z with a turn about y. Unlocked, the body tilts far past the
        // limit; locked, the 1 rad/s about y remains and gives about 29 degrees of yaw, well over
        // the 10 checked below.
        rb.AngularVelocity = new Vector3(2, 1, 2);
        world.Seconds(0.5f);

        float uprightness = Vector3.Dot(ball.Transform.Up, Vector3.UnitY);
        Assert.Equal(staysUpright, uprightness > 0.999f);
        Assert.True(MathF.Abs(Rotations.ToEuler(ball.Transform.Rotation).Y) > 10f, "the body should still turn about up");
    }

    [Fact]
    public void Interpolated_pose_lies_between_the_last_two_steps_by_the_frame_leftover()
    {
        var (world, physics) = PhysicsTestScene.Create();
        var ball = world.Ball("Ball", Vector3.Zero);
        var rb = ball.Require<RigidBody>();
        rb.Velocity = new Vector3(10, 0, 0);
        rb.LinearDamping = 0f;
        world.Run(5, 0.02f);

        // Half of a 0.02 s physics step: too little for another step, so it stays as leftover time
        // and gives an alpha of 0.5.
        world.Step(0.01f);

        Assert.Equal(0.5f, physics.InterpolationAlpha, 0.01f);
        float before = rb.PreviousPosition.X, after = ball.Transform.Position.X;
        // The transform holds the newest step and PreviousPosition the one before, so they differ
        // by 10 m/s × 0.02 s = 0.2 m. The interpolated pose lies midway and leaves the transform
        // unchanged.
        Assert.Equal(0.2f, after - before, 0.01f);
        Assert.Equal((before + after) / 2f, rb.InterpolatedPosition.X, 0.01f);
    }

    [Fact]
    public void Sleep_stops_a_body_until_woken()
    {
        var (world, _) = PhysicsTestScene.Create();
        var ball = world.Ball("Ball", Vector3.Zero);
        var rb = ball.Require<RigidBody>();
        rb.Velocity = new Vector3(1, 0, 0);
        world.Seconds(0.1f);

        rb.Sleep();
        world.Seconds(0.2f);
        Assert.True(rb.IsSleeping);
        float x = ball.Transform.Position.X;
        world.Seconds(0.5f);
        // Compared without a tolerance, because a sleeping body must not drift at all.
        Assert.Equal(x, ball.Transform.Position.X);

        rb.WakeUp();
        rb.Velocity = new Vector3(1, 0, 0);
        world.Seconds(0.5f);
        Assert.False(rb.IsSleeping);
        Assert.True(ball.Transform.Position.X > x + 0.3f);
    }

    [Fact]
    public void A_body_follows_when_its_parent_is_moved()
    {
        var (world, _) = PhysicsTestScene.Create();
        world.Ground();
        var carrier = world.Object("Carrier");
        var crate = carrier.AddChild("Crate").At(0, 0.5f, 0).With<BoxCollider>().With<RigidBody>();
        world.Seconds(0.5f);

        // The body has to take up the pose that its parent's move gives it. If physics wrote its
        // own stored pose back instead, the crate would return to x = 0.
        carrier.Transform.Position = new Vector3(10, 0, 0);
        world.Seconds(0.5f);

        Assert.Equal(10f, crate.Transform.Position.X, 0.05f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Adds the force again in each physics step, which keeps the push steady for the whole run.
    /// </summary>
    sealed class Thruster : Behaviour
    {
        public Vector3 Force { get; set; }
        protected override void OnPhysicsStep() => Object.Require<RigidBody>().AddForce(Force);
    }
}
