using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Audio;

/// <summary>
/// Plays the game's music and shared effects for the whole run: one music source, one effects source, and the
/// mixer group the vehicles' sounds go through (its mixer exposes "volume" in decibels). Effects are layered
/// one-shots on <see cref="sfxAS"/>; music replaces whatever <see cref="musicAS"/> played.
/// </summary>
public sealed class SoundsManager : Behaviour, IWorldService
{
    public const float DefaultMusicVolume = 0.5f;
    public const float DefaultSfxVolume = 0.9f;

    public static SoundsManager? instance => CurrentWorld.Instance<SoundsManager>();

    public AudioClip[] collectSounds = [];
    public AudioClip[] carHornSounds = [];
    public AudioClip[] cheerUpSounds = [];
    /// <summary>Alarm loops handed to parked cars in rotation.</summary>
    public AudioClip[] carAlarms = [];

    public AudioSource? sfxAS;
    public AudioSource? musicAS;

    public AudioClip? gpMusic;
    public AudioClip? gpMusicParking;
    public AudioClip? applausing;
    public AudioClip? coinCollect;
    public AudioClip? mmMusic;
    public AudioClip? longWhoosh;
    public AudioClip? shortWhoosh;
    public AudioClip? click;
    public AudioClip? panelOpened;
    public AudioClip? parkingCollisionSound;
    public AudioClip? gpMusicRacing;
    /// <summary>Under the result and fail panels, so they are never silent.</summary>
    public AudioClip? resultMusic;

    public MixerGroup? carMixer;

    /// <summary>The next alarm to hand out; it carries on from one scene to the next.</summary>
    public int dummyCarsSoundCount;

    // The track last asked for while its clip was still being made; it starts when the clip arrives.
    Func<AudioClip?>? awaitedMusic;

    // Volumes go back to their starting values on every enable, whatever the settings panel stored.
    protected override void OnEnabled()
    {
        if (musicAS != null) musicAS.IgnoreListenerVolume = true;
        ProgressStore.Batch(() =>
        {
            ProgressStore.SetFloat(ProgressKeys.Music, DefaultMusicVolume);
            ProgressStore.SetFloat(ProgressKeys.Sfx, DefaultSfxVolume);
        });
    }

    public void PlayCollectSound() => PlayEffect(RandomEntry(collectSounds));
    public void PlayHornSound() => PlayEffect(RandomEntry(carHornSounds));
    public void PlayCheerUpSound() => PlayEffect(RandomEntry(cheerUpSounds));
    public void PlayApplauseSound() => PlayEffect(applausing);
    public void PlayCoinCollectSound() => PlayEffect(coinCollect);
    public void playLongWhoosh() => PlayEffect(longWhoosh);
    public void playShortWhoosh() => PlayEffect(shortWhoosh);
    public void playPanelOpened() => PlayEffect(panelOpened);
    public void playClick() => PlayEffect(click);

    public void PlayMainMenuMusic() => PlayMusic(() => mmMusic);
    public void PlayGPMusic() => PlayMusic(() => gpMusic);
    public void PlayGPMusicParking() => PlayMusic(() => gpMusicParking);
    public void PlayGPMusicRacing() => PlayMusic(() => gpMusicRacing);
    public void PlayResultMusic() => PlayMusic(() => resultMusic);

    /// <summary>A music clip has just been handed over: the track asked for before it was made starts now.</summary>
    public void MusicArrived()
    {
        if (awaitedMusic is { } track && track() != null) PlayMusic(track);
    }

    /// <summary>Starts or stops the parking crash loop; it shares the effects source, so stopping it stops the effects too.</summary>
    public void playParkingModeCollsionSound(bool play)
    {
        if (sfxAS == null) return;
        if (play)
        {
            sfxAS.Clip = parkingCollisionSound;
            sfxAS.Loop = true;
            sfxAS.Play();
        }
        else
        {
            sfxAS.Loop = false;
            sfxAS.Stop();
        }
    }

    /// <summary>Gives a parked car that was just hit the next alarm loop of the rotation.</summary>
    public void AddSoundOnDummyCars(AudioSource carAS)
    {
        carAS.Clip = carAlarms[dummyCarsSoundCount];
        carAS.Loop = true;
        carAS.Play();
        dummyCarsSoundCount++;
        if (dummyCarsSoundCount >= carAlarms.Length) dummyCarsSoundCount = 0;
    }

    void PlayEffect(AudioClip? clip)
    {
        sfxAS?.PlayOneShot(clip);
    }

    void PlayMusic(Func<AudioClip?> track)
    {
        if (musicAS == null) return;
        var clip = track();
        awaitedMusic = clip == null ? track : null;
        musicAS.Clip = clip;
        // A track still being made starts when it arrives; until then the old one has stopped and nothing plays.
        if (clip != null) musicAS.Play();
    }

    static AudioClip RandomEntry(AudioClip[] clips) => clips[GameServices.Random.Range(0, clips.Length)];
}
