using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Scenes;
using Curbline.Engine.Storage;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Sounds;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Packages.Ads;

namespace Curbline.Game.Scenes;

/// <summary>
/// The first scene: it creates the ads service and the sound manager, both kept for the whole run, and moves on
/// to the next scene in build order once the ads service is ready (after the consent question on a first start).
/// The music is made in the background and reaches the sound manager when it is ready.
/// </summary>
public static class StartScene
{
    public const string MixerParameter = "volume";

    public static SceneDefinition Definition(KeyValueStore consentStore, bool noAds, string? firstScene = null) =>
        SceneDefinition.Simple(SceneNames.Start, scene => Build(scene, consentStore, noAds, firstScene));

    static void Build(Scene scene, KeyValueStore consentStore, bool noAds, string? firstScene)
    {
        var canvas = scene.AddCanvas("Canvas");
        canvas.AddBackdrop();
        canvas.AddText("Title", "Curbline", Anchor.Centre, new Vector2(1200, 160), UIStyle.TitleText, bold: true);
        canvas.AddText("Loading", "Loading...", Anchor.Bottom, new Vector2(800, 60), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(0, UIStyle.SafeMargin * 2));
        scene.CreateObject("AdsService").With<AdsService>(out var ads, a =>
        {
            a.consentStore = consentStore;
            a.noAds = noAds;
            a.houseAds = HousePromotions.All();
            a.OnPromotionChosen.Configure(ad => HousePromotions.Open(scene.World, ad));
        });
        BuildSoundsManager(scene);
        // The start scene has no camera; it still hears, so the first clicks and music are not dropped.
        scene.CreateObject("Listener").With<AudioListener>();
        scene.CreateObject("StartSequence").With<StartSequence>(s =>
        {
            s.ads = ads;
            s.nextScene = scene.BuildIndex + 1;
            s.firstScene = firstScene;
        });
    }

    static void BuildSoundsManager(Scene scene)
    {
        var root = scene.CreateObject("SoundsManager");
        root.AddChild("Music").With<AudioSource>(out var musicSource, s => s.Loop = true);
        root.AddChild("Sfx").With<AudioSource>(out var sfxSource);
        var mixer = new AudioMixer("Vehicles");
        var cars = mixer.AddGroup("Cars");
        mixer.Expose(MixerParameter, cars);
        root.With<SoundsManager>(out var manager, m =>
        {
            m.musicAS = musicSource;
            m.sfxAS = sfxSource;
            m.carMixer = cars;
            m.collectSounds = [Sounds.Get(SoundId.CollectChime)];
            m.carHornSounds = [Sounds.Get(SoundId.Horn)];
            m.cheerUpSounds = [Sounds.Get(SoundId.Cheer)];
            m.carAlarms = [Sounds.Get(SoundId.AlarmWail), Sounds.Get(SoundId.AlarmWhoop), Sounds.Get(SoundId.AlarmPulse)];
            m.applausing = Sounds.Get(SoundId.Applause);
            m.coinCollect = Sounds.Get(SoundId.CoinTick);
            m.longWhoosh = Sounds.Get(SoundId.WhooshLong);
            m.shortWhoosh = Sounds.Get(SoundId.WhooshShort);
            m.click = Sounds.Get(SoundId.Click);
            m.panelOpened = Sounds.Get(SoundId.PanelOpen);
            m.parkingCollisionSound = Sounds.Get(SoundId.CrashLoop);
        }).With<MusicDelivery>(d => d.sounds = manager).With<KeptAcrossScenes>();
    }
}
