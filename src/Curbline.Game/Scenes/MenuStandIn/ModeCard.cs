using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Scenes.MenuStandIn;

/// <summary>One card of the stand-in menu's list; the keyboard highlight paints it amber like the game's primary buttons.</summary>
public sealed class ModeCard : Behaviour
{
    /// <summary>The mode it opens; null for a mode still to come.</summary>
    public MenuMode? mode;
    public UIImage? face;
    public UIText? detail;
    public UIButton? button;

    bool highlighted;

    public bool Highlighted
    {
        get => highlighted;
        set
        {
            highlighted = value;
            if (face != null) face.Color = value ? UIStyle.Primary : UIStyle.Panel;
            if (detail != null) detail.Color = value ? UIStyle.Text : UIStyle.TextSecondary;
        }
    }
}
