using Curbline.Engine.UI;
using Curbline.Game.Core;
using static Curbline.Game.Tests.ReachableControls;

namespace Curbline.Game.Tests.Menus;

/// <summary>
/// The car shop, the garage view and the racing menu's three pages in every window shape: the controls a player can
/// reach fit the screen, stand apart and are not covered by anything else.
/// </summary>
public sealed class GarageAndRacingShapeTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    static readonly Dictionary<string, Action<MenuWorld>> Screens = new()
    {
        ["car shop"] = w =>
        {
            MainButton(w, "Page/Stand/Choices/Garage").Click();
            w.RunUntil(() => w.Menu.garagePanel!.Object.ActiveSelf, 3);
        },
        ["garage view"] = w => MainButton(w, "Page/Stand/Choices/Play").Click(),
        ["racing chapters"] = OpenRacing,
        ["racing levels"] = w =>
        {
            OpenRacing(w);
            w.Menu.racingMenu!.ChapClick(0);
        },
        ["racing cars"] = w =>
        {
            OpenRacing(w);
            w.Menu.racingMenu!.ChapClick(0);
            w.Menu.racingMenu.LevelClick(0);
        },
    };

    static UIButton MainButton(MenuWorld w, string path) => w.Menu.mainPanel!.Object.Find(path)!.Require<UIButton>();

    static void OpenRacing(MenuWorld w)
    {
        MainButton(w, "Page/Stand/Choices/Racing").Click();
        w.RunUntil(() => w.Menu.racingMenu!.Object.ActiveSelf, 3);
    }

    public static TheoryData<string> Names() => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_controls_within_reach_fit_every_window_shape_without_overlapping_or_being_covered(string screen)
    {
        // Racing open, as for a player who has watched its video.
        w.Launch((ProgressKeys.FirstTime, 1), (ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing), 1)).ToFirstScreen();
        w.Run(1.2);
        Screens[screen](w);
        w.Run(1.5);
        AssertFitEveryShape(w.World);
    }
}
