/*
 * Turns one set of measurements into source text and overwrites the table's file with it,
 * comparing old and new text only to word the report.
 */
using System.Diagnostics;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Bench;

/// <summary>Measures the reference drives and rewrites the levels' par table.</summary>
static class ParTimeBench
{
    public static void Run()
    {
        long start = Stopwatch.GetTimestamp();
        var measured = ParTimeTable.Measure();
        string path = SourceTree.PathOf(ParTimeTable.SourcePath);
        string written = ParTimeTable.Source(measured);
        // Compared before the write below, which would make the two equal; a missing file counts
        // as changed and is not read.
        bool changed = !File.Exists(path) || File.ReadAllText(path) != written;
        File.WriteAllText(path, written);
        Console.WriteLine($"{ParTimeTable.SourcePath}: {(changed ? "written with new figures" : "unchanged")}, {measured.Count} levels measured in {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s");
    }
}
