namespace Curbline.Game.Audio;

/// <summary>Which entry of the menu's button sound list plays.</summary>
public enum ClipNames
{
    Click = 0,
    Buy = 1,
    Back = 2,
    Select = 3,
    RobotTrans = 4,
    error = 5,
}
