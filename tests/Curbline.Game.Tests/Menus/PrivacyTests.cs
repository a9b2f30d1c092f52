/*
 * Drives the privacy card of the settings panel in a menu world with ads, comparing its labels
 * with the state behind them. OpenSettings takes the world from launch to the open card and hands
 * back its PrivacyChoices, on which the folder and consent tests then act. The world moves on only
 * as a test runs it, so a screen change is followed by a short run before its result is read.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;

namespace Curbline.Game.Tests.Menus;

/// <summary>The settings' privacy rows and page, the consent question asked again, and addresses that cannot be opened.</summary>
public sealed class PrivacyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the menu world
    /// of another.
    /// </summary>
    readonly MenuWorld w = new(withAds: true);

    public void Dispose() => w.Dispose();

    SceneObject SettingsPanel => w.Menu.settingObjectActivator!.Object;

    PrivacyChoices OpenSettings()
    {
        w.Launch().ToFirstScreen().PastInterstitial();
        w.Run(1.2);
        w.Menu.mainPanel!.Object.Find("Page/Stand/Choices/Settings")!.Require<UIButton>().Click();
        w.Run(0.6);
        return SettingsPanel.Find("Frame/Card")!.Require<PrivacyChoices>();
    }

    [Fact]
    public void Settings_show_the_data_folders_real_path_and_the_privacy_page_shows_it_whole_until_Esc()
    {
        var privacy = OpenSettings();
        string path = w.World.Services.Find<DataFolder>()!.Path;
        Assert.Equal(PrivacyChoices.Shortened(path), privacy.folderLabel!.Text);
        Assert.EndsWith(privacy.folderLabel.Text.TrimStart('\u2026'), path, StringComparison.Ordinal);
        privacy.OpenPage();
        w.Run(0.6);
        Assert.Equal(path, privacy.pageFolderLabel!.Text);
        Assert.Equal("Back", w.Focused);
        w.Press(Engine.Input.Key.Escape);
        w.Run(1.2);
        Assert.False(privacy.page!.Object.ActiveSelf);
        Assert.True(SettingsPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "Personalised")]
    [InlineData(false, "Not personalised")]
    public void Change_asks_the_consent_question_again_and_the_new_answer_is_kept_and_shown(bool personalised, string shown)
    {
        var privacy = OpenSettings();
        // Starting from "Not personalised" and passing through "Not answered" lets the false case
        // prove that the label follows the new answer, not the old one.
        Assert.Equal("Not personalised", privacy.consentLabel!.Text);
        privacy.AskAgain();
        w.Run(0.1);
        Assert.True(w.Ads.IsConsentShowing);
        Assert.Equal("Not answered", privacy.consentLabel.Text);
        w.Ads.GiveConsent(personalised);
        w.Run(0.1);
        Assert.Equal(personalised, w.Ads.PersonalisedAds);
        Assert.Equal(shown, privacy.consentLabel.Text);
    }

    /// <summary>
    /// The first path has 34 characters and comes back as an ellipsis and its last 25, 26 in all;
    /// the second is short enough to come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("/home/player/.local/share/curbline", "\u2026yer/.local/share/curbline")]
    [InlineData("/tmp/short", "/tmp/short")]
    public void A_long_path_keeps_its_end_in_the_settings_row(string path, string expected)
    {
        Assert.Equal(expected, PrivacyChoices.Shortened(path));
        Assert.True(PrivacyChoices.Shortened(path).Length <= PrivacyChoices.RowLetters);
    }

    [Fact]
    public void Without_a_browser_an_address_button_says_so_on_screen_instead_of_nothing()
    {
        w.Launch().ToFirstScreen().PastInterstitial();
        w.Device.HasBrowser = false;
        w.Menu.OpenURL("https://example.org/privacy");
        var message = w.World.Services.Find<ScreenMessage>()!;
        Assert.Equal("Could not open a web browser; the address is https://example.org/privacy", message.Shown);
        // The notice goes by world time, so the run goes a tenth of a second past its showing
        // time.
        w.Run(ScreenMessage.ShownSeconds + 0.1);
        Assert.Null(message.Shown);
    }
}
