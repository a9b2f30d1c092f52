using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>The running cars of a world, so a computer driver can look for traffic without searching the scene.</summary>
internal sealed class CarRoster
{
    readonly List<CarController> cars = [];

    public static IReadOnlyList<CarController> Of(World world) => For(world).cars;

    internal static void Add(CarController car) => For(car.World).cars.Add(car);

    internal static void Remove(CarController car) => For(car.World).cars.Remove(car);

    static CarRoster For(World world) => world.Services.GetOrAdd(static _ => new CarRoster());
}
