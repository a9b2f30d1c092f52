namespace Curbline.Testing.Handling;

/// <summary>
/// The real-world classes the game's vehicles are drawn from, with figures any road-test table of the class gives
/// (general knowledge, rounded to bands that cover the class's usual cars):
/// a small hatchback about 10–12 s to 100 km/h and 36–40 m to stop; a family saloon or estate 9.5–11.5 s and 35–40 m;
/// a sports coupé 5–6 s and 32–36 m; a mid-size SUV 9–11 s and 38–42 m; a double-cab pickup 10–12.5 s and 40–45 m;
/// a panel van 13–15 s and 42–47 m; a GT car built for the track 3.5–5 s and 29–34 m. Road cars hold 0.7–1.0 g on a
/// skid pad, heavier and taller ones less; turning circles run from about 10 m for a small car to 13.5 m for a pickup.
/// </summary>
public static class HandlingClasses
{
    public static readonly HandlingBand SmallHatchback = new("small hatchback",
        ZeroToHundredSeconds: new(10f, 12f), HundredToZeroMetres: new(36f, 40f), LateralGripG: new(0.8f, 0.88f), TurningCircleMetres: new(10f, 11.5f));
    public static readonly HandlingBand FamilyCar = new("family saloon or estate",
        ZeroToHundredSeconds: new(9.5f, 11.5f), HundredToZeroMetres: new(35f, 40f), LateralGripG: new(0.8f, 0.9f), TurningCircleMetres: new(10.5f, 12f));
    public static readonly HandlingBand SportsCoupe = new("sports coupé",
        ZeroToHundredSeconds: new(5f, 6f), HundredToZeroMetres: new(32f, 36f), LateralGripG: new(0.9f, 1f), TurningCircleMetres: new(10.5f, 12f));
    public static readonly HandlingBand Suv = new("mid-size SUV",
        ZeroToHundredSeconds: new(9f, 11f), HundredToZeroMetres: new(38f, 42f), LateralGripG: new(0.75f, 0.82f), TurningCircleMetres: new(11f, 12.5f));
    public static readonly HandlingBand Pickup = new("double-cab pickup",
        ZeroToHundredSeconds: new(10f, 12.5f), HundredToZeroMetres: new(40f, 45f), LateralGripG: new(0.7f, 0.78f), TurningCircleMetres: new(12f, 13.5f));
    public static readonly HandlingBand Van = new("panel van",
        ZeroToHundredSeconds: new(13f, 15f), HundredToZeroMetres: new(42f, 47f), LateralGripG: new(0.68f, 0.76f), TurningCircleMetres: new(11.5f, 13f));
    public static readonly HandlingBand TrackCar = new("GT car built for the track",
        ZeroToHundredSeconds: new(3.5f, 5f), HundredToZeroMetres: new(29f, 34f), LateralGripG: new(1f, 1.2f), TurningCircleMetres: new(10.5f, 12.5f));
}
