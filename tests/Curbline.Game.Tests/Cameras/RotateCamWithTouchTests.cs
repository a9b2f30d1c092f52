/*
 * Steps a small world at 60 frames a second and checks how the touch-driven orbit camera turns,
 * locks, follows and places itself around a car. Each test takes a fresh world from Rig, sets the
 * pointer or the camera's fields, steps the world and reads angles, rotation or position back.
 * Several hold the pointer down first: a touch ends the automatic circling, so the yaw then
 * changes only by what the test does. Drags go straight to OnDrag, not through the UI.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Cameras;

namespace Curbline.Game.Tests.Cameras;

public class RotateCamWithTouchTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The car and pivot are assigned before configure runs, so a test can override anything set
    /// here. The car stands off the origin, at (2, 0, 3), which expected positions have to include.
    /// </summary>
    static (World World, RotateCamWithTouch Cam, SceneObject Car) Rig(Action<RotateCamWithTouch>? configure = null)
    {
        var world = new World();
        var car = world.Scenes.Active.CreateObject("Car").At(2, 0, 3);
        var pivot = world.Scenes.Active.CreateObject("Pivot");
        var cam = world.Scenes.Active.CreateObject("Rig").Add<RotateCamWithTouch>(c =>
        {
            c.playerCar = car.Transform;
            c.pivot = pivot;
            configure?.Invoke(c);
        });
        return (world, cam, car);
    }

    static PointerEvent Drag(float dx, float dy) => new(Vector2.Zero, new Vector2(dx, dy), Vector2.Zero);

    [Fact]
    public void It_starts_swung_round_and_drags_turn_the_orbit_by_the_speed_over_a_thousand()
    {
        var (world, cam, _) = Rig();
        Assert.Equal((-100f, -15f, 0f), (cam.orbitX, cam.orbitY, cam.orbitResetTimer));

        world.Input.SetPointer(Vector2.Zero, down: true);
        world.Step(Frame);
        float x = cam.orbitX;
        cam.OnDrag(Drag(20, 0));
        // A drag of 20 turns the yaw by 1, which is 20 × 50 / 1000 for a speed of 50. The yaw is
        // read after the step, so whatever that frame did to it does not count.
        Assert.Equal(x + 1f, cam.orbitX, 4);
        Assert.Equal(2f, cam.orbitResetTimer);
        cam.OnDrag(Drag(0, 2000));
        // The drag takes the full 2000 × 50 / 1000 = 100 off −15 with no limit applied; the next
        // step is what brings the pitch back to −20.
        Assert.Equal(-115f, cam.orbitY, 3);
        world.Step(Frame);
        Assert.Equal(-20f, cam.orbitY);
    }

    [Fact]
    public void Untouched_it_circles_at_its_auto_speed_and_a_touch_anywhere_stops_it()
    {
        var (world, cam, _) = Rig(c => c.autoRotateSpeed = 6f);
        world.Step(Frame);
        float start = cam.orbitX;
        for (int i = 0; i < 60; i++) world.Step(Frame);
        // Sixty frames of 1/60 s make one second, so a speed of 6 adds 6. The frame stepped before
        // reading start keeps the first update out of the sum.
        Assert.Equal(start + 6f, cam.orbitX, 1);

        world.Input.SetPointer(new Vector2(5, 5), down: true);
        world.Step(Frame);
        // Read after the first touched frame, so the exact comparison covers only frames in which
        // the touch has already been seen.
        float held = cam.orbitX;
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.False(cam.autoRotateEnabled);
        Assert.Equal(held, cam.orbitX);
    }

    [Fact]
    public void Yaw_past_a_full_turn_comes_back_by_360_one_step_a_frame()
    {
        var (world, cam, _) = Rig();
        world.Input.SetPointer(Vector2.Zero, down: true);
        cam.orbitX = 1000f;
        world.Step(Frame);
        // One step takes off a single 360 and not the remainder of a division: 1000 becomes 640,
        // then 280. The held pointer keeps automatic turning from adding to these exact values.
        Assert.Equal(640f, cam.orbitX);
        world.Step(Frame);
        Assert.Equal(280f, cam.orbitX);
    }

    [Fact]
    public void Locked_mode_ignores_drags_and_glides_both_angles_to_exactly_zero()
    {
        var (world, cam, _) = Rig();
        world.Input.SetPointer(Vector2.Zero, down: true);
        cam.ChangeVkdCamCustom(0);
        cam.OnDrag(Drag(400, 400));
        Assert.Equal((-100f, -15f), (cam.orbitX, cam.orbitY));
        // Waits for the yaw alone, for at most 600 frames or ten seconds. The pitch must have
        // arrived by then too, and exact zeros mean that the glide has to land on its target, not
        // just approach it.
        for (int i = 0; i < 600 && cam.orbitX != 0f; i++) world.Step(Frame);
        Assert.Equal((0f, 0f, false), (cam.orbitX, cam.orbitY, cam.startChangingOrbit));

        cam.ChangeVkdCamCustom(7);
        Assert.True(cam.stopDragging);
        // Mode 1 lets drags count again: 20 moves the yaw from the zero it glided to up to 1.
        cam.ChangeVkdCamCustom(1);
        cam.OnDrag(Drag(20, 0));
        Assert.Equal(1f, cam.orbitX, 4);
    }

    [Fact]
    public void The_rig_sits_behind_and_above_the_car_at_the_set_distance_and_looks_at_it()
    {
        var (world, cam, car) = Rig(c =>
        {
            // Offsets, pitch and orbit are zeroed so that only the follow distance and height
            // remain, and the expected position comes out in whole numbers.
            c.TPSOffset = Vector3.Zero;
            c.TPSOffsetY = 0f;
            c.TPSPitchAngle = 0f;
        });
        world.Input.SetPointer(Vector2.Zero, down: true);
        cam.orbitX = 0f;
        cam.orbitY = 0f;
        cam.orbitRotation = Quaternion.Identity;
        cam.useOrbitInTPSCameraMode = false;
        world.Step(Frame);
        // The car is at (2, 0, 3) facing +z, so the rig belongs 2 above it and 6 behind: 3 − 6 =
        // −3.
        Assert.Equal(new Vector3(2, 2, -3), cam.Transform.Position);
        var toCar = Vector3.Normalize(car.Transform.Position - cam.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(cam.Transform.Forward, toCar), 4);
    }

    [Fact]
    public void With_the_car_switched_off_the_rig_and_pivot_stay_where_they_are()
    {
        var (world, cam, car) = Rig();
        world.Step(Frame);
        var place = cam.Transform.Position;
        // Both the pivot and the car are moved by hand, so a rig still following would show itself
        // by overwriting one place or leaving the other.
        cam.pivot!.Transform.LocalPosition = new Vector3(1, 1, 1);
        car.SetActive(false);
        car.Transform.Position += new Vector3(10, 0, 0);
        for (int i = 0; i < 10; i++) world.Step(Frame);
        Assert.Equal((place, new Vector3(1, 1, 1)), (cam.Transform.Position, cam.pivot.Transform.LocalPosition));
    }

    [Fact]
    public void The_follow_turn_copies_the_car_in_the_first_second_then_eases_after_it()
    {
        var (world, cam, car) = Rig();
        world.Input.SetPointer(Vector2.Zero, down: true);
        car.Transform.Rotation = Rotations.Euler(0, 90, 0);
        world.Step(Frame);
        Assert.Equal(0f, Rotations.Angle(cam.currentRotation, car.Transform.Rotation), 2);

        world.RunFor(1.1, Frame);
        car.Transform.Rotation = Rotations.Euler(0, 180, 0);
        world.Step(Frame);
        float left = Rotations.Angle(cam.currentRotation, car.Transform.Rotation);
        // One eased frame must close some of the 90 degree gap but not much of it: between 1 and
        // 10 degrees.
        Assert.InRange(left, 80f, 89f);
    }
}
