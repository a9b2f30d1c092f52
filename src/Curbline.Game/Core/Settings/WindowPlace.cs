namespace Curbline.Game.Core.Settings;

/// <summary>Where the window stood and how big it was, in screen pixels, the last time the game was windowed.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>Beyond any real screen; a file asking for more is edited or damaged.</summary>
    public const int MaxSide = 16384;

    public bool Sane => Width is > 0 and <= MaxSide && Height is > 0 and <= MaxSide && Math.Abs(X) <= 4 * MaxSide && Math.Abs(Y) <= 4 * MaxSide;
}
