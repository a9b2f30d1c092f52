using Curbline.Engine.Input;

namespace Curbline.Game.Core.Settings;

/// <summary>What key caps write under the player's bindings: the key a game key is on, and the pad button a pad button is on.</summary>
public sealed class BindingCaptions(PlayerSettings settings) : IKeyCaptions
{
    public int Version => settings.Keys.Version + settings.Pad.Version;

    public string? CaptionFor(Key key) => settings.Keys.CaptionFor(key);

    public string? CaptionFor(GamepadButton button) => PadMap.IsSlot(button) ? GamepadNames.Label(settings.Pad.PhysicalFor(button)) : null;
}
