/*
 * Checks the service registry that each World owns and the ambient World.Current. Services are
 * keyed by type, may be made on first request, and may be behaviours whose object is later
 * destroyed. The current world belongs to an async flow, and constructing or stepping a world sets
 * it.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.Core;

public class WorldServicesTests
{
    sealed class Counter { public int Count; }

    sealed class Manager : Behaviour;

    [Fact]
    public void Each_world_resolves_its_own_services_by_type_and_makes_a_lazy_one_once()
    {
        var a = new World();
        var b = new World();
        Assert.NotNull(a.Services.Find<UISystem>());
        Assert.NotSame(a.Services.Get<UISystem>(), b.Services.Get<UISystem>());

        a.Services.GetOrAdd(static _ => new Counter()).Count++;
        // The factory is not run again; the count reaches 2 only because both calls return the
        // same Counter.
        a.Services.GetOrAdd(static _ => new Counter()).Count++;
        Assert.Equal(2, a.Services.Get<Counter>().Count);
        Assert.Null(b.Services.Find<Counter>());
        Assert.Throws<InvalidOperationException>(() => b.Services.Get<Counter>());
    }

    [Fact]
    public void A_bound_behaviour_is_found_alive_until_destroyed_and_removing_an_older_one_keeps_the_newer()
    {
        var world = new World();
        var older = world.Scenes.Active.CreateObject("Older").Add<Manager>();
        var newer = world.Scenes.Active.CreateObject("Newer").Add<Manager>();
        world.Services.Set(older);
        world.Services.Set(newer);
        // Removal compares instances: the newer manager has taken the slot, so removing the older
        // one changes nothing.
        world.Services.Remove(older);
        Assert.Same(newer, world.Services.FindAlive<Manager>());

        world.Destroy(newer.Object);
        world.Step(0.02f);
        Assert.Null(world.Services.FindAlive<Manager>());
        // Find still returns the destroyed behaviour, and only FindAlive filters it out.
        Assert.Same(newer, world.Services.Find<Manager>());
    }

    [Fact]
    public async Task The_current_world_is_the_one_last_created_or_stepped_in_this_flow_and_follows_it_across_awaits()
    {
        var first = new World();
        var second = new World();
        Assert.Same(second, World.Current);
        first.Step(0.02f);
        Assert.Same(first, World.Current);

        // Task.Run carries the caller's context along, so the task sees the world stepped last
        // here.
        var seenInTask = await Task.Run(() => World.Current);
        var madeInTask = await Task.Run(() => new World());
        Assert.Same(first, seenInTask);
        Assert.Same(first, World.Current);                  // a world made in another flow does not change this one's
        Assert.NotSame(madeInTask, World.Current);
    }
}
