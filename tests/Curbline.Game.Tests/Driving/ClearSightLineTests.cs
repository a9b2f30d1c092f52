/*
 * Checks where an obstacle must stand for ClearSightLine to stop drawing it. Each case puts one
 * lamp in a small world with the camera at z 0 and the car at z 20, runs the world briefly, then
 * reads the renderers. The lamp object itself must stay active in either outcome.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Cameras;

namespace Curbline.Game.Tests.Driving;

public class ClearSightLineTests
{
    [Theory]
    [InlineData(0f, 10f, false)]   // on the line from the camera to the car
    [InlineData(0.5f, 3f, false)]  // right by the camera
    [InlineData(8f, 10f, true)]    // beside the road
    [InlineData(0f, 25f, true)]    // beyond the car
    [InlineData(0f, -8f, true)]    // behind the camera
    public void A_lamp_is_drawn_unless_it_stands_by_the_camera_or_between_it_and_the_car(float x, float z, bool drawn)
    {
        var world = new World();
        var scene = world.Scenes.Active;
        scene.CreateObject("Camera").At(0, 3, 0).With<Engine.Rendering.Camera>();
        var car = scene.CreateObject("Car").At(0, 0, 20);
        var lamp = scene.CreateObject("Lamp").At(x, 0, z).With<MeshRenderer>(out var post);
        // The glow is a child and is not listed in obstacles, so its renderer must follow the lamp
        // through the hierarchy.
        var glow = lamp.AddChild("Glow").With<MeshRenderer>(out var light);
        scene.CreateObject("Sight").With<ClearSightLine>(s =>
        {
            s.obstacles = [lamp];
            s.target = () => car;
        });
        world.Run(3);

        Assert.Equal(drawn, post.Enabled);
        Assert.Equal(drawn, light.Enabled);
        Assert.True(lamp.ActiveSelf);
    }
}
