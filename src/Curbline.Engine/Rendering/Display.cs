using Curbline.Engine.Core;

namespace Curbline.Engine.Rendering;

/// <summary>The canvas the host draws the world on, reported by the host each frame for layout and picking.</summary>
public sealed class Display
{
    public static Display Of(World world) => world.Services.GetOrAdd(static _ => new Display());

    /// <summary>Size in pixels of the canvas the world is drawn on (not counting letterbox bars).</summary>
    internal int Width { get; private set; } = 1280;
    internal int Height { get; private set; } = 720;

    /// <summary>Called by the host when the canvas changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
    }
}
