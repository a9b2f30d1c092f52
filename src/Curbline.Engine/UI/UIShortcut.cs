using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Engine.UI;

/// <summary>
/// A direct key for the button on this object: the key (or gamepad button) presses it as a click would. It works
/// only while the button's own focus scope owns the keys, or, for a button outside every scope (the HUD), while no
/// scope does; so one key press always has one owner. The authoring helper also draws the key as a small cap,
/// which names the physical key the player's bindings (<see cref="IKeyCaptions"/>) put this key on.
/// </summary>
public sealed class UIShortcut : Behaviour
{
    public Key Key { get; set; }
    public GamepadButton? Gamepad { get; set; }

    /// <summary>What the key cap shows while the key is on its own physical key: "Esc", "C", "H".</summary>
    public string Label { get; set; } = "";

    /// <summary>The cap's text, if a cap is drawn.</summary>
    public UIText? Cap { get; set; }

    int captionsVersion = -1;
    int deviceChanges = -1;

    protected override void OnEnabled()
    {
        World.UI().Focus.Add(this);
        captionsVersion = -1;
        deviceChanges = -1;
        FollowBindings();
    }

    protected override void OnDisabled() => World.UI().Focus.Remove(this);

    protected override void OnFrame() => FollowBindings();

    // The cap names the pad's button while the pad was used last, else the key the bindings put this key on.
    void FollowBindings()
    {
        if (Cap == null) return;
        var captions = World.Services.Find<IKeyCaptions>();
        int version = captions?.Version ?? 0;
        var input = World.Input;
        if (version == captionsVersion && input.DeviceChanges == deviceChanges) return;
        captionsVersion = version;
        deviceChanges = input.DeviceChanges;
        var caption = input.UsingGamepad && PadButton is { } pad
            ? captions?.CaptionFor(pad) ?? GamepadNames.Label(pad)
            : captions?.CaptionFor(Key) ?? Label;
        if (Cap.Text == caption) return;
        Cap.Text = caption;
        if (Cap.Object.Parent?.Get<UIRect>() is { } rect) rect.SizeDelta = rect.SizeDelta with { X = CapWidth(caption) };
    }

    /// <summary>The pad button that does this on a pad: its own, else B for a back key and A for a confirm key, as in every panel.</summary>
    GamepadButton? PadButton => Gamepad ?? Key switch
    {
        Key.Escape => GamepadButton.B,
        Key.Enter => GamepadButton.A,
        _ => null,
    };

    /// <summary>Wide enough for <paramref name="caption"/>, never narrower than square.</summary>
    public static float CapWidth(string caption) => MathF.Max(UIStyle.KeyCapHeight, 24 + caption.Length * UIStyle.KeyCapText * 0.7f);
}
