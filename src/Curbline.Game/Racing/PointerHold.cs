using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Racing;

/// <summary>Runs its reactions when the finger goes down on its graphic and when it lets go: the race hints' steering and the nitro button.</summary>
public sealed class PointerHold : Behaviour, IPointerPress, IPointerRelease
{
    public readonly Reactions OnDown = new();
    public readonly Reactions OnUp = new();

    public void OnPointerPress(PointerEvent e) => OnDown.Invoke();

    public void OnPointerRelease(PointerEvent e) => OnUp.Invoke();
}
