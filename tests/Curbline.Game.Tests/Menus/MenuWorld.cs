using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Menu;
using Curbline.Packages.Analytics;
using Curbline.Testing;

namespace Curbline.Game.Tests.Menus;

/// <summary>The real game started headless (no ads) and run to its main menu, with helpers to press, drag and wait as a player does.</summary>
sealed class MenuWorld : IDisposable
{
    public const float Frame = HeadlessGame.Frame;

    readonly HeadlessGame game = new();

    public HeadlessDevice Device => game.Device;
    public RecordingLogSink Log => game.Log;
    public World World => game.World;
    public DataFolder Data => game.Data;

    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("no main menu is open");

    /// <summary>Starts the game; <paramref name="progress"/> is stored before the start scene hands over to the menu.</summary>
    public MenuWorld Launch(params (string key, int value)[] progress) => Launch(null, progress);

    /// <summary>Starts the game; <paramref name="beforeMenu"/> runs (with the progress stored) before the menu opens.</summary>
    public MenuWorld Launch(Action? beforeMenu, params (string key, int value)[] progress)
    {
        game.Boot();
        foreach (var (key, value) in progress) ProgressStore.SetInt(key, value);
        beforeMenu?.Invoke();
        game.WaitForMusic();
        RunUntilActive(SceneNames.MainMenu);
        return this;
    }

    /// <summary>Runs until the first screen is up (the ads service's loading sequence comes first).</summary>
    public MenuWorld ToFirstScreen()
    {
        RunUntil(() => Menu.FirstScreenShown, 5);
        return this;
    }

    /// <summary>Plays from the main screen to the mode screen, as the Play button leads.</summary>
    public QuickModes OpenModes()
    {
        Run(1.2);
        Menu.mainPanel!.Object.Find("Choices/Play")!.Require<UIButton>().Click();
        RunUntil(() => Menu.modeSelectionContainer!.ActiveSelf, 3);
        return World.FindBehaviour<QuickModes>()!;
    }

    public void Run(double seconds) => World.RunFor(seconds, Frame);

    public void RunUntil(Func<bool> condition, double maxSeconds)
    {
        for (double t = 0; t < maxSeconds && !condition(); t += Frame) World.Step(Frame);
        Assert.True(condition(), "the menu never got there");
    }

    public void RunUntilActive(string scene) => RunUntil(() => World.Scenes.ActiveName == scene, 15);

    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        World.Step(Frame);
        World.Input.SetKey(key, false);
        World.Step(Frame);
    }

    /// <summary>Presses on the showroom, drags <paramref name="by"/> pixels over a few frames and holds it there.</summary>
    public void DragShowroom(Vector2 by, bool release = true)
    {
        var start = new Vector2(1400, 300);
        World.Input.SetPointer(start, down: true);
        World.Step(Frame);
        for (int i = 1; i <= 6; i++)
        {
            World.Input.SetPointer(start + by * i / 6f, down: true);
            World.Step(Frame);
        }
        if (!release) return;
        World.Input.SetPointer(start + by, down: false);
        World.Step(Frame);
    }

    public void Release()
    {
        World.Input.SetPointer(World.Input.PointerPosition, down: false);
        World.Step(Frame);
    }

    public int AnalyticsCount(string eventName)
    {
        var path = game.Data.PathOf(AnalyticsFile.FileName);
        return File.Exists(path) ? File.ReadLines(path).Count(line => line.Contains('"' + eventName + '"')) : 0;
    }

    public void Dispose() => game.Dispose();
}
