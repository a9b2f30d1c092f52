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
        [typeof(global::Curbline.Game.Replays.TouchWatch)] = "added to the player's car by the run recorder when a run starts, to tell a clean run",
        [typeof(global::Curbline.Game.Cameras.dragging)] = "it reads every touch on the screen, not touches on its own object: on the main screen each swipe that "
            + "turns the orbit camera (CameraDrag) would step its object too, and on the other screens its fixed 5-unit step moves a panel 5 px "
            + "or a showroom piece 5 m, which no menu wants",
    };

    /// <summary>Every concrete behaviour class of <paramref name="assembly"/>.</summary>
    public static IEnumerable<Type> Declared(System.Reflection.Assembly assembly) =>
        assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && typeof(Behaviour).IsAssignableFrom(t));

    /// <summary>The classes of <paramref name="declared"/> that are neither carried nor excused, by name.</summary>
    public static IReadOnlyList<string> Unreached(IEnumerable<Type> declared, IReadOnlySet<Type> carried, IReadOnlyDictionary<Type, string> excused) =>
        [.. declared.Where(t => !carried.Contains(t) && !excused.ContainsKey(t)).Select(t => t.FullName!).Order(StringComparer.Ordinal)];
}
