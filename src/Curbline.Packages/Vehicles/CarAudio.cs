using Curbline.Engine.Audio;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// The engine note pitched with rpm and lifted a little with speed (so top gear at speed sings higher than first at a
/// crawl), the tyre screech while any tyre slides, and the road noise of tyres and wind, louder and higher with speed.
/// </summary>
internal sealed class CarAudio
{
    internal const float IdlePitch = 0.6f;
    internal const float RedlinePitch = 1.8f;
    /// <summary>What speed adds to the engine note at <see cref="FullSpeedKmh"/> and above.</summary>
    internal const float SpeedPitchLift = 0.2f;
    internal const float FullSpeedKmh = 220f;
    /// <summary>The road noise from a crawl to full speed.</summary>
    internal const float RoadQuietVolume = 0.05f, RoadFullVolume = 0.75f;
    internal const float RoadLowPitch = 0.7f, RoadHighPitch = 1.6f;
    /// <summary>Below this the road is not heard at all.</summary>
    internal const float RoadSilentKmh = 3f;

    internal AudioSource? Engine { get; set; }
    internal AudioSource? Screech { get; set; }
    internal AudioSource? Road { get; set; }

    /// <summary>The engine note's pitch for a point 0 (idle) .. 1 (redline) of the rev range at <paramref name="speedKmh"/>.</summary>
    internal static float PitchFor(float revFraction, float speedKmh = 0f) =>
        IdlePitch + (RedlinePitch - IdlePitch) * Math.Clamp(revFraction, 0f, 1f) + SpeedPitchLift * SpeedShare(speedKmh);

    /// <summary>The road noise's volume and pitch at <paramref name="speedKmh"/>.</summary>
    internal static (float Volume, float Pitch) RoadAt(float speedKmh)
    {
        if (speedKmh < RoadSilentKmh) return (0f, RoadLowPitch);
        float share = SpeedShare(speedKmh);
        return (RoadQuietVolume + (RoadFullVolume - RoadQuietVolume) * share, RoadLowPitch + (RoadHighPitch - RoadLowPitch) * share);
    }

    static float SpeedShare(float speedKmh) => Math.Clamp(speedKmh / FullSpeedKmh, 0f, 1f);

    internal void Update(bool engineRunning, float revFraction, float throttle, float slideStrength, float speedKmh)
    {
        if (Engine is { IsRunning: true, Clip: not null } engine)
        {
            if (engineRunning && !engine.IsPlaying) { engine.Loop = true; engine.Play(); }
            else if (!engineRunning && engine.IsPlaying) engine.Stop();
            engine.Pitch = PitchFor(revFraction, speedKmh);
            engine.Volume = 0.45f + 0.55f * throttle;
        }
        if (Screech is { IsRunning: true, Clip: not null } screech)
            Hold(screech, slideStrength > 0f, Math.Clamp(slideStrength, 0f, 1f));
        if (Road is { IsRunning: true, Clip: not null } road)
        {
            var (volume, pitch) = RoadAt(speedKmh);
            Hold(road, volume > 0f, volume);
            road.Pitch = pitch;
        }
    }

    /// <summary>Keeps a looping source playing at <paramref name="volume"/> while <paramref name="on"/>, stopped otherwise.</summary>
    static void Hold(AudioSource source, bool on, float volume)
    {
        if (on && !source.IsPlaying) { source.Loop = true; source.Play(); }
        else if (!on && source.IsPlaying) source.Stop();
        source.Volume = volume;
    }
}
