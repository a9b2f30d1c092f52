using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Startup;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing;

/// <summary>
/// The real game run without a window, one driving level played as a player plays it: a <see cref="HeadlessGame"/>
/// started to the main menu (no ads, a fixed seed, a scratch data folder), a level opened as the level grid opens it, the
/// intro skipped and the start button pressed; the caller then drives. The game tests and the benchmarks play
/// levels through this, so both see the same start.
/// </summary>
public sealed class LevelPlaythrough : IDisposable
{
    public const float Frame = HeadlessGame.Frame;
    /// <summary>A player takes this long to find the intro's skip button, then this long again for the start button.</summary>
    public const double FindSkipSeconds = 0.5, FindStartSeconds = 1.5;
    const double StartFlightLimitSeconds = 20;

    readonly HeadlessGame game = new();

    public RecordingLogSink Log => game.Log;
    public World World => game.World;

    /// <summary>Starts the game and waits on the main menu.</summary>
    public LevelPlaythrough()
    {
        game.Boot();
        game.StartToMenu();
    }

    public GameManager Manager => World.Services.Find<GameManager>() ?? throw new InvalidOperationException("no driving level is open");
    public SceneObject Vehicle => Manager.activeVehicle ?? throw new InvalidOperationException("the level has no vehicle yet");
    public CarController Car => Vehicle.Require<CarController>();

    /// <summary>The result panel is up and its count-up has reached the total.</summary>
    public bool ResultCounted => Manager.levelCompPanel is { ActiveSelf: true } && Manager.scoreCountCo is { IsRunning: false };

    /// <summary>Opens a level of a mode from the menu, as the level grid does, and lets its first frames run.</summary>
    public void Open(int mode, int level)
    {
        DirectLevelOpening.Select(mode, level);
        string scene = SceneNames.ForMode(mode);
        World.Scenes.Load(scene);
        World.Run(3, Frame);
        Expect(World.Scenes.ActiveName == scene, $"the menu should open {scene}");
    }

    /// <summary>Skips the level's intro if it has one and presses the start button; returns once the engine runs.</summary>
    public void PressStart()
    {
        RunFor(FindSkipSeconds);
        if (Manager.activePlayable is { } intro)
            intro.Object.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)!.Require<UIButton>().Click();
        RunFor(FindStartSeconds);
        var button = Manager.gameCanvas?.Find(DrivingHud.StartButton)?.Get<UIButton>();
        Expect(button is { Object.ActiveInHierarchy: true }, "the start button should show once the car is placed");
        button!.Click();
        Expect(Until(() => Car.EngineRunning, StartFlightLimitSeconds), "the start flight should end and start the engine");
    }

    public void RunFor(double seconds) => game.RunFor(seconds);

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool Until(Func<bool> done, double maxSeconds) => game.Until(done, maxSeconds);

    /// <summary>Hands the car to <paramref name="driver"/> and plays until <paramref name="done"/>; true if it held in time.</summary>
    public bool Drive(ICarInputSource driver, Func<bool> done, double maxSeconds)
    {
        Car.InputSource = driver;
        return Until(done, maxSeconds);
    }

    public void Dispose() => game.Dispose();

    static void Expect(bool holds, string what)
    {
        if (!holds) throw new InvalidOperationException(what);
    }
}
