using System.Globalization;
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.UI;

namespace Curbline.Game.Racing;

/// <summary>
/// The race display's next-turn arrow: which way the route turns at the next corner ahead of the player's car and how
/// far off it is. The scene gives the loop's corners in driving order, each with the waypoint where its turn begins.
/// </summary>
public sealed class NextTurnIndicator : Behaviour
{
    /// <summary>The corners in driving order, where their chevron boards stand across the far side of the junction.</summary>
    public List<Transform> Corners = [];
    /// <summary>For each corner, the waypoint at which its turn begins.</summary>
    public List<int> CornerWaypoints = [];
    /// <summary>For each corner, +1 for a right turn, −1 for a left one.</summary>
    public List<int> Turns = [];
    public int LoopWaypoints;
    public UIImage? Arrow;
    public UIText? Distance;
    public Picture? Left, Right;
    /// <summary>Distances are shown in steps of this many metres, so the figure does not flicker.</summary>
    public float Step = 10f;

    RacingModeGameManager? race;

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    protected override void OnFrame()
    {
        if (race?.ActiveCar is not { } car || car.Get<PlayerPositionCounter>() is not { } counter || Corners.Count == 0 || LoopWaypoints <= 0) return;
        int corner = NextCorner(counter.waypointNumber % LoopWaypoints);
        if (Arrow != null) Arrow.Picture = Turns[corner] > 0 ? Right : Left;
        if (Distance != null)
        {
            var offset = Corners[corner].Position - car.Transform.Position;
            float metres = new Vector2(offset.X, offset.Z).Length();
            Distance.Text = (MathF.Round(metres / Step) * Step).ToString("0", CultureInfo.InvariantCulture) + " m";
        }
    }

    /// <summary>The first corner whose turn begins at or after <paramref name="waypoint"/>, going round the loop.</summary>
    int NextCorner(int waypoint)
    {
        int best = 0, bestSteps = int.MaxValue;
        for (int i = 0; i < CornerWaypoints.Count; i++)
        {
            int steps = (CornerWaypoints[i] - waypoint + LoopWaypoints) % LoopWaypoints;
            if (steps < bestSteps) (best, bestSteps) = (i, steps);
        }
        return best;
    }
}
