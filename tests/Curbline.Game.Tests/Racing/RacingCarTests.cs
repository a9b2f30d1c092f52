using Xunit.Abstractions;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The racing cars' tuning shows on the track: the same good line through one time trial, in cars further up the roster, is quicker.</summary>
public sealed class RacingCarTests(ITestOutputHelper output)
{
    [Fact]
    public void A_car_further_up_the_roster_finishes_the_same_time_trial_sooner()
    {
        int[] cars = [0, 2, RacingCar.Roster.Count - 1];
        var finishes = cars.Select(car => RaceReference.LoneLine(0, 1, car)[^1]).ToList();
        output.WriteLine(string.Join(", ", cars.Zip(finishes, (car, t) => $"{RacingCar.Roster[car].Name} {t:0.00} s")));
        Assert.All(finishes, t => Assert.False(double.IsNaN(t), "every car should reach the finish"));
        for (int i = 1; i < finishes.Count; i++)
            Assert.True(finishes[i] < finishes[i - 1] - 0.3, $"car {cars[i]} took {finishes[i]:0.0} s, car {cars[i - 1]} {finishes[i - 1]:0.0} s");
        // The roster's prices rise with its cars; the first is free.
        Assert.Equal(0, RacingCar.Roster[0].Price);
        Assert.True(RacingCar.Roster.Zip(RacingCar.Roster.Skip(1)).All(p => p.Second.Price > p.First.Price && p.Second.Tuning.TopSpeedKmh > p.First.Tuning.TopSpeedKmh));
    }
}
