using Curbline.Engine.Audio;

namespace Curbline.Packages.Vehicles;

/// <summary>The engine note pitched with rpm and the tyre screech while any tyre slides.</summary>
internal sealed class CarAudio
{
    internal const float IdlePitch = 0.6f;
    internal const float RedlinePitch = 2f;

    internal AudioSource? Engine { get; set; }
    internal AudioSource? Screech { get; set; }

    /// <summary>The engine note's pitch for a point 0 (idle) .. 1 (redline) of the rev range.</summary>
    internal static float PitchFor(float revFraction) => IdlePitch + (RedlinePitch - IdlePitch) * Math.Clamp(revFraction, 0f, 1f);

    internal void Update(bool engineRunning, float revFraction, float throttle, float slideStrength)
    {
        if (Engine is { IsRunning: true, Clip: not null } engine)
        {
            if (engineRunning && !engine.IsPlaying) { engine.Loop = true; engine.Play(); }
            else if (!engineRunning && engine.IsPlaying) engine.Stop();
            engine.Pitch = PitchFor(revFraction);
            engine.Volume = 0.45f + 0.55f * throttle;
        }
        if (Screech is { IsRunning: true, Clip: not null } screech)
        {
            bool sliding = slideStrength > 0f;
            if (sliding && !screech.IsPlaying) { screech.Loop = true; screech.Play(); }
            else if (!sliding && screech.IsPlaying) screech.Stop();
            screech.Volume = Math.Clamp(slideStrength, 0f, 1f);
        }
    }
}
