using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;

namespace Curbline.Game.Scenes;

/// <summary>
/// The showcase's interface in the game's look: the title on a panel top left, icon buttons top right, a gauges
/// panel bottom left (a fill bar and a round dial) and the amber Drive button bottom right. The camera button swaps
/// day and night; the settings button shows or hides the gauges.
/// </summary>
static class ShowcaseOverlay
{
    const float Margin = UIStyle.SafeMargin;
    const float Gap = 3 * UIStyle.Grid;
    const float DialSize = 128;
    const float RingWidth = 16;

    public static void Add(Scene scene, bool night)
    {
        var canvas = scene.AddCanvas("Overlay");
        var world = scene.World;

        canvas.AddPanel("Title panel", Anchor.TopLeft, Vector2.Zero, panel =>
        {
            panel.ArrangeAsColumn(padding: Padding.Sides(32, 20), autoSize: LayoutAxes.Both);
            panel.AddText("Title", "Curbline", new Vector2(376, 88), UIStyle.TitleText, bold: true, alignment: HorizontalAlignment.Left);
            panel.AddText("Subtitle", night ? "Night showcase" : "Day showcase", new Vector2(376, 40), UIStyle.SmallText,
                UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        }, new Vector2(Margin, -Margin));

        var gauges = canvas.AddPanel("Gauges", Anchor.BottomLeft, Vector2.Zero, panel => AddGauges(panel), new Vector2(Margin, Margin));

        var buttons = canvas.AddRow("Top buttons", Gap, anchor: Anchor.TopRight, position: new Vector2(-Margin, -Margin));
        buttons.AddIconButton("Camera", Pictures.Get(PictureId.Camera), () => world.Scenes.Load(night ? ShowcaseScene.DayName : ShowcaseScene.NightName));
        buttons.AddIconButton("Settings", Pictures.Get(PictureId.Settings), () => gauges.SetActive(!gauges.ActiveSelf));
        canvas.AddButton("Drive", "Drive", () => world.Log("Drive: the driving levels are not in this build yet"),
            Anchor.BottomRight, new Vector2(-Margin, Margin));
    }

    static void MakeRing(UIImage image, Color colour)
    {
        image.CornerRadius = DialSize / 2;
        image.EdgeColor = colour;
        image.EdgeWidth = RingWidth;
    }

    /// <summary>The fuel bar with its label and value beside a dial, the panel as big as they are.</summary>
    static void AddGauges(SceneObject panel)
    {
        panel.ArrangeAsRow(32, new Padding(32, 24, 40, 24), LayoutAxes.Both);
        var fuel = panel.AddColumn("Fuel gauge", 16);
        fuel.Require<UIStack>().Across = LayoutAlign.Start;
        fuel.AddText("Fuel label", "Fuel", new Vector2(300, 40), UIStyle.BodyText, bold: true, alignment: HorizontalAlignment.Left);
        fuel.AddFillBar("Fuel track", "Fuel", Anchor.Centre, new Vector2(328, 24), UIStyle.Primary, fill: 0.72f);
        fuel.AddText("Fuel value", "72 %", new Vector2(328, 32), UIStyle.SmallText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);

        // A dial: a faint ring with a green sweep over it, both drawn as the edges of round, otherwise clear, images.
        var dial = panel.AddImage("Dial", new Vector2(DialSize), Color.Clear);
        MakeRing(dial, UIStyle.Track);
        var sweep = dial.Object.AddImage("Sweep", Anchor.Stretch, Vector2.Zero, Color.Clear);
        MakeRing(sweep, UIStyle.Success);
        sweep.FillMethod = FillMethod.Radial;
        sweep.FillOrigin = FillOrigin.Top;
        sweep.FillAmount = 0.65f;
        dial.Object.AddText("Dial value", "65", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true);
    }
}
