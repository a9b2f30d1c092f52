/*
 * Builds 1,000 small object trees in a fresh world and times world.Step over them with
 * Measure.Frames. Each tree has a Spinner on its root, which turns it every frame, and a Waiter on
 * its first child, which only sits in a routine.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;

namespace Curbline.Bench;

/// <summary>One world frame with 10,000 scene objects and 2,000 behaviours, half of them waiting in routines.</summary>
static class EngineFrameBench
{
    sealed class Spinner : Behaviour
    {
        public float Speed;
        protected override void OnFrame() => Transform.Rotate(new System.Numerics.Vector3(0, Speed * Time.Delta, 0));
    }

    sealed class Waiter : Behaviour
    {
        protected override void OnStarted() => StartRoutine(Loop());

        IEnumerator<Wait?> Loop()
        {
            // Outlasts the run: 120 + 2,000 steps of 1/60 s simulate about 35 s, so no wait ends
            // while frames are timed.
            var wait = Wait.Seconds(3600);
            while (true) yield return wait;
        }
    }

    public static void Run()
    {
        var world = new World();
        var scene = world.Scenes.Active;
        int behaviours = 0;
        for (int block = 0; block < 1000; block++)
        {
            var root = scene.CreateObject($"Block {block}");
            for (int i = 0; i < 9; i++) root.AddChild($"Piece {i}");
            root.With<Spinner>(s => s.Speed = 10 + block % 7);
            root.Child(0).With<Waiter>();
            behaviours += 2;
        }
        // One root and nine pieces a block: 1,000 x 10 = 10,000.
        int objects = scene.AllObjects().Count();
        var (ms, bytes) = Measure.Frames(warmup: 120, frames: 2000, () => world.Step(1 / 60f));
        Console.WriteLine($"{objects} objects, {behaviours} behaviours ({world.Routines.Count} waiting in routines)");
        Console.WriteLine($"median frame: {ms:F3} ms, allocated per frame: {bytes:F1} bytes");
    }
}
