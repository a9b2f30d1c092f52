using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Core.Purchases;

/// <summary>
/// Asks once before coins are spent ("Buy Sports Coupe for 2,000?"), then shows for a moment that the car is the
/// player's. A purchase the balance cannot cover skips the question and goes straight to its own notice, so the
/// player is never asked to confirm what cannot happen. The purchase itself stays the caller's (one batch).
/// </summary>
public sealed class PurchaseDialog : Behaviour
{
    public UIText? heading;
    public UIText? body;
    /// <summary>Confirm and Cancel, hidden while the "Yours!" mark shows.</summary>
    public SceneObject? buttons;
    public SceneObject? yoursMark;
    public float yoursSeconds = 1.4f;

    string item = "";
    Func<bool>? purchase;

    public bool IsAsking => Object.ActiveSelf && purchase != null;

    /// <summary>Offers <paramref name="item"/> at <paramref name="price"/>; <paramref name="buy"/> pays and grants, true when bought.</summary>
    public void Offer(string item, int price, Func<bool> buy)
    {
        if (Coins.Balance < price)
        {
            buy();
            return;
        }
        this.item = item;
        purchase = buy;
        if (heading != null) heading.Text = PurchaseText.Question(item, price);
        if (body != null) body.Text = $"You have {PurchaseText.Amount(Coins.Balance)} coins.";
        buttons?.SetActive(true);
        yoursMark?.SetActive(false);
        CancelCall(Close);
        Object.SetActive(true);
    }

    public void Confirm()
    {
        var buy = purchase;
        purchase = null;
        if (buy == null || !buy())
        {
            Close();
            return;
        }
        if (heading != null) heading.Text = PurchaseText.Yours;
        if (body != null) body.Text = PurchaseText.Owned(item);
        buttons?.SetActive(false);
        yoursMark?.SetActive(true);
        CallLater(Close, yoursSeconds);
    }

    public void Cancel()
    {
        purchase = null;
        Close();
    }

    void Close() => Object.SetActive(false);
}
