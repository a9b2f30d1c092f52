using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;

namespace Curbline.Game.Driving;

/// <summary>Added to a parked car the first time it is hit: its alarm stops 6 s after the latest (re)start.</summary>
public sealed class DummyCarCollisionSound : Behaviour
{
    public const float AlarmSeconds = 6f;

    public Routine? delayCo;

    public void stopCarSound()
    {
        StopRoutine(delayCo);
        delayCo = StartRoutine(delayInStopSound(AlarmSeconds));
    }

    IEnumerator<Wait?> delayInStopSound(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (Object.Get<AudioSource>() is { } alarm) alarm.Stop();
    }
}
