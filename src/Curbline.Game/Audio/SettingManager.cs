using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;

namespace Curbline.Game.Audio;

/// <summary>
/// The settings panel's sound part: music and effects sliders that take effect at once and are stored, a row of
/// steering-type pictures with one highlighted, and the resume and save buttons. A drag changes a volume every frame;
/// the store is written once the pointer lets go, and when the panel closes.
/// </summary>
public sealed class SettingManager : Behaviour
{
    static readonly Color HighlightColour = Color.Green;

    public UISlider? musicSlider;
    public UISlider? sfxSlider;
    public UIImage? SelectedControl;
    public UIImage[] controltypes = [];

    SoundsManager? sounds;
    MainMenu? menu;
    bool musicUnsaved, sfxUnsaved;

    protected override void OnCreated()
    {
        sounds = World.Services.Find<SoundsManager>();
        menu = World.Services.Find<MainMenu>();
    }

    protected override void OnEnabled()
    {
        // The panel opens on the steering the player chose before, which the parking and steering levels drive with.
        Highlight(ControlCycle.Chosen);
        // Setting a value runs its change handler when the value really changes, as a drag would.
        if (musicSlider != null && sounds?.musicAS is { } music) musicSlider.Value = music.Volume;
        if (sfxSlider != null) sfxSlider.Value = World.Audio().Volume;
    }

    public void OnMusicChange()
    {
        if (musicSlider == null || sounds?.musicAS is not { } music) return;
        music.Volume = musicSlider.Value;
        musicUnsaved = true;
        if (!music.IsPlaying) music.Play();
    }

    public void OnSfxChange()
    {
        if (sfxSlider == null) return;
        World.Audio().Volume = sfxSlider.Value;
        sfxUnsaved = true;
    }

    protected override void OnFrame()
    {
        if (!World.Input.PointerHeld) SaveVolumes();
    }

    protected override void OnDisabled() => SaveVolumes();

    void SaveVolumes()
    {
        if (!musicUnsaved && !sfxUnsaved) return;
        ProgressStore.Batch(() =>
        {
            if (musicUnsaved && musicSlider != null) ProgressStore.SetFloat(ProgressKeys.Music, musicSlider.Value);
            if (sfxUnsaved && sfxSlider != null) ProgressStore.SetFloat(ProgressKeys.Sfx, sfxSlider.Value);
        });
        musicUnsaved = sfxUnsaved = false;
    }

    public void SelectSteeringType(int a)
    {
        menu?.PlaySfx((int)ClipNames.Back);
        ProgressStore.SetInt(ProgressKeys.Steering, a);
        Highlight(a);
    }

    void Highlight(int a)
    {
        if (SelectedControl != null) SelectedControl.Color = Color.White;
        SelectedControl = controltypes[a];
        SelectedControl.Color = HighlightColour;
    }

    public void ResumeClick()
    {
        sounds?.carMixer?.Mixer.SetFloat(CarMixerVolume.Parameter, CarMixerVolume.Decibels(World.Audio().Volume));
    }

    public void SaveClick()
    {
        menu!.PlaySfx((int)ClipNames.Click);
        menu.settingObjectActivator?.TransOutImges(0f);
    }
}
