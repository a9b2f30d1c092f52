/*
 * Checks which touches are reported, with what contact data, and how layers switch collisions and
 * triggers on or off. Each test builds a scene with the PhysicsTestScene helpers, runs some
 * simulated seconds and then reads resting heights or the lines gathered by a PhysicsLog. Logs are
 * attached before time runs, so that the first touch is not missed. Unit boxes rest with their
 * centre 0.5 above the surface, which is where the expected heights come from.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void Landing_reports_one_collision_per_new_touch_to_both_sides()
    {
        var (world, _) = PhysicsTestScene.Create();
        var track = world.Object("Track");
        var road = track.AddChild("Road").At(0, -0.5f, 0).Tagged("Road").With<BoxCollider>(b => b.Size = new Vector3(50, 1, 50));
        var roadLog = road.Log();
        var crate = world.Crate("Crate", new Vector3(0, 3, 0));
        var crateLog = crate.Log();

        world.Seconds(2f);

        // The crate goes on resting on the road for about a second after landing, and that lasting
        // touch must not add more lines.
        Assert.Equal(["hit Road"], crateLog.Lines);
        Assert.Equal(["hit Crate"], roadLog.Lines);
        var landing = crateLog.Contacts[0];
        Assert.Equal("Road", landing.OtherTag);
        Assert.Same(track, landing.OtherRoot);
        Assert.Same(road.Require<BoxCollider>(), landing.Other);
        // The road has a collider but no rigid body, so the root object is what identifies the
        // other side.
        Assert.Null(landing.OtherBody);
        Assert.Equal(0f, landing.Point.Y, 0.05f);
        Assert.True(landing.Normal.Y > 0.99f, $"normal should push the crate up: {landing.Normal}");
        // Dropped from 2.5 m: about 7 m/s when it lands.
        Assert.InRange(landing.ImpactSpeed, 6f, 7.5f);
        Assert.True(landing.Impulse > 0f);
        var fromRoad = roadLog.Contacts[0];
        Assert.Same(crate.Root, fromRoad.OtherRoot);
        Assert.Equal(-landing.Normal, fromRoad.Normal);

        // Lifting the crate ends the touch, so the second landing counts as new and adds a second
        // line.
        crate.Transform.Position = new Vector3(0, 3, 0);
        world.Seconds(2f);

        Assert.Equal(["hit Road", "hit Road"], crateLog.Lines);
    }

    [Fact]
    public void Every_collider_of_a_body_that_touches_reports_its_own_contact()
    {
        var (world, _) = PhysicsTestScene.Create();
        world.Ground();
        var cart = world.Object("Cart", 0, 2, 0).With<RigidBody>(r => r.Mass = 10f);
        cart.AddChild("Left").At(-1, 0, 0).With<BoxCollider>();
        cart.AddChild("Right").At(1, 0, 0).With<BoxCollider>();
        var cartLog = cart.Log();

        world.Seconds(2f);

        Assert.Equal(0.5f, cart.Transform.Position.Y, 0.03f);
        Assert.Equal(1f, Vector3.Dot(cart.Transform.Up, Vector3.UnitY), 0.001f);
        Assert.Equal(["hit Ground", "hit Ground"], cartLog.Lines);
        // Sorted because the order in which the two contacts arrive is not part of the rule.
        Assert.Equal(["Left", "Right"], cartLog.Contacts.Select(c => c.Collider.Object.Name).Order());
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -9.5f)]
    public void The_layer_matrix_decides_whether_layers_10_and_11_collide(bool collide, float restingY)
    {
        var (world, physics) = PhysicsTestScene.Create();
        physics.LayerMatrix.SetCollision(10, 11, collide);
        // A lower floor catches the crate when the deck lets it through, so the failing case ends
        // at a definite height: -10 + 0.5 = -9.5.
        world.Ground(top: -10f);
        world.Ground(top: 0f, name: "Deck").OnLayer(11);
        var crate = world.Crate("Crate", new Vector3(0, 2, 0)).OnLayer(10);

        world.Seconds(3f);

        Assert.Equal(restingY, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Switching_a_resting_body_to_a_layer_that_does_not_collide_drops_it_through()
    {
        var (world, physics) = PhysicsTestScene.Create();
        physics.LayerMatrix.SetCollision(10, 11, false);
        world.Ground(top: -10f);
        world.Ground(top: 0f, name: "Deck").OnLayer(11);
        var crate = world.Crate("Crate", new Vector3(0, 0.5f, 0)).OnLayer(11);
        world.Seconds(1f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);

        // The crate is already at rest on the deck, so the layer change has to end an existing
        // contact and set the body moving again. The 10 m fall takes about 1.4 s.
        crate.Layer = 10;
        world.Seconds(2f);

        Assert.Equal(-9.5f, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Layers_filter_triggers_too()
    {
        var (world, physics) = PhysicsTestScene.Create();
        physics.LayerMatrix.SetCollision(10, 11, false);
        var gateLog = world.Gate("Gate", Vector3.Zero).OnLayer(11).Log();
        var ball = world.Ball("Ball", Vector3.Zero).OnLayer(10);
        world.Seconds(0.2f);
        Assert.Empty(gateLog.Lines);

        // The ball has been inside the gate all along and never crosses its edge. The layer change
        // alone must produce the enter event.
        ball.Layer = 11;
        world.Seconds(0.2f);

        Assert.Equal(["enter Ball"], gateLog.Lines);
    }
}
