/*
 * Holds the driving lessons as plain data and turns one into a template on request. Each
 * SchoolLevel lists pieces in town coordinates, where junctions lie at -80, 0 and 80 on both axes.
 * Template looks a lesson up by index and leaves the building to LevelBuilder, while SchoolIntros
 * reads the same lesson's title, start and parking point for its camera flight. An edit to a piece
 * therefore moves the level and, for the start or parking, the flight too.
 */
using Curbline.Engine.Authoring;

namespace Curbline.Game.Scenes.School;

/// <summary>A driving-school level: its lesson title for the intro and its placed pieces in driving order.</summary>
public sealed record SchoolLevel(string Title, IReadOnlyList<LevelPiece> Pieces)
{
    /// <summary>
    /// Single throws unless the list holds exactly one Start, and the same goes for Parking below,
    /// so each lesson needs one of both. The list is searched again on every read.
    /// </summary>
    public Start Start => Pieces.OfType<Start>().Single();
    public Parking Parking => Pieces.OfType<Parking>().Single();
}

/// <summary>
/// The driving-school lessons on the town's roads. The first teaches checkpoints and the parking point on a
/// straight; each next one adds a rule (double line, stop, yield, no entry, U-turn, no U-turn, signal), and the
/// last ones combine them on longer routes through junctions. Stop lines sit a metre short of the junction.
/// </summary>
public static class SchoolLevels
{
    /// <summary>Levels with an intro flight over the route, from the first.</summary>
    public const int IntroCount = 3;

    /// <summary>
    /// The index is the lesson number minus one, and the number inside each title is typed by hand,
    /// so inserting a lesson shifts the template names but not the titles. Coordinates are
    /// centre-line points; the lane shift comes later in LevelBuilder. A sign's zone reaches 12
    /// back against its heading: the signal at x 84.5 in lesson 10, heading 270, covers x 84.5 to
    /// 96.5, the approach from the east. A double line runs forward instead: the one from x 70 in
    /// the same lesson, 50 long, ends at x 20.
    /// </summary>
    public static readonly IReadOnlyList<SchoolLevel> All =
    [
        new("Lesson 1: checkpoints and parking",
        [
            new Start(0, -70, 0), new Checkpoint(0, -50, 0), new Checkpoint(0, -32, 0), new Parking(0, -14, 0),
        ]),
        new("Lesson 2: never cross the double line",
        [
            new Start(0, -70, 0), new DoubleLine(0, -62, 0, 50), new Checkpoint(0, -45, 0), new Checkpoint(0, -20, 0),
            new Checkpoint(0, 20, 0), new Parking(0, 40, 0),
        ]),
        new("Lesson 3: come to a full stop at the stop sign",
        [
            new Start(0, -70, 0), new DoubleLine(0, -66, 0, 24), new Checkpoint(0, -35, 0), new Sign(SignKind.Stop, 0, -4.5f, 0),
            new Checkpoint(0, 25, 0), new Parking(0, 50, 0),
        ]),
        new("Lesson 4: slow down and give way",
        [
            new Start(-70, 0, 90), new Checkpoint(-45, 0, 90), new Sign(SignKind.Yield, -4.5f, 0, 90), new DoubleLine(20, 0, 90, 40),
            new Checkpoint(25, 0, 90), new Parking(60, 0, 90),
        ]),
        new("Lesson 5: keep out of no-entry roads",
        [
            new Start(-80, -70, 0), new Checkpoint(-80, -40, 0), new Sign(SignKind.Stop, -80, -4.5f, 0),
            new Sign(SignKind.NoEntry, -64.5f, 0, 90), new Checkpoint(-80, 25, 0), new Parking(-80, 50, 0),
        ]),
        new("Lesson 6: turn round in the U-turn bay",
        [
            new Start(0, 40, 0), new Sign(SignKind.Stop, 0, 75.5f, 0), new Checkpoint(0, 100, 0), new Sign(SignKind.UTurn, 0, 146, 0),
            new Checkpoint(-30, 80, 270), new Parking(-55, 80, 270),
        ]),
        new("Lesson 7: no U-turns on the ring road",
        [
            new Start(-70, -80, 90), new Checkpoint(-55, -80, 90), new DoubleLine(-48, -80, 90, 36), new Sign(SignKind.NoUTurn, -30, -80, 90),
            new Checkpoint(-20, -80, 90), new Checkpoint(0, -55, 0), new Parking(0, -30, 0),
        ]),
        new("Lesson 8: wait for the green light",
        [
            new Start(0, -70, 0), new Checkpoint(0, -45, 0), new Sign(SignKind.Signal, 0, -4.5f, 0), new Checkpoint(0, 25, 0),
            new Parking(0, 50, 0),
        ]),
        new("Lesson 9: stop, turn left and mind the lights",
        [
            new Start(-70, 0, 90), new DoubleLine(-66, 0, 90, 40), new Checkpoint(-40, 0, 90), new Sign(SignKind.Stop, -4.5f, 0, 90),
            new Checkpoint(0, 30, 0), new Sign(SignKind.Signal, 0, 75.5f, 0), new Sign(SignKind.NoEntry, 15.5f, 80, 90),
            new Checkpoint(0, 100, 0), new Parking(0, 125, 0),
        ]),
        new("Lesson 10: out to the bay and back through town",
        [
            new Start(80, -70, 0), new Checkpoint(80, -40, 0), new Sign(SignKind.Yield, 80, -4.5f, 0), new Checkpoint(110, 0, 90),
            new Sign(SignKind.UTurn, 146, 0, 90), new Sign(SignKind.Signal, 84.5f, 0, 270),
            new DoubleLine(70, 0, 270, 50), new Checkpoint(40, 0, 270), new Sign(SignKind.Stop, 4.5f, 0, 270), new Parking(-40, 0, 270),
        ]),
        new("Lesson 11: the grand tour",
        [
            new Start(-80, -70, 0), new Sign(SignKind.Stop, -80, -4.5f, 0), new Sign(SignKind.NoEntry, -64.5f, 0, 90),
            new DoubleLine(-80, 10, 0, 50), new Checkpoint(-80, 40, 0), new Sign(SignKind.Signal, -80, 75.5f, 0),
            new Checkpoint(-50, 80, 90), new DoubleLine(-70, 80, 90, 55), new Sign(SignKind.Yield, -4.5f, 80, 90),
            new Checkpoint(0, 110, 0), new Sign(SignKind.UTurn, 0, 146, 0), new Checkpoint(40, 80, 90), new Parking(62, 80, 90),
        ]),
    ];

    public static Template Template(int index)
    {
        // Looked up before the template is made, so an index outside the list throws here and not
        // during building.
        var level = All[index];
        // The lambda keeps the chosen level and fills whichever root it is given; only the
        // displayed number counts from one.
        return new Template($"School level {index + 1}", root => LevelBuilder.Build(root, level.Pieces));
    }
}
