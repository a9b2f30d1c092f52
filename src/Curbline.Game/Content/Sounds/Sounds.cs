/*
 * Turns a SoundId into a finished AudioClip. Get goes through the cache, which calls Create for an
 * id it has yet to make; Create sends music to the step sequencer with its SongSpec, and gets an
 * effect's samples and loop flag from the matching generator. MakeEffectsInBackground calls the
 * same Get from pool threads, so generators can run at the same time and must not share mutable
 * state.
 */
using Curbline.Engine.Audio;
using Curbline.Game.Content.Sounds.Music;

namespace Curbline.Game.Content.Sounds;

/// <summary>Every clip the game plays, synthesised on first request and shared after that.</summary>
public static class Sounds
{
    /// <summary>Loudest sample of an effect; music sits lower so effects stay on top of it.</summary>
    public const float EffectPeak = 0.9f;
    public const float MusicPeak = 0.5f;

    static readonly ContentCache<SoundId, AudioClip> Cache = new(Create);

    public static AudioClip Get(SoundId id) => Cache.Get(id);

    /// <summary>
    /// Relies on the order of SoundId: MusicMenu and whatever is declared after it count as music.
    /// An effect added at the end of the enum would be sent to Songs.For, which throws for it.
    /// </summary>
    public static bool IsMusic(SoundId id) => id >= SoundId.MusicMenu;

    /// <summary>Starts making every effect on workers; whoever asks for one first waits only for what is left of it.</summary>
    public static void MakeEffectsInBackground()
    {
        // The tasks are queued and not awaited, so this returns at once. Music is skipped and
        // rendered when first asked for.
        foreach (var id in Enum.GetValues<SoundId>())
            if (!IsMusic(id)) Task.Run(() => Get(id));
    }

    static AudioClip Create(SoundId id)
    {
        // Has to come before the switch, which has no arms for music and would throw.
        if (IsMusic(id)) return StepSequencer.Render(id.ToString(), Songs.For(id), MusicPeak);
        // The flag must suit how the samples end. IndicatorTick, for example, fills 0.8 s with
        // sounds at 0.01 and 0.41, so the next pass starts at 0.81 and the 0.4 s spacing holds.
        var (samples, loop) = id switch
        {
            SoundId.EngineLoop => (EngineSound.Loop(), true),
            SoundId.Horn => (SignalSounds.Horn(), false),
            SoundId.Click => (InterfaceSounds.Click(), false),
            SoundId.WhooshLong => (InterfaceSounds.Whoosh(0.9), false),
            SoundId.WhooshShort => (InterfaceSounds.Whoosh(0.35), false),
            SoundId.PanelOpen => (InterfaceSounds.PanelOpen(), false),
            SoundId.Applause => (CrowdSounds.Applause(), false),
            SoundId.Cheer => (CrowdSounds.Cheer(), false),
            SoundId.CoinTick => (InterfaceSounds.CoinTick(), false),
            SoundId.CollectChime => (InterfaceSounds.CollectChime(), false),
            SoundId.CrashLoop => (ImpactSounds.CrashLoop(), true),
            SoundId.AlarmWail => (AlarmSounds.Wail(), true),
            SoundId.AlarmWhoop => (AlarmSounds.Whoop(), true),
            SoundId.AlarmPulse => (AlarmSounds.Pulse(), true),
            SoundId.Nitro => (ImpactSounds.Nitro(), false),
            SoundId.CountdownBeep => (SignalSounds.Beep(880, 0.16), false),
            SoundId.GoBeep => (SignalSounds.Beep(1760, 0.5), false),
            SoundId.ReverseBeep => (SignalSounds.ReverseBeep(), true),
            SoundId.IndicatorTick => (SignalSounds.IndicatorTick(), true),
            SoundId.Bump => (ImpactSounds.Bump(), false),
            SoundId.RoadNoise => (RoadSounds.RoadLoop(), true),
            SoundId.TyreSqueal => (RoadSounds.SquealLoop(), true),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No sound is made for this id."),
        };
        // Scaling to one peak means a generator's gains set only the balance within its own sound,
        // not its loudness against other effects.
        return new AudioClip(id.ToString(), Synth.SampleBuffer.Normalised(samples, EffectPeak), Synth.SampleBuffer.SampleRate, loop);
    }
}
