using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

// The race chosen in the racing menu, read by the race scene; kept in the game's services so it outlives the menu scene.
public partial class RacingMode : Behaviour
{
    /// <summary>Racing chapter chosen, from 0.</summary>
    public static int RacingSelectedChapNum { get => MenuChoices.Current.RacingChapter; set => MenuChoices.Current.RacingChapter = value; }

    /// <summary>Race level chosen within the chapter, from 0 to <see cref="RaceLevels.LastLevel"/>.</summary>
    public static int levelNum { get => MenuChoices.Current.RacingLevel; set => MenuChoices.Current.RacingLevel = value; }
}
