/*
 * Checks the handling formulas without a world or a car: SteeringGeometry for wheel angles,
 * TyreGrip and TyreForces for what a tyre can give, and CarInput.Combine for merging controls.
 * Each test passes plain numbers and compares the result with a hand-derived value or with a limit
 * physics sets. Angles are in degrees and speeds for the steering limit in km/h, while TyreForces
 * takes metres per second and newtons.
 */
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

public class HandlingMathsTests
{
    [Fact]
    public void Steering_narrows_with_speed_in_either_direction()
    {
        const float wheelbase = 2.6f, grip = 1f, slip = 1.5f;
        float atRest = SteeringGeometry.MaxAngle(36f, 0f, wheelbase, grip, slip);
        float town = SteeringGeometry.MaxAngle(36f, 50f, wheelbase, grip, slip);
        float motorway = SteeringGeometry.MaxAngle(36f, 130f, wheelbase, grip, slip);
        // At rest the grip sets no limit, so the full 36 degrees come back. With speed the angle
        // falls towards the slip allowance but stays above it.
        Assert.Equal(36f, atRest, 3);
        Assert.True(atRest > town && town > motorway && motorway > slip);
        Assert.Equal(town, SteeringGeometry.MaxAngle(36f, -50f, wheelbase, grip, slip));
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(100f)]
    [InlineData(160f)]
    public void Full_lock_at_speed_is_the_tightest_circle_the_grip_holds_plus_the_slip(float kmh)
    {
        const float wheelbase = 2.6f, grip = 1f, slip = 1.5f;
        float speed = kmh / 3.6f;
        // From v² / r = grip × g. At 100 km/h, 27.8 m/s gives a radius of about 78.7 m, and
        // atan(2.6 / 78.7) is 1.89 degrees, so 3.39 with the slip added. The speeds tested all
        // give less than 36, so the cap plays no part.
        float tightestRadius = speed * speed / (grip * 9.81f);
        float expected = MathF.Atan(wheelbase / tightestRadius) * 180f / MathF.PI + slip;
        Assert.Equal(expected, SteeringGeometry.MaxAngle(36f, kmh, wheelbase, grip, slip), 3);
        // Grippier tyres are given more lock at the same speed.
        Assert.True(SteeringGeometry.MaxAngle(36f, kmh, wheelbase, grip * 1.3f, slip) > expected);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    [InlineData(35f)]
    public void Ackermann_turns_the_inner_wheel_tighter_round_one_centre(float mean)
    {
        const float wheelbase = 2.6f, track = 1.56f;
        var (left, right) = SteeringGeometry.Ackermann(mean, wheelbase, track);
        // A positive angle steers right, which makes the right wheel the inner one; for a negative
        // angle the two swap.
        float inner = mean > 0 ? right : left, outer = mean > 0 ? left : right;
        Assert.True(MathF.Abs(inner) > MathF.Abs(mean) && MathF.Abs(mean) > MathF.Abs(outer));
        Assert.Equal(MathF.Sign(mean), MathF.Sign(inner));
        // Both wheels' axles meet at one point on the rear axle's line.
        float innerRadius = wheelbase / MathF.Tan(MathF.Abs(inner) * MathF.PI / 180f);
        float outerRadius = wheelbase / MathF.Tan(MathF.Abs(outer) * MathF.PI / 180f);
        // The wheels stand one track width apart, so circles round a shared centre must differ in
        // radius by just that. Absolute angles keep this true for left turns.
        Assert.Equal(track, outerRadius - innerRadius, 3);
    }

    [Fact]
    public void Grip_rises_to_a_peak_then_settles_to_the_sliding_share()
    {
        var tyre = new TyreGrip(1f, 7f, 0.7f);
        Assert.Equal(0f, tyre.Curve(0f));
        Assert.Equal(1f, tyre.Curve(7f), 4);
        Assert.Equal(1f, tyre.Curve(-7f), 4);
        Assert.True(tyre.Curve(3f) < tyre.Curve(6f));
        // At twice the peak slip the curve is still on its way down; it has levelled out at 0.7 by
        // 60 degrees.
        Assert.True(tyre.Curve(14f) < 1f && tyre.Curve(14f) > 0.7f);
        Assert.Equal(0.7f, tyre.Curve(60f), 4);
    }

    [Fact]
    public void Tyre_forces_oppose_the_slide_and_stay_in_the_friction_circle()
    {
        var tyre = new TyreGrip(1f);
        // Stopping the sideways motion within the step would take 300 × 6 / 0.02 = 90000 N, far
        // beyond the 3000 N that this load gives at grip 1. The friction limit therefore decides,
        // and drive and side force have to share it.
        var r = TyreForces.Solve(tyre, load: 3000f, forwardSpeed: 20f, sidewaysSpeed: 6f, drive: 2500f, brake: 0f, gripShare: 1f, massShare: 300f, delta: 0.02f);
        Assert.True(r.Lateral < 0f);
        Assert.True(MathF.Sqrt(r.Longitudinal * r.Longitudinal + r.Lateral * r.Lateral) <= 3000.5f);
        Assert.True(r.Sliding);
    }

    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0f, 0.05f)]
    public void A_crawling_tyre_is_stopped_within_the_step_not_flung_back(float forward, float sideways)
    {
        // The brake asks for 10000 N, but 300 × 0.05 / 0.02 = 750 N already stops the tyre in this
        // step; more would push it backwards. Along the axis with no motion, the bound is
        // practically zero.
        var r = TyreForces.Solve(new TyreGrip(), 3000f, forward, sideways, drive: 0f, brake: 10000f, gripShare: 1f, massShare: 300f, delta: 0.02f);
        // Enough to cancel the motion of its 300 kg share in 0.02 s, and no more.
        Assert.True(MathF.Abs(r.Longitudinal) <= 300f * forward / 0.02f + 1e-3f);
        Assert.True(MathF.Abs(r.Lateral) <= 300f * sideways / 0.02f + 1e-3f);
        Assert.False(r.Sliding);
    }

    [Fact]
    public void An_unloaded_tyre_gives_no_force()
    {
        // The default result is zero force and no sliding, even with drive applied and the tyre
        // moving sideways.
        Assert.Equal(default, TyreForces.Solve(new TyreGrip(), 0f, 10f, 3f, 5000f, 0f, 1f, 300f, 0.02f));
    }

    [Fact]
    public void Combined_input_takes_the_stronger_of_each()
    {
        var keys = new CarInput(Throttle: 1f, Brake: 0f, Steer: -0.3f);
        var screen = new CarInput(Throttle: 0.4f, Brake: 0.6f, Steer: 1f, Handbrake: 1f, Nitro: true);
        Assert.Equal(new CarInput(1f, 0.6f, 1f, 1f, true), CarInput.Combine(keys, screen));
        // Values out of range are clamped, throttle and brake to 0..1 and steering to -1..1. In
        // the line above, steering goes by size: 1 beats -0.3.
        Assert.Equal(new CarInput(1f, 0f, -1f), CarInput.Combine(new CarInput(3f, -2f, -4f), CarInput.None));
    }
}
