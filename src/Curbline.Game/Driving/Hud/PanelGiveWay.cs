using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Driving.Hud;

/// <summary>
/// HUD pieces that give way to a full panel (result, fail, pause): a piece that would show under the panel's edge, as
/// the button column does in a tall window, hides while the panel shows and comes back when it closes. Where the
/// panel leaves a piece clear, as in a wide window, the piece stays.
/// </summary>
public sealed class PanelGiveWay : Behaviour
{
    public List<SceneObject> panels = [];
    public List<SceneObject> pieces = [];

    /// <summary>The pieces this hid; only these come back, so a piece the level put away stays away.</summary>
    readonly HashSet<SceneObject> hidden = [];

    // After the frame, so a panel opened during it never draws over a piece for a frame.
    protected override void OnAfterFrame()
    {
        // While driving no panel shows and nothing is put away: nothing to measure.
        if (hidden.Count == 0 && !panels.Exists(p => p.ActiveInHierarchy)) return;
        var shown = panels.Where(p => p.ActiveInHierarchy).Select(p => p.Require<UIRect>().ScreenRect).ToList();
        foreach (var piece in pieces)
        {
            if (shown.Exists(panel => Under(piece, panel)))
            {
                if (!piece.ActiveSelf) continue;
                hidden.Add(piece);
                piece.SetActive(false);
            }
            else if (hidden.Remove(piece)) piece.SetActive(true);
        }
    }

    static bool Under(SceneObject piece, PixelRect panel) =>
        piece.SelfAndDescendants().Any(o => o.Get<UIImage>() != null && o.Require<UIRect>().ScreenRect.Overlaps(panel));
}
