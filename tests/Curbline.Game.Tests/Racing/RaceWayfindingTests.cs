/*
 * Checks the two guides to the road ahead against the circuit's own list of corners. The boards
 * are compared with the corners by index, so both must be in the same order. The arrow is tested
 * on a moving car: RaceLine drives from the plan's start while NextTurnIndicator is read before
 * and after a few seconds.
 */
using System.Numerics;
using Curbline.Engine.UI;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>What shows the way at night: the chevron boards at the corners and the race display's next-turn arrow.</summary>
public sealed class RaceWayfindingTests
{
    public static TheoryData<int> Chapters() => [.. Enumerable.Range(0, RaceSelection.Chapters)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_corner_has_boards_across_its_far_side_facing_the_cars_coming_in(int chapter)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, 0);
        var circuit = play.Look.Circuit;
        var boards = play.World.Scenes.Active.Roots.Single(r => r.Name == "World").Find(RaceTrackBuilder.CornerBoardsName)!;
        var corners = circuit.Corners();
        Assert.Equal(corners.Count, boards.ChildCount);
        // A loop of square corners turns four times more one way than the other.
        Assert.Equal(4, Math.Abs(corners.Count(c => c.TurnsRight) - corners.Count(c => !c.TurnsRight)));
        for (int i = 0; i < corners.Count; i++)
        {
            var set = boards.Child(i).Transform;
            Assert.Equal(RaceCornerBoards.BoardsPerCorner, set.Object.ChildCount);
            // Beyond the junction on the way in, and facing back at the cars: its forward is the way in.
            var beyond = set.Position - corners[i].Junction;
            // The dot product measures how far past the junction the boards stand along the way
            // in: clear of the road's half width, but no further than the verge reaches.
            Assert.InRange(Vector3.Dot(beyond, corners[i].WayIn), RaceCircuit.RoadWidth / 2f, RaceCircuit.RoadWidth / 2f + RaceCircuit.Verge);
            // A dot product close to 1 means the two directions are the same.
            Assert.InRange(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, set.Rotation), corners[i].WayIn), 0.99f, 1.01f);
        }
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_next_turn_arrow_points_the_way_of_the_next_corner_and_counts_down_to_it(int chapter)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, 0);
        foreach (var rival in play.Rivals) rival.SetActive(false);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        var indicator = play.World.FindBehaviour<NextTurnIndicator>()!;
        var line = play.Look.Circuit.Waypoints();
        // Picks the first corner ahead of the start, counting waypoints round the closed loop.
        // With 100 waypoints and a start at 90, a corner at 5 is (5 - 90 + 100) % 100 = 15 ahead,
        // and one at 95 is 5 ahead and wins.
        var first = play.Look.Circuit.Corners().MinBy(c => (c.EntryWaypoint - play.Plan.StartIndex + line.Count) % line.Count);
        var expected = first.TurnsRight ? indicator.Right : indicator.Left;

        play.RunFor(0.5);
        Assert.Same(expected, indicator.Arrow!.Picture);
        float before = Metres(indicator.Distance!);
        play.RunFor(3);
        Assert.Same(expected, indicator.Arrow.Picture);
        // The car must have come at least 30 metres closer in three seconds and not yet have
        // passed the corner, or the distance would jump to the next one.
        Assert.InRange(Metres(indicator.Distance!), 0f, before - 30f);
    }

    /// <summary>
    /// Turns a label such as "120 m" back into 120; any other wording makes the parse throw and so
    /// fails the test.
    /// </summary>
    static float Metres(UIText label) => float.Parse(label.Text.Replace(" m", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
}
