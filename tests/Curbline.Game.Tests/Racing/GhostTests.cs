/*
 * Runs the best-time ghost through its whole life in a headless race and then attacks its file
 * format. One group of tests plays real attempts: the first drives a run to the finish, reads the
 * file it left, opens the level again and compares the replayed ghost with the positions noted
 * while driving. The other group builds bytes with GhostFile.Serialize, spoils them, and expects
 * either the race or GhostFile.Parse to come back without a run. A file has to be on disk before
 * play.Open, because opening the level is what loads it into RaceGhost.Instance.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Storage;
using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Driving;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The ghost of the best time trial: recorded, stored, reloaded and driven again; damaged files leave no ghost and no crash.</summary>
public sealed class GhostTests
{
    /// <summary>
    /// Chapter 0 is the ClassicNightTime scene. Tests that write a file before opening the race use
    /// that scene name directly, so changing the chapter here means changing the name there too.
    /// </summary>
    const int Chapter = 0, Level = 1;
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the tests spell out the full
    /// type name.
    /// </summary>
    static string File(RacePlaythrough play) => play.Data.PathOf(GhostFile.FileName(play.Look.SceneName, Level));

    /// <summary>Drives the good line to the finish, noting where the car was at each moment since GO.</summary>
    static Dictionary<long, Vector3> DriveToFinish(RacePlaythrough play)
    {
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        var ghost = RaceGhost.Instance!;
        var path = new Dictionary<long, Vector3>();
        Assert.True(play.Until(() =>
        {
            // Elapsed is negative until GO, so the wait on the grid is left out. Two frames that
            // round to the same step keep the later position.
            if (ghost.Elapsed >= 0) path[Steps(ghost.Elapsed)] = play.Car.Transform.Position;
            return play.Race.fp is { ActiveSelf: true };
        }, 120), "the good line should finish the time trial");
        return path;
    }

    /// <summary>
    /// Rounds instead of truncating, so a time a hair under a step boundary still lands on its
    /// step: 2.9999 steps becomes 3, not 2. The recorded path and the replay can then be matched by
    /// whole numbers.
    /// </summary>
    static long Steps(double seconds) => (long)Math.Round(seconds / GameTime.FixedDelta);

    [Fact]
    public void A_finished_run_is_stored_compactly_and_its_ghost_retraces_it_within_centimetres()
    {
        using var play = new RacePlaythrough();
        play.Open(Chapter, Level);
        Assert.Null(RaceGhost.Instance!.Best);
        var path = DriveToFinish(play);
        var bytes = System.IO.File.ReadAllBytes(File(play));
        var run = GhostFile.Parse(bytes, GhostFile.LevelKey(play.Look.SceneName, Level), out _)!;
        Assert.InRange(run.Finish, 20f, 60f);
        // Poses taken at both ends of a run number one more than its steps, and the range allows
        // one either way: a finish after 1500 steps may have 1500 to 1502 poses.
        Assert.InRange(run.Poses.Count, Steps(run.Finish), Steps(run.Finish) + 2);
        // Twenty bytes a pose: a minute of driving stays near 60 KB.
        Assert.InRange(bytes.Length, run.Poses.Count * 20, run.Poses.Count * 20 + 200);
        Assert.Equal(RaceLevelPlan.For(play.Look.Circuit)[Level].Gates.Count, run.Gates.Count);

        // The next attempt: the car stays on the grid while the ghost drives the stored run.
        play.Open(Chapter, Level);
        var ghost = RaceGhost.Instance!;
        Assert.NotNull(ghost.Best);
        play.PressStart();
        play.Car.InputSource = new ScriptedDriver();
        double worst = 0;
        int compared = 0;
        play.Until(() =>
        {
            // Only steps seen in both attempts are compared; a moment without a noted position is
            // skipped, not counted as an error.
            if (ghost.Shown is { } car && path.TryGetValue(Steps(ghost.Elapsed), out var was))
            {
                worst = Math.Max(worst, Vector3.Distance(car.Transform.Position, was));
                compared++;
            }
            return ghost.Elapsed > run.Finish;
        }, 120);
        // Without this count the distance check would pass on an empty comparison, since worst
        // starts at zero.
        Assert.True(compared > 100, $"only {compared} moments compared");
        Assert.InRange(worst, 0, 0.03);
        // The loop stopped at the first moment past the stored finish, so the ghost must be gone
        // as soon as its run is over.
        Assert.Null(ghost.Shown);
    }

    [Fact]
    public void The_gate_split_shows_the_time_against_the_best_run()
    {
        // The single gate lies at 10 s. Reaching it at 8.75 s is 1.25 s ahead and reads negative;
        // 10.8 s is behind and carries an explicit plus sign.
        var run = new GhostRun(0, GameTime.FixedDelta, [new(Vector3.Zero, Quaternion.Identity)], [10f], 30f);
        Assert.Equal("-1.25 s", RaceGhost.SplitText(8.75 - run.Gates[0]));
        Assert.Equal("+0.80 s", RaceGhost.SplitText(10.8 - run.Gates[0]));
    }

    /// <summary>
    /// Each entry turns a good file into a bad one. The last ignores its input and returns an
    /// intact file made under another scene's key, so only the level key can give it away.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "one byte flipped", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; } },
        { "not ours", _ => "{\"window\": \"Windowed\"}"u8.ToArray() },
        { "empty", _ => [] },
        { "another level's", _ => GhostFile.Serialize(GhostFile.LevelKey("GreenNightTime", Level), Sample()) },
    };

    /// <summary>A short run a real attempt could have left: two poses, one gate, a finish within the sane range.</summary>
    static GhostRun Sample() => new(1, GameTime.FixedDelta, [new(new Vector3(1, 0, 2), Quaternion.Identity), new(new Vector3(1, 0, 3), Quaternion.Identity)], [12f], 20f);

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_ghost_file_means_no_ghost_and_one_log_line(string what, Func<byte[], byte[]> damage)
    {
        using var play = new RacePlaythrough();
        var key = GhostFile.LevelKey(SceneNames.ClassicNightTime, Level);
        // WriteAllBytes does not create folders, so the data folder has to exist first.
        play.Data.EnsureExists();
        System.IO.File.WriteAllBytes(play.Data.PathOf(GhostFile.FileName(SceneNames.ClassicNightTime, Level)), damage(GhostFile.Serialize(key, Sample())));
        play.Open(Chapter, Level);
        Assert.True(RaceGhost.Instance!.Best == null, $"a ghost file {what} should give no ghost");
        // Exactly one matching line is allowed: a silent refusal fails, and so does a repeated
        // message.
        Assert.Single(play.Log.Lines, l => l.Contains("racing without a ghost", StringComparison.Ordinal));
    }

    /// <summary>Files made on purpose: each carries a correct checksum around a field no real run could hold.</summary>
    public static TheoryData<string, Func<string, byte[]>> Crafted => new()
    {
        { "a level name longer than the file", key => WithLevelNameLength(key, [0xFF, 0xFF, 0xFF, 0x7F]) },
        { "a level name length beyond 32 bits", key => WithLevelNameLength(key, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF]) },
        { "a negative level name length", key => WithLevelNameLength(key, [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]) },
        { "a finish before the start", key => GhostFile.Serialize(key, Sample() with { Finish = -100f, Gates = [] }) },
        { "a finish of half a second", key => GhostFile.Serialize(key, Sample() with { Finish = 0.5f, Gates = [0.2f] }) },
        { "an endless finish", key => GhostFile.Serialize(key, Sample() with { Finish = float.PositiveInfinity }) },
        { "a gate time that is not a number", key => GhostFile.Serialize(key, Sample() with { Gates = [float.NaN] }) },
        { "gates out of order", key => GhostFile.Serialize(key, Sample() with { Gates = [15f, 12f] }) },
        { "a gate after the finish", key => GhostFile.Serialize(key, Sample() with { Gates = [25f] }) },
        { "a step of nothing", key => GhostFile.Serialize(key, Sample() with { Step = 0f }) },
        { "more driving than the finish", key => GhostFile.Serialize(key, Sample() with { Poses = [.. Enumerable.Repeat(Sample().Poses[0], 2000)] }) },
        { "a car thousands of kilometres away", key => GhostFile.Serialize(key, Sample() with { Poses = [new(new Vector3(1e9f, 0, 0), Quaternion.Identity), Sample().Poses[1]] }) },
    };

    [Theory]
    [MemberData(nameof(Crafted))]
    public void A_crafted_ghost_with_a_good_checksum_but_an_impossible_field_is_no_ghost(string what, Func<string, byte[]> craft)
    {
        var key = GhostFile.LevelKey(SceneNames.ClassicNightTime, Level);
        // The untouched sample has to parse first; otherwise a null result below could come from
        // the sample and not from the crafted field.
        Assert.NotNull(GhostFile.Parse(GhostFile.Serialize(key, Sample()), key, out _));

        Assert.True(GhostFile.Parse(craft(key), key, out var problem) == null, what);
        Assert.NotNull(problem);
    }

    /// <summary>The sample's bytes with the level name's length prefix replaced, sealed with a fresh checksum.</summary>
    static byte[] WithLevelNameLength(string key, byte[] prefix)
    {
        // Tag (4 bytes) and version (2) come first; the sample's name is short, so its length is one byte.
        var body = GhostFile.Serialize(key, Sample())[..^4];
        // Index 6 holds the one-byte length, which the prefix replaces; a five-byte prefix
        // therefore makes the body four bytes longer. The old four-byte checksum was cut off
        // above, and sealing again makes it match the altered body, so the length itself has to be
        // what Parse refuses.
        return ChecksummedFile.Seal([.. body[..6], .. prefix, .. body[7..]]);
    }

    [Fact]
    public void With_ghosts_turned_off_a_stored_run_drives_no_ghost()
    {
        using var play = new RacePlaythrough();
        play.Data.EnsureExists();
        System.IO.File.WriteAllBytes(play.Data.PathOf(GhostFile.FileName(SceneNames.ClassicNightTime, Level)),
            GhostFile.Serialize(GhostFile.LevelKey(SceneNames.ClassicNightTime, Level), Sample()));
        play.World.Services.Find<PlayerSettings>()!.Ghosts = false;
        play.Open(Chapter, Level);
        // The setting governs showing, not loading: the stored run is still read as the best one,
        // yet no ghost car appears after the start.
        Assert.NotNull(RaceGhost.Instance!.Best);
        play.PressStart();
        play.RunFor(0.5);
        Assert.Null(RaceGhost.Instance.Shown);
    }
}
