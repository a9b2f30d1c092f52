namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Where the race tutorial's hints come up on a first level: one on each straight after the grid's, a little way in
/// from the corner before it, so a hint that nearly freezes the race never comes while the car is braking into a turn;
/// where the route has too few, the first comes on the grid's own straight.
/// </summary>
public static class RaceTutorialPlaces
{
    /// <summary>The right, left and nitro hints.</summary>
    public const int Hints = 3;
    /// <summary>Waypoints into a straight (20 m each) before its hint: the car has come out of the corner.</summary>
    public const int IntoStraight = 1;
    /// <summary>Waypoints from the grid to a hint on the grid's straight: the car is under way.</summary>
    public const int IntoGridStraight = 2;
    /// <summary>Straight waypoints a hint needs ahead of it before the next corner.</summary>
    public const int StraightAhead = 2;

    /// <summary>The waypoints of <paramref name="plan"/>'s route that hold the hints, in route order.</summary>
    public static IReadOnlyList<int> Indices(RaceCircuit circuit, RaceLevelPlan plan)
    {
        var line = circuit.Waypoints();
        int n = line.Count, length = plan.Length(n);
        bool Straight(int k) => line[(plan.StartIndex + k) % n].OnStraight;
        bool RoomAhead(int k) => Enumerable.Range(k, StraightAhead + 1).All(j => j < length && Straight(j));
        var places = new List<int>();
        for (int first = 1; first + IntoStraight < length && places.Count < Hints; first++)
            if (!Straight(first - 1) && Straight(first) && Straight(first + IntoStraight - 1) && RoomAhead(first + IntoStraight))
                places.Add(first + IntoStraight);
        if (places.Count < Hints && RoomAhead(IntoGridStraight)) places.Insert(0, IntoGridStraight);
        return [.. places.Select(k => (plan.StartIndex + k) % n)];
    }
}
