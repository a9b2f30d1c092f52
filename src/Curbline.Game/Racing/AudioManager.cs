using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

/// <summary>Plays the race scene's three music tracks, when the player has music on.</summary>
public sealed class AudioManager : Behaviour, IWorldService
{
    public static AudioManager? _inst => CurrentWorld.Instance<AudioManager>();

    public List<AudioClip> ASOund = [];
    public AudioSource? SSound;

    // On until the menu's switch says otherwise, so a race opened straight from the command line has its music.
    static bool MusicOn => ProgressStore.GetInt(ProgressKeys.MusicSwitch, 1) != 0;

    public void SoundOne() => Play(0);
    public void SoundTwo() => Play(1);
    public void SoundThree() => Play(2);

    public void SoundPause() => SSound?.Pause();

    public void SoundResume()
    {
        if (MusicOn) SSound?.UnPause();
    }

    /// <summary>Plays track <paramref name="index"/> (0..2), one for each of <see cref="SoundOne"/> … <see cref="SoundThree"/>.</summary>
    public void Play(int index)
    {
        if (!MusicOn || SSound == null || index < 0 || index >= ASOund.Count) return;
        SSound.Clip = ASOund[index];
        SSound.Play();
    }
}
