using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Garage;

/// <summary>
/// The showroom's turning stand: one display model per garage vehicle, of which only the chosen one stands there.
/// The menu's orbit camera circles the stand, so it always circles the vehicle shown on it.
/// </summary>
public sealed class StandDisplay : Behaviour
{
    /// <summary>Display models by vehicle number.</summary>
    public SceneObject[] cars = [];
    /// <summary>The still point above the stand that the orbit camera circles.</summary>
    public Transform? centre;
    /// <summary>The main screen's name plate, which names the vehicle on the stand.</summary>
    public UIText? nameplate;
    public string[] names = [];

    public int Shown { get; private set; } = -1;

    /// <summary>Puts vehicle <paramref name="vehicle"/> on the stand (the nearest one for an index beyond the list).</summary>
    /// <returns>What the orbit camera should circle.</returns>
    public Transform? Show(int vehicle)
    {
        Shown = VehicleOwnership.Nearest(vehicle, cars.Length);
        for (int i = 0; i < cars.Length; i++) cars[i].SetActive(i == Shown);
        if (nameplate != null && Shown < names.Length) nameplate.Text = names[Shown];
        return centre;
    }

    /// <summary>Clears the stand for a car that is dropped onto it.</summary>
    public void Clear()
    {
        Shown = -1;
        foreach (var car in cars) car.SetActive(false);
    }
}
