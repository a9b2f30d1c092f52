/*
 * Checks the timing and lifetime of routines, delayed calls and fixed physics steps. Most tests
 * start a routine on a host behaviour, advance the world by frames or seconds and read a list of
 * marks to see what has resumed and in what order. Time moves only through the world's step and
 * run calls, so nothing really sleeps.
 */
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;

namespace Curbline.Engine.Tests.Routines;

public class RoutineTests
{
    sealed class Host : Behaviour
    {
        public void Go() { }
    }

    static (World world, Host host) Setup()
    {
        var world = new World();
        world.Scenes.Active.CreateObject("Host").With<Host>(out var host);
        // One frame runs first, so that the tests begin with a host already in a running world.
        world.Step(1 / 60f);
        return (world, host);
    }

    /// <summary>
    /// Yields one wait and adds the label when resumed, so the order of marks is the order in which
    /// waits ended.
    /// </summary>
    static IEnumerator<Wait?> Mark(List<string> marks, Wait wait, string label)
    {
        yield return wait;
        marks.Add(label);
    }

    [Fact]
    public void Scaled_waits_stand_still_under_a_zero_time_scale_while_real_waits_go_on()
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        host.StartRoutine(Mark(marks, Wait.Seconds(1), "scaled"));
        host.StartRoutine(Mark(marks, Wait.RealSeconds(1), "real"));

        // Two seconds at zero scale outlast the one-second real wait but add nothing to the scaled
        // one, which still needs its full second afterwards.
        world.Time.Scale = 0f;
        world.RunFor(2);
        Assert.Equal(["real"], marks);

        world.Time.Scale = 1f;
        world.RunFor(1.05);
        Assert.Equal(["real", "scaled"], marks);
    }

    [Fact]
    public void A_zero_second_wait_resumes_on_the_next_frame()
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        host.StartRoutine(Mark(marks, Wait.Seconds(0), "next"));
        // Even a zero wait must not finish inside StartRoutine.
        Assert.Empty(marks);
        world.Step(1 / 60f);
        Assert.Equal(["next"], marks);
    }

    [Fact]
    public void Stopping_a_routine_in_its_wait_leaves_nothing_behind()
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        var routine = host.StartRoutine(Mark(marks, Wait.Seconds(0.5), "late"));
        // The routine is now in the middle of its wait, with most of the half second left.
        world.Step(1 / 60f);

        host.StopRoutine(routine);
        world.RunFor(1);

        Assert.Empty(marks);
        Assert.False(routine.IsRunning);
        // The scheduler must drop the stopped routine as well, not merely skip it.
        Assert.Equal(0, world.Routines.Count);
    }

    /// <summary>
    /// Each way of stopping the owner comes before the 0.1 s wait is over, so a surviving routine
    /// would leave its mark in the 0.5 s that follow.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routines_end_when_their_owner_stops_running(string how)
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        var routine = host.StartRoutine(Mark(marks, Wait.Seconds(0.1), "ran"));
        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate": host.Object.SetActive(false); break;
            default: world.Destroy(host.Object); break;
        }
        world.RunFor(0.5);
        Assert.Empty(marks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_a_condition()
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        bool ready = false;
        var inner = host.StartRoutine(Mark(marks, Wait.Seconds(0.2), "inner"));
        // Waits on the other routine's handle, so "outer" can only follow "inner".
        host.StartRoutine(Mark(marks, Wait.For(inner), "outer"));
        host.StartRoutine(Mark(marks, Wait.Until(() => ready), "ready"));

        world.RunFor(0.5);
        Assert.Equal(["inner", "outer"], marks);
        // The condition reads this captured variable anew, so one more frame is enough to release
        // the last routine.
        ready = true;
        world.Step(1 / 60f);
        Assert.Equal(["inner", "outer", "ready"], marks);
    }

    [Fact]
    public void Delayed_calls_run_once_after_scaled_time_and_can_be_cancelled()
    {
        var (world, host) = Setup();
        int completed = 0, cancelled = 0;
        void LevelComp() => completed++;
        void Fail() => cancelled++;
        host.CallLater(LevelComp, 6f);
        host.CallLater(Fail, 1f);
        // Each use of the method name makes a new delegate, so the pending call has to be found by
        // delegate equality, not by reference.
        host.CancelCall(Fail);

        world.RunFor(5.9);
        Assert.Equal(0, completed);
        Assert.True(host.IsCallPending(LevelComp));
        world.RunFor(0.2);
        // The call is due at 6 s and 6.1 s have passed. Another six seconds go beyond 12 s, where
        // a repeating call would have fired again.
        world.RunFor(6);

        Assert.Equal(1, completed);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void Physics_steps_run_at_a_fixed_rate_several_per_long_frame_and_none_while_paused()
    {
        var world = new World();
        world.Scenes.Active.CreateObject("O").With<Counter>(out var counter);
        world.Step(0.1f);
        // One frame of 0.1 s holds five fixed steps of 0.02 s.
        Assert.Equal(5, counter.Steps);
        world.Time.Scale = 0f;
        world.Run(10);
        Assert.Equal(5, counter.Steps);
    }

    sealed class Counter : Behaviour
    {
        public int Steps;
        protected override void OnPhysicsStep() => Steps++;
    }
}
