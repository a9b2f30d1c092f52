using System.Numerics;
using Curbline.Engine.Platform;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn: straight into the window, or, when the game wants portrait in a wide window, into a
/// tall canvas that is then shown centred between black bars.
/// </summary>
sealed class FrameTarget : IViewTarget, IDisposable
{
    /// <summary>Width over height of the portrait canvas.</summary>
    const float PortraitAspect = 9f / 16f;

    RenderTexture2D canvas;
    bool toCanvas;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The canvas's place in the window, in window pixels.</summary>
    public Rectangle OnScreen { get; private set; }

    /// <summary>The canvas for a window: the whole window, or a centred portrait strip of its full height.</summary>
    public static (int Width, int Height, bool Letterboxed) CanvasFor(int windowWidth, int windowHeight, ScreenOrientation orientation)
    {
        if (orientation != ScreenOrientation.Portrait || windowWidth <= windowHeight * PortraitAspect)
            return (windowWidth, windowHeight, false);
        return (Math.Max(1, (int)MathF.Round(windowHeight * PortraitAspect)), windowHeight, true);
    }

    /// <summary>The canvas's left edge in the window: centred, on a whole pixel.</summary>
    public static int CanvasLeft(int windowWidth, int canvasWidth) => (windowWidth - canvasWidth) / 2;

    public void Begin(int windowWidth, int windowHeight, ScreenOrientation orientation)
    {
        (Width, Height, toCanvas) = CanvasFor(windowWidth, windowHeight, orientation);
        OnScreen = new Rectangle(CanvasLeft(windowWidth, Width), 0, Width, Height);
        if (!toCanvas) return;
        if (canvas.Texture.Width != Width || canvas.Texture.Height != Height)
        {
            if (canvas.Id != 0) Raylib.UnloadRenderTexture(canvas);
            canvas = Raylib.LoadRenderTexture(Width, Height);
            Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(canvas);
    }

    /// <summary>Steps out of the canvas so another target can be drawn; <see cref="Resume"/> steps back in.</summary>
    public void Pause()
    {
        if (toCanvas) Raylib.EndTextureMode();
    }

    public void Resume()
    {
        if (toCanvas) Raylib.BeginTextureMode(canvas);
    }

    /// <summary>Finishes the frame's drawing, showing the canvas in the window when one was used.</summary>
    public void End()
    {
        if (!toCanvas) return;
        Raylib.EndTextureMode();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, canvas.Texture.Width, -canvas.Texture.Height);
        Raylib.DrawTexturePro(canvas.Texture, source, OnScreen, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>A window point (pixels from the top-left) as a canvas point.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => new(windowPoint.X - OnScreen.X, windowPoint.Y - OnScreen.Y);

    public void Dispose()
    {
        if (canvas.Id != 0) Raylib.UnloadRenderTexture(canvas);
    }
}
