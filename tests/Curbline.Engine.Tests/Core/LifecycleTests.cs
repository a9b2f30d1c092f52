/*
 * These tests fix the order in which the engine calls behaviours through their life: creation,
 * enabling, start, frames, disabling and destruction. Most attach a Recorder that appends its
 * label and the name of the call to a shared journal, then drive a fresh World with Step, Run or
 * RunFor and compare the journal with the expected sequence. Delayed destruction and object lookup
 * are checked without a journal, through IsAlive and the find methods.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_loaded_scene_creates_every_object_before_starting_any()
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Register(SceneDefinition.Simple("Level", scene =>
        {
            var a = scene.CreateObject("A").With<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
            a.AddChild("B").With<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
        }));

        world.Scenes.Load("Level");
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        // Creation and enabling go object by object, parent first, while start, frame and after
        // each pass over both objects before the next phase begins. That makes 4 + 2 + 2 + 2 = 10
        // entries, so Take(10) leaves out whatever a further frame adds.
        Assert.Equal(
            ["a.created", "a.enabled", "b.created", "b.enabled", "a.started", "b.started", "a.frame", "b.frame", "a.after", "b.after"],
            journal.Take(10));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_start()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = world.Scenes.Active.CreateObject("Parent");
        parent.AddChild("Child").With<Recorder>(r => { r.Journal = journal; r.Label = "c"; });
        world.Step(1 / 60f);
        // Clearing here drops the first created, enabled and started entries, so a repeated start
        // would show up in the final comparison.
        journal.Clear();

        parent.SetActive(false);
        world.Step(1 / 60f);
        parent.SetActive(true);
        world.Step(1 / 60f);

        // The step taken while the parent was inactive adds nothing, and the step after
        // reactivation goes straight to the frame calls.
        Assert.Equal(["c.disabled", "c.enabled", "c.frame", "c.after"], journal);
    }

    [Fact]
    public void An_inactive_object_is_not_created_until_first_activated()
    {
        var world = new World();
        var journal = new List<string>();
        var obj = world.Scenes.Active.CreateObject("Hidden").Inactive().With<Recorder>(r => r.Journal = journal);
        world.Step(1 / 60f);
        Assert.Empty(journal);

        // Activation creates and enables at once, without a step. No start is expected yet because
        // no frame has run since; the entries begin with a dot because no label was set.
        obj.SetActive(true);
        Assert.Equal([".created", ".enabled"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_gets_no_frame_calls()
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Active.CreateObject("O").With<Recorder>(r => { r.Journal = journal; r.Enabled = false; });
        world.Run(3);
        // Three frames pass, yet enabling and start are absent as well as the frame calls:
        // creation depends on the object being active, the rest on the behaviour being enabled.
        Assert.Equal([".created"], journal);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_and_only_then_is_the_behaviour_no_longer_alive()
    {
        var world = new World();
        var journal = new List<string>();
        var obj = world.Scenes.Active.CreateObject("O").With<Recorder>(out var recorder, r => r.Journal = journal);
        world.Step(1 / 60f);

        world.Destroy(obj);
        // Destroy only schedules the removal, so code running before the frame ends can still use
        // the behaviour.
        Assert.True(recorder.IsAlive);
        world.Step(1 / 60f);

        Assert.False(recorder.IsAlive);
        Assert.False(obj.IsAlive);
        Assert.Empty(world.Scenes.Active.Roots);
        Assert.Equal(["disabled", "destroyed"], journal.TakeLast(2).Select(j => j.TrimStart('.')));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_scaled_time()
    {
        var world = new World();
        var obj = world.Scenes.Active.CreateObject("Confetti");
        world.Destroy(obj, 1f);
        // The checks fall on either side of the one second delay: 0.9 s is too early, and 0.9 +
        // 0.2 = 1.1 s is past it.
        world.RunFor(0.9);
        Assert.True(obj.IsAlive);
        world.RunFor(0.2);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void A_template_is_built_and_configured_before_any_of_its_behaviours_is_created()
    {
        var world = new World();
        var journal = new List<string>();
        var template = new Template("Car", root =>
        {
            root.With<Recorder>(r => { r.Journal = journal; r.Label = "body"; });
            journal.Add("built body");
            root.AddChild("Wheel").With<Recorder>(r => { r.Journal = journal; r.Label = "wheel"; });
            journal.Add("built wheel");
        });

        var car = world.Instantiate(template, new(1, 2, 3), System.Numerics.Quaternion.Identity);

        // Unlike a loaded scene, which creates and enables each object in turn, an instantiated
        // template creates all its behaviours before enabling any. The wheel has no offset of its
        // own, so it must end up at the position given to the root.
        Assert.Equal(["built body", "built wheel", "body.created", "wheel.created", "body.enabled", "wheel.enabled"], journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), car.Find("Wheel")!.Transform.Position);
        Assert.NotSame(car, world.Instantiate(template, default, System.Numerics.Quaternion.Identity));
    }

    [Fact]
    public void Finding_by_path_name_and_tag()
    {
        var world = new World();
        var car = world.Scenes.Active.CreateObject("Car").Tagged("Player");
        car.AddChild("All Audio Sources").AddChild("Indicator Sound AudioSource");
        car.AddChild("Spare").Inactive();

        Assert.Equal("Indicator Sound AudioSource", car.Find("All Audio Sources/Indicator Sound AudioSource")!.Name);
        Assert.Null(car.Find("All Audio Sources/Missing"));
        Assert.Same(car, world.FindWithTag("Player"));
        // FindActive must pass over the inactive object even though its name matches.
        Assert.Null(world.FindActive("Spare"));
        // A path searched from the scene starts with the root object's name, whereas one searched
        // from an object starts at its children.
        Assert.Equal("Indicator Sound AudioSource", world.Scenes.Active.Find("Car/All Audio Sources/Indicator Sound AudioSource")!.Name);
    }
}
