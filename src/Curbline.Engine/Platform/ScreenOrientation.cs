namespace Curbline.Engine.Platform;

public enum ScreenOrientation
{
    LandscapeLeft,
    Portrait,
}
