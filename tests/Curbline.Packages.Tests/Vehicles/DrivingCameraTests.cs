/*
 * Checks where the driving camera sits, which way it looks and how its orbit reacts to drags,
 * modes and reversing. Follow builds a car with a camera on it and lets the view settle before a
 * test starts. Modes are chosen with ChangeVkdCamCustom: 0 blocks drags and centres the orbit, 1
 * leaves it free, and other numbers are ignored. View positions are measured along the car's
 * forward axis, negative behind the car and positive in front.
 */
using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Rendering;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

public class DrivingCameraTests
{
    static (TestDrive drive, DrivingCamera camera) Follow(float heading = 0f)
    {
        var drive = new TestDrive(heading: heading);
        var camera = DrivingCamera.Create(drive.World.Scenes.Active);
        camera.Target = drive.Car.Object;
        drive.Seconds(0.5f);
        return (drive, camera);
    }

    [Fact]
    public void The_view_point_is_the_first_child_of_the_roots_first_child_and_carries_the_camera_parts()
    {
        var (_, camera) = Follow();
        var view = camera.Object.Child(0).Child(0);
        Assert.Same(view, camera.ViewPoint);
        Assert.NotNull(view.Get<Camera>());
        Assert.NotNull(view.Get<AudioListener>());
        Assert.True(view.Require<Animator>().HasState(DrivingCamera.ShakeState));
        Assert.Same(view.Get<Camera>(), camera.CameraComponent);
    }

    [Theory]
    [InlineData(0f, 2.3f, 6f, false, 1f)]
    [InlineData(90f, 3f, 10f, false, 1f)]
    [InlineData(0f, 2.3f, 6f, false, 1.5f)]
    [InlineData(0f, 2.3f, 6f, true, 1.5f)]
    public void It_sits_behind_and_above_the_car_looking_at_it_and_further_back_in_a_tall_window(float heading, float height,
        float distance, bool tall, float tallPullBack)
    {
        var (drive, camera) = Follow(heading);
        camera.Height = height;
        camera.Distance = distance;
        camera.TallWindowPullBack = tallPullBack;
        if (tall) drive.World.Input.SetScreenSize(720, 1280);
        drive.Seconds(0.1f);
        float pull = tall ? tallPullBack : 1f;
        var view = camera.ViewPoint.Transform;
        var fromCar = view.Position - drive.Position;
        Assert.Equal(height * pull, fromCar.Y, 1);
        Assert.Equal(-distance * pull, Vector3.Dot(fromCar, drive.Car.Transform.Forward), 1);
        var toCar = Vector3.Normalize(drive.Position - view.Position);
        // Accepts about 18° of error. At 2.3 up and 6 back the car lies 21° below level, so a view
        // that merely looked straight ahead would fail.
        Assert.True(Vector3.Dot(view.Forward, toCar) > 0.95f);
    }

    [Fact]
    public void Reversing_turns_the_view_round_unless_turning_is_off()
    {
        var (drive, camera) = Follow();
        drive.Until(new CarInput(0f, 1f, 0f), c => c.IsReversing && c.CurrentSpeed > 5f, maxSeconds: 4f);
        drive.Seconds(2f);
        Assert.Equal(-1, camera.ViewDirection);
        // A positive result puts the view ahead of the nose, looking back along the way the car is
        // now travelling.
        Assert.True(Vector3.Dot(camera.ViewPoint.Transform.Position - drive.Position, drive.Car.Transform.Forward) > 4f);

        camera.Orbit.LooksBackWhenReversing = false;
        // No step is run in between, so the direction must follow the setting at once.
        Assert.Equal(1, camera.ViewDirection);
    }

    [Fact]
    public void External_direction_minus_one_keeps_the_view_on_the_cars_front()
    {
        var (drive, camera) = Follow();
        // The car stands still here, so the view can only have come round because of this value
        // and not through reversing.
        camera.ExternalDirection = -1f;
        camera.ChangeVkdCamCustom(0);
        drive.Seconds(3f);
        Assert.True(Vector3.Dot(camera.ViewPoint.Transform.Position - drive.Position, drive.Car.Transform.Forward) > 5f);
    }

    [Fact]
    public void Mode_0_blocks_drags_and_glides_the_orbit_back_to_exactly_zero()
    {
        var (drive, camera) = Follow();
        camera.ChangeVkdCamCustom(1);
        camera.Drag(new Vector2(200f, -100f));
        // 200 pixels give 50°, a quarter of a degree per pixel.
        Assert.Equal(50f, camera.Orbit.Yaw, 3);
        Assert.True(camera.Orbit.Pitch > 0f);

        camera.ChangeVkdCamCustom(0);
        camera.Drag(new Vector2(200f, 0f));
        // Still 50° straight after the switch: the second drag added nothing, and the return has
        // not begun because no time has passed.
        Assert.Equal(50f, camera.Orbit.Yaw, 3);
        drive.Seconds(3f);
        // Compared without tolerance, so the glide has to finish on 0 and not just draw close to
        // it.
        Assert.Equal(0f, camera.Orbit.Yaw);
        Assert.Equal(0f, camera.Orbit.Pitch);
    }

    [Fact]
    public void Mode_1_orbit_stays_put_but_resets_when_the_driving_direction_changes()
    {
        var (drive, camera) = Follow();
        camera.ChangeVkdCamCustom(1);
        camera.Drag(new Vector2(120f, 0f));
        drive.Seconds(2f);
        // Two seconds without a drag leave the 30° alone, so a free orbit does not centre itself.
        Assert.Equal(30f, camera.Orbit.Yaw, 3);
        drive.Until(new CarInput(0f, 1f, 0f), c => c.IsReversing, maxSeconds: 3f);
        drive.Seconds(3f);
        Assert.Equal(0f, camera.Orbit.Yaw);
    }

    [Fact]
    public void Mode_1_without_direction_following_neither_turns_round_nor_resets()
    {
        var (drive, camera) = Follow();
        // Set before mode 1 is chosen, so that the mode starts with direction following already
        // off.
        camera.FreeOrbitFollowsDirection = false;
        camera.ChangeVkdCamCustom(1);
        camera.Drag(new Vector2(120f, 0f));
        drive.Until(new CarInput(0f, 1f, 0f), c => c.IsReversing, maxSeconds: 3f);
        drive.Seconds(2f);
        Assert.Equal(1, camera.ViewDirection);
        Assert.Equal(30f, camera.Orbit.Yaw, 3);
    }

    [Fact]
    public void A_drag_on_open_screen_orbits_the_free_view()
    {
        var (drive, camera) = Follow();
        camera.ChangeVkdCamCustom(1);
        var input = drive.World.Input;
        input.SetPointer(new Vector2(500f, 500f), down: true);
        // Each pointer state gets its own step, so the press is seen at 500 before the move to
        // 540. Setting both before one step would leave no movement to measure.
        drive.World.Step(1f / 60f);
        input.SetPointer(new Vector2(540f, 500f), down: true);
        drive.World.Step(1f / 60f);
        input.SetPointer(new Vector2(540f, 500f), down: false);
        drive.World.Step(1f / 60f);
        Assert.Equal(40f * CameraOrbit.DegreesPerPixelYaw, camera.Orbit.Yaw, 3);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Other_modes_change_nothing(int mode)
    {
        var camera = new DrivingCamera();
        // Mode 0 first gives the orbit a known state, and the tuple copies its values because
        // `orbit` itself is a live object.
        camera.ChangeVkdCamCustom(0);
        var orbit = camera.Orbit;
        var before = (orbit.Enabled, orbit.DragBlocked, orbit.LooksBackWhenReversing, orbit.ResetsOnDirectionChange, orbit.SelfCentring);
        camera.ChangeVkdCamCustom(mode);
        Assert.Equal(before, (orbit.Enabled, orbit.DragBlocked, orbit.LooksBackWhenReversing, orbit.ResetsOnDirectionChange, orbit.SelfCentring));
    }

    [Fact]
    public void The_shake_state_jolts_the_view_and_dies_away()
    {
        var (drive, camera) = Follow();
        // Taken after Follow has let the view settle, so a later difference comes from the shake.
        var rest = camera.ViewPoint.Transform.LocalPosition;
        camera.Animator!.Play(DrivingCamera.ShakeState);
        drive.World.Step(1f / 60f);
        Assert.True(camera.Shake > 0.5f);
        Assert.NotEqual(rest, camera.ViewPoint.Transform.LocalPosition);
        drive.Seconds(1f);
        Assert.Equal(0f, camera.Shake);
        // The view must return to exactly where it was, so the jolt may not pile up in the local
        // position.
        Assert.Equal(rest, camera.ViewPoint.Transform.LocalPosition);
    }
}
