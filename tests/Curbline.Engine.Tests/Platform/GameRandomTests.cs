/*
 * These tests check that GameRandom is repeatable from its seed, respects its bounds and can hand
 * out separate streams by key. Draw is the common yardstick: two generators count as equal when
 * their mixed sequences match.
 */
using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

public class GameRandomTests
{
    /// <summary>
    /// Takes 50 rounds of four kinds of draw, 200 values in all, so a difference in how any kind
    /// advances the generator shows up in later values.
    /// </summary>
    static List<object> Draw(GameRandom random) =>
        Enumerable.Range(0, 50).SelectMany(_ => new object[]
        {
            random.Range(0, 10), random.Range(-2.5f, 2.5f), random.Value, random.Chance(0.5f),
        }).ToList();

    [Fact]
    public void Same_seed_replays_the_same_mixed_sequence()
    {
        Assert.Equal(Draw(new GameRandom(42)), Draw(new GameRandom(42)));
        Assert.NotEqual(Draw(new GameRandom(42)), Draw(new GameRandom(43)));
    }

    [Fact]
    public void Unseeded_source_reports_a_seed_that_replays_it()
    {
        var original = new GameRandom();
        Assert.Equal(Draw(new GameRandom(original.Seed)), Draw(original));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(7, 8)]
    public void Integer_range_excludes_the_maximum_and_reaches_every_other_value(int min, int max)
    {
        var random = new GameRandom(1);
        // At most three values are possible, so 1000 draws should reach them all; for -5 and -2
        // the set must be exactly -5, -4 and -3.
        var seen = Enumerable.Range(0, 1000).Select(_ => random.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(5f, -5f)]
    [InlineData(2f, 2f)]
    public void Float_range_stays_within_its_bounds_in_either_order(float a, float b)
    {
        var random = new GameRandom(7);
        Assert.All(Enumerable.Range(0, 1000), _ =>
        {
            var v = random.Range(a, b);
            Assert.InRange(v, Math.Min(a, b), Math.Max(a, b));
        });
    }

    [Fact]
    public void Chance_at_the_extremes_is_certain()
    {
        var random = new GameRandom(3);
        Assert.All(Enumerable.Range(0, 1000), _ =>
        {
            Assert.False(random.Chance(0f));
            Assert.True(random.Chance(1f));
        });
    }

    [Fact]
    public void A_stream_depends_only_on_its_key_and_leaves_the_run_sequence_where_it_was()
    {
        static List<double> Drawn(Random stream) => Enumerable.Range(0, 20).Select(_ => stream.NextDouble()).ToList();
        var run = new GameRandom(42);
        var streamed = Drawn(run.Stream(6));

        Assert.Equal(streamed, Drawn(new GameRandom(43).Stream(6)));
        Assert.NotEqual(streamed, Drawn(run.Stream(7)));
        // Two streams have been taken from run by now, yet it must still begin its sequence as a
        // fresh generator with seed 42 does.
        Assert.Equal(Draw(new GameRandom(42)), Draw(run));
    }
}
