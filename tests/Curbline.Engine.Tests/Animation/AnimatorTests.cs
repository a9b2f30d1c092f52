/*
 * Runs an Animator inside a real World on short hand-built clips and checks the poses, callbacks
 * and times that come out. Setup builds a "Menu" object with a "Panel" child and an animator
 * holding one clip; a test then plays a state by name and advances the world before it reads
 * results. Track paths such as "Panel" are looked up from the animator's own object. Callbacks
 * write into captured locals, which is how float tracks and events are observed.
 */
using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;

namespace Curbline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Must equal the step that World.Run takes per frame, since the expected progress below is
    /// computed from it.
    /// </summary>
    const float Frame = 1 / 60f;

    static (World world, SceneObject root, Animator animator) Setup(AnimationClip clip, List<string>? log = null)
    {
        var world = new World(log: log == null ? null : log.Add);
        var root = world.Scenes.Active.CreateObject("Menu");
        root.AddChild("Panel");
        var animator = root.Add<Animator>(a => a.AddState(clip));
        return (world, root, animator);
    }

    [Fact]
    public void A_played_state_moves_a_child_and_sets_a_float_then_holds_its_end_pose()
    {
        // Starts at a value the 0 to 1 track cannot produce, so a track that never runs would
        // show.
        float alpha = -1f;
        var clip = AnimationClip.Build("TransIn", 0.35f)
            .Move("Panel", new Vector3(0, -60, 0), Vector3.Zero, Ease.OutCubic)
            .Float(a => alpha = a, 0f, 1f);
        var (world, root, animator) = Setup(clip);
        var panel = root.Find("Panel")!;

        animator.Play("TransIn");
        world.Run(6);

        // Six frames are 0.1 s, so progress is 0.1 / 0.35, about 0.286. The float track has no
        // ease and must equal it, while the cubic ease-out has already covered about 0.64 of the
        // move, leaving Y near -22 instead of the linear -43.
        float progress = 6 * Frame / 0.35f;
        Assert.Equal(progress, alpha, 3);
        Assert.True(panel.Transform.LocalPosition.Y > -60 * (1 - progress), "an ease-out covers more ground early than a straight line");
        Assert.True(animator.IsPlaying("TransIn"));

        // Takes the clock to 0.6 s, past the 0.35 s clip. The state stays current at normalized
        // time 1, yet IsPlaying turns false.
        world.RunFor(0.5);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(1f, alpha);
        Assert.Equal("TransIn", animator.CurrentState());
        Assert.Equal(1f, animator.NormalizedTime());
        Assert.False(animator.IsPlaying("TransIn"));

        // Once ended the animator lets go, so code may set the property again.
        alpha = 0.25f;
        world.Step(Frame);
        Assert.Equal(0.25f, alpha);
    }

    [Theory]
    [InlineData(false, 1, 1, 1)]
    [InlineData(true, 4, 4, 3)]
    public void Events_fire_once_per_pass(bool looping, int starts, int tenths, int ends)
    {
        int atStart = 0, atTenth = 0, atEnd = 0;
        var clip = AnimationClip.Build("Blink", 0.25f)
            .Event(0f, () => atStart++)
            .Event(0.1f, () => atTenth++)
            .Event(0.25f, () => atEnd++);
        if (looping) clip.Looping();
        var (world, _, animator) = Setup(clip);

        animator.Play("Blink");
        world.RunFor(0.9);

        // Looping, 0.9 s passes starts at 0, 0.25, 0.5, 0.75; tenths at 0.1, 0.35, 0.6, 0.85; ends at 0.25, 0.5, 0.75.
        Assert.Equal((starts, tenths, ends), (atStart, atTenth, atEnd));
    }

    /// <summary>
    /// Twelve frames are 0.2 s of a 1 s clip, so the expected value is 0.2 times the speed. It is 0
    /// when the animator is disabled or its scaled clock stands still; the last row shows the
    /// unscaled clock ignoring a scale of 0.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false, 1f, 0.2f)]
    [InlineData(2f, true, false, 1f, 0.4f)]
    [InlineData(0.5f, true, false, 1f, 0.1f)]
    [InlineData(1f, false, false, 1f, 0f)]
    [InlineData(1f, true, false, 0f, 0f)]
    [InlineData(1f, true, true, 0f, 0.2f)]
    public void Playback_follows_speed_enabled_and_the_chosen_clock(float speed, bool enabled, bool unscaled, float timeScale, float expected)
    {
        var (world, _, animator) = Setup(AnimationClip.Build("Slide", 1f).Move("Panel", Vector3.Zero, Vector3.One));
        animator.Speed = speed;
        animator.Enabled = enabled;
        animator.UseUnscaledTime = unscaled;
        world.Time.Scale = timeScale;

        animator.Play("Slide");
        world.Run(12);

        Assert.Equal(expected, animator.NormalizedTime(), 3);
    }

    [Fact]
    public void Euler_keys_spin_through_a_full_turn()
    {
        var (world, root, animator) = Setup(AnimationClip.Build("Spin", 1f).Rotate("Panel", Vector3.Zero, new Vector3(0, 360, 0)));

        animator.Play("Spin", normalizedTime: 0.5f);
        // A zero-length step applies the pose without moving the clip past its midpoint.
        world.Step(0f);

        // Halfway round faces backwards; blending the end rotations directly would never leave the start.
        var forward = Vector3.Transform(Vector3.UnitZ, root.Find("Panel")!.Transform.LocalRotation);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, forward) < 1e-3f, $"forward is {forward}");
    }

    [Fact]
    public void An_event_that_plays_another_state_hands_over_the_layer()
    {
        int laterEvents = 0;
        // Declared before the clip because the event lambda captures it; it is assigned after
        // Setup, before any event can run.
        Animator? animator = null;
        var transOut = AnimationClip.Build("TransOut", 0.2f)
            .Event(0.1f, () => animator!.Play("Hidden"))
            .Event(0.1f, () => laterEvents++);
        // Has no duration, so its single pose must still be applied although there is no time to
        // play through.
        var hidden = AnimationClip.Build("Hidden", 0f).Scale("Panel", Vector3.Zero, Vector3.Zero);
        var (world, root, a) = Setup(transOut);
        animator = a.AddState(hidden);

        animator.Play("TransOut");
        world.RunFor(0.5);

        // Both events share the 0.1 s mark; once the first has switched state, the second must not
        // fire.
        Assert.Equal(0, laterEvents);
        Assert.Equal("Hidden", animator.CurrentState());
        Assert.Equal(Vector3.Zero, root.Find("Panel")!.Transform.LocalScale);
    }

    [Fact]
    public void A_missing_path_is_logged_and_the_other_tracks_still_play()
    {
        var log = new List<string>();
        float value = 0f;
        // Only "Panel" exists under the root, so the "Gone" track finds no target. The float track
        // comes after it in the clip and must still reach 1.
        var (world, _, animator) = Setup(AnimationClip.Build("Show", 0.1f).Move("Gone", Vector3.Zero, Vector3.One).Float(v => value = v, 0f, 1f), log);

        animator.Play("Show");
        world.RunFor(0.2);

        Assert.Equal(1f, value);
        Assert.Contains(log, line => line.Contains("'Gone'"));
    }
}
