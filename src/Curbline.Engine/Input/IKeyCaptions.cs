namespace Curbline.Engine.Input;

/// <summary>
/// What a key cap writes for a game key, when the player's bindings put that game key on another physical key.
/// A host that lets keys be rebound sets one as a world service; key caps follow it.
/// </summary>
public interface IKeyCaptions
{
    /// <summary>Changes whenever a caption may have changed.</summary>
    int Version { get; }

    /// <summary>The caption for <paramref name="key"/>, or null to keep the cap's own label.</summary>
    string? CaptionFor(Key key);

    /// <summary>The caption for pad button <paramref name="button"/> while the pad is in use; null names the button itself.</summary>
    string? CaptionFor(GamepadButton button) => null;
}
