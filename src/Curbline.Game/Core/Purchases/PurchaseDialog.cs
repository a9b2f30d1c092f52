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
    /// <summary>The question's keys; while the mark shows they go back to the screen below, so play goes on.</summary>
    public UIFocusScope? keys;
    /// <summary>The dimmed backdrop, which lets the pointer through while the mark shows.</summary>
    public UIImage? backdrop;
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
        ShowQuestion(true);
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
        ShowQuestion(false);
        CallLater(Close, yoursSeconds);
    }

    public void Cancel()
    {
        purchase = null;
        Close();
    }

    void ShowQuestion(bool asking)
    {
        buttons?.SetActive(asking);
        yoursMark?.SetActive(!asking);
        if (keys != null) keys.Enabled = asking;
        if (backdrop != null) backdrop.RaycastTarget = asking;
    }

    void Close() => Object.SetActive(false);
}
