using Curbline.Engine.Core;

namespace Curbline.Game.Menus;

/// <summary>Sets the banner layout its screen wants each time the screen is shown: the wide top and rectangle pair, or the two top cards.</summary>
public sealed class ScreenBanners : Behaviour
{
    public MainMenu? menu;
    /// <summary>True: the adaptive top banner and the bottom-left rectangle (for screens with room beside them).</summary>
    public bool native;

    protected override void OnEnabled()
    {
        if (menu == null) return;
        if (native) menu.ShowNativeBanner();
        else menu.HideNativeBanner();
    }
}
