using Curbline.Engine.Core;

namespace Curbline.Game.Racing;

// The race chosen in the racing menu, read by the race scene; static so it outlives the menu scene.
public partial class RacingMode : Behaviour
{
    /// <summary>Racing chapter chosen, from 0.</summary>
    public static int RacingSelectedChapNum;

    /// <summary>Race level chosen within the chapter, 0 to 9.</summary>
    public static int levelNum;
}
