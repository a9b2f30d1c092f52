/*
 * Checks the small rules of driving that need no world: rewards and their count-up, the camera and
 * control cycles, mixer volume, health text and the colour wave. Each test passes plain values to
 * a static method and compares the result, so no scene is built and the cases do not depend on
 * each other.
 */
using System.Globalization;
using Curbline.Game.Audio;
using Curbline.Game.Decor;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Driving;

public class LevelRulesTests
{
    [Theory]
    [InlineData(0, 0, 0f, 550)]
    [InlineData(2, 0, 0f, 650)]
    [InlineData(0, 3, 85f, 1700)]
    [InlineData(9, 7, 42.59f, 550 + 450 + 700 + 425)]
    [InlineData(1, 2, 0.09f, 600 + 200)]
    public void Reward_is_level_plus_checkpoints_plus_truncated_health(int level, int checkPoints, float health, int total)
    {
        // Level pays 550 plus 50 per index, a checkpoint 100, and health ten per point with the
        // fraction cut off. For 9, 7 and 42.59 that is 1000 + 700 + 425, since 425.9 loses its
        // fraction; 0.09 health gives 0.9 and pays nothing.
        int sum = LevelRewards.LevelReward(level) + LevelRewards.CheckPointReward(checkPoints) + LevelRewards.HealthReward(health);
        Assert.Equal(total, sum);
    }

    [Fact]
    public void Count_up_climbs_by_twenty_and_each_figure_stops_at_its_own_value()
    {
        // Frame i stands at (i + 1) × 20, and each part is capped at its own value. At index 27
        // the climb is at 560, so the level stays at 550 and checkpoints at 300 while health still
        // climbs. The coin tick falls on totals that are multiples of 100.
        var frames = RewardCountUp.Frames(1700, 550, 300, 850).ToList();

        Assert.Equal(85, frames.Count);
        Assert.Equal(new RewardFigures(20, 20, 20, 20, false), frames[0]);
        Assert.Equal(new RewardFigures(100, 100, 100, 100, true), frames[4]);
        Assert.Equal(new RewardFigures(320, 300, 320, 320, false), frames[15]);
        Assert.Equal(new RewardFigures(550, 300, 560, 560, false), frames[27]);
        Assert.Equal(new RewardFigures(550, 300, 850, 1700, true), frames[^1]);
        Assert.Equal(frames.Count(f => f.Total % 100 == 0), frames.Count(f => f.CoinTick));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1)]
    [InlineData(650, 33)]
    public void Count_up_overshoots_to_the_next_twenty_and_nothing_for_zero(int total, int frameCount)
    {
        var frames = RewardCountUp.Frames(total, total, 0, 0).ToList();
        Assert.Equal(frameCount, frames.Count);
        // Integer division rounds up to a multiple of twenty: 650 + 19 = 669, and 669 / 20 = 33
        // steps, which ends at 660.
        if (frameCount > 0) Assert.Equal((total + 19) / 20 * 20, frames[^1].Total);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void Camera_button_steps_follow_orbit_interior_and_round(int from, int to) => Assert.Equal(to, ViewCycle.Next(from));

    [Theory]
    [InlineData(0, 1, MobileInputMode.SteeringWheel)]
    [InlineData(1, 2, MobileInputMode.Gyro)]
    [InlineData(2, 0, MobileInputMode.TouchButtons)]
    public void Control_button_steps_wheel_tilt_buttons(int from, int to, MobileInputMode mode)
    {
        Assert.Equal(to, ControlCycle.Next(from));
        Assert.Equal(mode, ControlCycle.InputMode(to));
    }

    /// <summary>
    /// The level is 20 × log10(volume), so half volume gives about -6.02. Silence has no finite
    /// logarithm and must come out as the floor of -60.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -60f)]
    public void Car_mixer_follows_the_listener_in_decibels(float volume, float decibels) =>
        Assert.Equal(decibels, CarMixerVolume.Decibels(volume), 3);

    [Theory]
    [InlineData(100f, "Health 100%")]
    [InlineData(85f, "Health 85%")]
    [InlineData(42.5f, "Health 42.5%")]
    [InlineData(0f, "Health 0%")]
    public void Health_text_has_no_trailing_zeros(float health, string text)
    {
        // The expected text has a decimal point, which a machine set to a comma culture would not
        // print. The finally block restores the culture even when the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(text, GameManager.HealthText(health)); }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// The wave has a period of 2 and peaks at 1: 3.75 is 1.75 into its period, which is 0.25
    /// before the end, so it gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(3.75f, 0.25f)]
    public void Colour_ping_pong_is_a_triangle_wave(float v, float p) => Assert.Equal(p, ColorANimation.PingPong(v), 4);
}
