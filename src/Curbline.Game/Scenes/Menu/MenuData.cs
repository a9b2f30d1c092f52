namespace Curbline.Game.Scenes.Menu;

/// <summary>The menu's scene data that is not a widget: the two outside addresses its buttons open.</summary>
public sealed record MenuData(string moreGamesAddress, string privacyAddress)
{
    public static readonly MenuData Default = new("https://curbline.example/more-games", "https://curbline.example/privacy");
}
