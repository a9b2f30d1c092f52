using Curbline.Game.Core.Settings;

namespace Curbline.Desktop.Rendering;

/// <summary>What a quality level changes on the desktop. The interface is always drawn at the window's full resolution.</summary>
public readonly record struct QualityProfile(float RenderScale, bool SmoothEdges = false)
{
    public static QualityProfile Of(GraphicsQuality quality) => quality switch
    {
        // Half the width and height of the 3D view is a quarter of its pixels, where a software renderer spends its time.
        GraphicsQuality.Low => new QualityProfile(0.5f),
        // Smooth edges from one pass over the finished view, not from shading four times the pixels.
        GraphicsQuality.High => new QualityProfile(1f, SmoothEdges: true),
        _ => new QualityProfile(1f),
    };
}
