namespace Curbline.Game.Driving;

/// <summary>The camera button's views, in the order it steps through them.</summary>
public static class ViewCycle
{
    public const int Follow = 0;
    public const int Orbit = 1;
    public const int Interior = 2;

    public static int Next(int camCount) => camCount + 1 > Interior ? Follow : camCount + 1;
}
