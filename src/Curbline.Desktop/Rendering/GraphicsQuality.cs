namespace Curbline.Desktop.Rendering;

/// <summary>How much each frame may cost: Medium is the game's own look, Low what a weak machine keeps up with, High adds smoother edges.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
}

/// <summary>What a quality level changes. The interface is always drawn at the window's full resolution.</summary>
public readonly record struct QualityProfile(float RenderScale, bool Antialiased)
{
    public static QualityProfile Of(GraphicsQuality quality) => quality switch
    {
        // Half the width and height of the 3D view is a quarter of its pixels, where a software renderer spends its time.
        GraphicsQuality.Low => new QualityProfile(0.5f, false),
        GraphicsQuality.High => new QualityProfile(1f, true),
        _ => new QualityProfile(1f, false),
    };
}
