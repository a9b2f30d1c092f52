using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Testing.Racing;

/// <summary>
/// One race level played headless as a player plays it: the game started to its menu, a race opened as the racing
/// menu opens it, and the start button pressed; the caller then drives. Tests and benchmarks race through this.
/// </summary>
public sealed class RacePlaythrough : IDisposable
{
    /// <summary>Frames of a headless race: long ones, since only the physics needs fine steps.</summary>
    public const float Frame = 1f / 30f;

    readonly HeadlessGame game = new();

    /// <summary>Starts the game and waits on the main menu.</summary>
    public RacePlaythrough()
    {
        game.Boot();
        game.StartToMenu();
    }

    public World World => game.World;
    public RecordingLogSink Log => game.Log;
    /// <summary>The game's data folder, where progress, settings and ghosts are kept.</summary>
    public DataFolder Data => game.Data;
    public RacingModeGameManager Race => RacingModeGameManager.Instance ?? throw new InvalidOperationException("no race is open");
    public CarController Car => Race.ActiveCar!.Get<CarController>()!;
    public RaceLook Look { get; private set; } = RaceLooks.ClassicNightTime;
    public RaceLevelPlan Plan { get; private set; } = null!;

    /// <summary>The computer cars of the open level.</summary>
    public IReadOnlyList<SceneObject> Rivals => [.. Race.AiCarChild.Select(t => t.Object)];

    /// <summary>Opens a race; the first level's tutorial runs only when asked for, as if this player had never raced.</summary>
    public void Open(int chapter, int level, int car = 0, bool tutorial = false)
    {
        RaceSelection.Select(chapter, level, car);
        if (!tutorial) ProgressStore.SetInt(ProgressKeys.Tutorial, 1);
        Look = RaceLooks.ForChapter(chapter);
        Plan = RaceLevelPlan.For(Look.Circuit)[level];
        World.Scenes.Load(Look.SceneName);
        World.Run(3, Frame);
        if (World.Scenes.ActiveName != Look.SceneName) throw new InvalidOperationException($"{Look.SceneName} should have opened");
    }

    /// <summary>Presses the start button and runs the countdown to GO.</summary>
    public void PressStart()
    {
        var start = Race.StartRaceBt?.Get<UIButton>() ?? throw new InvalidOperationException("the race has no start button");
        start.Click();
        if (!Until(() => !Car.NeutralHold, 10)) throw new InvalidOperationException("the countdown should end in GO");
    }

    public bool Until(Func<bool> done, double maxSeconds)
    {
        for (double t = 0; !done(); t += Frame)
        {
            if (t >= maxSeconds) return false;
            World.Step(Frame);
        }
        return true;
    }

    public void RunFor(double seconds) => World.RunFor(seconds, Frame);

    /// <summary>The race is decided: the result or the fail panel is up.</summary>
    public bool Finished => Race.isComp || Race.isFail;

    public void Dispose() => game.Dispose();
}
