using Curbline.Engine.Core;

namespace Curbline.Engine.Routines;

/// <summary>Methods to call after a delay in scaled seconds. A call whose owner is destroyed is dropped.</summary>
internal sealed class DelayedCalls
{
    readonly struct Pending(Behaviour owner, Action method, double due)
    {
        public Behaviour Owner { get; } = owner;
        public Action Method { get; } = method;
        public double Due { get; } = due;
    }

    readonly GameTime time;
    readonly List<Pending> pending = [];
    readonly List<Pending> due = [];

    internal DelayedCalls(GameTime time) => this.time = time;

    internal void Schedule(Behaviour owner, Action method, float delaySeconds) =>
        pending.Add(new Pending(owner, method, time.Now + Math.Max(0f, delaySeconds) - 1e-9));

    internal void Cancel(Behaviour owner, Action method) =>
        pending.RemoveAll(p => p.Owner == owner && p.Method.Equals(method));

    internal void CancelAll(Behaviour owner) => pending.RemoveAll(p => p.Owner == owner);

    internal bool IsPending(Behaviour owner, Action method)
    {
        foreach (var p in pending)
            if (p.Owner == owner && p.Method.Equals(method)) return true;
        return false;
    }

    internal void Tick()
    {
        if (pending.Count == 0) return;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (!p.Owner.IsAlive) pending.RemoveAt(i);
            else if (time.Now >= p.Due)
            {
                due.Add(p);
                pending.RemoveAt(i);
            }
        }
        // Oldest first, so two calls due in the same frame run in the order they were asked for.
        for (int i = due.Count - 1; i >= 0; i--)
            if (due[i].Owner.IsAlive) due[i].Method();
        due.Clear();
    }
}
