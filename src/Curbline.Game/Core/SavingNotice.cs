using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;

namespace Curbline.Game.Core;

/// <summary>
/// A small line at the foot of every screen while progress is not reaching the disk (another game holds the data
/// folder, or the disk is full), so a player never plays on believing a win was kept. It sits on a canvas of its own
/// in the kept scene, above every other, and takes no pointer.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    const int SortOrder = 100;
    static readonly Vector2 Size = new(1200, 48);

    DataFolder? folder;
    UIText? label;
    string? shown;

    /// <summary>Adds the notice to <paramref name="world"/>'s kept scene, watching <paramref name="folder"/>.</summary>
    public static void AddTo(World world, DataFolder folder)
    {
        var canvas = world.Scenes.Persistent.AddCanvas("Saving Notice", SortOrder);
        var backing = canvas.AddImage("Notice", Anchor.Bottom, Size, UIStyle.Panel, new Vector2(0, UIStyle.Grid));
        backing.RaycastTarget = false;
        var text = backing.Object.AddText("Text", "", Anchor.Stretch, Vector2.Zero, UIStyle.SmallText, UIStyle.Danger);
        text.RaycastTarget = false;
        backing.Object.SetActive(false);
        canvas.Add<SavingNotice>(n =>
        {
            n.folder = folder;
            n.label = text;
        });
    }

    protected override void OnFrame()
    {
        var why = folder?.NotSaving;
        if (why == shown || label == null) return;
        shown = why;
        if (why != null) label.Text = $"Progress is not being saved: {why}";
        label.Object.Parent!.SetActive(why != null);
    }
}
