using Curbline.Engine.Graphics;

namespace Curbline.Packages.Ads;

/// <summary>
/// One of the game's own promotions: something the player can play now, its picture (16:9, drawn when first shown),
/// a title, a one-line pitch and the call to action on its button. <see cref="Target"/> names where the button goes,
/// for the game to open.
/// </summary>
public sealed record HouseAd(string Title, string Pitch, string Target, Func<Picture>? Picture = null, string Action = "Play now");
