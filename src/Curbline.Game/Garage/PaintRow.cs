using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Decor;

namespace Curbline.Game.Garage;

/// <summary>
/// The car shop's paint swatches: they show the paints of the car on the stand with a tick on the one it wears, and a
/// swatch pressed paints every showroom copy of that car and stores the paint its levels will show.
/// </summary>
public sealed class PaintRow : Behaviour
{
    public CarSelection? shop;
    /// <summary>The swatches' faces, by paint index.</summary>
    public UIImage[] swatches = [];
    /// <summary>The tick on each swatch, shown on the paint the car wears.</summary>
    public UIImage[] ticks = [];
    /// <summary>Each vehicle's paints, by paint index, in the order its selectors list their materials.</summary>
    public Color[][] paints = [];
    /// <summary>Each vehicle's paint selectors (every showroom copy of it), by vehicle number.</summary>
    public MaterialChange[][] selectors = [];

    int shownVehicle = -1;

    protected override void OnEnabled() => Show();

    // The shop changes its car by itself (arrows, keys), so the row follows whichever car is on the stand.
    protected override void OnFrame()
    {
        if (shop != null && shop.currentVehicle != shownVehicle) Show();
    }

    /// <summary>Paints the car on the stand with paint <paramref name="paint"/>: one write for all of its copies.</summary>
    public void Choose(int paint)
    {
        if (shop == null) return;
        ProgressStore.Batch(() =>
        {
            foreach (var selector in selectors[shop.currentVehicle]) selector.MaterialChangingFunc(paint);
        });
        Show();
    }

    void Show()
    {
        if (shop == null) return;
        shownVehicle = shop.currentVehicle;
        var colours = paints[shownVehicle];
        int worn = MaterialChange.StoredPaint(selectors[shownVehicle][0], colours.Length);
        for (int i = 0; i < swatches.Length; i++)
        {
            swatches[i].Color = colours[i];
            ticks[i].Color = IsLight(colours[i]) ? UIStyle.Panel : UIStyle.Text;
            ticks[i].Object.SetActive(i == worn);
        }
    }

    /// <summary>A light paint takes a dark tick, so the tick reads on every swatch.</summary>
    static bool IsLight(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B > 0.6f;
}
