namespace Curbline.Engine.Input;

/// <summary>Held state of a set of buttons plus the edges (pressed, released) seen since the last frame ended.</summary>
sealed class ButtonStates(int count)
{
    readonly bool[] held = new bool[count];
    readonly bool[] pressed = new bool[count];
    readonly bool[] released = new bool[count];

    public bool IsHeld(int index) => held[index];
    public bool WasPressed(int index) => pressed[index];
    public bool WasReleased(int index) => released[index];

    public void Set(int index, bool down)
    {
        if (held[index] == down) return;
        held[index] = down;
        if (down) pressed[index] = true;
        else released[index] = true;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < held.Length; i++) Set(i, false);
    }

    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
