/*
 * Tests SoundsManager against a real World with a music source and an effects source, using short
 * silent clips told apart by name. The constructor builds the manager in Level A and steps so that
 * it is running before a test starts. Music and alarms are checked on the AudioSource itself,
 * while one-shot effects are read from the mixer's voices through OneShotsPlaying.
 */
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Game.Audio;
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Audio;

public class SoundsManagerTests
{
    const float Frame = 1f / 60f;

    readonly World world = new();
    readonly SoundsManager manager;

    public SoundsManagerTests()
    {
        GameState.Fresh(world, seed: 7);
        world.Scenes.Register(SceneDefinition.Simple("Level A", _ => { }));
        world.Scenes.Register(SceneDefinition.Simple("Level B", _ => { }));
        // A scene has to be loaded and stepped in first, because the manager's root is created in
        // the active scene. KeptAcrossScenes then carries it over when Level B loads.
        world.Scenes.Load("Level A");
        world.Step(Frame);

        var root = world.Scenes.Active.CreateObject("SoundsManager").With<KeptAcrossScenes>();
        root.AddChild("Music").With<AudioSource>(out var music, s => s.Loop = true);
        root.AddChild("Sfx").With<AudioSource>(out var sfx);
        manager = root.Add<SoundsManager>(m =>
        {
            m.musicAS = music;
            m.sfxAS = sfx;
            m.collectSounds = [Clip("collect 0"), Clip("collect 1"), Clip("collect 2")];
            m.carHornSounds = [Clip("horn")];
            m.carAlarms = [Clip("alarm 0"), Clip("alarm 1"), Clip("alarm 2")];
            m.gpMusic = Clip("driving music", seconds: 10);
            m.click = Clip("click");
            m.longWhoosh = Clip("long whoosh");
            m.shortWhoosh = Clip("short whoosh");
            m.panelOpened = Clip("panel");
            m.parkingCollisionSound = Clip("crash loop");
        });
        world.Step(Frame);
    }

    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds, so the default
    /// clip lasts one second. That outlives the few frames a test steps, so one-shots are still
    /// there to be counted.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>
    /// Evaluated lazily, so each enumeration sees the voices of that moment. Looping playback on
    /// the same source is left out by IsOneShot.
    /// </summary>
    IEnumerable<string> OneShotsPlaying() =>
        world.Audio().Voices.Where(v => v.IsOneShot && v.Source == manager.sfxAS).Select(v => v.Clip.Name);

    AudioSource ParkedCar(string name) => world.Scenes.Active.CreateObject(name).Add<AudioSource>();

    [Fact]
    public void A_single_horn_is_always_the_one_played_and_several_pickups_are_drawn_uniformly()
    {
        for (int i = 0; i < 5; i++) manager.PlayHornSound();
        var counts = new Dictionary<string, int>();
        // 600 draws over three clips average 200 each. The accepted 140 to 260 is about five
        // standard deviations either way, wide enough for chance but not for a skewed draw.
        for (int i = 0; i < 600; i++) manager.PlayCollectSound();
        world.Step(Frame);

        var played = OneShotsPlaying().ToList();
        Assert.Equal(5, played.Count(n => n == "horn"));
        foreach (var name in played.Where(n => n != "horn")) counts[name] = counts.GetValueOrDefault(name) + 1;
        Assert.Equal(["collect 0", "collect 1", "collect 2"], counts.Keys.Order());
        Assert.All(counts.Values, c => Assert.InRange(c, 140, 260));
    }

    [Fact]
    public void The_alarm_rotation_carries_on_into_the_next_scene()
    {
        var first = ParkedCar("Parked 1");
        var second = ParkedCar("Parked 2");
        world.Step(Frame);
        // These two cars take alarm 0 and alarm 1. The counter lives in the manager, so after the
        // scene change the third car gets alarm 2 and the fourth wraps to alarm 0, leaving the
        // count at 1.
        manager.AddSoundOnDummyCars(first);
        manager.AddSoundOnDummyCars(second);

        world.Scenes.Load("Level B");
        world.Step(Frame);
        Assert.True(manager.IsRunning);
        var third = ParkedCar("Parked 3");
        var fourth = ParkedCar("Parked 4");
        world.Step(Frame);
        manager.AddSoundOnDummyCars(third);
        manager.AddSoundOnDummyCars(fourth);

        Assert.Equal(("alarm 2", true, true), (third.Clip!.Name, third.Loop, third.IsPlaying));
        Assert.Equal("alarm 0", fourth.Clip!.Name);
        Assert.Equal(1, manager.dummyCarsSoundCount);
    }

    [Fact]
    public void Every_enable_resets_the_stored_volumes_and_keeps_music_out_of_the_effects_volume()
    {
        Assert.True(manager.musicAS!.IgnoreListenerVolume);
        ProgressStore.SetFloat(ProgressKeys.Music, 0.2f);
        ProgressStore.SetFloat(ProgressKeys.Sfx, 0.1f);

        // The reset happens on being enabled, so the manager has to be switched off first for the
        // second assignment to have an effect. The stored 0.2 and 0.1 differ from the expected 0.5
        // and 0.9, which shows they were overwritten.
        manager.Enabled = false;
        manager.Enabled = true;

        Assert.Equal(0.5f, ProgressStore.GetFloat("Music"));
        Assert.Equal(0.9f, ProgressStore.GetFloat("Sfx"));
    }

    [Fact]
    public void Playing_the_music_that_already_plays_starts_it_again()
    {
        manager.PlayGPMusic();
        // 60 frames make one second, well inside the 10-second clip, so the playback time has not
        // looped round.
        world.Run(60, Frame);
        Assert.True(manager.musicAS!.PlaybackTime > 0.5f);

        manager.PlayGPMusic();
        Assert.Equal(("driving music", 0f), (manager.musicAS.Clip!.Name, manager.musicAS.PlaybackTime));
    }

    [Fact]
    public void Music_asked_for_before_it_is_made_starts_when_it_arrives_unless_another_track_was_asked_for_since()
    {
        var music = manager.musicAS!;
        // There is no menu clip yet, so the request is only remembered. An arrival without that
        // clip changes nothing, and one with it starts the music.
        manager.PlayMainMenuMusic();
        manager.MusicArrived();
        Assert.Null(music.Clip);

        manager.mmMusic = Clip("menu music");
        manager.MusicArrived();
        Assert.Equal(("menu music", true), (music.Clip!.Name, music.IsPlaying));

        manager.gpMusicParking = null;
        manager.PlayGPMusicParking();
        // The later request replaces the pending one for the parking music, so that clip's arrival
        // must not interrupt the driving music.
        manager.PlayGPMusic();
        manager.gpMusicParking = Clip("parking music");
        manager.MusicArrived();
        Assert.Equal("driving music", music.Clip!.Name);
    }

    [Fact]
    public void Stopping_the_crash_loop_leaves_the_effects_source_stopped_whether_or_not_it_looped()
    {
        var sfx = manager.sfxAS!;
        // Stopping a loop that never started must be harmless too.
        manager.playParkingModeCollsionSound(false);
        Assert.Equal((false, false), (sfx.Loop, sfx.IsPlaying));

        manager.playParkingModeCollsionSound(true);
        // The click sounds over the loop on the same source without replacing its clip. Stopping
        // the loop silences the click as well, although only a frame of its second has passed.
        manager.playClick();
        Assert.Equal(("crash loop", true, true), (sfx.Clip!.Name, sfx.Loop, sfx.IsPlaying));

        manager.playParkingModeCollsionSound(false);
        world.Step(Frame);
        Assert.Equal((false, false), (sfx.Loop, sfx.IsPlaying));
        Assert.Empty(OneShotsPlaying());
    }

    [Fact]
    public void Animation_events_play_the_transition_sounds_and_do_nothing_without_a_manager()
    {
        var events = world.Scenes.Active.CreateObject("Menu animation").Add<AnimEvents>();
        events.playLongWhoosh();
        events.playShortWhoosh();
        events.playPanelOpened();
        world.Step(Frame);
        Assert.Equal(["long whoosh", "panel", "short whoosh"], OneShotsPlaying().Order());

        // A second world has no manager, so the event must neither throw nor reach the first
        // world's, whose three one-shots stay the total.
        new World().Scenes.Active.CreateObject("Menu animation").Add<AnimEvents>().playLongWhoosh();
        world.Step(Frame);
        Assert.Equal(3, OneShotsPlaying().Count());
    }

    [Fact]
    public void Without_sources_every_operation_but_the_alarm_is_a_quiet_no_op()
    {
        // Clears both sources after setup, so every call below meets a null source and must
        // produce no voice.
        manager.sfxAS = null;
        manager.musicAS = null;
        manager.PlayCollectSound();
        manager.playClick();
        manager.PlayGPMusic();
        manager.playParkingModeCollsionSound(true);
        world.Step(Frame);

        Assert.Empty(world.Audio().Voices);
    }
}
