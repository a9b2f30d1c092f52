using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;

namespace Curbline.Game.Driving;

/// <summary>Added to a parked car the first time it is hit: its alarm, and its hazard lamps with it, stop 6 s after the latest (re)start.</summary>
public sealed class DummyCarCollisionSound : Behaviour
{
    public const float AlarmSeconds = 6f;

    public Routine? delayCo;

    public void stopCarSound()
    {
        StopRoutine(delayCo);
        delayCo = StartRoutine(delayInStopSound(AlarmSeconds));
        if (Object.Get<IndicatorBlinking>() is { } hazards) hazards.Enabled = true;
    }

    IEnumerator<Wait?> delayInStopSound(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (Object.Get<AudioSource>() is { } alarm) alarm.Stop();
        if (Object.Get<IndicatorBlinking>() is { } hazards) hazards.Enabled = false;
    }
}
