/*
 * Drives the level manager through whole situations in a minimal level: completion, failure,
 * pause, restart, the next level, and the camera, steering and frame rate controls. The
 * MinimalLevelScene constructor runs the start scene up to the driving scene and puts a fresh
 * store in place, so stored progress is set after it. UntilPlaced then waits for the vehicle, and
 * a test either drives to the parking point or calls the manager's methods directly. Results are
 * read from the manager's fields, its panels and the progress store.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Driving;

public class GameManagerLevelTests
{
    [Fact]
    public void Driving_onto_the_parking_point_pays_the_reward_and_raises_the_furthest_level()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 1);
        // The counter equals the level being played (index 1), so this is the furthest open level
        // and finishing it has to raise the counter to 2.
        ProgressStore.SetInt("Mode0Levels", 1);
        ProgressStore.SetInt(ProgressKeys.Cash, 200);
        level.UntilPlaced();
        level.DriveToTheParkingPoint();

        var gm = level.Manager;
        Assert.Equal(2, gm.checkPointsCollected);
        // The level at index 1 pays 600, the two checkpoints 200, and the health of 85 that
        // TestRules reports gives 850: 1650 together.
        Assert.Equal((600, 200, 850, 1650), (gm.levelReward, gm.checkPointReward, gm.healthReward, gm.totalLevelReward));
        Assert.Equal(200 + 1650, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(2, ProgressStore.GetInt("Mode0Levels"));
        Assert.True(gm.preLevelComp!.ActiveSelf);
        // Coins and progress are already stored at this point, while the result panel waits for
        // LevelCompDelay.
        Assert.False(gm.levelCompPanel!.ActiveSelf);
        Assert.Equal(IndicatorMode.All, level.Car.IndicatorMode);

        level.Seconds(GameManager.LevelCompDelay + 0.1);
        Assert.True(gm.levelCompPanel.ActiveSelf);
        // The amounts count up on screen, so the texts are compared once the total has reached its
        // end value.
        level.RunUntil(() => gm.levelTotalRewardTxt!.Text == GameManager.CoinText(1650), 10);
        Assert.Equal(GameManager.CoinText(600), gm.levelRewardTxt!.Text);
        Assert.Equal(GameManager.CoinText(200), gm.checkPointRewardTxt!.Text);
        Assert.Equal(GameManager.CoinText(850), gm.healthRewardTxt!.Text);
    }

    [Fact]
    public void Replaying_an_earlier_level_pays_but_leaves_the_counter()
    {
        // Without checkpoints the payment is just 550 for the level at index 0 plus 850 for
        // health, 1400 in all.
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0, checkPoints: 0);
        ProgressStore.SetInt("Mode0Levels", 2);
        level.UntilPlaced();
        level.DriveToTheParkingPoint();

        Assert.Equal(2, ProgressStore.GetInt("Mode0Levels"));
        Assert.Equal(550 + 850, ProgressStore.GetInt(ProgressKeys.Cash));
    }

    [Fact]
    public void Free_drive_completion_pays_coins_but_writes_no_progress_key()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.FreeDrive, level: 0);
        level.UntilPlaced();
        // Completion is called directly because free drive has no active level, and so no parking
        // point to drive onto.
        level.Manager.PlayLevelCompVfx();

        Assert.Equal(0, level.Manager.levelNum);
        Assert.Null(level.Manager.activeLevel);
        Assert.False(ProgressStore.HasKey("Mode3Levels"));
        Assert.Equal(550 + 850, ProgressStore.GetInt(ProgressKeys.Cash));
    }

    [Fact]
    public void A_failed_level_ignores_a_later_completion_and_the_engine_button()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        var gm = level.Manager;
        gm.LevelFailed();
        gm.PlayLevelCompVfx();
        // Button face before the press; the comparison at the end shows that the press changed
        // nothing after the failure.
        bool engineFace = gm.startStopEngineBtn!.Child(0).ActiveSelf;
        gm.EngineStartStopBtn();

        Assert.True(gm.levelFailPanel!.ActiveSelf);
        Assert.False(gm.preLevelComp!.ActiveSelf);
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.False(ProgressStore.HasKey("Mode0Levels"));
        Assert.Equal(engineFace, gm.startStopEngineBtn.Child(0).ActiveSelf);
    }

    [Fact]
    public void Pause_stops_time_and_restart_from_the_pause_panel_brings_it_back()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        var first = level.Manager;
        // The key is down for one step and then released, so the manager sees a single press and
        // does not toggle the pause twice.
        level.World.Input.SetKey(Key.Escape, true);
        level.World.Step(1f / 60f);
        level.World.Input.SetKey(Key.Escape, false);

        Assert.Equal(0f, level.World.Time.Scale);
        Assert.True(first.levelPausePanel!.ActiveSelf);

        first.BtnClick("Restart");
        level.World.Run(3);
        // A new manager instance proves that the scene was loaded again; a mere resume would also
        // bring the time scale back to 1.
        Assert.NotSame(first, GameManager.instance);
        Assert.Equal(1f, level.World.Time.Scale);
        Assert.Equal(MinimalLevelScene.SceneName, level.World.Scenes.ActiveName);
    }

    [Fact]
    public void F3_shows_the_frame_rate_and_hides_it_again()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        var readout = level.World.Scenes.Active.Find("Game Canvas/Top Left/Fps")!;
        // The second step, with the key up, lets the next call count as a new press.
        void PressF3()
        {
            level.World.Input.SetKey(Key.F3, true);
            level.World.Step(1f / 60f);
            level.World.Input.SetKey(Key.F3, false);
            level.World.Step(1f / 60f);
        }

        Assert.False(readout.ActiveSelf);
        PressF3();
        level.World.RunFor(0.5);
        Assert.Equal("Fps 60", readout.Find("Text")!.Require<UIText>().Text);
        PressF3();
        Assert.False(readout.ActiveSelf);
    }

    [Fact]
    public void Next_after_the_last_level_goes_back_to_the_main_menu()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: MinimalLevelScene.LevelCount - 1);
        level.UntilPlaced();
        level.Manager.PlayLevelCompVfx();
        level.Manager.BtnClick("Next");

        // The last level has index 2, so Next moves the number to 3, one past the end, and the
        // menu opens in place of a level.
        Assert.Equal(MinimalLevelScene.LevelCount, ModeSelection.levelNum);
        level.RunUntil(() => level.World.Scenes.ActiveName == SceneNames.MainMenu, 10);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_vehicle_outside_the_list_spawns_the_first(int stored)
    {
        // The choice is stored before UntilPlaced, because it has to be there when the vehicle is
        // spawned. 99 lies past the end of the garage and -1 before its start; both must fall back
        // to index 0.
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        ProgressStore.SetInt(ProgressKeys.SelectedVehicle, stored);
        level.UntilPlaced();

        Assert.Equal(Curbline.Game.Scenes.Vehicles.DrivingVehicle.Garage[0].Name, level.Manager.activeVehicle!.Name);
    }

    [Fact]
    public void Camera_button_reaches_the_interior_on_the_second_press_and_returns_on_the_third_with_one_listener_in_each_view()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        var gm = level.Manager;
        var insideCam = VehicleParts.InsideCam(gm.activeVehicle)!;
        var view = gm.vKD_Cam!.ViewPoint;

        // The count runs 0, 1, 2 and back to 0. The first press changes the outside view, so the
        // listener stays on the same view point.
        gm.ChangeCam(true);
        Assert.Equal((1, true, false), (gm.camCount, gm.camBtn!.Child(0).ActiveSelf, insideCam.ActiveSelf));
        Assert.True(gm.cam360Ins!.ActiveSelf);
        Assert.Same(view, Assert.Single(EnabledListeners(level.World)));

        gm.ChangeCam(true);
        Assert.Equal((2, false, true), (gm.camCount, gm.camBtn.Child(0).ActiveSelf, insideCam.ActiveSelf));
        Assert.False(gm.vKD_Cam!.CameraComponent!.Enabled);
        Assert.True(insideCam.Find(CabinInterior.Name)!.ActiveInHierarchy);
        // Inside, the car has to turn the wheel the player sees, and the confetti has to play in
        // front of the interior camera.
        Assert.Same(gm.activeVehicle!.Find(VehicleParts.SteeringWheel)!.Transform, level.Car.SteeringWheelGraphic);
        Assert.Same(insideCam.Child(0).Get<Engine.Effects.ParticleSystem>(), gm.confettiFx);
        Assert.Same(insideCam, Assert.Single(EnabledListeners(level.World)));

        gm.ChangeCam(true);
        Assert.Equal((0, false, false), (gm.camCount, gm.camBtn.Child(0).ActiveSelf, insideCam.ActiveSelf));
        Assert.True(gm.vKD_Cam.CameraComponent.Enabled);
        Assert.Same(gm.vkdConfetti, gm.confettiFx);
        Assert.Same(view, Assert.Single(EnabledListeners(level.World)));
        // Not even for the moment of the switch: the audio system reports a second listener when one appears.
        Assert.DoesNotContain(level.Log, line => line.Contains("second enabled listener"));
    }

    /// <summary>
    /// A listener counts when it is enabled and its object is active up the whole hierarchy.
    /// Callers wrap this in Assert.Single, which fails on none as well as on two.
    /// </summary>
    static IEnumerable<SceneObject> EnabledListeners(World world) =>
        world.LiveObjects().Where(o => o.ActiveInHierarchy && o.Get<Engine.Audio.AudioListener>() is { Enabled: true });

    [Fact]
    public void Control_button_cycles_wheel_tilt_buttons_with_one_icon_shown()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        level.UntilPlaced();
        var gm = level.Manager;
        var settings = VehicleSettings.Of(level.World);
        var seen = new List<MobileInputMode>();
        for (int i = 0; i < 3; i++)
        {
            gm.ChangeControl();
            seen.Add(settings.MobileInputMode);
            // The three icons are children 0 to 2 of the button, and the one showing must have the
            // index in controlCount. After the first press, for instance, the list is [1], the
            // wheel.
            Assert.Equal([gm.controlCount], Enumerable.Range(0, 3).Where(c => gm.controlChangeBtn!.Child(c).ActiveSelf));
        }
        Assert.Equal([MobileInputMode.SteeringWheel, MobileInputMode.Gyro, MobileInputMode.TouchButtons], seen);
    }
}
