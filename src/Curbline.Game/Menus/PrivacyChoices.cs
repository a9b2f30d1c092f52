using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Packages.Ads;

namespace Curbline.Game.Menus;

/// <summary>
/// The settings' privacy rows: the ads' consent answer with a way to give it again (the same question as at the first
/// start), the data folder's real path, and the button to the privacy page that says what is kept there.
/// </summary>
public sealed class PrivacyChoices : Behaviour
{
    public UIText? consentLabel;
    public UIText? folderLabel;
    /// <summary>The privacy page's own path line.</summary>
    public UIText? pageFolderLabel;
    public ObjectsActivator? page;

    AdsService? ads;
    DataFolder? folder;
    bool? shownAnswer;

    protected override void OnCreated()
    {
        ads = World.Services.Find<AdsService>();
        folder = World.Services.Find<DataFolder>();
    }

    protected override void OnEnabled()
    {
        string path = folder?.Path ?? "";
        if (folderLabel != null) folderLabel.Text = Shortened(path);
        if (pageFolderLabel != null) pageFolderLabel.Text = path;
        ShowAnswer();
    }

    // The answer changes on the consent panel, which stands over the settings.
    protected override void OnFrame()
    {
        if (ads?.PersonalisedAds != shownAnswer) ShowAnswer();
    }

    /// <summary>The settings' row has room for this many letters; the privacy page shows the whole path.</summary>
    public const int RowLetters = 26;

    /// <summary>A long path as its end, where the folder's own name is.</summary>
    public static string Shortened(string path) => path.Length <= RowLetters ? path : "\u2026" + path[^(RowLetters - 1)..];

    public static string AnswerText(bool? personalised, bool adsOn) => !adsOn ? "No ads this run"
        : personalised switch { true => "Personalised", false => "Not personalised", null => "Not answered" };

    void ShowAnswer()
    {
        shownAnswer = ads?.PersonalisedAds;
        if (consentLabel != null) consentLabel.Text = AnswerText(shownAnswer, ads is { noAds: false });
    }

    /// <summary>Asks the consent question again; the answer replaces the stored one.</summary>
    public void AskAgain() => ads?.ResetConsent();

    public void OpenPage() => page?.Object.SetActive(true);
}
