namespace Curbline.Engine.Platform;

public enum ScreenOrientation
{
    LandscapeLeft,
    Portrait,
    /// <summary>Either way up: the scene lays itself out for the screen's shape, so a desktop window shows it whole.</summary>
    Any,
}
