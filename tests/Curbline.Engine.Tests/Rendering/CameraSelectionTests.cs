/*
 * Checks which cameras the render registry offers, in what order, and how a camera maps between
 * world and viewport. Cameras register through their objects' life in the world, so the selection
 * tests change state there and then ask the registry. The projection tests talk to the camera
 * directly and pass the aspect ratio themselves.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Tests.Rendering;

public class CameraSelectionTests
{
    static (World world, RenderRegistry registry) NewWorld()
    {
        var world = new World();
        return (world, RenderRegistry.Of(world));
    }

    static Camera AddCamera(World world, string name, float depth) =>
        world.Scenes.Active.CreateObject(name).Add<Camera>(c => c.Depth = depth);

    [Fact]
    public void Cameras_draw_lowest_depth_first_and_the_highest_is_main()
    {
        // Added out of depth order, so that creation order can't pass for sorting: 5, -1, 2 must
        // come out as -1, 2, 5.
        var (world, registry) = NewWorld();
        var overlay = AddCamera(world, "Overlay", 5);
        var main = AddCamera(world, "Main", -1);
        var mid = AddCamera(world, "Mid", 2);

        Assert.Equal([main, mid, overlay], registry.CamerasInDrawOrder());
        Assert.Same(overlay, registry.MainCamera);
    }

    [Fact]
    public void Equal_depths_keep_start_order_and_the_later_one_is_on_top()
    {
        var (world, registry) = NewWorld();
        var first = AddCamera(world, "First", 0);
        var second = AddCamera(world, "Second", 0);

        // On a tie the later camera is drawn last and is therefore also the main one; the sort has
        // to be stable for this to hold.
        Assert.Equal([first, second], registry.CamerasInDrawOrder());
        Assert.Same(second, registry.MainCamera);
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_cameras_do_not_draw()
    {
        var (world, registry) = NewWorld();
        var low = AddCamera(world, "Low", 0);
        var disabled = AddCamera(world, "Disabled", 3);
        var onInactive = AddCamera(world, "Inactive", 4);
        var destroyed = AddCamera(world, "Destroyed", 5);

        disabled.Enabled = false;
        onInactive.Object.SetActive(false);
        world.Destroy(destroyed.Object);
        // A frame passes so that the destroyed object is really gone before the registry is asked.
        world.Step(1 / 60f);

        Assert.Equal([low], registry.CamerasInDrawOrder());
        Assert.Same(low, registry.MainCamera);

        // Reactivation counts at once, with no step in between, and depth 4 then beats depth 0.
        onInactive.Object.SetActive(true);
        Assert.Same(onInactive, registry.MainCamera);
    }

    [Fact]
    public void A_camera_under_an_inactive_parent_waits_until_the_parent_is_active()
    {
        var (world, registry) = NewWorld();
        var rig = world.Scenes.Active.CreateObject("Rig").Inactive();
        // The camera itself is enabled; its parent alone keeps it out of the registry.
        rig.AddChild("Eye").With<Camera>();

        Assert.Null(registry.MainCamera);
        rig.SetActive(true);
        Assert.NotNull(registry.MainCamera);
    }

    [Fact]
    public void Loading_a_scene_ends_its_cameras_but_a_kept_camera_stays()
    {
        var (world, registry) = NewWorld();
        world.Scenes.Register(SceneDefinition.Simple("A", s => s.CreateObject("A cam").With<Camera>()));
        world.Scenes.Register(SceneDefinition.Simple("B", _ => { }));
        var kept = AddCamera(world, "Kept", -10);
        world.Scenes.KeepAcrossScenes(kept.Object);
        world.Scenes.Load("A");
        world.Step(1 / 60f);
        // Scene A's own camera plus the kept one. The step after each Load lets the scene change
        // take effect.
        Assert.Equal(2, registry.CamerasInDrawOrder().Count);

        world.Scenes.Load("B");
        world.Step(1 / 60f);
        Assert.Equal([kept], registry.CamerasInDrawOrder());
    }

    /// <summary>
    /// With a 90 degree field of view and aspect 1, u = 0.5 + x / 2z and v = 0.5 + y / 2z. For (-5,
    /// 5, 10) that is 0.5 - 0.25 = 0.25 and 0.5 + 0.25 = 0.75. The unrotated camera looks along +Z,
    /// and the third component returned is the depth in world units, not a value scaled to 0..1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, 0.5f)]
    [InlineData(10, 0, 10, 1.0f, 0.5f)]   // tan(45°) = 1, so x = z sits on the right edge at aspect 1
    [InlineData(0, -10, 10, 0.5f, 0.0f)]
    [InlineData(-5, 5, 10, 0.25f, 0.75f)]
    public void World_points_project_into_the_viewport_with_x_right_and_y_up(float x, float y, float z, float u, float v)
    {
        var (world, _) = NewWorld();
        var camera = AddCamera(world, "Eye", 0);
        camera.FieldOfView = 90;

        var p = camera.WorldToViewportPoint(new Vector3(x, y, z), aspect: 1f);

        Assert.Equal(u, p.X, 4);
        Assert.Equal(v, p.Y, 4);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void The_view_follows_the_cameras_pose_and_rays_go_back_through_the_same_point()
    {
        var (world, _) = NewWorld();
        var camera = AddCamera(world, "Eye", 0);
        camera.Transform.Position = new Vector3(3, 2, -8);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        // The scale makes sure the pose is also tested on an object that isn't unit size.
        camera.Transform.LocalScale = new Vector3(4, 4, 4);
        var target = new Vector3(1, 0.5f, 2);

        // The point the camera looks at must land in the centre of the viewport whatever the
        // aspect.
        var p = camera.WorldToViewportPoint(new Vector3(0, 1, 0), 16 / 9f);
        Assert.Equal(0.5f, p.X, 4);
        Assert.Equal(0.5f, p.Y, 4);

        var viewport = camera.WorldToViewportPoint(target, 16 / 9f);
        // A round trip: the target is projected, then a ray is cast back through the resulting
        // point. The ray needs to pass through the target, not start at any given place, so the
        // expected direction is measured from its own origin.
        var (origin, direction) = camera.ViewportPointToRay(new Vector2(viewport.X, viewport.Y), 16 / 9f);
        var toTarget = Vector3.Normalize(target - origin);
        // For unit vectors this allows an error of about a quarter of a degree.
        Assert.True(Vector3.Dot(direction, toTarget) > 0.99999f, $"ray {direction} misses {toTarget}");
    }
}
