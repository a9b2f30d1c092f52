/*
 * Checks that the lever's Drive and Reverse objects, of which one at a time may be active, follow
 * the car's gear. One test changes gear by driving backwards and then forwards, the other by
 * clicking the lever while no driving input is given.
 */
using Curbline.Engine.Core;
using Curbline.Game.Driving;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes.Parking;

/// <summary>The parking gear lever tells the truth about the gearbox, whichever way the gear was chosen.</summary>
public class GearLeverTests
{
    /// <summary>
    /// Single makes the lookup fail unless the canvas holds exactly one object of that name,
    /// inactive ones being left to the walk.
    /// </summary>
    static (SceneObject Drive, SceneObject Reverse, GearAdjustment Lever) Lever(ParkingRun run)
    {
        var lever = run.Manager.gameCanvas!.SelfAndDescendants().Single(o => o.Name == "Gear Lever");
        return (lever.Find("Drive")!, lever.Find("Reverse")!, lever.Require<GearAdjustment>());
    }

    [Fact]
    public void Backing_up_on_the_brake_shows_R_and_pulling_away_shows_D_again()
    {
        using var run = new ParkingRun(level: 0);
        var (drive, reverse, _) = Lever(run);
        Assert.True(drive.ActiveSelf && !reverse.ActiveSelf);

        // Waiting for speed as well as gear means the car is really rolling backwards when the
        // lever is read.
        Assert.True(run.Drive(ScriptedDriver.CreepBack, () => run.Car.InReverseGear && run.Car.CurrentSpeed > 2f, 5f));
        // Drive has already released the controls, so the lever must keep showing the gear while
        // the car coasts.
        run.Seconds(0.1f);
        Assert.True(reverse.ActiveSelf && !drive.ActiveSelf);

        Assert.True(run.Drive(ScriptedDriver.Creep, () => !run.Car.InReverseGear && run.Car.CurrentSpeed > 2f, 5f));
        run.Seconds(0.1f);
        Assert.True(drive.ActiveSelf && !reverse.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_lever_of_a_standing_car_puts_it_in_reverse()
    {
        using var run = new ParkingRun(level: 0);
        var (drive, reverse, lever) = Lever(run);
        lever.OnClick();
        run.Seconds(0.1f);
        Assert.True(run.Car.InReverseGear);
        Assert.True(reverse.ActiveSelf && !drive.ActiveSelf);
    }
}
