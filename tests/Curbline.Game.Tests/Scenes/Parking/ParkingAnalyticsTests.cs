/*
 * Plays one parking level through pause, restart and completion, then compares the analytics file
 * with the expected event names, spelling and order included. The gameplay entry is expected twice
 * because the restart opens the level again.
 */
using System.Text.Json;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Driving;
using Curbline.Packages.Analytics;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes.Parking;

public class ParkingAnalyticsTests
{
    [Fact]
    public void Pausing_restarting_and_completing_a_parking_level_record_the_reports_exact_event_names()
    {
        using var run = new ParkingRun(level: 0);
        // The key is held for one stepped frame, so the game sees the press, and released before
        // the next step.
        run.World.Input.SetKey(Key.Escape, true);
        run.World.Step(ParkingRun.Frame);
        run.World.Input.SetKey(Key.Escape, false);
        Assert.True(run.Manager.levelPausePanel!.ActiveSelf, "Esc should pause");
        run.Manager.levelPausePanel.Find("Panel/Buttons/Restart")!.Require<UIButton>().Click();
        run.Play.RunFor(0.1);
        run.Play.PressStart();
        // ParkingRun connects its driver only in its constructor; after the restart it has to be
        // connected again or the script would not steer the car.
        run.Car.InputSource = run.Driver;
        Assert.True(run.Drive(ScriptedDriver.Creep, () => run.Manager.levelFinished, 25f, aim: run.Data.Spot.Bay.Centre), "the car should reach the spot");
        run.Seconds(GameManager.LevelCompDelay + 0.1f);

        Assert.Equal(
        [
            "User_Entered_MainMenu",
            "User_Entered_Quelvar_GamePlay",
            "User_Clicked_Pause Of Mode 1",
            "User_Clicked_Restart Of Mode 1",
            "User_Entered_Quelvar_GamePlay",
            "User Level Completed Of Mode 1",
        ], RecordedEvents(run));
    }

    /// <summary>
    /// Reads one JSON object per line and keeps the file's order, which the comparison relies on.
    /// </summary>
    static List<string> RecordedEvents(ParkingRun run) =>
        File.ReadAllLines(run.World.Services.Find<AnalyticsFile>()!.FilePath)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();
}
