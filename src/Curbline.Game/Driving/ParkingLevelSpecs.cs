using Curbline.Engine.Core;

namespace Curbline.Game.Driving;

/// <summary>On a parking level's root: the guidance points of its route, in the order they are driven.</summary>
public sealed class ParkingLevelSpecs : Behaviour
{
    public List<Transform> guidingArrowTargets = [];
}
