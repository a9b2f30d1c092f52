using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>A control that runs <see cref="OnClick"/> when clicked while interactable.</summary>
public sealed class UIButton : UISelectable, IPointerClick
{
    public Reactions OnClick { get; } = new();

    void IPointerClick.OnPointerClick(PointerEvent e) => Click();

    protected internal override void Submit() => Click();

    /// <summary>Clicks as the pointer would; keyboard and gamepad confirmation use this.</summary>
    public void Click()
    {
        if (!IsRunning || !IsInteractable) return;
        OnClick.Invoke();
        World.UI().ButtonClicked.Invoke(this);
    }
}
