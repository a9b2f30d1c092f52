namespace Curbline.Engine.Rendering;

/// <summary>What a camera paints before drawing its view.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,
    /// <summary>The camera's <see cref="Camera.ClearColour"/>.</summary>
    SolidColour,
    /// <summary>Keeps what earlier cameras drew and only forgets their depth: an overlay view.</summary>
    DepthOnly,
}
