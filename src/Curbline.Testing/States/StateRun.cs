using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Racing;
using Curbline.Packages.Ads;

namespace Curbline.Testing.States;

/// <summary>A game's world stepped a player's way, at the window's frame rate, on the path to a state.</summary>
public sealed class StateRun(World world)
{
    public const float Frame = 1f / 60f;

    public World World => world;

    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("no main menu is open");
    public ModeSelection Modes => World.FindBehaviour<ModeSelection>() ?? throw new InvalidOperationException("no mode screen");
    public GameManager Level => GameManager.instance ?? throw new InvalidOperationException("no driving level is open");
    public RacingModeGameManager Race => RacingModeGameManager.Instance ?? throw new InvalidOperationException("no race is open");
    public AdsService Ads => AdsService.instance ?? throw new InvalidOperationException("no ads service");

    public void RunFor(double seconds) => world.RunFor(seconds, Frame);

    /// <summary>Steps frames until <paramref name="done"/> holds; throws naming <paramref name="what"/> when it doesn't within the time.</summary>
    public void Until(Func<bool> done, double maxSeconds, string what)
    {
        for (double t = 0; !done(); t += Frame)
        {
            if (t >= maxSeconds) throw new InvalidOperationException($"{what} within {maxSeconds} s (in scene {world.Scenes.ActiveName})");
            world.Step(Frame);
        }
    }

    /// <summary>Clicks the button at <paramref name="path"/> under <paramref name="root"/>, as the pointer would.</summary>
    public void Click(SceneObject root, string path) =>
        (root.Find(path)?.Get<UIButton>() ?? throw new InvalidOperationException($"no button {path} under {root.Name}")).Click();

    /// <summary>Presses and lets go of a key over two frames.</summary>
    public void Press(Key key) => KeyboardPress.Press(world, key, Frame);
}
