namespace Curbline.Engine.Input;

/// <summary>The keyboard keys the game reads; the desktop host maps its own key codes onto these.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Backspace, Tab,
    Shift, Control, Alt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    // Action keys: on no keyboard. Each stands for one action that has a binding of its own, and the host holds it
    // while the key the player bound to that action is down, so two actions that never run together can share a key.
    NextPiece, Undo, Restart, Hint, Levels,
}
