using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;

namespace Curbline.Game.TrafficJam;

/// <summary>One level's button in the level picker: its number, the stars won, and a lock until it opens.</summary>
public sealed class LevelTile : Behaviour
{
    public static readonly Color StarWon = UIStyle.Primary;
    public static readonly Color StarMissing = Color.White.WithAlpha(0.22f);

    public int level;
    public UIButton? button;
    public SceneObject? lockIcon;
    public UIImage[] stars = [];

    public void Refresh(bool open, int starsWon)
    {
        if (button != null) button.Interactable = open;
        lockIcon?.SetActive(!open);
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Object.SetActive(open);
            stars[i].Color = i < starsWon ? StarWon : StarMissing;
        }
    }
}
