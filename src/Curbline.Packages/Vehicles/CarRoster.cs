using System.Runtime.CompilerServices;
using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>The running cars of a world, so a computer driver can look for traffic without searching the scene.</summary>
public static class CarRoster
{
    static readonly ConditionalWeakTable<World, List<CarController>> ByWorld = new();

    public static IReadOnlyList<CarController> Of(World world) => List(world);

    internal static void Add(CarController car) => List(car.World).Add(car);

    internal static void Remove(CarController car) => List(car.World).Remove(car);

    static List<CarController> List(World world) => ByWorld.GetValue(world, _ => []);
}
