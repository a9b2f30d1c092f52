/*
 * Builds the game's scenes in a LevelPlaythrough world and compares what they hold with what the
 * code expects. One test collects missing parts and unknown tags scene by scene. Another unions
 * the behaviours that the scenes carry and sets them against the classes declared in the game
 * assembly and the excuses in PlacedBehaviours.NotPlaced. The last feeds
 * PlacedBehaviours.Unreached a made-up class to show that the report itself works.
 */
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
        // Guards the loop below: with an empty build order it would check nothing and still pass.
        Assert.Contains(SceneNames.GamePlayParking, names);

        // Problems are gathered across the scenes before asserting, so one run lists them
        // together.
        var problems = new List<string>();
        foreach (var name in names)
        {
            var check = PartsCheck.Scene(world, name);
            problems.AddRange(check.Problems.Select(p => $"{name}: {p}"));
            problems.AddRange(check.Tags.Except(GameTags.All).Select(tag => $"{name}: tag '{tag}' is not one of GameTags.All"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_behaviour_of_the_game_is_carried_by_some_scene_or_template_or_says_why_not()
    {
        using var play = new LevelPlaythrough();
        var world = play.World;
        ShowcaseScene.Register(world);
        var carried = new HashSet<Type>();
        foreach (var definition in world.Scenes.BuildOrder) carried.UnionWith(PartsCheck.Scene(world, definition.Name).Behaviours);

        var unreached = PlacedBehaviours.Unreached(PlacedBehaviours.Declared(typeof(GameScenes).Assembly), carried, PlacedBehaviours.NotPlaced);
        Assert.True(unreached.Count == 0, "Placed on no object: " + string.Join(", ", unreached));
        // The reverse check keeps the excuse list honest: a class excused there but found in a
        // scene fails, so its entry must go once it is placed.
        var stale = PlacedBehaviours.NotPlaced.Keys.Where(carried.Contains).Select(t => t.Name);
        Assert.True(!stale.Any(), "Listed as not placed but carried: " + string.Join(", ", stale));
    }

    /// <summary>
    /// Declared in the test assembly, so the scan of the game assembly above does not meet it.
    /// </summary>
    sealed class NewlyWrittenBehaviour : Engine.Core.Behaviour;

    [Fact]
    public void A_behaviour_no_object_carries_is_reported_until_it_is_placed_or_excused()
    {
        Type[] declared = [typeof(NewlyWrittenBehaviour)];
        var nowhere = new HashSet<Type>();
        Assert.Equal([typeof(NewlyWrittenBehaviour).FullName!], PlacedBehaviours.Unreached(declared, nowhere, PlacedBehaviours.NotPlaced));
        Assert.Empty(PlacedBehaviours.Unreached(declared, new HashSet<Type> { typeof(NewlyWrittenBehaviour) }, PlacedBehaviours.NotPlaced));
        var excused = new Dictionary<Type, string> { [typeof(NewlyWrittenBehaviour)] = "made at run time" };
        Assert.Empty(PlacedBehaviours.Unreached(declared, nowhere, excused));
    }
}
