namespace Curbline.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie sweep around the centre, for timers and gauges.</summary>
    Radial,
}

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (anything else reads as Left); vertical fills use Bottom or
/// Top (anything else reads as Bottom); radial fills start at that side of the centre.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
