using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core.Settings;

namespace Curbline.Game.Menus;

/// <summary>
/// The settings panel's desktop part: window mode, frame-rate cap, graphics quality and the controls list. Choosing a key of an action
/// waits for the next key pressed (Esc cancels) and binds it; a key another action has swaps over.
/// </summary>
public sealed class ControlsList : Behaviour
{
    public sealed record Row(Key slot, UIButton button, UIText label);

    /// <summary>A pad button's row: several actions may read the same pad button, and all their rows follow it.</summary>
    public sealed record PadRow(GamepadButton slot, UIText label);

    public List<Row> rows = [];
    public List<PadRow> padRows = [];
    public UIText? windowLabel;
    public UIText? capLabel;
    public UIText? qualityLabel;
    public UIText? ghostsLabel;
    public UIText? awayLabel;
    /// <summary>Shown while waiting for a key; it holds the keys so they reach no button.</summary>
    public SceneObject? captureOverlay;
    public UIText? captureText;

    Key? capturing;
    GamepadButton? capturingPad;
    long captureStartedAt;

    PlayerSettings Settings => World.Services.GetOrAdd(static _ => new PlayerSettings());

    public bool IsCapturing => capturing != null || capturingPad != null;

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => Cancel();

    public void BeginRebind(Key slot)
    {
        capturing = slot;
        captureStartedAt = Time.FrameCount;
        Settings.Keys.Capturing = true;
        var action = ControlActions.All.First(a => a.Keys.Contains(slot));
        if (captureText != null) captureText.Text = $"Press a key for {action.Name}  ·  Esc cancels";
        captureOverlay?.SetActive(true);
    }

    /// <summary>Waits for the next pad button pressed (Esc, a click off the card, or B cancels) and binds it.</summary>
    public void BeginPadRebind(GamepadButton slot)
    {
        capturingPad = slot;
        captureStartedAt = Time.FrameCount;
        Settings.Pad.Capturing = true;
        var actions = ControlActions.All.Where(a => a.PadSlot == slot).Select(a => a.Name);
        if (captureText != null) captureText.Text = $"Press a pad button for {string.Join(" and ", actions)}  ·  Esc cancels";
        captureOverlay?.SetActive(true);
    }

    public void Cancel()
    {
        capturing = null;
        capturingPad = null;
        Settings.Keys.Capturing = false;
        Settings.Pad.Capturing = false;
        captureOverlay?.SetActive(false);
    }

    public void ToggleWindow()
    {
        Settings.WindowMode = Settings.WindowMode == WindowMode.Windowed ? WindowMode.FullScreen : WindowMode.Windowed;
        Refresh();
    }

    public void CycleFrameRateCap()
    {
        var caps = PlayerSettings.FrameRateCaps;
        Settings.FrameRateCap = caps[(Array.IndexOf(caps, Settings.FrameRateCap) + 1) % caps.Length];
        Refresh();
    }

    public void ToggleGhosts()
    {
        Settings.Ghosts = !Settings.Ghosts;
        Refresh();
    }

    public void TogglePauseWhenAway()
    {
        Settings.PauseWhenAway = !Settings.PauseWhenAway;
        Refresh();
    }

    public void CycleQuality()
    {
        var levels = Enum.GetValues<GraphicsQuality>();
        Settings.Quality = levels[((int)Settings.Quality + 1) % levels.Length];
        Refresh();
    }

    public void ResetDefaults()
    {
        Settings.ResetKeys();
        Refresh();
    }

    protected override void OnFrame()
    {
        // The press that opened the wait (Enter on the key's button) is not the answer.
        if (Time.FrameCount == captureStartedAt) return;
        if (capturingPad is { } pad)
        {
            foreach (var button in PadMap.Slots)
            {
                if (!World.Input.WasPressed(button)) continue;
                Settings.RebindPad(pad, button);
                Cancel();
                Refresh();
                return;
            }
            return;
        }
        if (capturing is not { } slot) return;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.Escape || !World.Input.WasPressed(key)) continue;
            Settings.Rebind(slot, key);
            Cancel();
            Refresh();
            return;
        }
    }

    void Refresh()
    {
        var settings = Settings;
        foreach (var row in rows) row.label.Text = KeyNames.Label(settings.Keys.PhysicalFor(row.slot));
        foreach (var row in padRows) row.label.Text = GamepadNames.Label(settings.Pad.PhysicalFor(row.slot));
        if (windowLabel != null) windowLabel.Text = settings.WindowMode == WindowMode.Windowed ? "Windowed" : "Full screen";
        if (qualityLabel != null) qualityLabel.Text = settings.Quality.ToString();
        if (ghostsLabel != null) ghostsLabel.Text = settings.Ghosts ? "On" : "Off";
        if (awayLabel != null) awayLabel.Text = settings.PauseWhenAway ? "On" : "Off";
        if (capLabel != null)
            capLabel.Text = settings.FrameRateCap == 0 ? "No cap" : settings.FrameRateCap.ToString(CultureInfo.InvariantCulture) + " fps";
    }
}
