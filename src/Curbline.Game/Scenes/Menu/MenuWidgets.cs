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
        Vector2 position, ButtonKind kind = ButtonKind.Secondary, float width = UIStyle.ButtonWidth, ClipNames? sound = ClipNames.Click) =>
        parent.AddButton(name, label, onClick, anchor, position, kind, width).Sounds(menu, sound);

    /// <summary>The same inside a layout container, which places it.</summary>
    public static UIButton SoundButton(this SceneObject parent, MainMenu menu, string name, string label, Action onClick,
        ButtonKind kind = ButtonKind.Secondary, float width = UIStyle.ButtonWidth, ClipNames? sound = ClipNames.Click) =>
        parent.AddButton(name, label, onClick, kind, width).Sounds(menu, sound);

    static UIButton Sounds(this UIButton button, MainMenu menu, ClipNames? sound)
    {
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
    public static UIImage AccentBar(this SceneObject parent, string name, Anchor anchor, Vector2 position, float width) =>
        Accent(parent.AddImage(name, anchor, new Vector2(width, UIStyle.Grid), UIStyle.Primary, position));

    /// <summary>The same inside a layout container.</summary>
    public static UIImage AccentBar(this SceneObject parent, string name, float width) =>
        Accent(parent.AddImage(name, new Vector2(width, UIStyle.Grid), UIStyle.Primary));

    /// <summary>
    /// A screen's heading in its top-left corner under the banner band, with an accent bar under it: the mode screen's
    /// and the level grids'.
    /// </summary>
    public static (UIText Text, UIImage Bar) AddHeading(this SceneObject screen, string text)
    {
        var block = screen.AddColumn("Heading block", spacing: 12, anchor: Anchor.TopLeft,
            position: new Vector2(UIStyle.SafeMargin, -UIStyle.SafeMargin - MainScreen.BannerBand));
        block.Require<UIStack>().Across = LayoutAlign.Start;
        var heading = block.AddText("Heading", text, new Vector2(900, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
        return (heading, block.AccentBar("Heading bar", 220));
    }

    static UIImage Accent(UIImage bar)
    {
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
