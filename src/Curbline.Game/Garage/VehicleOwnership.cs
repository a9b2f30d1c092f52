using Curbline.Game.Core;

namespace Curbline.Game.Garage;

/// <summary>
/// Who owns which vehicle, as both garages see it. The garage view stores an owned vehicle as the text "Unlocked"
/// under "Vehicle" + n and the car shop as the int 1 under the same key, so each reads either form as owned (a car
/// bought in one is owned in the other); each keeps writing its own form.
/// </summary>
public static class VehicleOwnership
{
    public static bool IsOwned(int vehicle)
    {
        var key = ProgressKeys.Vehicle(vehicle);
        return ProgressStore.GetString(key) == ProgressKeys.Unlocked || ProgressStore.GetInt(key) == 1;
    }

    /// <summary>
    /// The stored "SelectedVehicle" as an index into a list of <paramref name="count"/> vehicles: a value beyond the
    /// list or below it shows the nearest vehicle, one of another type the first; nothing is written back.
    /// </summary>
    public static int StoredSelection(int count) => Nearest(ProgressStore.GetInt(ProgressKeys.SelectedVehicle), count);

    public static int Nearest(int index, int count) => Math.Clamp(index, 0, Math.Max(0, count - 1));
}
