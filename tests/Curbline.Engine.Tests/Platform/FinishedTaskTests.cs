/*
 * These tests check that FinishedTask.ResultOf reads a completed task without ever waiting.
 */
using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

public class FinishedTaskTests
{
    [Fact]
    public void A_finished_task_gives_its_result_or_its_own_failure()
    {
        Assert.Equal(5, FinishedTask.ResultOf(Task.FromResult(5)));
        // The task's own exception type must come out, not an AggregateException around it.
        var failure = Assert.Throws<FormatException>(() => FinishedTask.ResultOf(Task.FromException<int>(new FormatException("bad track"))));
        Assert.Equal("bad track", failure.Message);
    }

    [Fact]
    public void A_task_still_running_is_refused_rather_than_waited_for()
    {
        // Nothing completes this source, so a blocking read would hang the test.
        var running = new TaskCompletionSource<int>();
        Assert.Throws<InvalidOperationException>(() => FinishedTask.ResultOf(running.Task));
    }
}
