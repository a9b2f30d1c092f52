using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Testing.Racing;

/// <summary>
/// How one race went with the player's car on the good line at a given skill: who won, by how much, how much of the
/// race a computer car led, how often the lead changed hands and how often the player's car was put back on the road.
/// </summary>
public sealed record RaceContest(int Chapter, int Level, float Skill, bool PlayerWon, double PlayerSeconds, double RivalLeadShare,
    double Margin, int LeadChanges, int PlayerResets)
{
    const double Limit = 300;
    /// <summary>Waypoints (20 m each) a car must be in front by to count as having taken the lead.</summary>
    const double ClearLead = 0.25;

    public static RaceContest Run(int chapter, int level, float skill)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan, skill);
        var race = play.Race;
        var player = race.ActiveCar!.Get<PlayerPositionCounter>()!;
        var rivals = play.Rivals.Select(r => r.Get<PlayerPositionCounter>()!).ToList();
        int finishCount = play.Plan.StartIndex + play.Plan.Length(play.Look.Circuit.Waypoints().Count);
        var rivalFinishes = new List<double>();
        var finished = new bool[rivals.Count];
        double go = race.GoAt;
        int frames = 0, rivalFrames = 0, changes = 0;
        bool? rivalLed = null;
        play.Until(() =>
        {
            if (!double.IsNaN(race.FinishSeconds)) return true;
            frames++;
            double ahead = rivals.Max(Progress) - Progress(player);
            if (ahead > 0) rivalFrames++;
            // The lead changes hands once the new leader is clear, not each time two cars side by side swap a metre.
            bool? clearLead = ahead > ClearLead ? true : ahead < -ClearLead ? false : rivalLed;
            if (rivalLed is { } before && clearLead is { } now && before != now) changes++;
            rivalLed = clearLead;
            for (int i = 0; i < rivals.Count; i++)
                if (!finished[i] && rivals[i].waypointNumber >= finishCount)
                {
                    finished[i] = true;
                    rivalFinishes.Add(play.World.Time.Now - go);
                }
            return false;
        }, Limit);
        double playerSeconds = race.FinishSeconds;
        bool won = rivalFinishes.Count == 0 && !double.IsNaN(playerSeconds);
        double margin = won ? race.FinishGap?.Seconds ?? double.NaN
            : rivalFinishes.Count == 0 ? double.NaN
            : rivalFinishes.Count > 1 ? Math.Min(rivalFinishes[1], playerSeconds) - rivalFinishes[0]
            : playerSeconds - rivalFinishes[0];
        int resets = race.ActiveCar.Get<CheckPointManager>()?.Resets ?? 0;
        return new RaceContest(chapter, level, skill, won, playerSeconds, frames == 0 ? 0 : rivalFrames / (double)frames, margin, changes, resets);
    }

    /// <summary>Waypoints reached, less a share of the way to the next one, so two cars between the same waypoints are told apart.</summary>
    static double Progress(PlayerPositionCounter car) => car.waypointNumber - car.DistanceToTarget / RaceCircuit.WaypointSpacing;

    /// <summary>Every race level of every chapter at <paramref name="skill"/>.</summary>
    public static IEnumerable<RaceContest> All(float skill)
    {
        for (int chapter = 0; chapter < RaceSelection.Chapters; chapter++)
            foreach (int level in RaceLevels.Races) yield return Run(chapter, level, skill);
    }
}
