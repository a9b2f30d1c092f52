/*
 * Tests how sign zones and tagged road volumes cost a car health. The constructor puts a car with
 * its rule component on a test track, and health starts at 100 and drops by 5 per offence. Some
 * tests call the zone's rule method directly, with false for entering and true for leaving; others
 * move the car through a real trigger volume so that the physics step reports the contact. Both
 * routes are read back through the health on the car.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Driving;

/// <summary>A sign zone judging a test-track car that carries the driving-school rules, with no level manager around.</summary>
public sealed class TrafficSignTests
{
    const float Frame = 0.25f;
    readonly World world = new();
    readonly CarController car;
    readonly VehicleCollision rules;

    /// <summary>
    /// The test runner builds a new instance for each test case, so health and zones never carry
    /// over. The fresh state comes first because it makes this world current before anything is
    /// spawned in it. The 30 frames give the car, spawned 0.2 above the ground, half a second to
    /// come to rest.
    /// </summary>
    public TrafficSignTests()
    {
        GameState.Fresh(world);
        TestTrack.Ground(world.Scenes.Active);
        car = TestTrack.Spawn(world, TestTrack.Car(), new Vector3(0, 0.2f, 0));
        rules = car.Object.Add<VehicleCollision>();
        world.Run(30, 1f / 60f);
    }

    /// <summary>
    /// The zone has no collider, so nothing would report a car to it; the vehicle is assigned by
    /// hand before a test calls the rule.
    /// </summary>
    TrafficSign Zone(Action<TrafficSign> kind)
    {
        var sign = world.Scenes.Active.CreateObject("Zone").Add<TrafficSign>(kind);
        sign.activeVehicle = car;
        return sign;
    }

    [Theory]
    [InlineData(0, 95f)]
    [InlineData(1, 95f)]
    [InlineData(2, 100f)]
    public void Leaving_a_signal_zone_is_allowed_only_on_green(int light, float healthAfter)
    {
        // The light is set between entry and exit, with no world step that could advance the
        // signal. The verdict therefore rests on the light at the moment of leaving: 0 and 1 cost
        // 5, 2 costs nothing.
        var sign = Zone(s => s.isTrafficSignal = true);
        sign.UpdateRuleOnScreen(false);
        sign.trafficLightcount = light;
        sign.UpdateRuleOnScreen(true);
        Assert.Equal(healthAfter, rules.vehicleHealth);
    }

    [Fact]
    public void A_stop_zone_is_followed_once_when_the_car_stands_and_broken_at_the_exit_when_it_never_did()
    {
        var stop = Zone(s => s.isStopSign = true);
        car.CurrentSpeed = 30f;
        stop.UpdateRuleOnScreen(false);
        world.Step(1f / 60f);
        Assert.True(stop.startCheckingIfVehicleStopped);

        // Standing still settles the check while the car is inside, so the exit that follows costs
        // nothing.
        car.Body!.Velocity = Vector3.Zero;
        world.Run(2, 1f / 60f);
        Assert.False(stop.startCheckingIfVehicleStopped);
        stop.UpdateRuleOnScreen(true);
        Assert.Equal(100f, rules.vehicleHealth);

        // A second entry arms the check again. This time the car is still moving at the exit, so
        // the earlier stop does not count and 5 is taken.
        stop.UpdateRuleOnScreen(false);
        car.CurrentSpeed = 30f;
        world.Step(1f / 60f);
        stop.UpdateRuleOnScreen(true);
        Assert.Equal(95f, rules.vehicleHealth);
    }

    [Fact]
    public void Entering_a_no_entry_zone_costs_health_at_once()
    {
        Zone(s => s.isDontEnterSign = true).UpdateRuleOnScreen(false);
        Assert.Equal(95f, rules.vehicleHealth);
    }

    [Fact]
    public void The_signal_lights_one_lamp_at_a_time_while_its_object_is_active()
    {
        // The parent starts inactive, so finding it active after one step shows that the sign
        // switched it on.
        var lamps = world.Scenes.Active.CreateObject("Lamps").Inactive();
        var on = new List<SceneObject>();
        var off = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            on.Add(lamps.AddChild($"On {i}"));
            off.Add(lamps.AddChild($"Off {i}"));
        }
        var sign = Zone(s =>
        {
            s.isTrafficSignal = true;
            s.trafficLightsParent = lamps;
            s.lightsOn = on;
            s.lightsOff = off;
        });
        world.Step(Frame);
        Assert.True(lamps.ActiveSelf);
        // 4 s of red at 0.25 s a frame, then the change to amber.
        world.Run(17, Frame);
        Assert.Equal(1, sign.trafficLightcount);
        Assert.Equal([false, true, false], on.Select(l => l.ActiveSelf));
        Assert.Equal([true, false, true], off.Select(l => l.ActiveSelf));
    }

    /// <summary>A trigger volume ahead of the car; the car is then moved into it and out again, twice.</summary>
    SceneObject Volume(string tag, Action<TrafficSign>? kind = null)
    {
        // The box reaches from z 17 to 23 and from the ground to a height of 3. A car at z 20 is
        // in its middle, and one at z 0 is well clear. Without a sign the volume has just its tag
        // for the car's rules to go by.
        var volume = world.Scenes.Active.CreateObject("Volume").At(0, 0, 20).Tagged(tag);
        volume.Add<BoxCollider>(b => { b.Size = new Vector3(3.5f, 3f, 6f); b.Center = new Vector3(0, 1.5f, 0); b.IsTrigger = true; });
        if (kind != null) volume.Add(kind);
        return volume;
    }

    void DriveThroughTwice()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            // The car is placed rather than driven, keeping its height. The three frames after
            // each move let physics notice the contact beginning or ending; without the second
            // move the next pass would not be a new entry.
            car.Transform.Position = new Vector3(0, car.Transform.Position.Y, 20);
            world.Run(3, 1f / 60f);
            car.Transform.Position = new Vector3(0, car.Transform.Position.Y, 0);
            world.Run(3, 1f / 60f);
        }
    }

    [Fact]
    public void Every_double_line_crossing_counts()
    {
        Volume(GameTags.DoubleLine);
        DriveThroughTwice();
        Assert.Equal(90f, rules.vehicleHealth);
    }

    [Theory]
    [InlineData(true, 95f)]
    [InlineData(false, 100f)]
    public void A_u_turn_zone_judges_once_on_entry_and_then_closes(bool forbidden, float healthAfter)
    {
        // The second pass finds the collider disabled, so a forbidden turn costs 5 once, not 10. A
        // permitted turn closes its zone as well.
        var zone = Volume(GameTags.TrafficSign, s => { s.isNoUTurnSign = forbidden; s.isUTurnSign = !forbidden; });
        DriveThroughTwice();
        Assert.Equal(healthAfter, rules.vehicleHealth);
        Assert.False(zone.Require<BoxCollider>().Enabled);
        Assert.Same(car, zone.Require<TrafficSign>().activeVehicle);
    }
}
