/*
 * Drives a car at full throttle at two sides of the free-drive town and checks that the wall keeps
 * it in.
 */
using System.Numerics;
using Curbline.Game.Core;
using Curbline.Game.Scenes.School;
using Curbline.Packages.Vehicles;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes;

public class TownEdgeTests
{
    [Fact]
    public void A_car_driven_flat_out_off_the_streets_is_stopped_by_the_town_wall()
    {
        using var play = new LevelPlaythrough();
        play.Open(ModeNumbers.FreeDrive, level: 0);
        play.PressStart();
        var driver = new ScriptedDriver { Input = new CarInput(1f, 0f, 0f) };

        // Each start is 25 m inside an edge and faces it: heading 0 towards +Z, 270 towards -X.
        foreach (var (start, heading) in new[] { (new Vector2(0f, TownEdge.HalfExtent - 25f), 0f), (new Vector2(-TownEdge.HalfExtent + 25f, 40f), 270f) })
        {
            play.Vehicle.Transform.Position = new Vector3(start.X, 0.6f, start.Y);
            play.Vehicle.Transform.Rotation = Engine.Maths.Rotations.Euler(0, heading, 0);
            // The condition is never true, so the car pushes for the full 6 s.
            play.Drive(driver, () => false, maxSeconds: 6);

            var at = play.Vehicle.Transform.Position;
            Assert.True(MathF.Abs(at.X) < TownEdge.HalfExtent && MathF.Abs(at.Z) < TownEdge.HalfExtent, $"the car got out to {at}");
            Assert.True(at.Y > -0.5f, $"the car fell to {at}");
        }
    }
}
