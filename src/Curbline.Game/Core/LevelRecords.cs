using System.Globalization;

namespace Curbline.Game.Core;

/// <summary>What one finish did to a level's records: the time, the best before it, and the medals now held.</summary>
public sealed record LevelRecord(float Seconds, float? PreviousBest, LevelMedals Medals)
{
    public bool IsNewBest => PreviousBest is not { } best || Seconds < best;
    public float Best => PreviousBest is { } best ? MathF.Min(best, Seconds) : Seconds;
}

/// <summary>
/// Each lesson's and parking level's best time and medals, per mode (steering keeps its own), under keys of our own
/// ("LevelBest" + mode + "_" + level, a float of seconds; "LevelMedals" + mode + "_" + level, an int of medal bits), so
/// progress saved before they existed loads unchanged. A stored value out of range reads as none.
/// </summary>
public static class LevelRecords
{
    const int AllMedals = (int)(LevelMedals.Finished | LevelMedals.Clean | LevelMedals.WithinPar);

    public static string BestKey(int mode, int level) => "LevelBest" + Suffix(mode, level);

    public static string MedalsKey(int mode, int level) => "LevelMedals" + Suffix(mode, level);

    static string Suffix(int mode, int level) => mode.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);

    public static float? BestOf(int mode, int level)
    {
        float best = ProgressStore.GetFloat(BestKey(mode, level));
        return float.IsFinite(best) && best > 0f ? best : null;
    }

    public static LevelMedals MedalsOf(int mode, int level) => (LevelMedals)(ProgressStore.GetInt(MedalsKey(mode, level)) & AllMedals);

    /// <summary>
    /// A finish in <paramref name="seconds"/> of driving: the best time if it beats it and the medals it earns, added to
    /// those held. Call it inside the finish's batch, so the records are saved with the counter and the coins.
    /// </summary>
    public static LevelRecord Keep(int mode, int level, float seconds, bool clean, float? parSeconds)
    {
        var earned = LevelMedals.Finished;
        if (clean) earned |= LevelMedals.Clean;
        if (parSeconds is { } par && seconds <= par) earned |= LevelMedals.WithinPar;
        var record = new LevelRecord(seconds, BestOf(mode, level), MedalsOf(mode, level) | earned);
        if (record.IsNewBest) ProgressStore.SetFloat(BestKey(mode, level), seconds);
        ProgressStore.SetInt(MedalsKey(mode, level), (int)record.Medals);
        return record;
    }
}
