namespace Curbline.Game.Core;

/// <summary>The one number that names a play mode wherever it is stored or passed.</summary>
public static class ModeNumbers
{
    public const int DrivingSchool = 0;
    public const int Parking = 1;
    public const int TrafficJam = 2;
    public const int FreeDrive = 3;
    public const int Steering = 4;
}
