/*
 * Checks that Reactions keeps configured handlers apart from run-time listeners and copes with a
 * listener list that changes during Invoke.
 */
using Curbline.Engine.Core;

namespace Curbline.Engine.Tests.Core;

public class ReactionsTests
{
    [Fact]
    public void Removing_run_time_listeners_keeps_the_configured_reactions()
    {
        var calls = new List<string>();
        var onClick = new Reactions();
        onClick.Configure(() => calls.Add("sound"));
        onClick.AddListener(() => calls.Add("old"));

        onClick.ReplaceListeners(() => calls.Add("new"));
        onClick.Invoke();

        Assert.Equal(["sound", "new"], calls);
    }

    [Fact]
    public void A_listener_may_remove_itself_while_the_event_runs()
    {
        var onReward = new Reactions<int>();
        int total = 0;
        // A named local function, so that it can pass itself to RemoveListener; the second Invoke
        // then adds nothing and the total stays 5.
        void Once(int v)
        {
            total += v;
            onReward.RemoveListener(Once);
        }
        onReward.AddListener(Once);
        onReward.Invoke(5);
        onReward.Invoke(5);
        Assert.Equal(5, total);
    }
}
