namespace Curbline.Game.Replays;

/// <summary>The speeds a replay plays at, slowest first, and how it shows them.</summary>
public static class ReplaySpeeds
{
    public static readonly IReadOnlyList<float> All = [0.25f, 0.5f, 1f, 2f, 4f];
    public const int Normal = 2;
    /// <summary>The time scale a jump back runs the level on at, out of sight, to the wanted moment.</summary>
    public const float Rewind = 25f;
    public const float JumpBackSeconds = 5f;
    /// <summary>How long a replay plays on once its inputs are spent, for a level that has not ended by then.</summary>
    public const float RunOutSeconds = 5f;

    public static string Label(int index) => All[index] switch
    {
        0.25f => "×0.25",
        0.5f => "×0.5",
        var s => "×" + s.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
    };
}
