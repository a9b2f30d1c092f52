using System.Globalization;
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Racing;

/// <summary>
/// On every racing car: counts the race's waypoints the car reaches, lap after lap, and ranks the car live
/// against the other racers' counts (those it copied at the end of its previous frame).
/// </summary>
public sealed class PlayerPositionCounter : Behaviour
{
    SceneObject? wayoints;
    float playerDistace;
    readonly List<int> sortedCounts = [];

    /// <summary>The other racers of this car, built at start.</summary>
    public List<SceneObject> aiCars = [];
    public UIText? PlayerName;
    public UIText? PositionNumber;
    public string myName = "";
    public float playerDistaceMinimum = 10f;
    public List<int> otherCarsDistance = [];
    public int carPosition;
    public int waypointNumber;
    /// <summary>The count at which the current lap began.</summary>
    public int temp;
    public int co;
    /// <summary>One more than the number of waypoints in a lap.</summary>
    public int length_centered_waypoint;

    /// <summary>When this car reached each of its counts, from the first frame it was counted.</summary>
    public RaceSplits Splits { get; } = new();

    /// <summary>Distance to the waypoint now aimed at, as last measured.</summary>
    public float DistanceToTarget => playerDistace;

    RacingModeGameManager? race;

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    protected override void OnStarted()
    {
        if (race == null) return;
        aiCars = [];
        if (race.levelno >= 0 && race.levelno < race.AiCars.Count)
            foreach (var car in race.AiCars[race.levelno].Object.Children) aiCars.Add(car);
        co = aiCars.Count;
        for (int i = 0; i < aiCars.Count; i++)
            if (aiCars[i].Name == Object.Name && race.ActiveCar != null) aiCars[i] = race.ActiveCar;
        otherCarsDistance = [.. new int[aiCars.Count]];
        wayoints = race.wayoints;
        if (PlayerName != null) PlayerName.Text = myName;
    }

    protected override void OnAfterFrame()
    {
        int level = race?.levelno ?? -1;
        sortedCounts.Clear();
        sortedCounts.AddRange(otherCarsDistance);
        sortedCounts.Sort();
        carPosition = RacePositions.Position(level, waypointNumber, sortedCounts, carPosition);
        if (PositionNumber != null) PositionNumber.Text = carPosition.ToString(CultureInfo.InvariantCulture);

        if (waypointNumber - temp == length_centered_waypoint - 1) temp = waypointNumber;
        int target = waypointNumber - temp;
        if (wayoints != null && target >= 0 && target < wayoints.ChildCount)
        {
            playerDistace = Vector3.Distance(Transform.Position, wayoints.Child(target).Transform.Position);
            if (playerDistace <= playerDistaceMinimum) waypointNumber++;
        }
        Splits.Reach(waypointNumber, Time.Now);

        for (int i = 0; i < aiCars.Count; i++)
            otherCarsDistance[i] = aiCars[i].Get<PlayerPositionCounter>()?.waypointNumber ?? 0;
    }
}
