/*
 * Exercises PartsCheck, which builds a scene or a template and lists the named parts its
 * behaviours ask for but that are missing. The nested behaviours state their needs in
 * DeclareParts, and the tests compare the text of Problems exactly, order included. Level makes
 * templates with or without the wanted children, so a complete and an incomplete one can be
 * checked side by side.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Tests.Scenes;

public class PartsCheckTests
{
    /// <summary>Holds templates in a list, finds "Spawn" in each and treats "Goal"-tagged objects as needing a "Flag".</summary>
    sealed class Spawner : Behaviour, IUsesNamedParts
    {
        public List<Template> levels = [];
        public int runs;

        protected override void OnCreated() => runs++;

        public void DeclareParts(PartsCheck parts)
        {
            parts.Templates(levels, level => parts.Child(level, "Spawn"));
            // Declared before the "Start" demand but reported after it and after the nested
            // template's problem, so tagged demands are answered once the rest has been gone
            // through.
            parts.Tagged("Goal", goal => parts.Child(goal, "Flag"));
            parts.TaggedUnder(Object.Scene.Find("Track"), "Start");
        }
    }

    /// <summary>Declares nothing, but holds a template that holds a behaviour that does.</summary>
    sealed class Holder : Behaviour
    {
        public Template? Nested { get; set; }
    }

    sealed class NeedsWheel : Behaviour, IUsesNamedParts
    {
        public void DeclareParts(PartsCheck parts) => parts.ChildAt(Object, 0);
    }

    static Template Level(string name, bool spawn, bool flag) => new(name, root =>
    {
        if (spawn) root.AddChild("Spawn");
        var goal = root.AddChild("Goal").Tagged("Goal");
        if (flag) goal.AddChild("Flag");
    });

    [Fact]
    public void Every_scene_template_and_tagged_object_is_checked_without_running_any_behaviour()
    {
        var world = new World();
        Spawner spawner = null!;
        world.Scenes.Register(SceneDefinition.Simple("Course", scene =>
        {
            spawner = scene.CreateObject("Spawner").Add<Spawner>(s => s.levels = [Level("Good", true, true), Level("Renamed", false, false)]);
            scene.CreateObject("Track").AddChild("Grid");
            // Holder declares nothing itself, so 'Cart' is reached only if the check follows
            // templates held in properties.
            scene.CreateObject("Holder").Add<Holder>(h => h.Nested = new Template("Cart", root => root.Add<NeedsWheel>()));
        }));

        var check = PartsCheck.Scene(world, "Course");

        Assert.Equal(
        [
            "Spawner on 'Spawner': 'Renamed' has no 'Spawn'",
            "Spawner on 'Spawner': 'Track' has nothing tagged 'Start'",
            "NeedsWheel on 'Cart': 'Cart' has 0 children, not a child 0",
            "Spawner on 'Spawner': 'Renamed/Goal' has no 'Flag'",
        ], check.Problems);
        Assert.Contains("Goal", check.Tags);
        // The reference was captured while the check built the scene, so zero runs shows that
        // OnCreated was not called on that very object.
        Assert.Equal(0, spawner.runs);
        Assert.Empty(world.Scenes.Active.Roots);
    }

    [Fact]
    public void A_template_checked_on_its_own_leaves_the_active_scene_as_it_was()
    {
        var world = new World();
        var check = PartsCheck.Template(world, new Template("Cart", root => root.AddChild("Wheel").Add<NeedsWheel>()));
        Assert.Equal(["NeedsWheel on 'Cart/Wheel': 'Cart/Wheel' has 0 children, not a child 0"], check.Problems);
        Assert.Empty(world.Scenes.Active.Roots);
    }
}
