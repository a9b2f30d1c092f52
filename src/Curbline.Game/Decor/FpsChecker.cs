using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Decor;

/// <summary>Shows the mean frame rate of each interval, rounded up; a paused game leaves the figure as it was.</summary>
public sealed class FpsChecker : Behaviour
{
    public UIText? fpsText;
    public float updateInterval = 0.25f;
    public float accum;
    public int frames;
    public float timeleft;
    public float fps;

    protected override void OnStarted() => timeleft = updateInterval;

    protected override void OnFrame()
    {
        float delta = Time.Delta;
        if (delta <= 0f) return;
        timeleft -= delta;
        accum += Time.Scale / delta;
        frames++;
        if (timeleft > 0f) return;
        fps = accum / frames;
        if (fpsText != null) fpsText.Text = "Fps " + MathF.Ceiling(fps).ToString(CultureInfo.InvariantCulture);
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
