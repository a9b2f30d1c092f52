using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// Makes a panel keyboard- and gamepad-ready. While the scope is running, visible and interactable, and no scope
/// drawn above it is, it owns the keys: arrows, Tab and the gamepad's pad move the focus among its controls, Enter or
/// gamepad A presses the focused one, Esc or gamepad B runs <see cref="OnBack"/> (nothing happens when it has no
/// reaction). Each time the scope comes to own the keys, <see cref="Primary"/> takes the focus, or else the first control in
/// reading order; a primary that appears later (a close button shown after a delay) takes the focus then. Controls
/// inside a nested scope belong to that scope.
/// </summary>
public sealed class UIFocusScope : Behaviour
{
    /// <summary>The control that takes the focus when the panel is shown: its main action.</summary>
    public UISelectable? Primary { get; set; }

    /// <summary>
    /// Controls outside the panel that go with it while it owns the keys, such as a coin bar drawn over several
    /// screens: the focus reaches them as it reaches the panel's own.
    /// </summary>
    public List<SceneObject> Shared { get; } = [];

    /// <summary>
    /// A panel a stray press must never answer (an advertisement): no key pressed before it took the keys reaches it,
    /// and nothing is focused until its primary shows, so Enter never presses another of its buttons first.
    /// </summary>
    public bool Guarded { get; set; }

    /// <summary>What Esc or gamepad B does here: go back, close, or resume.</summary>
    public Reactions OnBack { get; } = new();

    /// <summary>Esc does what <paramref name="button"/> does, and only while the player could press it.</summary>
    public UIFocusScope BackTo(UIButton button)
    {
        OnBack.Configure(button.Click);
        return this;
    }

    /// <summary>True when the panel can take keys: running, not faded out, not switched off by a canvas group.</summary>
    public bool IsLive => IsRunning && CanvasGroup.AlphaAt(Object) > 0f && CanvasGroup.InteractableAt(Object);

    protected override void OnEnabled() => World.UI().Focus.Add(this);
    protected override void OnDisabled() => World.UI().Focus.Remove(this);
}
