/*
 * Button values index InputState's flag arrays, so keep them contiguous from zero.
 */
namespace Curbline.Engine.Input;

public enum GamepadButton
{
    A, B, X, Y,
    Start, Back,
    LeftBumper, RightBumper,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
