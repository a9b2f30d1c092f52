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

        canvas.AddPanel("Title panel", Anchor.TopLeft, new Vector2(440, 168), panel =>
        {
            panel.AddText("Title", "Curbline", Anchor.TopLeft, new Vector2(376, 88), UIStyle.TitleText,
                position: new Vector2(32, -20), bold: true, alignment: HorizontalAlignment.Left);
            panel.AddText("Subtitle", night ? "Night showcase" : "Day showcase", Anchor.TopLeft, new Vector2(376, 40), UIStyle.SmallText,
                UIStyle.TextSecondary, new Vector2(32, -108), alignment: HorizontalAlignment.Left);
        }, new Vector2(Margin, -Margin));

        var gauges = canvas.AddPanel("Gauges", Anchor.BottomLeft, new Vector2(560, 176), panel => AddGauges(panel), new Vector2(Margin, Margin));

        canvas.AddIconButton("Settings", Pictures.Get(PictureId.Settings), () => gauges.SetActive(!gauges.ActiveSelf),
            Anchor.TopRight, new Vector2(-Margin, -Margin));
        canvas.AddIconButton("Camera", Pictures.Get(PictureId.Camera), () => world.Scenes.Load(night ? ShowcaseScene.DayName : ShowcaseScene.NightName),
            Anchor.TopRight, new Vector2(-Margin - UIStyle.IconButtonSize - Gap, -Margin));
        canvas.AddButton("Drive", "Drive", () => world.Log("Drive: the driving levels are not in this build yet"),
            Anchor.BottomRight, new Vector2(-Margin, Margin));
    }

    static void MakeRing(UIImage image, Color colour)
    {
        image.CornerRadius = DialSize / 2;
        image.EdgeColor = colour;
        image.EdgeWidth = RingWidth;
    }

    static void AddGauges(SceneObject panel)
    {
        const float inset = 32;
        panel.AddText("Fuel label", "Fuel", Anchor.TopLeft, new Vector2(300, 40), UIStyle.BodyText,
            position: new Vector2(inset, -32), bold: true, alignment: HorizontalAlignment.Left);
        panel.AddFillBar("Fuel track", "Fuel", Anchor.TopLeft, new Vector2(328, 24), UIStyle.Primary, new Vector2(inset, -96), fill: 0.72f);
        panel.AddText("Fuel value", "72 %", Anchor.TopLeft, new Vector2(328, 32), UIStyle.SmallText, UIStyle.TextSecondary,
            new Vector2(inset, -128), alignment: HorizontalAlignment.Left);

        // A dial: a faint ring with a green sweep over it, both drawn as the edges of round, otherwise clear, images.
        var dial = panel.AddImage("Dial", Anchor.Right, new Vector2(DialSize), Color.Clear, new Vector2(-inset - 8, 0));
        MakeRing(dial, UIStyle.Track);
        var sweep = dial.Object.AddImage("Sweep", Anchor.Stretch, Vector2.Zero, Color.Clear);
        MakeRing(sweep, UIStyle.Success);
        sweep.FillMethod = FillMethod.Radial;
        sweep.FillOrigin = FillOrigin.Top;
        sweep.FillAmount = 0.65f;
        dial.Object.AddText("Dial value", "65", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true);
    }
}
