using Curbline.Engine.Platform;

namespace Curbline.Game.Core;

/// <summary>How this run of the game was asked to start.</summary>
public sealed record GameOptions(DataFolder DataFolder, bool NoAds = false)
{
    /// <summary>Command-line switch: no ad is ever ready and banners stay hidden.</summary>
    public const string NoAdsOption = "--no-ads";

    /// <summary>Reads "--data-dir PATH" and "--no-ads"; anything else is left to the host.</summary>
    public static GameOptions FromArgs(IReadOnlyList<string> args) =>
        new(DataFolder.ForCurrentUser(DataFolder.OverrideFrom(args)), args.Contains(NoAdsOption));
}
