namespace Curbline.Engine.UI;

/// <summary>The button looks the authoring helpers build: primary (play, buy, next), secondary, and warning actions.</summary>
public enum ButtonKind
{
    Primary,
    Secondary,
    Danger,
}
