using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Testing.Racing;

/// <summary>
/// Measured drives that the race balance is set from and checked against: the good line driven alone (its time
/// from GO to each checkpoint gate and to the finish), and a race left to the computer cars (when each one finishes).
/// </summary>
public static class RaceReference
{
    const double Limit = 300;
    const int Unlimited = 30;

    /// <summary>The good line alone: seconds from GO to each gate in turn and then to the finish line (NaN if never reached).</summary>
    public static IReadOnlyList<double> LoneLine(int chapter, int level, int car = 0)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level, car);
        foreach (var rival in play.Rivals) rival.SetActive(false);
        // The reference is measured without a time limit, so a slow stretch shows as slow instead of ending the drive.
        foreach (var minutes in play.Race.TrialMinutes)
            for (int i = 0; i < minutes.Count; i++) minutes[i] = Unlimited;
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        var marks = new List<double>();
        double go = play.World.Time.Now;
        int counter = play.Race.counter;
        play.Until(() =>
        {
            if (play.Race.counter != counter)
            {
                counter = play.Race.counter;
                marks.Add(play.World.Time.Now - go);
            }
            return play.Race.fp is { ActiveSelf: true } || play.Finished;
        }, Limit);
        marks.Add(play.Race.fp is { ActiveSelf: true } ? play.World.Time.Now - go : double.NaN);
        return marks;
    }

    /// <summary>
    /// A race in which the player's car stays on the grid: seconds from GO until each computer car reaches the finish
    /// (NaN for one that does not within the limit), in grid order.
    /// </summary>
    public static IReadOnlyList<double> RivalsAlone(int chapter, int level, out bool playerWins)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level);
        play.PressStart();
        play.Car.InputSource = new ScriptedDriver();
        return Finishes(play, out playerWins, stopAtPlayer: false);
    }

    /// <summary>A race with the good line in the player's car: whether it wins, and when each computer car finished before it.</summary>
    public static IReadOnlyList<double> WithLine(int chapter, int level, out bool playerWins)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        return Finishes(play, out playerWins, stopAtPlayer: true);
    }

    static IReadOnlyList<double> Finishes(RacePlaythrough play, out bool playerWins, bool stopAtPlayer)
    {
        var rivals = play.Rivals;
        var finished = new double[rivals.Count];
        Array.Fill(finished, double.NaN);
        int finishCount = play.Plan.StartIndex + play.Plan.Length(play.Look.Circuit.Waypoints().Count);
        double go = play.World.Time.Now;
        play.Until(() =>
        {
            for (int i = 0; i < rivals.Count; i++)
                if (double.IsNaN(finished[i]) && rivals[i].Get<PlayerPositionCounter>()!.waypointNumber >= finishCount)
                    finished[i] = play.World.Time.Now - go;
            return stopAtPlayer ? play.Finished : finished.All(t => !double.IsNaN(t));
        }, Limit);
        playerWins = play.Race.isComp;
        return finished;
    }
}
