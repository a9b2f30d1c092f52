namespace Curbline.Game.Core.Settings;

/// <summary>How much each frame may cost: Medium is the game's own look, Low what a weak machine keeps up with, High adds smoother edges.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
}
