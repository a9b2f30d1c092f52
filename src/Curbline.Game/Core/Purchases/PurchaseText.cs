using System.Globalization;

namespace Curbline.Game.Core.Purchases;

/// <summary>The words of a purchase, the same in both garages and the racing menu; amounts carry a thousands separator.</summary>
public static class PurchaseText
{
    public const string Yours = "Yours!";

    public static string Amount(int coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    public static string Question(string item, int price) => $"Buy {item} for {Amount(price)}?";

    public static string Owned(string item) => $"{item} is in your garage now.";

    /// <summary>What stands between the balance and the price.</summary>
    public static string Short(int price, int balance) => $"Not enough coins: {Amount(Math.Max(0, price - balance))} more needed";

    public static string Short(int price) => Short(price, Coins.Balance);
}
