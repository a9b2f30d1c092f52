/*
 * Checks which environment settings the registry reports as scenes change: the active scene's
 * first, then those on a kept object, then the built-in day.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Tests.Rendering;

public class EnvironmentTests
{
    [Fact]
    public void The_active_scenes_environment_wins_over_a_kept_one_and_day_is_the_fallback()
    {
        var world = new World();
        var registry = RenderRegistry.Of(world);
        // A separate instance, so that the reference checks below can tell the kept settings from
        // the day fallback.
        var dusk = EnvironmentSettings.Day with { FogStart = 10 };
        world.Scenes.Register(SceneDefinition.Simple("Night", s => s.CreateObject("Env").Add<SceneEnvironment>(e => e.Settings = EnvironmentSettings.Night)));
        world.Scenes.Register(SceneDefinition.Simple("Bare", _ => { }));

        Assert.Same(EnvironmentSettings.Day, registry.Environment);

        var kept = world.Scenes.Active.CreateObject("Kept env");
        kept.Add<SceneEnvironment>(e => e.Settings = dusk);
        world.Scenes.KeepAcrossScenes(kept);
        world.Scenes.Load("Night");
        world.Step(1 / 60f);
        // Both environments exist at this point, and the kept one is older, so age doesn't decide.
        Assert.Same(EnvironmentSettings.Night, registry.Environment);

        world.Scenes.Load("Bare");
        world.Step(1 / 60f);
        Assert.Same(dusk, registry.Environment);
    }
}
