using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>Shows the spawned vehicle's speed in whole km/h and swings the needle with it.</summary>
public sealed class SpeedometerReadout : Behaviour
{
    public const float FullScaleKmh = 180f;

    public UIText? readout;
    /// <summary>Fills with the speed, 0 at rest and full at <see cref="FullScaleKmh"/>.</summary>
    public UIImage? dial;

    int shown = -1;

    protected override void OnFrame()
    {
        float kmh = GameManager.instance?.activeVehicle?.Get<CarController>()?.CurrentSpeed ?? 0f;
        int whole = (int)MathF.Round(kmh);
        if (dial != null) dial.FillAmount = Math.Clamp(kmh / FullScaleKmh, 0f, 1f);
        if (readout == null || whole == shown) return;
        shown = whole;
        readout.Text = whole.ToString(CultureInfo.InvariantCulture);
    }
}
