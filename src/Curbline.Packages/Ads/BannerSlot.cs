namespace Curbline.Packages.Ads;

/// <summary>Where a banner sits on the screen; each slot shows at most one strip.</summary>
public enum BannerSlot
{
    TopLeft,
    TopRight,
    /// <summary>The medium rectangle under result and pause panels.</summary>
    RectangleBottomLeft,
    /// <summary>Full width along the top.</summary>
    AdaptiveTop,
    /// <summary>Top right, as wide as the service's configured banner width.</summary>
    AdaptiveTopRight,
}
