/*
 * Hangs a confetti burst on a bare view object, plays it, and moves the view forward for 180
 * frames of 1/60 s at each tested speed. After each step the live particles are turned into view
 * space and counted, and the share lying below the cut-off must stay within MostOnTheRoad. A
 * particle is counted again in each frame it is in front of the view, so the totals are sightings,
 * not particles.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Game.Scenes;

namespace Curbline.Game.Tests.Scenes;

/// <summary>A checkpoint's confetti celebrates over the car without hiding the road the player is driving on.</summary>
public class ConfettiViewTests
{
    /// <summary>
    /// Compared with Y / Z, the slope from the view's axis. The cut-off is -0.1 * 0.577 = -0.0577,
    /// so a particle 10 ahead counts as over the road once it is more than 0.577 below the axis.
    /// </summary>
    const float ViewHalfHeight = 0.577f;
    const float MostOnTheRoad = 0.05f;

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Confetti_hung_on_the_driving_view_keeps_off_the_road_while_the_car_drives_on(float metresPerSecond)
    {
        var world = new World();
        var view = world.Scenes.Active.CreateObject("View");
        var burst = ParticlePresets.Confetti(view.AddChild("Confetti").At(DrivingSceneKit.ConfettiInView));
        world.Step(1f / 60f);
        burst.Play();
        int seen = 0, onRoad = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            view.Transform.Position += new Vector3(0f, 0f, metresPerSecond / 60f);
            world.Step(1f / 60f);
            foreach (var p in burst.Live)
            {
                var seenFromView = view.Transform.InverseTransformPoint(Vector3.Transform(p.Position, burst.ToWorld));
                if (seenFromView.Z < 0.1f) continue;
                seen++;
                // The road fills the view below its middle line.
                if (seenFromView.Y / seenFromView.Z < -0.1f * ViewHalfHeight) onRoad++;
            }
        }
        // Without this check a burst that emitted nothing would pass, since 0 <= 0.
        Assert.True(seen > 0, "no confetti was in view");
        Assert.True(onRoad <= seen * MostOnTheRoad, $"{onRoad} of {seen} confetti sightings were over the road");
    }
}
