namespace Curbline.Engine.Routines;

/// <summary>What a timed routine waits for before its next step. Yielding null waits one frame.</summary>
public sealed class Wait
{
    internal enum Kind { Frame, ScaledSeconds, RealSeconds, Until, Routine }

    internal Kind What { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }
    internal Routine? Other { get; }

    Wait(Kind what, double seconds = 0, Func<bool>? condition = null, Routine? other = null)
    {
        What = what;
        Duration = seconds;
        Condition = condition;
        Other = other;
    }

    public static readonly Wait NextFrame = new(Kind.Frame);

    /// <summary>Waits this many seconds of scaled time; 0 resumes on the next frame, and a paused world never resumes it.</summary>
    public static Wait Seconds(double seconds) => new(Kind.ScaledSeconds, seconds);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Checks <paramref name="condition"/> once a frame and resumes when it holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Resumes when another routine has finished or been stopped.</summary>
    internal static Wait For(Routine routine) => new(Kind.Routine, other: routine);
}
