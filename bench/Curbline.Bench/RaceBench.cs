using System.Diagnostics;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing;
using Curbline.Testing.Racing;

namespace Curbline.Bench;

/// <summary>
/// Races of the real race scenes played headless: a five-car race (level 5 of each chapter, the player's car on the
/// good line among four computer cars) from GO for a minute of race time, as simulated seconds per wall second,
/// cold (the first race in the process) and warm (after ten untimed races: the runtime keeps recompiling hot code
/// for the first few minutes of simulated play); and "race-reference", which drives every level's good line alone and writes
/// the tenths of a second the race balance is set from into the game's table of them.
/// </summary>
static class RaceBench
{
    const int FiveCarLevel = 5;
    const double RaceSeconds = 60;
    const int WarmUpRaces = 10;

    public static void Run()
    {
        Report("cold", 0);
        for (int i = 0; i < WarmUpRaces; i++) Race(i % RaceSelection.Chapters, FiveCarLevel);
        for (int chapter = 0; chapter < RaceSelection.Chapters; chapter++) Report("warm", chapter);
    }

    static void Report(string when, int chapter)
    {
        var (wall, cars) = Race(chapter, FiveCarLevel);
        Console.WriteLine($"{RaceLooks.ForChapter(chapter).SceneName}, {when}, {cars} cars, {RaceSeconds:0} s of race: {wall:0.00} s wall, {RaceSeconds / wall:0}x real time");
    }

    static (double Wall, int Cars) Race(int chapter, int level)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, level);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        long start = Stopwatch.GetTimestamp();
        play.RunFor(RaceSeconds);
        return (Stopwatch.GetElapsedTime(start).TotalSeconds, play.Rivals.Count + 1);
    }

    public static void Reference()
    {
        long start = Stopwatch.GetTimestamp();
        var measured = RaceReferenceTable.Measure();
        string path = SourceTree.PathOf(RaceReferenceTable.SourcePath);
        string written = RaceReferenceTable.Source(measured);
        bool changed = File.ReadAllText(path) != written;
        File.WriteAllText(path, written);
        Console.WriteLine($"{RaceReferenceTable.SourcePath}: {(changed ? "written with new figures" : "unchanged")}, {RaceLevels.Count * measured.Count} levels measured in {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s");
    }
}
