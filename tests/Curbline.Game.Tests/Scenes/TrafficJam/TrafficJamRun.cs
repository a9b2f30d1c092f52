using System.Numerics;
using Curbline.Engine.Input;
using Curbline.Game.Core;
using Curbline.Game.TrafficJam;
using Curbline.Packages.Analytics;
using Curbline.Packages.Puzzle;
using Curbline.Testing;

namespace Curbline.Game.Tests.Scenes.TrafficJam;

/// <summary>The game started headless on a portrait screen and the traffic-jam scene opened from the menu.</summary>
sealed class TrafficJamRun : IDisposable
{
    readonly LevelPlaythrough play = new();

    public TrafficJamRun(Action? beforeOpening = null)
    {
        play.World.Input.SetScreenSize(1080, 1920);
        play.World.MakeCurrent();
        // Runs once the world is current but before the scene loads, so a test can prepare state
        // that the scene meets on opening.
        beforeOpening?.Invoke();
        play.World.Scenes.Load(SceneNames.ParkingJam);
        play.RunFor(0.2);
    }

    public Engine.Core.World World => play.World;
    public TrafficJamGame Game => World.FindBehaviour<TrafficJamGame>() ?? throw new InvalidOperationException("the puzzle scene is not open");
    public TrafficJamBoardView View => Game.view!;

    public void RunFor(double seconds) => play.RunFor(seconds);

    public void Press(Key key) => KeyboardPress.Press(World, key, LevelPlaythrough.Frame);

    /// <summary>Plays the current level to the exit by keys alone, following the solver as a player follows the hints.</summary>
    public void SolveByKeys()
    {
        foreach (var move in PuzzleSolver.Solve(Game.Session.Board)!)
        {
            while (Game.Selected != move.Vehicle) Press(Key.Tab);
            var vehicle = Game.Session.Board.Vehicles[move.Vehicle];
            // A positive delta means right or down: a vertical vehicle with delta -2 gets two
            // presses of Up.
            var key = vehicle.Horizontal ? move.Delta > 0 ? Key.Right : Key.Left : move.Delta > 0 ? Key.Down : Key.Up;
            for (int i = 0; i < Math.Abs(move.Delta); i++) Press(key);
        }
    }

    /// <summary>Drags a vehicle with the pointer by a number of cells along its lane and lets go.</summary>
    public void Drag(int vehicle, float cells, bool release = true)
    {
        var board = Game.Session.Board;
        var v = board.Vehicles[vehicle];
        var from = BoardGeometry.VehicleCentre(v, board.PositionOf(vehicle));
        var to = BoardGeometry.VehicleCentre(v, board.PositionOf(vehicle) + cells);
        PointerAt(View.ScreenPointOf(from), down: true);
        // The pointer travels in ten equal frames, so a drag of 2 cells advances 0.2 of a cell per
        // frame and ends exactly on the target.
        for (int step = 1; step <= 10; step++)
            PointerAt(View.ScreenPointOf(Vector3.Lerp(from, to, step / 10f)), down: true);
        if (release) ReleasePointer();
    }

    public void ReleasePointer() => PointerAt(World.Input.PointerPosition, down: false);

    void PointerAt(Vector2 screen, bool down)
    {
        World.Input.SetPointer(screen, down);
        World.Step(LevelPlaythrough.Frame);
    }

    public string[] Events()
    {
        var file = World.Services.Get<AnalyticsFile>().FilePath;
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    public void Dispose() => play.Dispose();
}
