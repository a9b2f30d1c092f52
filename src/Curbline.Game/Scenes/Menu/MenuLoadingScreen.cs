using System.Numerics;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Decor;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The loading screen over everything while a chosen level is built: its name, a pulsing title and a bar.</summary>
static class MenuLoadingScreen
{
    public static void Build(Scene scene, QuickModes modes)
    {
        var canvas = scene.AddCanvas("Loading Canvas", sortOrder: 5);
        var panel = canvas.AddImage("Loading Panel", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(1f)).Object;
        panel.AddText("Text", "Loading...", Anchor.Centre, new Vector2(600, 96), UIStyle.HeadingText, bold: true, position: new Vector2(0, 72))
            .Object.Add<scale_animation>(s => s.animate_scale = true);
        modes.loadingCaption = panel.AddText("Caption", "", Anchor.Centre, new Vector2(900, 48), UIStyle.BodyText, UIStyle.TextSecondary);
        modes.loadingBar = panel.AddFillBar("Track", "Bar", Anchor.Centre, new Vector2(640, 24), UIStyle.Primary, new Vector2(0, -72), fill: 0f);
        // While the level loads, no key reaches the menu under it.
        panel.AddFocusScope();
        modes.loadingPanel = panel;
        panel.SetActive(false);
    }
}
