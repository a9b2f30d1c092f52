using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The menu's two loading screens: the one over everything while a chosen level is built (a pulsing title and a
/// bar), and the short overlay that counts up between a choice and the panel it opens.
/// </summary>
public static class MenuLoadingScreen
{
    /// <summary>The level loading screen, its progress bar and a caption a loader may fill with what it opens.</summary>
    public sealed record Loading(SceneObject Panel, UIImage Bar, UIText Caption);

    public static Loading Build(Scene scene)
    {
        var canvas = scene.AddCanvas("Loading Canvas", sortOrder: 5);
        var panel = canvas.AddImage("Loading Panel", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(1f)).Object;
        panel.ArrangeAsColumn(spacing: 18, autoSize: LayoutAxes.None).Require<UIStack>().Along = LayoutAlign.Centre;
        panel.AddText("Text", "Loading...", new Vector2(600, 96), UIStyle.HeadingText, bold: true).Object.Add<scale_animation>(s => s.animate_scale = true);
        var caption = panel.AddText("Caption", "", new Vector2(900, 48), UIStyle.BodyText, UIStyle.TextSecondary);
        var bar = panel.AddFillBar("Track", "Bar", Anchor.Centre, new Vector2(640, 24), UIStyle.Primary, fill: 0f);
        // While the level loads, no key reaches the menu under it.
        panel.AddFocusScope();
        panel.SetActive(false);
        return new Loading(panel, bar, caption);
    }

    /// <summary>The overlay a mode choice shows: a turning wheel and a count that opens the chosen panel at 70 % and hides at 90 %.</summary>
    public static SceneObject PanelOverlay(SceneObject canvas, MainMenuManager manager)
    {
        var overlay = canvas.AddImage("Panel Loading", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(0.94f)).Object;
        // The wheel hides the overlay, its parent, when the count is done.
        overlay.ArrangeAsColumn(spacing: 28, autoSize: LayoutAxes.None).Require<UIStack>().Along = LayoutAlign.Centre;
        var wheel = overlay.AddImage("Wheel", new Vector2(160), UIStyle.Primary, Pictures.Get(PictureId.SteeringWheel));
        var count = overlay.AddText("Count", "", new Vector2(400, 64), UIStyle.HeadingText, bold: true);
        wheel.Object.Add<RotateObject>(r =>
        {
            r.loadingText = count;
            r.rotatationAxis = new Vector3(0, 0, -4f);
            r.onPanelDue.Configure(manager.ModeClickedAdsAdjustment);
        });
        overlay.AddFocusScope();
        overlay.SetActive(false);
        return overlay;
    }
}
