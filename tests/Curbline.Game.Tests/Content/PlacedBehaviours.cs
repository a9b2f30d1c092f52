using Curbline.Engine.Core;

namespace Curbline.Game.Tests.Content;

/// <summary>
/// Which behaviour classes no scene or template carries. A behaviour built and tested but placed on no object never
/// acts in play; one that is rightly absent from every built scene is listed here with why.
/// </summary>
public static class PlacedBehaviours
{
    /// <summary>Behaviours that are not carried by a built object, each with the reason.</summary>
    public static readonly IReadOnlyDictionary<Type, string> NotPlaced = new Dictionary<Type, string>
    {
        [typeof(global::Curbline.Game.Core.ScenePlaceholder)] = "stands in for a scene not yet built; every scene of the build order is built",
        [typeof(global::Curbline.Game.Driving.DummyCarCollisionSound)] = "added to a parked car the first time the player's car hits it",
        [typeof(global::Curbline.Game.Scenes.Racing.RaceAutopilot)] = "added to a race scene only when the command line asks for the autopilot",
        [typeof(global::Curbline.Game.Core.SavingNotice)] = "added to the kept scene at start-up, which no scene builder makes",
        [typeof(global::Curbline.Game.Core.ScreenMessage)] = "added to the kept scene at start-up, which no scene builder makes",
        // Still to be placed: each of these is built and tested but no object carries it yet.
        [typeof(global::Curbline.Game.Cameras.dragging)] = "not placed yet: every drag in the showroom already turns the orbit camera, and no object there steps 5 m well",
        [typeof(global::Curbline.Game.Decor.MaterialChange)] = "not placed yet: the car shop's paint row is still to be built",
        [typeof(global::Curbline.Game.Decor.GamePlay_Material)] = "not placed yet: waits for the car shop's paint row",
        [typeof(global::Curbline.Game.Decor.ActivateObjectsWithDelay)] = "not placed yet",
        [typeof(global::Curbline.Game.Decor.CustomAdsBanner)] = "not placed yet: needs promotional pictures of the game's own",
    };

    /// <summary>Every concrete behaviour class of <paramref name="assembly"/>.</summary>
    public static IEnumerable<Type> Declared(System.Reflection.Assembly assembly) =>
        assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && typeof(Behaviour).IsAssignableFrom(t));

    /// <summary>The classes of <paramref name="declared"/> that are neither carried nor excused, by name.</summary>
    public static IReadOnlyList<string> Unreached(IEnumerable<Type> declared, IReadOnlySet<Type> carried, IReadOnlyDictionary<Type, string> excused) =>
        [.. declared.Where(t => !carried.Contains(t) && !excused.ContainsKey(t)).Select(t => t.FullName!).Order(StringComparer.Ordinal)];
}
