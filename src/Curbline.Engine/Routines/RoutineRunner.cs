using Curbline.Engine.Core;

namespace Curbline.Engine.Routines;

/// <summary>Advances every timed routine once a frame, after the per-frame calls.</summary>
public sealed class RoutineRunner
{
    readonly GameTime time;
    readonly List<Routine> routines = [];

    internal RoutineRunner(GameTime time) => this.time = time;

    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsRunning)
        {
            // A routine cannot run on a behaviour that is not running; it ends at once.
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner) routines[i].Stop();
    }

    internal void Tick()
    {
        // Routines started during this pass wait for the next frame: their first step already ran.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && IsDue(routine)) Advance(routine);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    bool IsDue(Routine routine) => routine.Current switch
    {
        null => true,
        { What: Wait.Kind.Frame } => true,
        { What: Wait.Kind.ScaledSeconds } => time.Now >= routine.ResumeAt,
        { What: Wait.Kind.RealSeconds } => time.RealNow >= routine.ResumeAt,
        { What: Wait.Kind.Until, Condition: var condition } => condition!(),
        { What: Wait.Kind.Routine, Other: var other } => !other!.IsRunning,
        _ => true,
    };

    void Advance(Routine routine)
    {
        if (!routine.Steps.MoveNext())
        {
            routine.Stop();
            return;
        }
        var wait = routine.Steps.Current;
        routine.Current = wait;
        routine.ResumeAt = wait?.What switch
        {
            Wait.Kind.ScaledSeconds => time.Now + wait.Duration - 1e-9,
            Wait.Kind.RealSeconds => time.RealNow + wait.Duration - 1e-9,
            _ => 0,
        };
    }
}
