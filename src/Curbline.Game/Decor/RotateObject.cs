using System.Globalization;
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Packages.Ads;

namespace Curbline.Game.Decor;

/// <summary>
/// A spinning display, turned a fixed angle every frame. With a loading text it is also the menu's loading display
/// between a mode choice and its level panel: each time it is shown it counts 1 % to 90 %, opens the next panel at
/// 70 % and then hides its parent, so 100 % is never seen.
/// </summary>
public sealed class RotateObject : Behaviour
{
    public const float StepSeconds = 0.03f;
    public const int PanelAt = 70, HideAt = 90;

    public UIText? loadingText;
    /// <summary>Degrees per frame about each axis (not scaled by the frame time).</summary>
    public Vector3 rotatationAxis;
    /// <summary>Opens the panel that follows the chosen mode; the menu manager binds its own operation here.</summary>
    public readonly Reactions onPanelDue = new();

    public bool playOnce;
    public int loadingCount;
    Routine? counting;

    AdsService? ads;

    protected override void OnCreated() => ads = World.Services.Find<AdsService>();

    protected override void OnFrame() => Transform.Rotate(rotatationAxis);

    protected override void OnEnabled()
    {
        if (loadingText == null) return;
        playOnce = false;
        loadingCount = 0;
        counting?.Stop();
        counting = StartRoutine(Count());
        ads?.HideBottomLeftBanner();
        ads?.ShowRectangleBannerBottomLeft();
    }

    protected override void OnDisabled()
    {
        if (loadingText != null) ads?.HideBottomLeftBanner();
    }

    IEnumerator<Wait?> Count()
    {
        while (loadingCount < 100)
        {
            loadingCount++;
            loadingText!.Text = loadingCount.ToString("f0", CultureInfo.InvariantCulture) + " %";
            if (loadingCount >= PanelAt)
            {
                if (!playOnce)
                {
                    playOnce = true;
                    onPanelDue.Invoke();
                    ads?.ShowInterstitial();
                }
                if (loadingCount >= HideAt) Object.Parent?.SetActive(false);
            }
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
