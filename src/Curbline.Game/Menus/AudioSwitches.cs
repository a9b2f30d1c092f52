using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Audio;

namespace Curbline.Game.Menus;

/// <summary>
/// The main screen's music and sound switches, tinted green when on and red when off: music switches the menu
/// music source, sound pauses every other sound. They show and change the live state of this run.
/// </summary>
public sealed class AudioSwitches : Behaviour
{
    public UIImage? musicImg;
    public UIImage? soundImg;

    protected override void OnStarted() => Show();

    public void ToggleMusic()
    {
        if (World.Services.FindAlive<SoundsManager>()?.musicAS is not { } music) return;
        music.Enabled = !music.Enabled;
        if (music.Enabled && !music.IsPlaying) music.Play();
        Show();
    }

    public void ToggleSound()
    {
        World.Audio().Paused = !World.Audio().Paused;
        Show();
    }

    public bool MusicOn => World.Services.FindAlive<SoundsManager>()?.musicAS is { Enabled: true };

    public bool SoundOn => !World.Audio().Paused;

    void Show()
    {
        if (musicImg != null) musicImg.Color = MusicOn ? Color.Green : Color.Red;
        if (soundImg != null) soundImg.Color = SoundOn ? Color.Green : Color.Red;
    }
}
