using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Menus;

/// <summary>
/// The three medal stars on a level tile, lit for the medals the level holds in the grid's mode. The parking grid
/// serves steering too, so it reads the mode the menu chose each time the tile shows.
/// </summary>
public sealed class MedalStrip : Behaviour
{
    public int level, gridMode;
    public UIImage[] stars = [];
    public Color earned = UIStyle.Primary, missing = UIStyle.TextSecondary.WithAlpha(0.35f);

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        int mode = gridMode == ModeNumbers.Parking && MenuChoices.Current.ModeScreenMode == ModeNumbers.Steering ? ModeNumbers.Steering : gridMode;
        var medals = LevelRecords.MedalsOf(mode, level);
        for (int i = 0; i < stars.Length && i < LevelMedalsExtensions.All.Length; i++)
            stars[i].Color = medals.HasFlag(LevelMedalsExtensions.All[i]) ? earned : missing;
    }
}
