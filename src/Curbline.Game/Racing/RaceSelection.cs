using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

/// <summary>
/// The race the selection values and the stored car ask for, brought into range: a chapter, level or car that does
/// not exist opens the nearest one that does, so damaged progress never stops a race scene from opening.
/// </summary>
public static class RaceSelection
{
    /// <summary>The racing chapters there are; every chapter from the third on races in the last scene.</summary>
    public const int Chapters = 3;

    /// <summary>Opens a race straight from the command line, as the racing menu would choose it.</summary>
    public static void Select(int chapter, int level, int car)
    {
        var choices = MenuChoices.Current;
        choices.RacingChapter = chapter;
        choices.RacingLevel = level;
        ProgressStore.SetInt(ProgressKeys.RacingSlectedCar, car);
    }

    /// <summary>Brings the chosen chapter and level into range, with a log line for each one moved.</summary>
    public static void Mend(World world, int carCount)
    {
        var choices = MenuChoices.Current;
        int chapter = Math.Clamp(choices.RacingChapter, 0, Chapters - 1);
        if (chapter != choices.RacingChapter)
        {
            world.Log($"Racing chapter {choices.RacingChapter} does not exist; racing chapter {chapter}");
            choices.RacingChapter = chapter;
        }
        int level = Math.Clamp(choices.RacingLevel, 0, RaceLevels.LastLevel);
        if (level != choices.RacingLevel)
        {
            world.Log($"Race level {choices.RacingLevel} does not exist; racing level {level}");
            choices.RacingLevel = level;
        }
        int stored = ProgressStore.GetInt(ProgressKeys.RacingSlectedCar);
        int car = Car(carCount);
        if (car != stored) world.Log($"Stored racing car {stored} is not one of the {carCount}; racing car {car}");
    }

    /// <summary>The stored racing car, or the nearest one there is; an entry of the wrong type reads as car 0.</summary>
    public static int Car(int carCount) => Math.Clamp(ProgressStore.GetInt(ProgressKeys.RacingSlectedCar), 0, Math.Max(0, carCount - 1));
}
