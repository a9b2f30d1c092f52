using System.Globalization;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Bench;

/// <summary>
/// "race-rivals": every race of the three chapters with the player's car on the good line at the best skill and at a
/// middling one, as a table of who won, by how much and how much of the race a computer car led, and the three
/// marks the rivals are tuned to: with the middling skill a rival leads a fifth of each race from level 2 on and half
/// the races are won by under 3 s; with the best skill the player wins every chapter's first race.
/// </summary>
static class RivalsBench
{
    const double LeadShare = 0.2, CloseMargin = 3;
    const int FirstContestedLevel = 2;

    public static void Run()
    {
        float[] skills = [RaceLine.LineSkill, RaceLine.MiddlingSkill];
        var runs = skills.SelectMany(skill => Enumerable.Range(0, Curbline.Game.Racing.RaceSelection.Chapters)
            .SelectMany(chapter => Curbline.Game.Racing.RaceLevels.Races.Select(level => (chapter, level, skill)))).ToList();
        var results = new RaceContest[runs.Count];
        Parallel.For(0, runs.Count, i => results[i] = RaceContest.Run(runs[i].chapter, runs[i].level, runs[i].skill));

        Console.WriteLine("skill  chapter level  winner   player s  margin s  rival led  lead changes  resets");
        foreach (var r in results)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Skill,5:0.00}  {r.Chapter,7} {r.Level,5}  {(r.PlayerWon ? "player" : "rival"),-7}  {r.PlayerSeconds,8:0.0}  {r.Margin,8:0.0}  {r.RivalLeadShare,8:0%}  {r.LeadChanges,12}  {r.PlayerResets,6}"));

        var middling = results.Where(r => r.Skill == RaceLine.MiddlingSkill).ToList();
        var contested = middling.Where(r => r.Level >= FirstContestedLevel).ToList();
        int led = contested.Count(r => r.RivalLeadShare >= LeadShare);
        int close = middling.Count(r => r.Margin < CloseMargin);
        var best = results.Where(r => r.Skill == RaceLine.LineSkill).ToList();
        int firstWins = best.Count(r => r.Level == 0 && r.PlayerWon);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"middling: a rival led a fifth or more of {led} of {contested.Count} races from level {FirstContestedLevel} on; {close} of {middling.Count} races won by under {CloseMargin:0} s"));
        Console.WriteLine($"best: {firstWins} of {best.Count(r => r.Level == 0)} first races won; {best.Count(r => r.PlayerWon)} of {best.Count} races won");
    }
}
