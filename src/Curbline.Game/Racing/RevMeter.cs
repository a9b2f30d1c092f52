using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>Fills a bar with the race car's engine revs, so the player sees the engine wind up on the grid.</summary>
public sealed class RevMeter : Behaviour
{
    public UIImage? bar;

    RacingModeGameManager? race;

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    protected override void OnFrame()
    {
        if (bar != null && race?.ActiveCar?.Get<CarController>() is { } car) bar.FillAmount = car.RevFraction;
    }
}
