/*
 * Drives a camera brain through a world in fixed steps and checks which virtual camera it follows
 * and how it moves between them. The brain writes the live camera's position and field of view to
 * its own object. Switching the higher-priority camera on and off triggers the blends, and each
 * assertion relies on the steps run before it.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Packages.VirtualCameras;

namespace Curbline.Packages.Tests.VirtualCameras;

public class CameraBrainTests
{
    const float Frame = 0.1f;

    [Fact]
    public void The_camera_takes_the_first_live_camera_at_once_then_blends_to_a_higher_priority_one_and_back()
    {
        var world = new World();
        var scene = world.Scenes.Active;
        var brain = scene.CreateObject("Main camera").With<Camera>().Add<CameraBrain>(b =>
        {
            b.blendSeconds = 1f;
            b.blendEase = Curbline.Engine.Animation.Ease.Linear;
        });
        var resting = scene.CreateObject("Resting").At(0, 2, -10).Add<VirtualCamera>(v => v.fieldOfView = 40);
        var close = scene.CreateObject("Close").At(10, 2, -10).Add<VirtualCamera>(v =>
        {
            v.priority = 20;
            v.fieldOfView = 60;
        });
        // Must happen before the first step, so that the resting camera is the only candidate when
        // the brain snaps to its first view.
        close.Object.SetActive(false);
        world.Step(Frame);
        Assert.Equal((new Vector3(0, 2, -10), 40f), (brain.Transform.Position, brain.Object.Require<Camera>().FieldOfView));

        close.Object.SetActive(true);
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Same(close, brain.Live);
        Assert.True(brain.IsBlending);
        // Five steps of 0.1 are half of the one-second linear blend, so X is midway between 0 and
        // 10 and the field of view midway between 40 and 60.
        Assert.Equal(5f, brain.Transform.Position.X, 1);
        Assert.Equal(50f, brain.Object.Require<Camera>().FieldOfView, 0);

        // Six more steps make 1.1 seconds, just past the blend's end, so rounding in the summed
        // steps cannot leave it unfinished before the exact comparison.
        for (int i = 0; i < 6; i++) world.Step(Frame);
        Assert.Equal(new Vector3(10, 2, -10), brain.Transform.Position);
        // Once there it follows the live camera as it moves.
        close.Transform.Position = new Vector3(12, 2, -10);
        world.Step(Frame);
        Assert.Equal(12f, brain.Transform.Position.X, 3);

        close.Object.SetActive(false);
        for (int i = 0; i < 11; i++) world.Step(Frame);
        Assert.Same(resting, brain.Live);
        Assert.Equal(new Vector3(0, 2, -10), brain.Transform.Position);
    }
}
