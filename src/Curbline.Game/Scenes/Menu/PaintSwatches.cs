using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The car shop's row of paint swatches, one round button per paint, under the car's bars.</summary>
static class PaintSwatches
{
    const float SwatchSize = 52;
    const float TickSize = 28;

    /// <summary>Adds the row to <paramref name="card"/>; the shop it follows is handed to the returned row once it is made.</summary>
    public static PaintRow Add(SceneObject card, MainMenu menu, MaterialChange[][] selectors)
    {
        // Room above and below for the focus ring, and to set the row apart from the bars and the buttons.
        var row = card.AddRow("Paint Row", spacing: UIStyle.Grid, padding: Padding.Sides(0, UIStyle.Grid));
        row.Require<UIRect>().FillsAcross();
        var paintRow = row.Add<PaintRow>(p =>
        {
            p.selectors = selectors;
            p.paints = [.. DrivingVehicle.Garage.Select(v => v.Paints.ToArray())];
        });
        int count = DrivingVehicle.Garage.Min(v => v.Paints.Count);
        var swatches = new UIImage[count];
        var ticks = new UIImage[count];
        for (int i = 0; i < count; i++)
        {
            int paint = i;
            swatches[i] = row.AddImage($"Paint {i}", new Vector2(SwatchSize));
            swatches[i].CornerRadius = SwatchSize / 2;
            // A faint rim, so a black paint still shows on the dark card.
            swatches[i].EdgeColor = UIStyle.Text.WithAlpha(0.35f);
            swatches[i].EdgeWidth = 2;
            swatches[i].Object.Add<UIButton>(b => b.OnClick.Configure(() =>
            {
                menu.PlaySfx((int)ClipNames.Click);
                paintRow.Choose(paint);
            }));
            ticks[i] = swatches[i].Object.AddImage("Tick", Anchor.Centre, new Vector2(TickSize), picture: Pictures.Get(PictureId.Tick));
            ticks[i].RaycastTarget = false;
        }
        paintRow.swatches = swatches;
        paintRow.ticks = ticks;
        return paintRow;
    }
}
