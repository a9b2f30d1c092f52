/*
 * Checks three driving-school rules against tables of values placed on either side of their
 * limits: the signal cycle, the speed allowed at a sign and the loss of health. No world is built;
 * the tests carry the state themselves and hand it to the rule at each step.
 */
using Curbline.Game.Driving;

namespace Curbline.Game.Tests.Driving;

public sealed class SchoolRuleTables
{
    /// <summary>
    /// A quarter second is exact in binary, so the summed times hit the limits without rounding.
    /// </summary>
    const float Step = 0.25f;

    /// <summary>Light shown after n frames of 0.25 s: red 4 s, amber 2 s, green 4 s, then red again.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(25, 1)]
    [InlineData(26, 2)]
    [InlineData(42, 2)]
    [InlineData(43, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    public void The_signal_cycles_red_amber_green_over_time(int frames, int expectedLight)
    {
        float timer = 0f;
        int light = 0;
        // A light changes once its time is exceeded, not when it is reached: 16 frames make 4 s
        // and still show red, and frame 17 turns amber.
        for (int i = 0; i < frames; i++) TrafficSignalCycle.Advance(ref timer, ref light, Step);
        Assert.Equal(expectedLight, light);
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 2f, true)]
    [InlineData(true, 2.01f, false)]
    [InlineData(true, 20f, false)]
    [InlineData(false, 2f, true)]
    [InlineData(false, 20f, true)]
    [InlineData(false, 20.01f, false)]
    [InlineData(false, 30f, false)]
    public void Stop_needs_two_kmh_and_yield_twenty(bool isStop, float speedKmh, bool followed) =>
        Assert.Equal(followed, SignSpeedRule.IsFollowed(isStop, speedKmh));

    /// <summary>
    /// The bar shows 0.9 of the health's share of 100, so 85 gives 0.765. From 12, three offences
    /// would reach -3 but stop at 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 1, 95f, 0.855f, false)]
    [InlineData(100f, 3, 85f, 0.765f, false)]
    [InlineData(100f, 18, 10f, 0.09f, false)]
    [InlineData(100f, 19, 5f, 0.045f, false)]
    [InlineData(100f, 20, 0f, 0f, true)]
    [InlineData(100f, 23, 0f, 0f, true)]
    [InlineData(12f, 3, 0f, 0f, true)]
    public void Health_falls_in_fives_runs_out_at_zero_and_the_bar_shows_its_share(float start, int offences, float health, float bar, bool depleted)
    {
        var change = new HealthChange(start, 0f, false);
        for (int i = 0; i < offences; i++) change = HealthSteps.Apply(change.Health, -HealthSteps.OffenceCost);
        Assert.Equal(health, change.Health, 3);
        Assert.Equal(bar, change.BarValue, 3);
        Assert.Equal(depleted, change.Depleted);
    }
}
