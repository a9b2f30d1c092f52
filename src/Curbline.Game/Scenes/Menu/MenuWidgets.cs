using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>Widgets the menu's screens share: buttons that play the menu's button sound, accent bars and headings.</summary>
static class MenuWidgets
{
    /// <summary>
    /// A button whose press also plays entry <paramref name="sound"/> of the menu's button sound list; null for a
    /// button whose panel plays its own.
    /// </summary>
    public static UIButton SoundButton(this SceneObject parent, MainMenu menu, string name, string label, Action onClick, Anchor anchor,
        Vector2 position, ButtonKind kind = ButtonKind.Secondary, float width = UIStyle.ButtonWidth, ClipNames? sound = ClipNames.Click)
    {
        var button = parent.AddButton(name, label, onClick, anchor, position, kind, width);
        if (sound is { } clip) button.OnClick.Configure(() => menu.PlaySfx((int)clip));
        return button;
    }

    public static UIButton SoundIconButton(this SceneObject parent, MainMenu menu, string name, Engine.Graphics.Picture? icon, Action onClick,
        Anchor anchor, Vector2 position)
    {
        var button = parent.AddIconButton(name, icon, onClick, anchor, position);
        button.OnClick.Configure(() => menu.PlaySfx((int)ClipNames.Click));
        return button;
    }

    /// <summary>A thin amber bar that fills left to right as its screen comes in.</summary>
    public static UIImage AccentBar(this SceneObject parent, string name, Anchor anchor, Vector2 position, float width)
    {
        var bar = parent.AddImage(name, anchor, new Vector2(width, UIStyle.Grid), UIStyle.Primary, position);
        bar.CornerRadius = UIStyle.Grid / 2;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A full-screen, input-taking group that a screen's widgets hang from.</summary>
    public static SceneObject Screen(this SceneObject canvas, string name)
    {
        var screen = canvas.AddArea(name);
        screen.Add<CanvasGroup>();
        return screen;
    }
}
