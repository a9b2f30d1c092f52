using Curbline.Engine.Maths;

namespace Curbline.Engine.UI;

/// <summary>The interface's shared look, in reference pixels: the defaults the authoring helpers use.</summary>
public static class UIStyle
{
    public const float SafeMargin = 48;
    public const float Grid = 8;

    public const float TitleText = 72;
    public const float HeadingText = 48;
    public const float ButtonText = 36;
    public const float BodyText = 30;
    public const float SmallText = 24;

    public const float PrimaryButtonHeight = 96;
    public const float SecondaryButtonHeight = 72;
    public const float IconButtonSize = 112;
    public const float ButtonWidth = 360;
    public const float ButtonCornerRadius = 16;

    public const float PanelCornerRadius = 16;
    public const float PanelEdgeWidth = 2;

    /// <summary>The ring drawn outside the focused or hovered control, in the primary amber.</summary>
    public const float FocusRingWidth = 4;
    public const float FocusRingGap = 4;

    /// <summary>A button's direct key drawn as a small cap at its corner.</summary>
    public const float KeyCapText = 24;
    public const float KeyCapHeight = 40;

    public const float SliderHeight = 56;
    public const float SliderTrackHeight = 16;
    public const float SliderHandleSize = 44;
    public const float ToggleSize = 64;

    public static readonly Color Panel = Color.FromHex("#141A24", alpha: 0.88f);
    public static readonly Color PanelEdge = Color.White.WithAlpha(0.1f);
    public static readonly Color Primary = Color.FromHex("#FFB020");
    public static readonly Color Secondary = Color.FromHex("#2D9CDB");
    public static readonly Color Success = Color.FromHex("#27AE60");
    public static readonly Color Danger = Color.FromHex("#EB5757");
    public static readonly Color Text = Color.White;
    public static readonly Color TextSecondary = Color.FromHex("#B8C2D0");
    /// <summary>The opaque ground of screens with no 3D view behind them (splash, stand-ins), so their texts keep their contrast.</summary>
    public static readonly Color Backdrop = Color.FromHex("#0E131B");
    public static readonly Color FocusRing = Primary;
    public static readonly Color KeyCap = Color.FromHex("#0B0F16", alpha: 0.92f);
    public static readonly Color Track = Color.White.WithAlpha(0.2f);
}
