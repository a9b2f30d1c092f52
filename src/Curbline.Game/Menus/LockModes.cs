using Curbline.Engine.UI;

namespace Curbline.Game.Menus;

/// <summary>A mode that a rewarded video unlocks: its button and lock icon.</summary>
public sealed class LockModes
{
    public UIButton? btn;
    public UIImage? lock_img;
}
