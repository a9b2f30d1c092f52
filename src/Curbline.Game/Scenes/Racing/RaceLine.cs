using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// A good line through a level for a scripted player: the racing line from the grid to just past the finish, driven
/// by the vehicle package's computer driver at <see cref="LineSkill"/>. It keeps to the line after a knock from a rival,
/// where a driver steering for fixed points would turn back for a point it missed.
/// </summary>
public static class RaceLine
{
    /// <summary>Quick but clean: at full skill the driver takes the town's square corners at the very edge of grip and slides into walls.</summary>
    public const float LineSkill = 0.9f;
    /// <summary>A player who knows the way but brakes early and leaves speed on the straights.</summary>
    public const float MiddlingSkill = 0.7f;
    const float PastFinish = 30f;
    const float LaneMetres = 30f;

    /// <summary>Puts a driver of <paramref name="skill"/> for <paramref name="plan"/>'s line on <paramref name="car"/> and makes it the car's input.</summary>
    public static CarAI Drive(CarController car, RaceCircuit circuit, RaceLevelPlan plan, float skill = LineSkill)
    {
        var driver = car.Object.Get<CarAI>() ?? car.Object.Add<CarAI>();
        driver.Path = new WaypointPath(Points(car.Transform.Position, circuit, plan), closed: false);
        driver.Skill = skill;
        car.InputSource = driver;
        return driver;
    }

    /// <summary>From <paramref name="start"/> along the line's waypoints to a little past the finish.</summary>
    public static IReadOnlyList<Vector3> Points(Vector3 start, RaceCircuit circuit, RaceLevelPlan plan)
    {
        var line = circuit.Waypoints();
        int n = line.Count;
        // Off the grid the car first keeps its own lane, clear of the cars beside it, then joins the line.
        var first = line[plan.StartIndex];
        var ahead = Vector3.Transform(Vector3.UnitZ, Engine.Maths.Rotations.Euler(0f, first.Heading, 0f));
        var lane = start with { Y = 0f };
        var points = new List<Vector3> { lane, lane + ahead * LaneMetres };
        int k = 0;
        while (k < plan.Length(n) && Vector3.Dot(line[(plan.StartIndex + k) % n].Position - lane, ahead) < LaneMetres + 10f) k++;
        for (; k < plan.Length(n); k++) points.Add(line[(plan.StartIndex + k) % n].Position);
        var finish = line[plan.FinishIndex];
        points.Add(finish.Position + Vector3.Transform(Vector3.UnitZ * PastFinish, Engine.Maths.Rotations.Euler(0f, finish.Heading, 0f)));
        return points;
    }
}
