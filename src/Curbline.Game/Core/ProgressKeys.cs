using System.Globalization;

namespace Curbline.Game.Core;

/// <summary>The names of the progress entries; numbered keys append the number in plain decimal.</summary>
public static class ProgressKeys
{
    public const string Cash = "Cash";
    public const string FirstTime = "FirstTime";
    public const string SelectedVehicle = "SelectedVehicle";
    public const string RacingSlectedCar = "RacingSlectedCar";
    /// <summary>The music volume, a float: the sound manager resets it on every launch, the settings panel's slider stores it.</summary>
    public const string Music = "Music";
    /// <summary>
    /// The music switch, an int (1 on, 0 off), for the menu and the race music. It has a key of its own: written over
    /// the volume's key, switching on would raise the volume to full and the launch's volume reset would read as on.
    /// </summary>
    public const string MusicSwitch = "MusicOn";
    public const string Sound = "Sound";
    public const string Sfx = "Sfx";
    public const string Steering = "Steering";
    public const string Tutorial = "Tutorial";
    public const string Name = "Name";

    /// <summary>The value that marks a vehicle, racing car or chapter as owned or open in its string form.</summary>
    public const string Unlocked = "Unlocked";

    /// <summary>Vehicle n is owned: the garage reads it as a string, the car shop as an int.</summary>
    public static string Vehicle(int n) => "Vehicle" + Number(n);

    /// <summary>The next level to play in mode m.</summary>
    public static string ModeLevels(int mode) => "Mode" + Number(mode) + "Levels";

    /// <summary>Mode-unlock index i: 0 racing, 1 steering, 2 traffic jam, 3 free drive.</summary>
    public static string ModeUnlock(int index) => "M" + Number(index);

    public static string Chapter(int chapter) => "Chap" + Number(chapter);

    /// <summary>The next race level to play in chapter c.</summary>
    public static string ChapterLevels(int chapter) => "Chap" + Number(chapter) + "Levels";

    /// <summary>The fastest finish, in seconds from GO, of level l of chapter c (a float; absent until the first finish).</summary>
    public static string BestRaceTime(int chapter, int level) => "BestTime" + Number(chapter) + "_" + Number(level);

    public static string RacingCar(int k) => "RacingCar" + Number(k);

    /// <summary>The paint chosen for the scene object of that name.</summary>
    public static string Material(string objectName) => objectName + "Material";

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
