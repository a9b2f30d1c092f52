using System.Runtime.CompilerServices;
using Curbline.Engine.Core;

namespace Curbline.Engine.Rendering;

/// <summary>
/// What the game asks of the screen and what the host gives it. The game sets <see cref="DesiredOrientation"/>;
/// the host reads it each frame and reports the canvas it draws on.
/// </summary>
public sealed class Display
{
    static readonly ConditionalWeakTable<World, Display> displays = new();

    public static Display Of(World world) => displays.GetValue(world, static _ => new Display());

    public ScreenOrientation DesiredOrientation { get; set; } = ScreenOrientation.Landscape;

    /// <summary>Size in pixels of the canvas the world is drawn on (not counting letterbox bars).</summary>
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Aspect => Width / (float)Math.Max(Height, 1);

    /// <summary>Called by the host when the canvas changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
    }
}
