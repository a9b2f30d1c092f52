using Curbline.Engine.Core;

namespace Curbline.Game.Core.Settings;

/// <summary>
/// The desktop's own settings: window mode and place, frame-rate cap, graphics quality, the key bindings and whether time trials, lessons and parking levels show the ghost of the best run. The settings panel changes them,
/// the window applies them, and each change is saved at once. Volumes are not here: the sound manager keeps those.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>The caps the panel offers; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 0];
    public const int DefaultFrameRateCap = 60;

    WindowMode windowMode;
    int frameRateCap = DefaultFrameRateCap;
    GraphicsQuality quality = GraphicsQuality.Medium;
    bool ghosts = true;
    bool pauseWhenAway = true;
    WindowPlace? windowPlace;

    public KeyMap Keys { get; } = new();

    public PadMap Pad { get; } = new();

    /// <summary>Called after each change; the bootstrap saves the file here.</summary>
    public Action<PlayerSettings>? Saved { get; set; }

    public WindowMode WindowMode
    {
        get => windowMode;
        set
        {
            if (windowMode == value) return;
            windowMode = value;
            Save();
        }
    }

    public int FrameRateCap
    {
        get => frameRateCap;
        set
        {
            if (!FrameRateCaps.Contains(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Not one of the offered caps");
            if (frameRateCap == value) return;
            frameRateCap = value;
            Save();
        }
    }

    /// <summary>Time trials, lessons and parking levels show the ghost of the level's best run.</summary>
    public bool Ghosts
    {
        get => ghosts;
        set
        {
            if (ghosts == value) return;
            ghosts = value;
            Save();
        }
    }

    /// <summary>Levels and races pause when the window loses focus or is minimised.</summary>
    public bool PauseWhenAway
    {
        get => pauseWhenAway;
        set
        {
            if (pauseWhenAway == value) return;
            pauseWhenAway = value;
            Save();
        }
    }

    /// <summary>Where the window last stood, windowed; null until the game has run in a window.</summary>
    public WindowPlace? WindowPlace
    {
        get => windowPlace;
        set
        {
            if (windowPlace == value) return;
            windowPlace = value;
            Save();
        }
    }

    public GraphicsQuality Quality
    {
        get => quality;
        set
        {
            if (quality == value) return;
            quality = value;
            Save();
        }
    }

    /// <summary>The current game's settings (defaults, unsaved, when none were bound).</summary>
    public static PlayerSettings Current => CurrentWorld.Services.GetOrAdd(static _ => new PlayerSettings());

    public void Rebind(Engine.Input.Key slot, Engine.Input.Key key)
    {
        Keys.Rebind(slot, key);
        Save();
    }

    public void RebindPad(Engine.Input.GamepadButton slot, Engine.Input.GamepadButton button)
    {
        Pad.Rebind(slot, button);
        Save();
    }

    /// <summary>Puts the keys and the pad's buttons back as they came.</summary>
    public void ResetKeys()
    {
        Keys.Reset();
        Pad.Reset();
        Save();
    }

    public void Save() => Saved?.Invoke(this);

    /// <summary>Sets values read from a file without saving them straight back.</summary>
    internal void Load(WindowMode mode, int cap, GraphicsQuality graphics, bool showGhosts, bool pauseAway, WindowPlace? place)
    {
        windowPlace = place;
        pauseWhenAway = pauseAway;
        windowMode = mode;
        frameRateCap = cap;
        quality = graphics;
        ghosts = showGhosts;
    }
}
