/*
 * These tests cover how a World finds shared services by type, and how the current world is
 * tracked. Plain services such as Counter are made on demand through GetOrAdd, while a behaviour
 * marked with IWorldService is registered and removed along with its own life. Find answers null
 * for a service that is absent, where Get throws. Each test builds its own worlds, often two, to
 * show that nothing registered in one leaks into the other.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.Core;

public class WorldServicesTests
{
    sealed class Counter { public int Count; }

    sealed class Manager : Behaviour, IWorldService;

    [Fact]
    public void Each_world_resolves_its_own_services_by_type_and_makes_a_lazy_one_once()
    {
        var a = new World();
        var b = new World();
        Assert.NotNull(a.Services.Find<UISystem>());
        Assert.NotSame(a.Services.Get<UISystem>(), b.Services.Get<UISystem>());

        // The count reaches 2 only if the second call returns the first instance instead of
        // running its factory again.
        a.Services.GetOrAdd(static _ => new Counter()).Count++;
        a.Services.GetOrAdd(static _ => new Counter()).Count++;
        Assert.Equal(2, a.Services.Get<Counter>().Count);
        Assert.Null(b.Services.Find<Counter>());
        Assert.Throws<InvalidOperationException>(() => b.Services.Get<Counter>());
    }

    [Fact]
    public void A_service_behaviour_is_registered_when_created_and_gone_once_destroyed()
    {
        var world = new World();
        var holder = world.Scenes.Active.CreateObject("Holder");
        // Deactivating before Add matters: on an active object the behaviour would be created, and
        // so registered, straight away.
        holder.SetActive(false);
        var manager = holder.Add<Manager>();
        Assert.Null(world.Services.Find<Manager>());        // not created while its object is inactive

        holder.SetActive(true);
        Assert.Same(manager, world.Services.Find<Manager>());

        world.Destroy(holder);
        Assert.Same(manager, world.Services.Find<Manager>()); // destruction waits for the end of the frame
        world.Step(0.02f);
        Assert.Null(world.Services.Find<Manager>());
    }

    [Fact]
    public void A_second_service_of_a_type_waits_for_the_first_and_takes_over_when_it_is_destroyed()
    {
        var world = new World();
        var first = world.Scenes.Active.CreateObject("First").Add<Manager>();
        var second = world.Scenes.Active.CreateObject("Second").Add<Manager>();
        var third = world.Scenes.Active.CreateObject("Third").Add<Manager>();
        Assert.Same(first, world.Services.Find<Manager>());

        // Three managers now queue in creation order. Removing the middle one must leave the first
        // in place and also drop out of the queue, so that the third, not the destroyed second,
        // takes over below.
        world.Destroy(second.Object);                        // one waiting leaves without disturbing the holder
        world.Step(0.02f);
        Assert.Same(first, world.Services.Find<Manager>());

        world.Destroy(first.Object);
        world.Step(0.02f);
        Assert.Same(third, world.Services.Find<Manager>());
    }

    [Fact]
    public void Two_worlds_each_register_only_their_own_service()
    {
        var a = new World();
        var b = new World();
        var inA = a.Scenes.Active.CreateObject("Manager").Add<Manager>();
        Assert.Same(inA, a.Services.Find<Manager>());
        Assert.Null(b.Services.Find<Manager>());

        var inB = b.Scenes.Active.CreateObject("Manager").Add<Manager>();
        Assert.Same(inB, b.Services.Find<Manager>());
        Assert.Same(inA, a.Services.Find<Manager>());
    }

    sealed class Client : Behaviour
    {
        public Manager? Resolved;
        /// <summary>
        /// The lookup runs during creation, so Resolved stays null if the manager is not registered
        /// by then.
        /// </summary>
        protected override void OnCreated() => Resolved = World.Services.Find<Manager>();
    }

    [Fact]
    public void A_scene_that_opens_registers_its_services_before_creating_anything_and_the_old_scenes_are_gone()
    {
        var world = new World();
        Client? client = null;
        world.Scenes.Register(SceneDefinition.Simple("Level", scene =>
        {
            client = scene.CreateObject("Client").Add<Client>();   // built before the manager it needs
            scene.CreateObject("Manager").Add<Manager>();
        }));
        // This manager holds the registration until the load replaces its scene, so a lookup made
        // too early would give the client the old one.
        var old = world.Scenes.Active.CreateObject("Old manager").Add<Manager>();

        world.Scenes.Load("Level");
        world.Step(0.02f);

        var current = world.Services.Find<Manager>();
        Assert.NotNull(current);
        Assert.NotSame(old, current);
        // The client is built first and would be created first, so this match shows that
        // registration covers the whole new scene before any OnCreated runs.
        Assert.Same(current, client!.Resolved);
    }

    [Fact]
    public async Task The_current_world_is_the_one_last_created_or_stepped_in_this_flow_and_follows_it_across_awaits()
    {
        var first = new World();
        var second = new World();
        Assert.Same(second, World.Current);
        // Stepping is enough to make a world current again, even though the other was created
        // later.
        first.Step(0.02f);
        Assert.Same(first, World.Current);

        // A task started here inherits the flow's current world, but a change made inside a task
        // stays there and does not come back through the await.
        var seenInTask = await Task.Run(() => World.Current);
        var madeInTask = await Task.Run(() => new World());
        Assert.Same(first, seenInTask);
        Assert.Same(first, World.Current);                  // a world made in another flow does not change this one's
        Assert.NotSame(madeInTask, World.Current);
    }
}
