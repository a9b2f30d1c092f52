using Curbline.Engine.Authoring;
using Curbline.Game.Core;
using Curbline.Game.Scenes;
using Curbline.Testing;

namespace Curbline.Game.Tests.Content;

/// <summary>
/// Every scene of the build order (and the window's showcase), built as the game builds it, with every template its
/// behaviours hold: the level layouts, intros and vehicles. A part renamed on one side of a lookup fails here.
/// </summary>
public class ContentCheckTests
{
    [Fact]
    public void Every_scene_and_template_has_the_parts_and_tags_its_behaviours_look_for()
    {
        using var play = new LevelPlaythrough();
        var world = play.World;
        ShowcaseScene.Register(world);
        var names = world.Scenes.BuildOrder.Select(d => d.Name).ToList();
        Assert.Contains(SceneNames.GamePlayParking, names);

        var problems = new List<string>();
        foreach (var name in names)
        {
            var check = PartsCheck.Scene(world, name);
            problems.AddRange(check.Problems.Select(p => $"{name}: {p}"));
            problems.AddRange(check.Tags.Except(GameTags.All).Select(tag => $"{name}: tag '{tag}' is not one of GameTags.All"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
