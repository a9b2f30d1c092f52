using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Core;

/// <summary>
/// One line near the top of every screen for a few seconds: what the game did that the player could not otherwise
/// see (a screenshot kept, an address that could not be opened). It sits on a canvas of its own in the kept scene,
/// takes no pointer, and counts real time, so it also fades while a level is paused.
/// </summary>
public sealed class ScreenMessage : Behaviour, IWorldService
{
    const int SortOrder = 99;
    public const float ShownSeconds = 3f;
    static readonly Vector2 Size = new(1400, 56);

    UIText? label;
    double hideAt;

    /// <summary>The line on screen now, or null.</summary>
    public string? Shown => label?.Object.Parent!.ActiveSelf == true ? label.Text : null;

    public static void AddTo(World world)
    {
        var canvas = world.Scenes.Persistent.AddCanvas("Screen Message", SortOrder);
        var backing = canvas.AddImage("Message", Anchor.Top, Size, UIStyle.Panel, new Vector2(0, -UIStyle.SafeMargin - 96));
        backing.RaycastTarget = false;
        var text = backing.Object.AddText("Text", "", Anchor.Stretch, Vector2.Zero, UIStyle.SmallText, UIStyle.Text);
        text.RaycastTarget = false;
        backing.Object.SetActive(false);
        canvas.Add<ScreenMessage>(m => m.label = text);
    }

    /// <summary>Shows <paramref name="text"/> in <paramref name="world"/>'s line, and logs it.</summary>
    public static void Show(World world, string text)
    {
        world.Log(text);
        world.Services.Find<ScreenMessage>()?.Say(text);
    }

    public void Say(string text)
    {
        if (label == null) return;
        label.Text = text;
        label.Object.Parent!.SetActive(true);
        hideAt = Time.RealNow + ShownSeconds;
    }

    protected override void OnFrame()
    {
        if (label != null && Time.RealNow >= hideAt && label.Object.Parent!.ActiveSelf) label.Object.Parent.SetActive(false);
    }
}
