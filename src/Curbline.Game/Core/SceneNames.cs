namespace Curbline.Game.Core;

/// <summary>The names the scene registry builds, and which scene plays a mode or a racing chapter.</summary>
public static class SceneNames
{
    /// <summary>The first scene in build order: it holds the services kept for the whole run.</summary>
    public const string Start = "Start";
    public const string MainMenu = "MainMenu";
    /// <summary>Driving-school and free-drive levels.</summary>
    public const string GamePlay = "GamePlay";
    /// <summary>Parking and steering levels.</summary>
    public const string GamePlayParking = "GamePlayParking";
    /// <summary>The sliding-car puzzle.</summary>
    public const string ParkingJam = "ParkingJam";
    public const string ClassicNightTime = "ClassicNightTime";
    public const string GreenNightTime = "GreenNightTime";
    public const string ModrenNightTime = "ModrenNightTime";

    /// <summary>Every scene in build order; the start scene comes first so "MainMenu" is the one after it.</summary>
    public static readonly IReadOnlyList<string> BuildOrder =
        [Start, MainMenu, GamePlay, GamePlayParking, ParkingJam, ClassicNightTime, GreenNightTime, ModrenNightTime];

    /// <summary>The driving scene of a mode number: school and free drive share one, parking and steering the other.</summary>
    public static string ForMode(int mode) => mode switch
    {
        ModeNumbers.DrivingSchool or ModeNumbers.FreeDrive => GamePlay,
        ModeNumbers.TrafficJam => ParkingJam,
        _ => GamePlayParking,
    };

    /// <summary>The race scene of a chapter; every chapter after the second races in the last scene.</summary>
    public static string ForChapter(int chapter) => chapter switch
    {
        0 => ClassicNightTime,
        1 => GreenNightTime,
        _ => ModrenNightTime,
    };
}
