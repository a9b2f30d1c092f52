using Curbline.Engine.Platform;

namespace Curbline.Game.Core;

/// <summary>How the host asks this run of the game to start.</summary>
/// <param name="DataFolder">Where progress, the consent answer and analytics are kept.</param>
/// <param name="NoAds">No ad is ever ready and banners stay hidden.</param>
/// <param name="Seed">A fixed seed to replay a run; null draws a fresh one.</param>
/// <param name="FirstScene">The scene the start scene hands over to, in place of the next in build order.</param>
public sealed record GameOptions(DataFolder DataFolder, bool NoAds = false, int? Seed = null, string? FirstScene = null);
