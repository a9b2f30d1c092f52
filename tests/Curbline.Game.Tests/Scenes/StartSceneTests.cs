/*
 * Boots the game headless and checks which scene it settles in: the start screen while consent is
 * pending, the main menu otherwise. Launch creates the game once and boots it, and a second call
 * boots the same instance to act as a later run. The last test goes through the placeholder scenes
 * and back, checking that the persistent objects survive.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Scenes;
using Curbline.Packages.Ads;
using Curbline.Testing;

namespace Curbline.Game.Tests.Scenes;

public sealed class StartSceneTests : IDisposable
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Kept between launches so the second boot finds what the first one stored; null until Launch
    /// runs, which Dispose allows for.
    /// </summary>
    HeadlessGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>Starts the game, again on the same data folder when called twice, as a second run of the program.</summary>
    World Launch(bool noAds = false)
    {
        // Only the first call creates the game, so noAds has no effect on a second Launch in the
        // same test.
        game ??= new HeadlessGame(noAds, seed: null);
        var world = game.Boot();
        game.WaitForMusic();
        RunUntilMenu(world);
        return world;
    }

    /// <summary>The menu is built a slice a frame behind the start screen; a start that waits for consent stays put.</summary>
    static void RunUntilMenu(World world)
    {
        // Gives up silently after 30 frames, half a second of game time, because staying on the
        // start screen is a valid outcome; callers must assert the scene themselves.
        for (int frame = 0; frame < 30 && world.Scenes.ActiveName != SceneNames.MainMenu; frame++) world.Step(Frame);
    }

    [Fact]
    public void The_first_start_asks_for_consent_before_the_menu_and_later_starts_go_straight_there()
    {
        var first = Launch();
        Assert.Equal(SceneNames.Start, first.Scenes.ActiveName);
        Assert.True(AdsService.instance!.IsConsentShowing);

        AdsService.instance.Object.Find("Ad consent/Question/Answers/NonPersonalised")!.Require<UIButton>().Click();
        // Launch used up its frames waiting for the answer, so the menu needs a new wait after the
        // click.
        RunUntilMenu(first);
        Assert.Equal(SceneNames.MainMenu, first.Scenes.ActiveName);
        Assert.True(AdsService.instance.IsRunning);
        Assert.True(SoundsManager.instance!.IsRunning);
        Assert.Equal(0.5f, ProgressStore.GetFloat(ProgressKeys.Music));
        Assert.NotNull(SoundsManager.instance.mmMusic);

        var second = Launch();
        Assert.Equal(SceneNames.MainMenu, second.Scenes.ActiveName);
        Assert.False(AdsService.instance.IsConsentShowing);
        // The static instance must belong to the newly booted world, not be left over from the
        // first run.
        Assert.Same(second, AdsService.instance.World);
    }

    [Fact]
    public void Without_ads_the_menu_opens_at_once_and_no_banner_ever_shows()
    {
        var world = Launch(noAds: true);
        Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveName);
        // Asks for a banner outright, so the check covers a refused request and not just the lack
        // of one.
        AdsService.instance!.ShowBannerTopLeft();
        Assert.False(AdsService.instance.IsBannerShowing(BannerSlot.TopLeft));
    }

    [Fact]
    public void Every_scene_the_loader_names_opens_and_leads_back_to_the_menu_with_the_services_still_there()
    {
        var world = Launch(noAds: true);
        // Sorted names, taken once in the menu, to compare with the list after all the scene
        // changes.
        var kept = world.Scenes.Persistent.Roots.Select(r => r.Name).Order().ToList();
        Assert.Equal(["AdsService", "Saving Notice", "Screen Message", "SoundsManager"], kept);
        Assert.Null(world.FindBehaviour<StartSequence>());

        // Scenes in GameScenes.Built are left out because the loop expects a ScenePlaceholder with
        // a Name text and a Back button.
        foreach (var name in SceneNames.BuildOrder.Where(n => n is not (SceneNames.Start or SceneNames.MainMenu) && !GameScenes.Built.ContainsKey(n)))
        {
            world.Scenes.Load(name);
            world.Step(Frame);
            var placeholder = world.FindBehaviour<ScenePlaceholder>()!;
            Assert.Equal(name, placeholder.sceneName);

            Assert.Equal(name, placeholder.Object.Find("Name")!.Require<UIText>().Text);
            placeholder.Object.Find("Back")!.Require<UIButton>().Click();
            // The click's scene change is checked after one more step, as with the load above.
            world.Step(Frame);
            Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveName);
        }
        Assert.Equal(kept, world.Scenes.Persistent.Roots.Select(r => r.Name).Order());
    }
}
