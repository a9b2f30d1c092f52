/*
 * Opens each catalogue name as a separate theory case in its own headless game, and checks that no
 * name occurs twice.
 */
using Curbline.Testing;
using Curbline.Testing.States;

namespace Curbline.Game.Tests.States;

/// <summary>Every named state opens from a fresh game, the way --state opens it in the window.</summary>
public class StateCatalogueTests
{
    public static TheoryData<string> Names() => [.. StateCatalogue.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_state_is_reached_from_a_fresh_game_through_the_menus_and_buttons(string name)
    {
        var state = StateCatalogue.Find(name)!;
        // The catalogue says whether a state needs ads, while the game takes the opposite flag.
        using var game = new HeadlessGame(noAds: !state.Ads);
        var world = game.Boot();
        world.Input.SetScreenSize(1280, 720);

        // Catching the exception lets the assertion report the state's name and the last 20 log
        // lines with it.
        var problem = Record.Exception(() => StateOpening.Open(world, state));

        Assert.True(problem == null, $"{name}: {problem?.Message}\n{string.Join("\n", game.Log.Lines.TakeLast(20))}");
    }

    [Fact]
    public void Every_state_has_its_own_name()
    {
        Assert.Equal(StateCatalogue.Names.Count(), StateCatalogue.Names.Distinct().Count());
    }
}
