using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Scenes;
using Curbline.Engine.Storage;
using Curbline.Game.Audio;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Core;
using Curbline.Packages.Ads;

namespace Curbline.Game.Scenes;

/// <summary>
/// The first scene: it creates the ads service and the sound manager, both kept for the whole run, and moves on
/// to the next scene in build order once the ads service is ready (after the consent question on a first start).
/// </summary>
public static class StartScene
{
    public const string MixerParameter = "volume";

    public static SceneDefinition Definition(KeyValueStore consentStore, bool noAds) =>
        SceneDefinition.Simple(SceneNames.Start, scene => Build(scene, consentStore, noAds));

    static void Build(Scene scene, KeyValueStore consentStore, bool noAds)
    {
        int next = scene.BuildIndex + 1;
        scene.CreateObject("AdsService").With<AdsService>(ads =>
        {
            ads.consentStore = consentStore;
            ads.noAds = noAds;
            ads.OnReady.Configure(() => scene.World.Scenes.Load(next));
        });
        BuildSoundsManager(scene);
    }

    static void BuildSoundsManager(Scene scene)
    {
        var root = scene.CreateObject("SoundsManager");
        root.AddChild("Music").With<AudioSource>(out var musicSource, s => s.Loop = true);
        root.AddChild("Sfx").With<AudioSource>(out var sfxSource);
        var mixer = new AudioMixer("Vehicles");
        var cars = mixer.AddGroup("Cars");
        mixer.Expose(MixerParameter, cars);
        root.With<SoundsManager>(m =>
        {
            m.musicAS = musicSource;
            m.sfxAS = sfxSource;
            m.carMixer = cars;
            m.collectSounds = [Sounds.Get(SoundId.CollectChime)];
            m.carHornSounds = [Sounds.Get(SoundId.Horn)];
            m.cheerUpSounds = [Sounds.Get(SoundId.Cheer)];
            m.carAlarms = [Sounds.Get(SoundId.AlarmWail), Sounds.Get(SoundId.AlarmWhoop), Sounds.Get(SoundId.AlarmPulse)];
            m.gpMusic = Sounds.Get(SoundId.MusicDriving);
            m.gpMusicParking = Sounds.Get(SoundId.MusicParking);
            m.gpMusicRacing = Sounds.Get(SoundId.MusicRace1);
            m.mmMusic = Sounds.Get(SoundId.MusicMenu);
            m.applausing = Sounds.Get(SoundId.Applause);
            m.coinCollect = Sounds.Get(SoundId.CoinTick);
            m.longWhoosh = Sounds.Get(SoundId.WhooshLong);
            m.shortWhoosh = Sounds.Get(SoundId.WhooshShort);
            m.click = Sounds.Get(SoundId.Click);
            m.panelOpened = Sounds.Get(SoundId.PanelOpen);
            m.parkingCollisionSound = Sounds.Get(SoundId.CrashLoop);
        }).With<KeptAcrossScenes>();
    }
}
