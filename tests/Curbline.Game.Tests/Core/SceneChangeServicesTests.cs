/*
 * Takes a playthrough from the menu into a parking level or a race and back, and compares which
 * managers the world's services hand out at each stop. The candidate types come from reflection
 * over the game and ads assemblies, so a new manager class joins the check without being listed.
 * Reachable asks the services for each candidate, and LivingReachable also fails the test when one
 * of those handed out is dead. The tests then compare these snapshots by type and by instance:
 * scene managers must go with their scene, while the sound and ads managers must stay the same
 * objects.
 */
using System.Reflection;
using Curbline.Engine.Core;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Packages.Ads;
using Curbline.Testing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Core;

/// <summary>Going from the menu to a level and back hands out only living managers: the ended scene's are gone.</summary>
public sealed class SceneChangeServicesTests
{
    /// <summary>
    /// Interfaces are dropped because the lookup goes by concrete class, and Reachable uses that
    /// class as its dictionary key.
    /// </summary>
    static readonly Type[] ManagerTypes =
        [.. new[] { typeof(GameManager).Assembly, typeof(AdsService).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(IWorldService).IsAssignableFrom(t) && !t.IsInterface)];

    /// <summary>
    /// Looked up by name alone, so a second public overload of Find would make GetMethod throw as
    /// ambiguous. Reachable closes this open generic method over one manager type at a time.
    /// </summary>
    static readonly MethodInfo FindOpen = typeof(WorldServices).GetMethod(nameof(WorldServices.Find))!;

    /// <summary>Every manager the world would hand out now, by its type.</summary>
    static Dictionary<Type, Behaviour> Reachable(World world) =>
        ManagerTypes.Select(t => (t, found: FindOpen.MakeGenericMethod(t).Invoke(world.Services, null) as Behaviour))
            .Where(p => p.found != null)
            .ToDictionary(p => p.t, p => p.found!);

    /// <summary>What the world hands out now, after checking that every one of them is alive.</summary>
    static Dictionary<Type, Behaviour> LivingReachable(World world)
    {
        var found = Reachable(world);
        Assert.All(found.Values, m => Assert.True(m.IsAlive, $"{m.GetType().Name} is handed out after it was destroyed"));
        return found;
    }

    [Fact]
    public void Menu_to_level_and_back_leaves_only_living_managers_of_the_scene_on_screen_and_the_kept_ones()
    {
        using var play = new LevelPlaythrough();
        var world = play.World;
        // Guards the reflection itself: were the list empty, the absence checks below would pass
        // without testing anything.
        Assert.Contains(typeof(GameManager), ManagerTypes);
        var firstMenu = Reachable(world);
        Assert.Contains(typeof(MainMenu), firstMenu.Keys);

        play.Open(ModeNumbers.Parking, 1);
        var inLevel = LivingReachable(world);
        Assert.DoesNotContain(typeof(MainMenu), inLevel.Keys);
        Assert.DoesNotContain(typeof(MainMenuManager), inLevel.Keys);
        Assert.Contains(typeof(GameManager), inLevel.Keys);

        play.Manager.BtnClick("Home");
        Assert.True(play.Until(() => world.Scenes.ActiveName == SceneNames.MainMenu, 10), "Home should open the menu");
        play.RunFor(0.5);
        var backInMenu = LivingReachable(world);
        Assert.DoesNotContain(typeof(GameManager), backInMenu.Keys);
        // A different instance shows that the menu was built anew, not that the first one lingered
        // in the services.
        Assert.NotSame(firstMenu[typeof(MainMenu)], backInMenu[typeof(MainMenu)]);
        // The managers kept across scenes are the same ones all the way through.
        Assert.Same(firstMenu[typeof(SoundsManager)], backInMenu[typeof(SoundsManager)]);
        Assert.Same(firstMenu[typeof(AdsService)], backInMenu[typeof(AdsService)]);
        // The static fields are a second way to reach a manager, apart from the services, so they
        // must follow the scene change too.
        Assert.Null(GameManager.instance);
        Assert.Same(backInMenu[typeof(MainMenu)], MainMenu.Instance);
    }

    [Fact]
    public void Menu_to_race_and_back_leaves_none_of_the_race_managers_reachable()
    {
        using var race = new RacePlaythrough();
        var world = race.World;
        race.Open(chapter: 0, level: 0, tutorial: true);
        race.RunFor(0.5);
        var inRace = LivingReachable(world);
        Type[] raceManagers = [typeof(RacingModeGameManager), typeof(CheckPointManager), typeof(Tutorial), typeof(RaceGhost),
            typeof(AudioManager), typeof(MyPathManager), typeof(CompletePointRanking)];
        // Presence is checked first, so that absence after the return means the managers left and
        // not that they never existed.
        Assert.All(raceManagers, t => Assert.Contains(t, inRace.Keys));
        Assert.Same(race.Race.ActiveCar!.Get<CheckPointManager>(), inRace[typeof(CheckPointManager)]);

        race.Race.GameManagerUiFunc("Menu");
        Assert.True(race.Until(() => world.Scenes.ActiveName == SceneNames.MainMenu, 10), "Menu should open the menu");
        var backInMenu = LivingReachable(world);
        Assert.All(raceManagers, t => Assert.DoesNotContain(t, backInMenu.Keys));
        Assert.Contains(typeof(MainMenu), backInMenu.Keys);
    }
}
