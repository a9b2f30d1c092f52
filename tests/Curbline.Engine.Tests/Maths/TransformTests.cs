/*
 * Checks the rotation conventions, parenting and movement helpers behind Transform. At rest an
 * object faces +Z with +Y up; angles are in degrees, positive yaw turns the nose towards +X and
 * negative pitch raises it. Scene tests place objects with At and Turned and then read world-space
 * values, while the rest call Rotations and Vectors directly. Results are compared within a small
 * tolerance, because trigonometry on floats seldom lands on exact values.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Tests.Maths;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Forward_follows_the_euler_angles(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new World().Scenes.Active.CreateObject("O").Turned(x, y, z);
        Near(new Vector3(fx, fy, fz), obj.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 180)]
    [InlineData(80, 0, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // Compares the rotations and not the angles, since different triples can mean the same
        // turn: 350 and -10 degrees, for example.
        Assert.True(Rotations.Angle(q, Rotations.Euler(Rotations.ToEuler(q))) < 0.01f);
    }

    [Fact]
    public void Roll_is_applied_first_then_pitch_then_yaw_about_fixed_axes()
    {
        var combined = Rotations.Euler(30, 40, 50);
        // A quaternion product applies its right-hand factor first, so this reads roll, then
        // pitch, then yaw.
        var stepwise = Rotations.Euler(0, 40, 0) * Rotations.Euler(30, 0, 0) * Rotations.Euler(0, 0, 50);
        Assert.True(Rotations.Angle(combined, stepwise) < 0.01f);
    }

    [Fact]
    public void Reparenting_keeps_or_drops_the_world_pose()
    {
        var scene = new World().Scenes.Active;
        var parent = scene.CreateObject("Parent").At(10, 0, 0).Turned(0, 90, 0);
        var kept = scene.CreateObject("Kept").At(1, 2, 3);
        var moved = scene.CreateObject("Moved").At(1, 2, 3);

        kept.SetParent(parent, keepWorldPose: true);
        moved.SetParent(parent, keepWorldPose: false);

        Near(new Vector3(1, 2, 3), kept.Transform.Position);
        // Without keepWorldPose, (1, 2, 3) becomes a local position. The parent's 90 degree yaw
        // turns local z into world +X and local x into world -Z, giving (10 + 3, 2, -1).
        Near(new Vector3(10 + 3, 2, -1), moved.Transform.Position);
        Near(Vector3.UnitX, moved.Transform.Forward);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        var scene = new World().Scenes.Active;
        var car = scene.CreateObject("Car");
        var wheel = car.AddChild("Wheel").At(1, 0, 1.3f);
        car.Transform.Position = new Vector3(5, 0, 0);
        Near(new Vector3(6, 0, 1.3f), wheel.Transform.Position);
        car.Transform.Rotation = Rotations.Euler(0, 180, 0);
        // Half a turn about the car takes the wheel's offset (1, 0, 1.3) to (-1, 0, -1.3), which
        // is added to the car's x of 5.
        Near(new Vector3(4, 0, -1.3f), wheel.Transform.Position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_world_up()
    {
        var cam = new World().Scenes.Active.CreateObject("Cam").At(0, 5, -10);
        cam.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), cam.Transform.Forward);
        // Looking down at this angle leaves Up.Y at about 0.89; an upside-down camera would have a
        // negative value. A level Right vector means there is no roll.
        Assert.True(cam.Transform.Up.Y > 0.8f);
        Assert.True(MathF.Abs(cam.Transform.Right.Y) < 1e-4f);
    }

    [Fact]
    public void Move_towards_and_rotate_towards_stop_at_the_target()
    {
        Near(new Vector3(1, 0, 0), Vectors.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 1));
        // Half a metre remains and the step is 1, so the result must stop at 10 and not overshoot
        // to 10.5.
        Near(new Vector3(10, 0, 0), Vectors.MoveTowards(new Vector3(9.5f, 0, 0), new Vector3(10, 0, 0), 1));
        var from = Quaternion.Identity;
        var to = Rotations.Euler(0, 90, 0);
        Assert.Equal(30f, Rotations.Angle(from, Rotations.RotateTowards(from, to, 30)), 2);
        Assert.Equal(0f, Rotations.Angle(to, Rotations.RotateTowards(from, to, 120)), 2);
    }
}
