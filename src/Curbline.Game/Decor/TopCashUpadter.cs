using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Decor;

/// <summary>A coin text that shows the balance each time it is shown, in plain digits; it does not follow later changes.</summary>
public sealed class TopCashUpadter : Behaviour
{
    UIText? topcash;

    protected override void OnEnabled()
    {
        topcash = Object.Get<UIText>();
        if (topcash != null) topcash.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
    }
}
