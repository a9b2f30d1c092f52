namespace Curbline.Packages.Ads;

/// <summary>Whether an interstitial or rewarded video is there to show.</summary>
public enum AdFill
{
    /// <summary>Ready at first, then again a set number of seconds after the last one was shown.</summary>
    FillRule,
    AlwaysReady,
    NeverReady,
}
