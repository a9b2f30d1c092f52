using Curbline.Engine.Core;

namespace Curbline.Engine.Routines;

/// <summary>The handle of a running timed routine; keep it to stop the routine later.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }
    internal Wait? Current { get; set; }
    internal double ResumeAt { get; set; }

    /// <summary>True until the routine has run to its end or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Steps.Dispose();
    }
}
