/*
 * Runs a DrivingCamera behind a TestDrive car and checks where the view stands and how wide it
 * opens, then checks the SpeedFeel formulas directly. The car starts at the origin facing +Z, so
 * the view and whatever blocks it lie at negative z. ArmShare is the measure of the camera's arm:
 * 1 at full length, less when something has pulled the view in. Arm and field of view change over
 * several steps, so the tests let time run before reading a settled value.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>The chase view keeps out of walls and cars, and tells the speed by widening and trembling.</summary>
public class ChaseViewTests
{
    static (TestDrive Drive, DrivingCamera Camera) Follow()
    {
        var drive = new TestDrive();
        var camera = DrivingCamera.Create(drive.World.Scenes.Active);
        camera.Target = drive.Car.Object;
        // Half a second of following lets the camera settle behind the car, so the tests start
        // from a resting view.
        drive.Seconds(0.5f);
        return (drive, camera);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("car")]
    public void Something_between_the_car_and_the_wanted_view_pulls_the_view_in_short_of_it(string what)
    {
        var (drive, camera) = Follow();
        // The view wants to stand 6 m behind; whatever stands 3.5 m behind is in the way.
        const float behind = 3.5f;
        if (what == "wall")
            drive.World.Scenes.Active.CreateObject("Wall").At(0f, 1.5f, -behind).With<BoxCollider>(b => b.Size = new Vector3(10f, 3f, 0.4f));
        else
        {
            // A car is lower than a wall: the view comes down to bumper height, as it does orbiting low behind.
            camera.Height = 1f;
            // The parked car's position is set 2.2 m beyond the mark, leaving the front part of
            // its body to reach towards it.
            TestTrack.Spawn(drive.World, TestTrack.Car("Parked"), new Vector3(0f, 0.05f, -behind - 2.2f));
        }
        drive.Seconds(0.5f);
        var view = camera.ViewPoint.Transform.Position;
        Assert.True(view.Z > -behind + 0.1f, $"the view stands at z {view.Z:0.00}, in or past the {what}");
        Assert.True(camera.ArmShare < 1f);

        // With the way clear again the arm lets out to its full length, without a jump.
        var obstacle = drive.World.Scenes.Active.Find(what == "wall" ? "Wall" : "Parked")!;
        obstacle.SetActive(false);
        // A single step after the way clears must leave the arm below 0.9; a jump straight to full
        // length would fail here, while a full second is enough to reach 1.
        drive.World.Step(1f / 60f);
        Assert.True(camera.ArmShare < 0.9f);
        drive.Seconds(1f);
        Assert.Equal(1f, camera.ArmShare, 3);
    }

    [Fact]
    public void The_car_itself_never_pulls_its_own_view_in()
    {
        var (drive, camera) = Follow();
        // The condition is never true, so Until acts as a timer and drives for the whole 3 s.
        // Turning on throttle swings the car about under the camera.
        drive.Until(new CarInput(1f, 0f, 0.6f), _ => false, maxSeconds: 3f);
        Assert.Equal(1f, camera.ArmShare, 3);
    }

    [Fact]
    public void The_field_of_view_opens_as_the_car_speeds_up_and_settles_back_when_it_stops()
    {
        var (drive, camera) = Follow();
        float still = camera.CameraComponent!.FieldOfView;
        Assert.Equal(camera.BaseFieldOfView, still, 1);
        // Setting the speed directly saves a long run-up; the 1.5 s that follow give the view time
        // to widen.
        drive.Car.CurrentSpeed = 150f;
        drive.Until(new CarInput(1f, 0f, 0f), _ => false, maxSeconds: 1.5f);
        Assert.True(camera.CameraComponent.FieldOfView > still + 5f, $"{camera.CameraComponent.FieldOfView:0.0}° at {drive.Car.CurrentSpeed:0} km/h");
        drive.Until(new CarInput(0f, 1f, 0f, Handbrake: 1f), _ => false, maxSeconds: 6f);
        // Zero decimals compares whole degrees, which leaves room for a small remainder of the
        // easing after the stop.
        Assert.Equal(still, camera.CameraComponent.FieldOfView, 0);
    }

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(60f, 100f)]
    [InlineData(100f, 200f)]
    public void The_view_opens_more_at_the_higher_speed_and_more_again_under_nitro(float slower, float faster)
    {
        Assert.True(SpeedFeel.WidenAt(faster, 0f) > SpeedFeel.WidenAt(slower, 0f));
        Assert.True(SpeedFeel.WidenAt(faster, 1f) > SpeedFeel.WidenAt(faster, 0f));
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(140f, 0f, false)]
    [InlineData(150f, 0f, false)]
    [InlineData(180f, 0f, true)]
    [InlineData(250f, 0f, true)]
    [InlineData(100f, 1f, true)]
    public void The_view_trembles_only_above_150_kmh_or_under_nitro(float kmh, float boost, bool trembles)
    {
        float metres = SpeedFeel.ShakeAt(kmh, boost);
        Assert.Equal(trembles, metres > 0f);
        // The bound is the sum of both shares, as speed and nitro can each add to the shake.
        Assert.True(metres <= SpeedFeel.ShakeMetres + SpeedFeel.BoostShakeMetres, "a faint tremble, not a knock");
    }
}
