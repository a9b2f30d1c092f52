using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Scenes.Menu;

namespace Curbline.Game.Menus;

/// <summary>One card of the mode screen's list: the mode it opens (null for one still to come) and its button.</summary>
public sealed class ModeCard : Behaviour
{
    public MenuMode? mode;
    public UIButton? button;
}
