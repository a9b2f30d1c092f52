using System.Numerics;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Scenes.School;

/// <summary>A straight stretch of two-lane road from <see cref="From"/> to <see cref="To"/>, along x or z.</summary>
public readonly record struct RoadStretch(Vector2 From, Vector2 To)
{
    public float Length => Vector2.Distance(From, To);
    public Vector2 Direction => Vector2.Normalize(To - From);
    /// <summary>Heading in degrees about up, 0 along +z, 90 along +x.</summary>
    public float Heading => MathF.Atan2(Direction.X, Direction.Y) * 180f / MathF.PI;
}

/// <summary>
/// The driving-school town's road network on the ground plane (x east, z north): a three-by-three grid of
/// junctions joined by straights, and two dead-end streets that finish in round U-turn bays.
/// Cars keep to the right: a car heading along a road drives half a lane to its right of the centre line.
/// </summary>
public static class TownLayout
{
    public const float Spacing = 80f;
    public const float RoadWidth = 2 * RoadSpec.LaneWidth;
    public const float HalfLane = RoadSpec.LaneWidth / 2;
    /// <summary>Road, kerb and pavement together, from the centre line out.</summary>
    public const float HalfStreet = RoadWidth / 2 + RoadMeshes.KerbWidth + RoadMeshes.PavementWidth;
    public const float BayRadius = 10f;

    static readonly float[] GridLines = [-Spacing, 0f, Spacing];

    public static IEnumerable<Vector2> Junctions()
    {
        foreach (float x in GridLines)
            foreach (float z in GridLines)
                yield return new Vector2(x, z);
    }

    /// <summary>Where the dead-end streets' U-turn bays are centred.</summary>
    public static readonly Vector2[] UTurnBays = [new(0f, 2 * Spacing), new(2 * Spacing, 0f)];

    /// <summary>Every straight between junction edges, and the two dead-end streets out to their bays.</summary>
    public static IEnumerable<RoadStretch> Stretches()
    {
        float edge = RoadWidth / 2;
        foreach (float line in GridLines)
            for (int i = 0; i < GridLines.Length - 1; i++)
            {
                float a = GridLines[i] + edge, b = GridLines[i + 1] - edge;
                yield return new RoadStretch(new Vector2(line, a), new Vector2(line, b));
                yield return new RoadStretch(new Vector2(a, line), new Vector2(b, line));
            }
        yield return new RoadStretch(new Vector2(0f, Spacing + edge), UTurnBays[0] - new Vector2(0f, BayRadius - 1f));
        yield return new RoadStretch(new Vector2(Spacing + edge, 0f), UTurnBays[1] - new Vector2(BayRadius - 1f, 0f));
    }

    /// <summary>The centre of the right-hand lane at a point of a road, for a car heading <paramref name="heading"/> degrees.</summary>
    public static Vector2 Lane(float centreX, float centreZ, float heading)
    {
        float rad = heading * MathF.PI / 180f;
        // Right of a heading: the forward direction turned a quarter clockwise seen from above.
        var right = new Vector2(MathF.Cos(rad), -MathF.Sin(rad));
        return new Vector2(centreX, centreZ) + right * HalfLane;
    }
}
