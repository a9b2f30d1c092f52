namespace Curbline.Engine.Input;

/// <summary>Tells the action keys, which only a binding presses, from the keys on a keyboard.</summary>
public static class ActionKeys
{
    public static bool IsActionKey(this Key key) => key >= Key.NextPiece;
}
