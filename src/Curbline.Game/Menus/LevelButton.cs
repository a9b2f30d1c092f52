using Curbline.Engine.Animation;
using Curbline.Engine.UI;

namespace Curbline.Game.Menus;

/// <summary>One level button of a grid: the button, the frame that shows its state, its entry animation and the video badge.</summary>
public abstract class LevelButton
{
    public UIButton? lvlBtn;
    public UIImage? highlighter;
    public Animator? transAnimator;
    public UIImage? adImage;
}

/// <summary>A button of the parking grid (which also serves steering).</summary>
public sealed class ParkingLevel : LevelButton;

/// <summary>A button of the driving-school grid.</summary>
public sealed class SchoolLevel : LevelButton;
