namespace Curbline.Desktop.Rendering;

/// <summary>A surface the 3D view is drawn into, which can be stepped out of to draw an offscreen layer and back in.</summary>
interface IViewTarget
{
    int Width { get; }
    int Height { get; }
    void Pause();
    void Resume();
}
