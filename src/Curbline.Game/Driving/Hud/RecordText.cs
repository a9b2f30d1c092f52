using System.Globalization;
using Curbline.Game.Core;

namespace Curbline.Game.Driving.Hud;

/// <summary>How the result panel and the level grids word a level's times and medals.</summary>
public static class RecordText
{
    public static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    /// <summary>"Time 14.2 s · Best 12.3 s", or "Time 12.3 s · New best!".</summary>
    public static string Times(LevelRecord record) => "Time " + Seconds(record.Seconds) + " · "
        + (record.IsNewBest ? "New best!" : "Best " + Seconds(record.Best));

    /// <summary>"Medals 2/3: finished, clean (par 15.0 s)".</summary>
    public static string Medals(LevelMedals medals, float? par)
    {
        var names = new List<string>();
        if (medals.HasFlag(LevelMedals.Finished)) names.Add("finished");
        if (medals.HasFlag(LevelMedals.Clean)) names.Add("clean");
        if (medals.HasFlag(LevelMedals.WithinPar)) names.Add("within par");
        string parText = par is { } p ? " (par " + Seconds(p) + ")" : "";
        return "Medals " + medals.Count().ToString(CultureInfo.InvariantCulture) + "/3: " + string.Join(", ", names) + parText;
    }
}
