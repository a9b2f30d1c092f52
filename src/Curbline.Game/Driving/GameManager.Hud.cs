/*
 * Writes messages, pictures, figures and bar fills into HUD objects that the scene assigns. A
 * method passes over a widget that is unset, so a driving scene may lack it. Two methods lean on
 * the rest of the class: PlayConfetti plays whichever confettiFx ChangeCam picked for the view,
 * and SetFigure writes the reward figures that scoreCount feeds it.
 */
using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.UI;

namespace Curbline.Game.Driving;

// What the rule components show through the manager: messages, the rule picture, health and confetti.
public sealed partial class GameManager
{
    /// <summary>
    /// The flag picks the text; the message box is that text's parent, which is shown here but not
    /// hidden again.
    /// </summary>
    public void showWarnings(bool rulefollowed, string text)
    {
        var box = rulefollowed ? signFollowedText : signNotFollowedText;
        if (box == null) return;
        box.Text = text;
        box.Object.Parent?.SetActive(true);
    }

    /// <summary>
    /// With hide true the sprite is ignored; otherwise the container is shown and takes the
    /// picture, a null one included.
    /// </summary>
    public void showRuleImg(bool hide, Picture? sprite)
    {
        if (ruleImgContainer == null) return;
        if (hide)
        {
            ruleImgContainer.SetActive(false);
            return;
        }
        ruleImgContainer.SetActive(true);
        if (ruleImgContainer.Get<UIImage>() is { } image) image.Picture = sprite;
    }

    /// <summary>Writes the warning and shows its box afresh, so its appearance starts again.</summary>
    public void showParkingWarningSign(string text)
    {
        if (parkingDirectionWarning == null) return;
        // Where the label's two levels of children are missing, the box is still shown again, with
        // its old text.
        if (parkingDirectionWarning.ChildCount > 0 && parkingDirectionWarning.Child(0).ChildCount > 0
            && parkingDirectionWarning.Child(0).Child(0).Get<UIText>() is { } label)
            label.Text = text;
        parkingDirectionWarning.SetActive(false);
        parkingDirectionWarning.SetActive(true);
    }

    public void UpdateHealthText(float health)
    {
        if (healthText != null) healthText.Text = HealthText(health);
    }

    /// <summary>"Health 85%": the value in its shortest form, no trailing zeros.</summary>
    public static string HealthText(float health) => "Health " + health.ToString(CultureInfo.CurrentCulture) + "%";

    public void UpdateVehicleHealthGraphics(float val)
    {
        if (vehicleHealthBar != null) vehicleHealthBar.FillAmount = val;
    }

    public void UpdateControls(bool active) => controlBtns?.SetActive(active);

    public void PlayConfetti()
    {
        if (confettiFx == null) return;
        confettiFx.Stop();
        confettiFx.Play();
    }

    static void SetFigure(UIText? text, int coins)
    {
        if (text != null) text.Text = CoinText(coins);
    }
}
