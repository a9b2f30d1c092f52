using System.Globalization;
using System.Text;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;

namespace Curbline.Testing.Racing;

/// <summary>
/// Measures the good line alone through every level of every race scene and writes the figures as the C# source of
/// <see cref="RaceReferenceTimes"/>, which the race balance is set from.
/// </summary>
public static class RaceReferenceTable
{
    public const string SourcePath = "src/Curbline.Game/Scenes/Racing/RaceReferenceTimes.cs";
    public const string Command = "dotnet run --project bench/Curbline.Bench -c Release -- race-reference";

    /// <summary>Per scene, in chapter order: each level's stretches in tenths of a second (a race has one, GO to the finish).</summary>
    public static IReadOnlyList<(string Scene, int[][] Tenths)> Measure() =>
        [.. Enumerable.Range(0, RaceSelection.Chapters).Select(chapter => (RaceLooks.ForChapter(chapter).SceneName,
            Enumerable.Range(0, RaceLevels.Count).Select(level => Stretches(RaceReference.LoneLine(chapter, level))).ToArray()))];

    /// <summary>The table as it stands in the game, in the same form as <see cref="Measure"/>.</summary>
    public static IReadOnlyList<(string Scene, int[][] Tenths)> Stored() =>
        [.. RaceLooks.All.Select(look => (look.SceneName, RaceReferenceTimes.Tenths[look.SceneName]))];

    public static string Source(IReadOnlyList<(string Scene, int[][] Tenths)> scenes)
    {
        var text = new StringBuilder();
        text.Append($$"""
            // Written by `{{Command}}`, which drives the good line alone through every level; do not edit by hand.
            using Curbline.Game.Core;

            namespace Curbline.Game.Scenes.Racing;

            /// <summary>
            /// The good line's times alone on each race scene, by level, in tenths of a second: a race's from GO to the finish,
            /// a time trial's for each stretch (GO to gate 1, …, last gate to the finish).
            /// </summary>
            public static class RaceReferenceTimes
            {
                public static IReadOnlyDictionary<string, int[][]> Tenths { get; } = new Dictionary<string, int[][]>
                {

            """);
        foreach (var (scene, tenths) in scenes)
        {
            text.Append(CultureInfo.InvariantCulture, $"        [SceneNames.{ConstantNamed(scene)}] =\n        [\n");
            foreach (var level in tenths) text.Append(CultureInfo.InvariantCulture, $"            [{string.Join(", ", level.Select(t => t.ToString(CultureInfo.InvariantCulture)))}],\n");
            text.Append("        ],\n");
        }
        text.Append("    };\n}\n");
        return text.ToString();
    }

    static int[] Stretches(IReadOnlyList<double> marks)
    {
        if (marks.Any(double.IsNaN)) throw new InvalidOperationException("the good line did not reach the finish: the level needs fixing before its time can be measured");
        return [.. marks.Select((t, i) => (int)Math.Round((t - (i == 0 ? 0 : marks[i - 1])) * 10))];
    }

    static string ConstantNamed(string scene) =>
        typeof(SceneNames).GetFields().Single(f => f.IsLiteral && (f.GetRawConstantValue() as string) == scene).Name;
}
