/*
 * Tests the analytics writer against real files: event names and times, rotation by size, and
 * places that cannot be written. xUnit builds a new instance for each case, so each has its own
 * temporary folder, recorded log and fixed clock, and Dispose removes the folder afterwards. The
 * File helper joins these into a writer. In the failure tests a problem must appear as a single
 * log line, never as an exception in the game.
 */
using System.Text.Json;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Packages.Analytics;

namespace Curbline.Packages.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("curbline-analytics-").FullName;
    readonly RecordingLogSink logged = new();
    /// <summary>
    /// The fixed time makes the expected timestamp exact, including its 250 milliseconds, and keeps
    /// lines for names of equal length the same size, which the rotation test counts on.
    /// </summary>
    readonly DateTime now = new(2026, 5, 1, 9, 30, 15, 250, DateTimeKind.Utc);

    /// <summary>
    /// Only the path is formed here. The writer creates the folder when it is missing, and tests
    /// that put something in it first create it themselves.
    /// </summary>
    string DataPath => Path.Combine(root, "data");

    /// <summary>
    /// This method's name hides the System.IO class inside the tests, hence the full name wherever
    /// the class is meant.
    /// </summary>
    AnalyticsFile File(string? dataPath = null) => new(new DataFolder(dataPath ?? DataPath), new DebugLog(logged), () => now);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The expected names are written out as literals, so any change to a constant or to a
    /// formatted number fails here, down to spaces and spelling.
    /// </summary>
    public static TheoryData<string, string> Names() => new()
    {
        { AnalyticsEvents.EnteredMainMenu, "User_Entered_MainMenu" },
        { AnalyticsEvents.EnteredParkingGamePlay, "User_Entered_Quelvar_GamePlay" },
        { AnalyticsEvents.SelectParkingLevel(12), "User_Select_PlarkingLevel_12" },
        { AnalyticsEvents.WatchAdForParkingLevel(0), "User_Click_WatchAD_For_ParkingLevel_0" },
        { AnalyticsEvents.WatchAdForDrivingSchoolLevel(3), "User_Click_WatchAD_For_DrivingSchoolLevel_3" },
        { AnalyticsEvents.SelectDrivingSchoolLevel(7), "User_Select_DrivingSchoolLevel_7" },
        { AnalyticsEvents.SelectCar(4), "User_Select_Car_No_4" },
        { AnalyticsEvents.ResumeOfMode(1), "User_Clicked_Resume Of Mode 1" },
        { AnalyticsEvents.HomeOfMode(0), "User_Clicked_Home Of Mode 0" },
        { AnalyticsEvents.RestartOfMode(4), "User_Clicked_Restart Of Mode 4" },
        { AnalyticsEvents.NextOfMode(3), "User_Clicked_Next Of Mode 3" },
        { AnalyticsEvents.PauseOfMode(2), "User_Clicked_Pause Of Mode 2" },
        { AnalyticsEvents.LevelFailedOfMode(1), "User Level Failed Of Mode 1" },
        { AnalyticsEvents.LevelCompletedOfMode(10), "User Level Completed Of Mode 10" },
        { AnalyticsEvents.EnteredParkingJamMode, "User_Entered_Parking Jam Mode" },
        { AnalyticsEvents.CompletedLevelInParkingJamMode, "User_Completed_Level in Parking Jam Mode" },
        { AnalyticsEvents.ClickedReplayLevelInParkingJamMode, "User_Clicked_Replay Level in Parking Jam Mode" },
        { AnalyticsEvents.ClickedHomeInParkingJamMode, "User_Clicked_Home in Parking Jam Mode" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_event_is_written_under_its_exact_name_and_utc_time(string name, string expected)
    {
        var file = File();
        _ = new World();                         // the game the event belongs to becomes current
        AnalyticsService.Bind(file);
        AnalyticsService.LogEvent(name);

        var line = Assert.Single(System.IO.File.ReadAllLines(file.FilePath));
        using var json = JsonDocument.Parse(line);
        Assert.Equal(expected, json.RootElement.GetProperty("event").GetString());
        Assert.Equal("2026-05-01T09:30:15.250Z", json.RootElement.GetProperty("time").GetString());
    }

    [Fact]
    public void A_full_file_becomes_the_one_old_file_and_a_fresh_one_starts()
    {
        var file = File();
        int lineBytes = AnalyticsFile.Line(now, "User_Clicked_Play").Length;
        int perFile = (int)(AnalyticsFile.MaxBytes / lineBytes);
        for (int i = 0; i < perFile; i++) file.Append("User_Clicked_Play");
        Assert.False(System.IO.File.Exists(file.OldFilePath));

        // This line no longer fits, so the full file is moved aside first and the new line starts
        // a fresh one. The old file must hold exactly the earlier lines, with nothing lost or cut.
        file.Append("User_Clicked_Exit");
        Assert.Equal(perFile * lineBytes, new FileInfo(file.OldFilePath).Length);
        Assert.Contains("User_Clicked_Exit", Assert.Single(System.IO.File.ReadAllLines(file.FilePath)));

        // Both names have 17 characters, so their lines are equally long. The fresh file already
        // holds one line, so the last of these appends is one too many and triggers the second
        // rotation.
        for (int i = 0; i < perFile; i++) file.Append("User_Clicked_Play");
        Assert.Equal(["analytics.jsonl", "analytics.old.jsonl"], Directory.GetFiles(DataPath).Select(Path.GetFileName).Order());
        // The second rotation replaced the first old file: it now starts where the fresh file did.
        Assert.Contains("User_Clicked_Exit", System.IO.File.ReadLines(file.OldFilePath).First());
        Assert.True(new FileInfo(file.FilePath).Length <= AnalyticsFile.MaxBytes);
    }

    [Fact]
    public void A_link_in_place_of_the_file_is_refused_and_its_target_left_alone()
    {
        var outside = Path.Combine(root, "outside.txt");
        System.IO.File.WriteAllText(outside, "not ours");
        Directory.CreateDirectory(DataPath);
        // The link sits exactly where the writer expects its own file, so following it would add
        // to the outside text.
        System.IO.File.CreateSymbolicLink(Path.Combine(DataPath, AnalyticsFile.FileName), outside);

        File().Append(AnalyticsEvents.EnteredMainMenu);

        Assert.Equal("not ours", System.IO.File.ReadAllText(outside));
        Assert.Single(logged.Lines);
    }

    [Fact]
    public void Nothing_is_recorded_in_a_folder_another_game_holds()
    {
        var folder = new DataFolder(DataPath);
        // The folder is marked before the writer is used, and the append must then leave no file
        // behind.
        folder.KeepReadOnly("held");

        new AnalyticsFile(folder, new DebugLog(logged), () => now).Append(AnalyticsEvents.EnteredMainMenu);

        Assert.False(System.IO.File.Exists(Path.Combine(DataPath, AnalyticsFile.FileName)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_costs_one_log_line_and_no_exception()
    {
        // An ordinary file takes the path meant for the data folder, so the folder cannot be
        // created there.
        var blocked = Path.Combine(root, "not a folder");
        System.IO.File.WriteAllText(blocked, "in the way");
        var file = File(blocked);

        file.Append(AnalyticsEvents.ClickedPlay);
        file.Append(AnalyticsEvents.ClickedExit);

        // Two appends failed but only the first was reported, so a lasting problem does not fill
        // the log.
        Assert.Single(logged.Lines);
    }

    [Fact]
    // /dev/full fails every write with "no space left on device".
    public void A_full_disk_costs_one_log_line_and_no_exception()
    {
        Directory.CreateDirectory(DataPath);
        System.IO.File.CreateSymbolicLink(Path.Combine(DataPath, AnalyticsFile.FileName), "/dev/full");
        var file = File();

        file.Append(AnalyticsEvents.ClickedPlay);
        // The second append meets the same condition and must neither throw nor add another log
        // line.
        file.Append(AnalyticsEvents.ClickedExit);

        Assert.Single(logged.Lines);
    }
}
