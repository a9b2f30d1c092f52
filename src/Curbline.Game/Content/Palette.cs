/*
 * Holds the colours that the meshes and sign faces read by name, each parsed from a hex string or
 * read from UIStyle once, when the class is initialised. The initialisers run from top to bottom,
 * so a field built from other fields has to stand below them. Readonly fixes the fields but not
 * array elements: writing into BuildingPastels, Leaves or CarPaints would change that colour for
 * every reader.
 */
using Curbline.Engine.Maths;
using Curbline.Engine.UI;

namespace Curbline.Game.Content;

/// <summary>The game's shared colours, so meshes, pictures and panels agree.</summary>
public static class Palette
{
    /// <summary>
    /// GameIcon keeps its own copies of this value, WhitePaint and PaintRed, so changing them here
    /// leaves the icon as it was.
    /// </summary>
    public static readonly Color Asphalt = Color.FromHex("#3A3F45");
    public static readonly Color WhitePaint = Color.FromHex("#F2F2F2");
    public static readonly Color YellowPaint = Color.FromHex("#F5C542");
    public static readonly Color Grass = Color.FromHex("#6DAA4F");
    public static readonly Color Pavement = Color.FromHex("#B9B4AA");
    public static readonly Color Kerb = Color.FromHex("#D0D0D0");
    public static readonly Color[] BuildingPastels =
        [Color.FromHex("#E8D5B7"), Color.FromHex("#C7D9E8"), Color.FromHex("#E3C4C4"), Color.FromHex("#D5E3C0")];
    public static readonly Color StreetLamp = Color.FromHex("#FFC878");

    public static readonly Color Window = Color.FromHex("#1E2630");
    public static readonly Color Headlamp = Color.FromHex("#FFF3C4");
    public static readonly Color TailLamp = Color.FromHex("#E3262F");
    /// <summary>
    /// WheelMesh layers the next three from the rim inwards: Tyre at full radius, Metal at 0.62 of
    /// it and Trim at 0.2, so they need to stay distinguishable side by side.
    /// </summary>
    public static readonly Color Trim = Color.FromHex("#2B2F36");
    public static readonly Color Tyre = Color.FromHex("#232629");
    public static readonly Color Metal = Color.FromHex("#AEB6BF");
    public static readonly Color PoleGrey = Color.FromHex("#5D6570");
    public static readonly Color Bark = Color.FromHex("#7A5535");
    public static readonly Color[] Leaves = [Color.FromHex("#3F8A3A"), Color.FromHex("#4C9A45"), Color.FromHex("#5AAA52")];

    /// <summary>
    /// The paints must stay above CarPaints, which copies their values; one moved below it would
    /// enter the array still at its default value.
    /// </summary>
    public static readonly Color PaintRed = Color.FromHex("#D7263D");
    public static readonly Color PaintBlue = Color.FromHex("#1B76D1");
    public static readonly Color PaintWhite = Color.FromHex("#F4F4F4");
    public static readonly Color PaintBlack = Color.FromHex("#1E1E22");
    public static readonly Color PaintYellow = Color.FromHex("#F6C445");
    public static readonly Color PaintGreen = Color.FromHex("#2BA84A");
    public static readonly Color PaintOrange = Color.FromHex("#F2782B");
    public static readonly Color PaintSilver = Color.FromHex("#AEB6BF");
    /// <summary>Every car paint, in the order the garage's paint row offers them after a car's own.</summary>
    public static readonly Color[] CarPaints = [PaintRed, PaintBlue, PaintWhite, PaintBlack, PaintYellow, PaintGreen, PaintOrange, PaintSilver];

    // The interface colours live with the UI style; these names keep the world's uses of them in one palette.
    public static readonly Color Primary = UIStyle.Primary;
    /// <summary>
    /// Read once at initialisation, so a later change to the UIStyle value would not show here.
    /// </summary>
    public static readonly Color Secondary = UIStyle.Secondary;
    public static readonly Color Success = UIStyle.Success;
    public static readonly Color Danger = UIStyle.Danger;
    /// <summary>
    /// Equal to YellowPaint but declared separately, so coins and road paint can be recoloured
    /// independently.
    /// </summary>
    public static readonly Color Coin = Color.FromHex("#F5C542");
    public static readonly Color CoinShade = Color.FromHex("#C8921E");

    public static readonly Color SignRed = Color.FromHex("#C8102E");
    public static readonly Color SignBlue = Color.FromHex("#1B5FAA");
    public static readonly Color SignWhite = Color.FromHex("#FFFFFF");
    public static readonly Color SignInk = Color.FromHex("#1A1A1A");
}
