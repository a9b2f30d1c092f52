/*
 * Window choices, saved by member name, so renaming one orphans stored settings.
 */
namespace Curbline.Game.Core.Settings;

public enum WindowMode
{
    /// <summary>
    /// Zero value, so new PlayerSettings start here.
    /// </summary>
    Windowed,
    FullScreen,
}
