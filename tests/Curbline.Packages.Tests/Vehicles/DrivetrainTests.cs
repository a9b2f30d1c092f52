/*
 * Tests the torque curve and the gearbox on their own, with no car or world. Box gives each
 * gearbox test a fresh four-speed box in first gear. Update takes the engine speed and the time
 * passed, and a shift starts a hold that must run out before the next one.
 */
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

public class DrivetrainTests
{
    static Gearbox Box() => new([3.3f, 2.1f, 1.5f, 1.16f], 3.2f, 3.7f);

    [Theory]
    [InlineData(900f, 0.6f)]
    [InlineData(4200f, 1f)]
    [InlineData(6800f, 0.72f)]
    [InlineData(7000f, 0f)]
    public void Torque_curve_peaks_in_the_middle_and_the_limiter_cuts_above_redline(float rpm, float shareOfPeak)
    {
        // With a peak of 300, the rows expect 180 at 900 rpm, 300 at 4200 and 216 at 6800, then
        // nothing at 7000.
        var curve = new EngineTorqueCurve(900f, 4200f, 6800f, 300f);
        Assert.Equal(300f * shareOfPeak, curve.TorqueAt(rpm), 1f);
    }

    [Fact]
    public void Upshifts_above_the_shift_point_and_holds_the_gear_while_shifting()
    {
        var box = Box();
        box.Update(6500f, 0.02f);
        Assert.Equal(2, box.Gear);
        box.Update(6500f, 0.02f);
        Assert.Equal(2, box.Gear);
        // This update uses up the hold, so that the next one finds the box free to shift to third.
        box.Update(6500f, Gearbox.ShiftSeconds);
        box.Update(6500f, 0.02f);
        Assert.Equal(3, box.Gear);
    }

    [Fact]
    public void Downshifts_only_when_the_lower_gear_would_not_overrev()
    {
        var box = Box();
        box.Select(4);
        // Selecting a gear starts a hold as well, so a long update comes first.
        box.Update(2000f, 1f);
        box.Update(2000f, 0.02f);
        Assert.Equal(3, box.Gear);
        // 2000 rpm in 3rd is 2800 in 2nd: fine; hold expired, so it steps down once more when asked.
        box.Update(2000f, 1f);
        box.Update(2000f, 0.02f);
        Assert.Equal(2, box.Gear);
    }

    [Fact]
    public void Top_gear_and_reverse_are_limits_of_the_box()
    {
        var box = Box();
        box.Select(9);
        Assert.Equal(4, box.Gear);
        // Far above the shift point there is no fifth gear to take, and reverse below must not
        // shift up into neutral either.
        box.Update(9000f, 1f);
        Assert.Equal(4, box.Gear);
        box.Select(-5);
        Assert.Equal(-1, box.Gear);
        Assert.True(box.TotalRatio < 0f);
        box.Update(9000f, 1f);
        Assert.Equal(-1, box.Gear);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Semi_automatic_cuts_drive_during_a_shift(bool semiAutomatic, float shareWhileShifting)
    {
        var box = Box();
        box.SemiAutomatic = semiAutomatic;
        box.Select(2);
        Assert.Equal(shareWhileShifting, box.DriveShare);
        // 3000 rpm must not set off another shift, or the share would be cut again.
        box.Update(3000f, Gearbox.ShiftSeconds);
        Assert.Equal(1f, box.DriveShare);
    }

    [Fact]
    public void Neutral_sends_no_drive()
    {
        var box = Box();
        box.Select(0);
        Assert.Equal(0f, box.TotalRatio);
        box.Update(8000f, 1f);
        Assert.Equal(0, box.Gear);
    }
}
