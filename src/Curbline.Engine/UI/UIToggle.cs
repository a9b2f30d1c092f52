/*
 * A pointer click and the focused control's Enter or gamepad A both go through Submit, which flips
 * the state only while the control is interactable; code that assigns the state directly skips
 * that check.
 */
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>An on/off control: a click flips it; its checkmark graphic is shown only while on.</summary>
public sealed class UIToggle : UISelectable, IPointerClick
{
    bool isOn;
    UIGraphic? checkmark;

    public Reactions<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UIGraphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            // Matches the new graphic to the current state now, because Set does nothing until the
            // value changes.
            ShowState();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        // An unchanged value stops here, so a handler that writes the same value back cannot loop.
        if (value == isOn) return;
        isOn = value;
        ShowState();
        // Runs last, so handlers already see the new state and checkmark.
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowState()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }

    void IPointerClick.OnPointerClick(PointerEvent e) => Submit();

    protected internal override void Submit()
    {
        if (IsInteractable) IsOn = !IsOn;
    }
}
