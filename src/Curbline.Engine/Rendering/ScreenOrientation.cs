namespace Curbline.Engine.Rendering;

public enum ScreenOrientation
{
    Landscape,
    /// <summary>A tall canvas; a wide window shows it centred between bars.</summary>
    Portrait,
}
