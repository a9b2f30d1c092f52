using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.UI;

/// <summary>
/// A control the player presses: it tracks its pressed state and tints every graphic below it (up to a nested
/// control): darker while pressed, faded when it cannot be used.
/// </summary>
public abstract class UISelectable : Behaviour, IPointerPress, IPointerRelease
{
    public bool Interactable { get; set; } = true;

    /// <summary>False when switched off here or by a canvas group above.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.InteractableAt(Object);

    public bool IsPressed { get; private set; }

    /// <summary>Whether the keyboard and gamepad focus stops here; HUD pedals and steering turn it off.</summary>
    public bool Navigable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = Color.White.Scaled(0.85f);
    public Color DisabledTint { get; set; } = Color.White.WithAlpha(0.4f);

    public Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    /// <summary>The tint of the nearest running control on this object or above it; white when there is none.</summary>
    public static Color TintAt(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            for (int i = 0; i < o.Behaviours.Count; i++)
                if (o.Behaviours[i] is UISelectable { IsRunning: true } control) return control.CurrentTint;
        return Color.White;
    }

    void IPointerPress.OnPointerPress(PointerEvent e)
    {
        if (!IsInteractable) return;
        IsPressed = true;
        OnPress(e);
    }

    void IPointerRelease.OnPointerRelease(PointerEvent e) => IsPressed = false;

    protected virtual void OnPress(PointerEvent e) { }

    /// <summary>What Enter or gamepad A does while this control has the focus.</summary>
    protected internal virtual void Submit() { }

    /// <summary>An arrow pressed while focused: true when the control used it (a slider moves), false to move the focus on.</summary>
    protected internal virtual bool Step(System.Numerics.Vector2 direction) => false;

    protected override void OnDisabled() => IsPressed = false;
}
