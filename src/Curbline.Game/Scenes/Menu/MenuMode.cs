using System.Globalization;
using Curbline.Game.Core;

namespace Curbline.Game.Scenes.Menu;

/// <summary>A play mode the mode screen offers: the scene it opens and how many levels it has (none in free drive and the puzzle, which counts its own).</summary>
public sealed record MenuMode(string Title, int Mode, string Scene, int LevelCount, string SelectEvent)
{
    /// <summary>
    /// The level the mode opens at: the stored next level, kept inside the mode's levels so a finished mode replays
    /// its last one and bad stored data still opens a real level; 0 for a mode without levels.
    /// </summary>
    public int NextLevel() =>
        LevelCount > 0 ? Math.Clamp(ProgressStore.GetInt(ProgressKeys.ModeLevels(Mode)), 0, LevelCount - 1) : 0;

    /// <summary>What the mode's card says under its title: the level it opens at, counted from 1 as players count.</summary>
    public string Detail() =>
        LevelCount > 0 ? "Level " + (NextLevel() + 1).ToString(CultureInfo.InvariantCulture)
        : Mode == ModeNumbers.TrafficJam ? "Sliding puzzle" : "Open town";
}
