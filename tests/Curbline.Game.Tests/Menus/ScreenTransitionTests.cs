/*
 * Times how a PanelHandler screen leaves, in a small world built by hand instead of the full menu.
 * The constructor sets up a screen with one image, a hidden area to change to, and a MainMenu
 * whose trans1 is a wipe. Each test lets the screen fill in, fully or partly, calls an exit and
 * steps the world, then reads the image's fill, the recorded reactions and which area is active.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Menus;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Tests.Menus;

public sealed class ScreenTransitionTests
{
    const float Frame = 1f / 60f;

    readonly World world = new();
    readonly MainMenu menu;
    readonly PanelHandler screen;
    readonly SceneObject next;
    readonly UIImage element;
    readonly List<string> reactions = [];

    public ScreenTransitionTests()
    {
        GameState.Fresh(world);
        var scene = world.Scenes.Active;
        var canvas = scene.AddCanvas("Canvas");
        var menuObject = scene.CreateObject("Menu");
        var clicks = menuObject.AddChild("Clicks").Add<AudioSource>();
        menu = menuObject.Add<MainMenu>(m =>
        {
            m.ButtonClickAudioSource = clicks;
            m.clips = [new("Click", new AudioClip("click", new float[100]))];
            m.trans1 = Wipe(canvas, "trans1");
        });
        // One area is the target both forward and back, so the same checks serve both exits.
        next = canvas.AddArea("Next");
        next.SetActive(false);
        var area = canvas.AddArea("Screen");
        area.Add<CanvasGroup>();
        element = area.AddImage("Element", Anchor.Stretch, Vector2.Zero);
        screen = area.Add<PanelHandler>(p =>
        {
            p.mainmenu = menu;
            p.allElements = [element];
            p.nextScreen = next;
            p.backScreen = next;
        });
        screen.OnDeactivate.Configure(() => reactions.Add("configured"));
        world.Step(Frame);
    }

    /// <summary>
    /// A full-size image filled over half a second, so the swap at its middle comes 0.25 seconds
    /// after it starts.
    /// </summary>
    static TweenAnimation Wipe(SceneObject canvas, string name)
    {
        var image = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero);
        return image.Object.Add<TweenAnimation>(t =>
        {
            t.kind = TweenKind.Fill;
            t.to = Vector3.One;
            t.duration = 0.5f;
        });
    }

    void Run(double seconds) => world.RunFor(seconds, Frame);

    /// <summary>
    /// For "forward" the checks fall at 0.95 seconds (no reaction yet), 1.05 (reaction run, wipe
    /// playing) and 1.6 (wipe over, screens swapped). "deactivate" fills in 0.6 seconds and starts
    /// no wipe: its screen empties but stays active.
    /// </summary>
    [Theory]
    [InlineData("forward", 1.0, true)]
    [InlineData("back", 1.0, true)]
    [InlineData("deactivate", 0.6, false)]
    public void An_exit_fills_out_over_its_duration_then_runs_the_screens_reactions_and_its_own(string exit, double fillSeconds, bool changesScreen)
    {
        Run(1.1);
        Action leave = exit switch { "forward" => screen.MovetoNextClick, "back" => screen.GoBackClick, _ => screen.DeactiveImages };
        leave();
        Assert.True(screen.IsLeaving);
        Run(fillSeconds - 0.05);
        Assert.Empty(reactions);
        Assert.True(element.FillAmount > 0f);
        Run(0.1);
        Assert.Equal(["configured"], reactions);
        Assert.Equal(0f, element.FillAmount);
        // The swap waits for half the transition.
        Assert.Equal(changesScreen, menu.trans1!.IsPlaying);
        Run(0.55);
        Assert.Equal(changesScreen, next.ActiveSelf);
        Assert.Equal(!changesScreen, screen.Object.ActiveSelf);
    }

    [Fact]
    public void Leaving_while_still_filling_in_waits_for_the_whole_exit()
    {
        // The screen is left halfway in. If the exit took only the half second already filled, the
        // reaction would have run by the check at 0.6 seconds; it must still take its full second.
        Run(0.5);
        screen.MovetoNextClick();
        Run(0.6);
        Assert.Empty(reactions);
        Run(0.5);
        Assert.Single(reactions);
    }

    [Fact]
    public void A_back_change_without_its_own_tween_uses_the_default_transition()
    {
        Run(1.1);
        screen.backScreenTrans = null;
        screen.GoBackClick();
        // Just after the one-second exit and well inside the half-second wipe, the only stretch in
        // which the wipe can be seen playing.
        Run(1.05);
        Assert.True(menu.trans1!.IsPlaying);
    }

    [Fact]
    public void A_simple_change_clicks_first_and_with_the_ad_flag_set_waits_for_the_interstitial_sequence()
    {
        Run(1.1);
        MainMenu.isShowAd = true;
        screen.SimpleChangeScreen(next);
        Assert.True(menu.ButtonClickAudioSource!.IsPlaying);
        // A forward change would still be waiting for the middle of its wipe at this time, about
        // 1.25 seconds after the click.
        Run(1.05);
        // No ads service in this world: the change happens at once and the flag is spent.
        Assert.True(next.ActiveSelf);
        Assert.False(MainMenu.isShowAd);
    }
}
