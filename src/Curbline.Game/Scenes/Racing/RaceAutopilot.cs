using Curbline.Engine.Core;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// A development aid for demos and screenshots of a whole race: from GO the player's car drives itself along the
/// level's good line, as the balance tests drive it. Added to a race scene when it opens, only on request.
/// </summary>
public sealed class RaceAutopilot : Behaviour
{
    bool driving;

    /// <summary>Adds the autopilot to <paramref name="scene"/> if it is a race scene.</summary>
    public static void AddTo(Engine.Scenes.Scene scene)
    {
        if (RaceLooks.All.Any(l => l.SceneName == scene.Name)) scene.CreateObject("Autopilot").Add<RaceAutopilot>();
    }

    RacingModeGameManager? race;

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    protected override void OnFrame()
    {
        if (driving || race is not { ActiveCar: { } player }) return;
        if (player.Get<CarController>() is not { NeutralHold: false } car || !race.CountdownStarted) return;
        var look = RaceLooks.All.First(l => l.SceneName == Object.Scene.Name);
        RaceLine.Drive(car, look.Circuit, RaceLevelPlan.For(look.Circuit)[race.levelno]);
        driving = true;
    }
}
