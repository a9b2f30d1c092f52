using System.Globalization;
using System.Text;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Replays;

namespace Curbline.Testing.Driving;

/// <summary>
/// Drives every reference drive to its level's end and writes the seconds it drove (the clock the medals use) as the
/// C# source of <see cref="LevelParTimes"/>.
/// </summary>
public static class ParTimeTable
{
    public const string SourcePath = "src/Curbline.Game/Driving/LevelParTimes.cs";
    public const string Command = "dotnet run --project bench/Curbline.Bench -c Release -- par-times";
    const double DriveLimitSeconds = 90;

    public static IReadOnlyList<LevelParTime> Measure() => [.. ReferenceDrives.All.Select(Drive)];

    /// <summary>One reference drive from the start button to the finish; its time rounded up to the tenth.</summary>
    public static LevelParTime Drive(ReferenceDrive drive)
    {
        using var play = new LevelPlaythrough();
        play.Open(drive.Mode, drive.Number);
        play.PressStart();
        if (!play.Drive(drive.Driver(), () => play.Manager.levelFinished, DriveLimitSeconds))
            throw new InvalidOperationException($"{drive.Name} did not finish: the drive needs fixing before its par can be measured");
        float seconds = play.Manager.Object.Require<RunRecorder>().DrivenSeconds;
        return new LevelParTime(drive.Mode, drive.Number, MathF.Ceiling(seconds * 10f - 1e-3f) / 10f);
    }

    public static string Source(IReadOnlyList<LevelParTime> rows)
    {
        var text = new StringBuilder();
        text.Append($$"""
            // Written by `{{Command}}`, which drives each level's reference drive to its end; do not edit by hand.
            using Curbline.Game.Core;

            namespace Curbline.Game.Driving;

            /// <summary>The par of each level a reference drive finishes: the seconds it drove, rounded up to the tenth.</summary>
            public static class LevelParTimes
            {
                public static readonly IReadOnlyList<LevelParTime> All =
                [

            """);
        foreach (var row in rows)
            text.Append(CultureInfo.InvariantCulture, $"        new(ModeNumbers.{ModeName(row.Mode)}, Level: {row.Level}, Seconds: {row.Seconds:0.0}f),\n");
        text.Append("    ];\n}\n");
        return text.ToString();
    }

    static string ModeName(int mode) => mode switch
    {
        ModeNumbers.Parking => nameof(ModeNumbers.Parking),
        ModeNumbers.DrivingSchool => nameof(ModeNumbers.DrivingSchool),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "only lessons and parking levels have a par"),
    };
}
