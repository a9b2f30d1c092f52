/*
 * Builds the same scenery in two fresh worlds with different random seeds and requires identical
 * object lists. Layout turns each object into a line of text, so a failure shows which one moved.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Game.Scenes.Racing;
using Curbline.Game.Scenes.School;

namespace Curbline.Game.Tests.Scenes;

public class SceneryLayoutTests
{
    public static TheoryData<string> Sceneries() => ["town", .. RaceLooks.All.Select(look => look.SceneName)];

    /// <summary>Start shots and tests stand at the scenery's positions, so a different run seed must not move a single object.</summary>
    [Theory]
    [MemberData(nameof(Sceneries))]
    public void Scenery_lays_out_the_same_whatever_the_run_seed(string scenery)
    {
        Assert.Equal(Layout(scenery, seed: 1), Layout(scenery, seed: 987654));
    }

    static List<string> Layout(string scenery, int seed)
    {
        var world = new World();
        world.MakeCurrent();
        // Has to be set before Instantiate, since the template's builder runs with the services
        // the world holds by then.
        world.Services.Set(new GameRandom(seed));
        // No race look carries the name "town", so null selects the town builder.
        var look = RaceLooks.All.FirstOrDefault(l => l.SceneName == scenery);
        var root = world.Instantiate(new Template(scenery, r =>
        {
            if (look is null) TownBuilder.Build(r);
            else RaceTrackBuilder.Build(r, look);
        }));
        // The walk's order is compared too: the same objects created in a different order count as
        // a change.
        return [.. root.SelfAndDescendants().Select(o => $"{o.Name} {o.Transform.Position} {o.Transform.Rotation} {o.Transform.LocalScale}")];
    }
}
