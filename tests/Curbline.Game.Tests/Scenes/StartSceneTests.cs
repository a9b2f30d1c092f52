using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Scenes;
using Curbline.Packages.Ads;

namespace Curbline.Game.Tests.Scenes;

[Collection(GameStateCollection.Name)]
public sealed class StartSceneTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly TempFolder temp = new();
    readonly RecordingLogSink logged = new();

    public StartSceneTests() => GameState.Fresh();

    public void Dispose() => temp.Dispose();

    World Launch(params string[] extraArgs)
    {
        var options = GameOptions.FromArgs(["--data-dir", temp.DataPath, .. extraArgs]);
        var world = GameBootstrap.Create(options, new HeadlessDevice(), new DebugLog(logged)).World;
        world.Run(3, Frame);
        return world;
    }

    [Fact]
    public void The_first_start_asks_for_consent_before_the_menu_and_later_starts_go_straight_there()
    {
        var first = Launch();
        Assert.Equal(SceneNames.Start, first.Scenes.ActiveName);
        Assert.True(AdsService.instance!.IsConsentShowing);

        AdsService.instance.GiveConsent(personalised: false);
        first.Run(2, Frame);
        Assert.Equal(SceneNames.MainMenu, first.Scenes.ActiveName);
        Assert.True(AdsService.instance.IsRunning);
        Assert.True(SoundsManager.instance!.IsRunning);
        Assert.Equal(0.5f, ProgressStore.GetFloat(ProgressKeys.Music));

        var second = Launch();
        Assert.Equal(SceneNames.MainMenu, second.Scenes.ActiveName);
        Assert.False(AdsService.instance.IsConsentShowing);
        Assert.Same(second, AdsService.instance.World);
    }

    [Fact]
    public void Without_ads_the_menu_opens_at_once_and_no_banner_ever_shows()
    {
        var world = Launch(GameOptions.NoAdsOption);
        Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveName);
        AdsService.instance!.ShowBannerTopLeft();
        Assert.False(AdsService.instance.IsBannerShowing(BannerSlot.TopLeft));
    }

    [Fact]
    public void Every_scene_the_loader_names_opens_and_leads_back_to_the_menu_with_the_services_still_there()
    {
        var world = Launch(GameOptions.NoAdsOption);
        var kept = world.Scenes.Persistent.Roots.Select(r => r.Name).Order().ToList();
        Assert.Equal(["AdsService", "SoundsManager"], kept);

        foreach (var name in SceneNames.BuildOrder.Skip(1))
        {
            world.Scenes.Load(name);
            world.Step(Frame);
            var placeholder = world.FindBehaviour<ScenePlaceholder>()!;
            Assert.Equal(name, placeholder.sceneName);

            placeholder.BackToMainMenu();
            world.Step(Frame);
            Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveName);
        }
        Assert.Equal(kept, world.Scenes.Persistent.Roots.Select(r => r.Name).Order());
    }
}
