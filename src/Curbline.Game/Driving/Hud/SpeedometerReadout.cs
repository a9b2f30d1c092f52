using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>Shows a car's speed in whole km/h and swings the needle with it: the driving level's vehicle unless told which.</summary>
public sealed class SpeedometerReadout : Behaviour
{
    public const float FullScaleKmh = 180f;

    public UIText? readout;
    /// <summary>Fills with the speed, 0 at rest and full at <see cref="FullScaleKmh"/>.</summary>
    public UIImage? dial;

    /// <summary>The car to read; unset, the driving level's spawned vehicle.</summary>
    public Func<CarController?>? car;

    int shown = -1;
    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    protected override void OnFrame()
    {
        var shownCar = car != null ? car() : manager?.activeVehicle?.Get<CarController>();
        float kmh = shownCar?.CurrentSpeed ?? 0f;
        int whole = (int)MathF.Round(kmh);
        if (dial != null) dial.FillAmount = Math.Clamp(kmh / FullScaleKmh, 0f, 1f);
        if (readout == null || whole == shown) return;
        shown = whole;
        readout.Text = whole.ToString(CultureInfo.InvariantCulture);
    }
}
