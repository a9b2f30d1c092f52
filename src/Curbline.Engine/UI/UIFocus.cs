using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Engine.UI;

/// <summary>
/// The one keyboard and gamepad focus of the interface. Each frame, in the input phase, it finds the topmost live
/// <see cref="UIFocusScope"/> (the last in draw order), which owns the keys; it keeps one of that scope's controls focused,
/// moves the focus with arrows, Tab/Shift+Tab, the gamepad's pad or left stick (or presses the owner's button whose
/// shortcut is that arrow), presses it with Enter or gamepad A and runs the scope's back action on Esc or gamepad B.
/// <see cref="UIShortcut"/> keys fire only for the owner's buttons, or for buttons outside every scope while no scope owns the keys. The focused control and the control under the
/// pointer are drawn highlighted: a ring and a slight scale-up.
/// </summary>
public sealed class UIFocus
{
    /// <summary>How much a highlighted button or toggle grows about its pivot.</summary>
    public const float HighlightScale = 1.04f;

    const float StickThreshold = 0.5f;

    /// <summary>
    /// How long after a panel stops taking keys a key still counts as pressed between screens, and how long it then
    /// waits for the panel that arrives: longer than the menu's slowest change (a mode card to its level grid), short
    /// enough that a forgotten press never acts on a panel that comes much later.
    /// </summary>
    const double WaitingKeySeconds = 4.5;

    enum PanelKey { None, Press, Back }

    PanelKey waitingKey;
    double waitingSince;
    double lastOwnedAt = double.NegativeInfinity;

    readonly List<UIFocusScope> scopes = [];
    readonly List<UIShortcut> shortcuts = [];
    readonly List<UISelectable> controls = [];
    readonly List<UIRect> grown = [];
    Vector2 stickBefore;
    bool primaryWasReachable;

    /// <summary>The panel that owns the keys this frame; null when none is shown (then the HUD's shortcuts work).</summary>
    public UIFocusScope? Owner { get; private set; }

    /// <summary>The owner's focused control.</summary>
    public UISelectable? Focused { get; private set; }

    /// <summary>
    /// The control under the pointer, if it can be pressed, while no panel owns the keys; inside a panel the pointer
    /// moves the focus instead, so one ring shows.
    /// </summary>
    public UISelectable? Hovered { get; private set; }

    internal void Add(UIFocusScope scope)
    {
        if (!scopes.Contains(scope)) scopes.Add(scope);
    }

    internal void Remove(UIFocusScope scope) => scopes.Remove(scope);

    internal void Add(UIShortcut shortcut)
    {
        if (!shortcuts.Contains(shortcut)) shortcuts.Add(shortcut);
    }

    internal void Remove(UIShortcut shortcut) => shortcuts.Remove(shortcut);

    /// <summary>Moves the focus to <paramref name="control"/> if it belongs to the panel that owns the keys.</summary>
    public bool Set(UISelectable control)
    {
        if (Owner == null || !ControlsOf(Owner).Contains(control)) return false;
        Focused = control;
        return true;
    }

    /// <summary>
    /// The controls the focus can reach in <paramref name="scope"/> and what it shares: running, usable, visible and on
    /// screen, in hierarchy order.
    /// </summary>
    public IReadOnlyList<UISelectable> ControlsOf(UIFocusScope scope)
    {
        controls.Clear();
        var screen = new PixelRect(Vector2.Zero, scope.World.Input.ScreenSize);
        CollectControls(scope.Object, scope, screen, controls);
        if (scope.Shared.Count == 0) return controls;
        // A shared bar another panel draws over is no more within reach of the keys than of the pointer.
        int own = controls.Count;
        foreach (var shared in scope.Shared) CollectControls(shared, scope, screen, controls);
        var ui = scope.World.UI();
        for (int i = controls.Count - 1; i >= own; i--)
            if (!IsUncovered(ui, controls[i])) controls.RemoveAt(i);
        return controls;
    }

    internal void Update(World world, UISystem ui, UIGraphic? hoveredGraphic)
    {
        var owner = FindOwner(ui);
        var reachable = owner != null ? ControlsOf(owner) : [];
        // A primary that shows late (an advertisement's close button) takes the focus when it appears.
        bool primaryReachable = owner?.Primary is { } primary && reachable.Contains(primary);
        bool primaryAppeared = owner == Owner && primaryReachable && !primaryWasReachable;
        if (owner != Owner || Focused == null || !reachable.Contains(Focused) || primaryAppeared)
            Focused = owner == null ? null : FirstFocus(owner, reachable);
        Owner = owner;
        primaryWasReachable = primaryReachable;

        var input = world.Input;
        var under = ControlAt(hoveredGraphic);
        if (under != null && input.PointerDelta != Vector2.Zero && reachable.Contains(under)) Focused = under;
        Hovered = owner == null ? under : null;

        double now = world.Time.RealNow;
        if (owner != null) Navigate(input, owner, reachable, now);
        bool shortcutFired = FireShortcuts(input, owner);
        if (owner != null) lastOwnedAt = now;
        else KeepKeyForArrivingPanel(input, shortcutFired, now);
        Grow();
    }

    UIFocusScope? FindOwner(UISystem ui)
    {
        if (scopes.Count == 0) return null;
        UIFocusScope? top = null;
        var canvases = ui.CanvasesInDrawOrder();
        for (int i = 0; i < canvases.Count; i++) LastLiveScope(canvases[i].Object, isCanvasRoot: true, ref top);
        return top;
    }

    static void LastLiveScope(SceneObject obj, bool isCanvasRoot, ref UIFocusScope? top)
    {
        if (!obj.ActiveInHierarchy) return;
        if (!isCanvasRoot && obj.Get<Canvas>() is { IsRunning: true }) return;
        if (obj.Get<UIFocusScope>() is { IsLive: true } scope) top = scope;
        for (int i = 0; i < obj.ChildCount; i++) LastLiveScope(obj.Child(i), isCanvasRoot: false, ref top);
    }

    static void CollectControls(SceneObject obj, UIFocusScope scope, PixelRect screen, List<UISelectable> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj != scope.Object && obj.Get<UIFocusScope>() is { IsRunning: true }) return;
        if (obj.Get<UISelectable>() is { IsRunning: true, Navigable: true, IsInteractable: true } control
            && CanvasGroup.AlphaAt(obj) > 0f && obj.Get<UIRect>() is { } rect && Overlaps(rect.ScreenRect, screen))
            into.Add(control);
        for (int i = 0; i < obj.ChildCount; i++) CollectControls(obj.Child(i), scope, screen, into);
    }

    static bool IsUncovered(UISystem ui, UISelectable control)
    {
        for (var o = ui.HitTest(control.Object.Require<UIRect>().ScreenRect.Centre)?.Object; o != null; o = o.Parent)
            if (o == control.Object) return true;
        return false;
    }

    static bool Overlaps(PixelRect a, PixelRect b) =>
        a.Width > 0 && a.Height > 0 && a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    static UISelectable? FirstFocus(UIFocusScope scope, IReadOnlyList<UISelectable> reachable)
    {
        if (scope.Primary != null && reachable.Contains(scope.Primary)) return scope.Primary;
        if (scope.Guarded) return null;
        return reachable.Count == 0 ? null : FocusOrder.ReadingOrder(reachable)[0];
    }

    static UISelectable? ControlAt(UIGraphic? graphic)
    {
        for (var o = graphic?.Object; o != null; o = o.Parent)
        {
            if (o.Get<UISelectable>() is { IsRunning: true } control)
                return control is { Navigable: true, IsInteractable: true } ? control : null;
            if (o.Get<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>
    /// Between screens (a panel took keys moments ago, none can now: one leaving, the next still coming in), Enter/A
    /// and Esc/B wait for the panel that arrives instead of vanishing. A key a HUD shortcut took is spent.
    /// </summary>
    void KeepKeyForArrivingPanel(InputState input, bool shortcutFired, double now)
    {
        if (shortcutFired || now - lastOwnedAt > WaitingKeySeconds)
        {
            waitingKey = PanelKey.None;
            return;
        }
        var key = PanelKeyPressed(input);
        if (key == PanelKey.None) return;
        waitingKey = key;
        waitingSince = now;
    }

    static PanelKey PanelKeyPressed(InputState input)
    {
        if (input.WasPressed(Key.Escape) || input.WasPressed(GamepadButton.B)) return PanelKey.Back;
        if ((input.WasPressed(Key.Enter) && !input.IsHeld(Key.Alt)) || input.WasPressed(GamepadButton.A)) return PanelKey.Press;
        return PanelKey.None;
    }

    void Navigate(InputState input, UIFocusScope owner, IReadOnlyList<UISelectable> reachable, double now)
    {
        var waiting = now - waitingSince <= WaitingKeySeconds && !owner.Guarded ? waitingKey : PanelKey.None;
        waitingKey = PanelKey.None;
        if (waiting == PanelKey.Back) owner.OnBack.Invoke();
        else if (waiting == PanelKey.Press) Focused?.Submit();
        if (waiting != PanelKey.None) return;

        UIButton? stepped = null;
        if (Direction(input) is { } direction && Focused?.Step(direction) != true)
        {
            // A button of the panel with this arrow as its shortcut takes the step (the next car) instead of the focus.
            stepped = ArrowShortcut(owner, direction);
            if (stepped == null && Focused != null) Focused = FocusOrder.Nearest(Focused, reachable, direction) ?? Focused;
        }
        if (input.WasPressed(Key.Tab) && reachable.Count > 0)
            Focused = FocusOrder.Next(Focused, reachable, backwards: input.IsHeld(Key.Shift));

        // Alt+Enter is the desktop's full-screen switch, not a press.
        if ((input.WasPressed(Key.Enter) && !input.IsHeld(Key.Alt)) || input.WasPressed(GamepadButton.A)) Focused?.Submit();
        if (input.WasPressed(Key.Escape) || input.WasPressed(GamepadButton.B)) owner.OnBack.Invoke();
        stepped?.Click();
    }

    UIButton? ArrowShortcut(UIFocusScope owner, Vector2 direction)
    {
        var key = direction.X > 0 ? Key.Right : direction.X < 0 ? Key.Left : direction.Y > 0 ? Key.Up : Key.Down;
        foreach (var shortcut in shortcuts)
            if (shortcut.Key == key && shortcut.Object.Get<UIButton>() is { } button && ScopeOf(shortcut.Object) == owner) return button;
        return null;
    }

    /// <summary>This frame's one navigation step, from the arrows, the pad or the left stick crossing its threshold.</summary>
    Vector2? Direction(InputState input)
    {
        var stick = new Vector2(input.Axis(GamepadAxis.LeftStickX), input.Axis(GamepadAxis.LeftStickY));
        var before = stickBefore;
        stickBefore = stick;
        if (input.WasPressed(Key.Up) || input.WasPressed(GamepadButton.DPadUp)) return Vector2.UnitY;
        if (input.WasPressed(Key.Down) || input.WasPressed(GamepadButton.DPadDown)) return -Vector2.UnitY;
        if (input.WasPressed(Key.Left) || input.WasPressed(GamepadButton.DPadLeft)) return -Vector2.UnitX;
        if (input.WasPressed(Key.Right) || input.WasPressed(GamepadButton.DPadRight)) return Vector2.UnitX;
        if (stick.Length() < StickThreshold || before.Length() >= StickThreshold) return null;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    /// <summary>Presses the button whose shortcut was pressed, if any; true when one was.</summary>
    bool FireShortcuts(InputState input, UIFocusScope? owner)
    {
        if (shortcuts.Count == 0) return false;
        // Pressing can open or close panels, which changes the list: decide first, press after.
        UIButton? pressed = null;
        foreach (var shortcut in shortcuts)
        {
            // Inside a panel, Enter and Esc (A and B) already press the focus and go back, and an arrow's shortcut is
            // its step; a shortcut's other input still presses it there.
            bool inPanel = owner != null;
            bool down = (!(inPanel && IsPanelKey(shortcut.Key)) && input.WasPressed(shortcut.Key)) ||
                (shortcut.Gamepad is { } pad && !(inPanel && IsPanelButton(pad)) && input.WasPressed(pad));
            if (down && shortcut.Object.Get<UIButton>() is { } button && ScopeOf(shortcut.Object) == owner)
            {
                pressed = button;
                break;
            }
        }
        pressed?.Click();
        return pressed != null;
    }

    static bool IsPanelKey(Key key) => key is Key.Enter or Key.Escape or Key.Left or Key.Right or Key.Up or Key.Down;

    static bool IsPanelButton(GamepadButton button) => button is GamepadButton.A or GamepadButton.B;

    static UIFocusScope? ScopeOf(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.Get<UIFocusScope>() is { IsRunning: true } scope) return scope;
        return null;
    }

    void Grow()
    {
        foreach (var rect in grown) rect.Emphasis = 1f;
        grown.Clear();
        GrowOne(Focused);
        GrowOne(Hovered);
    }

    void GrowOne(UISelectable? control)
    {
        // Sliders and scrollbars keep their size: their track maps the pointer to a value.
        if (control is UIRangeControl || control?.Object.Get<UIRect>() is not { } rect || grown.Contains(rect)) return;
        rect.Emphasis = HighlightScale;
        grown.Add(rect);
    }
}
