using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Engine.UI;

/// <summary>
/// A direct key for the button on this object: the key (or gamepad button) presses it as a click would. It works
/// only while the button's own focus scope owns the keys, or, for a button outside every scope (the HUD), while no
/// scope does; so one key press always has one owner. The authoring helper also draws the key as a small cap.
/// </summary>
public sealed class UIShortcut : Behaviour
{
    public Key Key { get; set; }
    public GamepadButton? Gamepad { get; set; }

    /// <summary>What the key cap shows: "Esc", "C", "H".</summary>
    public string Label { get; set; } = "";

    protected override void OnEnabled() => World.UI().Focus.Add(this);
    protected override void OnDisabled() => World.UI().Focus.Remove(this);
}
