/*
 * Plays a one-second Timeline and checks its tracks, its clock and its Stopped event. Intro builds
 * the scene: a shot activated from 0.25 to 0.75 s and a camera clip that starts at 0.5 s and lasts
 * 0.5 s. Tests advance the world between calls to Play, Pause and Stop, and read the number of
 * Stopped calls through the returned delegate.
 */
using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;

namespace Curbline.Engine.Tests.Animation;

public class TimelineTests
{
    static (World world, Timeline timeline, SceneObject shot, SceneObject camera, Func<int> stops) Intro()
    {
        var world = new World();
        var root = world.Scenes.Active.CreateObject("Intro");
        var shot = root.AddChild("Shot").Inactive();
        var camera = root.AddChild("Camera");
        var timeline = root.Add<Timeline>(t =>
        {
            t.Duration = 1f;
            t.Activate(shot, 0.25f, 0.75f);
            t.Animate(camera, AnimationClip.Build("Fly", 0.5f).Move("", Vector3.Zero, new Vector3(0, 0, 10)), start: 0.5f);
        });
        int stopped = 0;
        timeline.Stopped.AddListener(() => stopped++);
        // Returns a delegate, not the number, so that callers read the live count after later
        // steps.
        return (world, timeline, shot, camera, () => stopped);
    }

    [Fact]
    public void Tracks_follow_the_clock_and_Stopped_is_raised_once_at_the_end()
    {
        var (world, timeline, shot, camera, stops) = Intro();
        timeline.Play();

        world.RunFor(0.1);
        Assert.False(shot.ActiveSelf);
        // At about 0.4 s the shot is on, but the camera clip has not begun.
        world.RunFor(0.3);
        Assert.True(shot.ActiveSelf);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        // At about 0.8 s the shot is off again and the camera is (0.8 - 0.5) / 0.5 = 0.6 along its
        // path, near Z = 6.
        world.RunFor(0.4);
        Assert.False(shot.ActiveSelf);
        Assert.InRange(camera.Transform.LocalPosition.Z, 5.5f, 6.5f);
        Assert.Equal(0, stops());

        world.RunFor(1.0);
        Assert.Equal(1, stops());
        Assert.False(timeline.IsPlaying);
        Assert.Equal(new Vector3(0, 0, 10), camera.Transform.LocalPosition);
    }

    [Fact]
    public void Stop_raises_Stopped_once_and_leaves_activation_targets_inactive()
    {
        var (world, timeline, shot, _, stops) = Intro();
        timeline.Play();
        world.RunFor(0.4);
        Assert.True(shot.ActiveSelf);

        timeline.Stop();
        // The second call finds the timeline already stopped and must not raise the event again.
        timeline.Stop();
        world.RunFor(1.0);

        Assert.Equal(1, stops());
        Assert.False(shot.ActiveSelf);
        Assert.Equal(0, timeline.CurrentTime);
    }

    [Fact]
    public void A_paused_timeline_holds_its_time_and_resumes_where_it_was()
    {
        var (world, timeline, _, _, stops) = Intro();
        timeline.Play();
        world.RunFor(0.3);
        double at = timeline.CurrentTime;

        timeline.Pause();
        world.RunFor(2.0);
        Assert.Equal(at, timeline.CurrentTime);
        Assert.Equal(0, stops());

        timeline.Play();
        // One frame shows that the clock goes on from the held time instead of restarting or
        // catching up the two paused seconds.
        world.Step(1 / 60f);
        Assert.Equal(at + 1 / 60.0, timeline.CurrentTime, 4);
    }
}
