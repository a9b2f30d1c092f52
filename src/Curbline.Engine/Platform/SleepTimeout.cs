namespace Curbline.Engine.Platform;

/// <summary>Whether the screen may dim while the player is not touching the controls.</summary>
public enum SleepTimeout
{
    /// <summary>Keep the screen awake, e.g. during a race.</summary>
    Never,

    /// <summary>Follow the system's own setting.</summary>
    System,
}
