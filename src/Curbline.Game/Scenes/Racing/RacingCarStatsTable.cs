using System.Globalization;
using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>The racing menu's stat lines for the roster: each figure as a share of the roster's range, so the slowest car still shows a bar.</summary>
public static class RacingCarStatsTable
{
    /// <summary>The share the lowest figure of the roster shows.</summary>
    const float Floor = 0.3f;

    public static IEnumerable<RacingCarStats> For(IReadOnlyList<RacingCar> roster)
    {
        Func<RacingCar, float> speed = c => c.Tuning.TopSpeedKmh, pull = c => c.Tuning.PeakTorque, grip = c => c.Tuning.Grip;
        return roster.Select(car => new RacingCarStats(car.Name,
            Share(roster, speed, car), speed(car).ToString("0", CultureInfo.InvariantCulture) + " km/h",
            Share(roster, pull, car), pull(car).ToString("0", CultureInfo.InvariantCulture) + " N·m",
            Share(roster, grip, car), grip(car).ToString("0.00", CultureInfo.InvariantCulture) + " g"));
    }

    static float Share(IReadOnlyList<RacingCar> roster, Func<RacingCar, float> figure, RacingCar car)
    {
        float low = roster.Min(figure), high = roster.Max(figure);
        return high > low ? Floor + (1f - Floor) * (figure(car) - low) / (high - low) : 1f;
    }
}
