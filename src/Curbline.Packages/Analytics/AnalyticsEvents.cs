/*
 * Supplies the event names that callers hand to AnalyticsService.LogEvent, which passes them to
 * the bound AnalyticsFile to be written as the "event" value of a JSON line. Fixed actions are
 * constants, while actions that carry a level, car or mode are methods that join a prefix to the
 * number through Number. Nothing is recorded or range-checked here, so building a name has no
 * effect until it is logged.
 */
using System.Globalization;

namespace Curbline.Packages.Analytics;

/// <summary>
/// Every analytics event name, exactly as the reports expect them, odd spellings and spaces included.
/// Numbered events append the number in plain decimal.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// Constants are copied into assemblies that use them, so a changed text reaches those only
    /// when they are rebuilt.
    /// </summary>
    public const string EnteredMainMenu = "User_Entered_MainMenu";
    public const string ClickedPlay = "User_Clicked_Play";
    public const string ClickedRacingMode = "User_Clicked_Racing_Mode";
    public const string ClickedExit = "User_Clicked_Exit";

    public const string SelectParkingMode = "User_Select_ParkingMode";
    public const string SelectSchoolDrivingMode = "User_Select_SchoolDrivingMode";
    public const string SelectSteeringMode = "User_Select_SteeringMode";
    public const string SelectRaceMode = "User_Select_RaceMode";
    /// <summary>Free drive chosen; the traffic-jam button logs it too.</summary>
    public const string SelectFreeMode = "User_Select_FreeMode";

    public const string WatchAdForSteering = "User_Click_WatchAD_For_Steering";
    public const string WatchAdForRaceMode = "User_Click_WatchAD_For_RaceMode";
    public const string WatchAdForTrafficJam = "User_Click_WatchAD_For_TrafficJam";
    public const string WatchAdForFreeMode = "User_Click_WatchAD_For_FreeMode";

    /// <summary>
    /// The number goes in unpadded and unchecked: level 7 ends in "ParkingLevel_7", and each level
    /// gets its own event name.
    /// </summary>
    public static string WatchAdForParkingLevel(int level) => "User_Click_WatchAD_For_ParkingLevel_" + Number(level);
    public static string WatchAdForDrivingSchoolLevel(int level) => "User_Click_WatchAD_For_DrivingSchoolLevel_" + Number(level);
    /// <summary>
    /// The prefix differs in spelling from the one in WatchAdForParkingLevel, so a search for
    /// "ParkingLevel" misses these events.
    /// </summary>
    public static string SelectParkingLevel(int level) => "User_Select_PlarkingLevel_" + Number(level);
    public static string SelectDrivingSchoolLevel(int level) => "User_Select_DrivingSchoolLevel_" + Number(level);
    /// <summary>
    /// The index is written as passed, with no 1 added: SelectCar(0) ends in "No_0".
    /// </summary>
    public static string SelectCar(int carIndex) => "User_Select_Car_No_" + Number(carIndex);

    public const string EnteredFreeDrivingGamePlay = "User_Entered_FreeDriving_GamePlay";
    public const string EnteredParkingGamePlay = "User_Entered_Quelvar_GamePlay";
    public const string EnteredDrivingSchoolGamePlay = "User_Entered_DrivingSchool_GamePlay";

    /// <summary>
    /// The prefix's trailing space separates the number: mode 2 gives "User_Clicked_Resume Of Mode
    /// 2".
    /// </summary>
    public static string ResumeOfMode(int mode) => "User_Clicked_Resume Of Mode " + Number(mode);
    public static string HomeOfMode(int mode) => "User_Clicked_Home Of Mode " + Number(mode);
    public static string RestartOfMode(int mode) => "User_Clicked_Restart Of Mode " + Number(mode);
    public static string NextOfMode(int mode) => "User_Clicked_Next Of Mode " + Number(mode);
    public static string PauseOfMode(int mode) => "User_Clicked_Pause Of Mode " + Number(mode);
    /// <summary>
    /// Begins "User Level" with a space, so a filter on "User_" skips this event and the completed
    /// one.
    /// </summary>
    public static string LevelFailedOfMode(int mode) => "User Level Failed Of Mode " + Number(mode);
    public static string LevelCompletedOfMode(int mode) => "User Level Completed Of Mode " + Number(mode);

    public const string EnteredParkingJamMode = "User_Entered_Parking Jam Mode";
    public const string CompletedLevelInParkingJamMode = "User_Completed_Level in Parking Jam Mode";
    public const string ClickedReplayLevelInParkingJamMode = "User_Clicked_Replay Level in Parking Jam Mode";
    public const string ClickedHomeInParkingJamMode = "User_Clicked_Home in Parking Jam Mode";

    /// <summary>
    /// The invariant culture keeps a minus sign the same under every system locale, so -1 is always
    /// "-1".
    /// </summary>
    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
