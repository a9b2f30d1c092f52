/*
 * Checks the binary replay format from both ends: a run must survive writing and reading, and a
 * spoilt file must give no run and a precise reason. One small shared run is serialised, altered
 * by the byte helpers at the bottom and parsed again. Those helpers use offsets worked out from
 * the file layout and from that run's contents, so a change to either has to be carried into them.
 * Further tests go through a temporary data folder on disk, and the last ones settle which of two
 * runs is kept as the best.
 */
using System.Numerics;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Racing;
using Curbline.Game.Replays;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// The byte helpers rely on this exact shape: three inputs, two of them with nitro, make 3 * 4
    /// + 2 = 14 bytes, and three poses make 60. Adding an input or a pose here moves the offsets
    /// they patch.
    /// </summary>
    static readonly ReplayRun Run = new("GamePlayParking", 1, 3, Vehicle: 2, Preset: 1, Seed: 1234, Finished: true,
        SettleSteps: 140,
        [new CarInput(1f, 0f, -0.5f), new CarInput(0.5f, 0.25f, 1f, 1f, Nitro: true), new CarInput(0f, 1f, 0f, 0f, Nitro: true)],
        [Pose(-70f), Pose(-69.9f), Pose(-69.7f)]);

    /// <summary>
    /// The slight yaw keeps the rotation from being the identity, so a reader that dropped it would
    /// be noticed.
    /// </summary>
    static GhostPose Pose(float z) => new(new Vector3(1.75f, 0f, z), Quaternion.CreateFromYawPitchRoll(0.1f, 0f, 0f));

    [Fact]
    public void A_run_reads_back_as_written_with_its_inputs_rounded_the_way_the_car_drove_them()
    {
        var back = ReplayFile.Parse(ReplayFile.Serialize(Run), Run.LevelKey, out var problem);
        Assert.Null(problem);
        Assert.NotNull(back);
        Assert.Equal((Run.Scene, Run.Mode, Run.Level, Run.Vehicle, Run.Preset, Run.Seed, Run.Finished, Run.SettleSteps),
            (back.Scene, back.Mode, back.Level, back.Vehicle, back.Preset, back.Seed, back.Finished, back.SettleSteps));
        // Inputs are compared with their rounded form because the file stores them rounded.
        // Positions must match exactly, while rotations only need a dot product above 0.9999,
        // which allows about 1.6 degrees between them.
        Assert.Equal(Run.Inputs.Select(ReplayFile.Quantised), back.Inputs);
        Assert.Equal(Run.Poses.Select(p => p.Position), back.Poses.Select(p => p.Position));
        Assert.All(back.Poses.Zip(Run.Poses), pair => Assert.True(Quaternion.Dot(pair.First.Rotation, pair.Second.Rotation) > 0.9999f));
        // Rounding twice changes nothing, so a recorded input replays as the very input the car was given.
        Assert.Equal(back.Inputs, back.Inputs.Select(ReplayFile.Quantised));
    }

    [Fact]
    public void A_minute_of_driving_takes_about_seventy_two_kilobytes_of_which_twelve_are_its_inputs()
    {
        // A minute is 3000 steps, 50 a second. At four bytes for an input without nitro that is
        // 12,000 bytes, and twenty bytes a pose add 60,000; the spare hundred in each range covers
        // the header and checksum.
        var minute = Run with { Inputs = [.. Enumerable.Repeat(new CarInput(1f, 0f, 0.2f), 3000)], Poses = [] };
        Assert.InRange(ReplayFile.Serialize(minute).Length, 12_000, 12_100);
        var withPoses = minute with { Poses = [.. Enumerable.Repeat(Pose(0f), 3000)] };
        Assert.InRange(ReplayFile.Serialize(withPoses).Length, 72_000, 72_100);
    }

    /// <summary>
    /// Each row holds a name, the damage and the exact reason expected. The checksum is tested
    /// first, so the rows aimed at later checks reseal the file. Offset 0 is the tag, 4 the file
    /// version and 6 the physics revision; Length - 4 - 20 is where the last pose begins, in front
    /// of the checksum. For the byte too many, the checksum is cut off and five zeros are added;
    /// resealing drops four of them, which leaves one stray byte in the body.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Spoilt => new()
    {
        { "a flipped byte", b => Flip(b, b.Length / 2), "damaged (checksum)" },
        { "cut short", b => b[..(b.Length - 7)], "damaged (checksum)" },
        { "empty", _ => [], "damaged (checksum)" },
        { "another game's file", b => Resealed(Patch(b, 0, 0x47)), "not a replay of this game" },
        { "a newer file version", b => Resealed(Patch(b, 4, 9)), "not a replay of this game" },
        { "recorded on older car physics", b => Resealed(Patch(b, 6, (byte)(ReplayFile.PhysicsRevision - 1))), "recorded on older car physics" },
        { "a level name whose length is no number", b => Resealed(WithBrokenLevelLength(b)), "a replay of another level" },
        { "a count beyond the cap", b => Resealed(WithCount(b, ReplayFile.MaxInputs + 1)), "damaged (header)" },
        { "a count past the end", b => Resealed(WithCount(b, 4)), "damaged (cut short)" },
        { "a negative standing time", b => Resealed(WithSettle(b, -1)), "damaged (header)" },
        { "a standing time beyond the cap", b => Resealed(WithSettle(b, ReplayFile.MaxInputs + 1)), "damaged (header)" },
        { "a pose that is not a number", b => Resealed(WithSingle(b, b.Length - 4 - 20, float.NaN)), "damaged (pose)" },
        { "a pose far off the map", b => Resealed(WithSingle(b, b.Length - 4 - 20, 1e9f)), "damaged (pose)" },
        { "a byte too many", b => Resealed([.. b[..^4], 0, 0, 0, 0, 0]), "damaged (trailing bytes)" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_file_is_no_replay_and_says_why(string what, Func<byte[], byte[]> spoil, string expected)
    {
        var run = ReplayFile.Parse(spoil(ReplayFile.Serialize(Run)), Run.LevelKey, out var problem);
        Assert.True(run == null, what);
        Assert.Equal(expected, problem);
    }

    [Fact]
    public void A_replay_of_another_level_is_refused()
    {
        // The file is intact; only the level key asked for differs, level 4 instead of 3.
        Assert.Null(ReplayFile.Parse(ReplayFile.Serialize(Run), ReplayFile.LevelKey("GamePlayParking", 1, 4), out var problem));
        Assert.Equal("a replay of another level", problem);
    }

    [Fact]
    public void A_damaged_file_on_disk_loads_as_no_replay_with_one_log_line()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "curbline-replay-" + Guid.NewGuid().ToString("N")));
        try
        {
            var lines = new List<string>();
            ReplayFile.Save(folder, Run, ReplayFile.Kind.Last, lines.Add);
            Assert.NotNull(ReplayFile.Load(folder, Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Last, lines.Add));
            // A best run that was never saved is simply absent: the load gives null and logs
            // nothing, unlike a damaged file.
            Assert.Null(ReplayFile.Load(folder, Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Best, lines.Add));
            Assert.Empty(lines);

            string path = folder.PathOf(ReplayFile.FileName(Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Last));
            File.WriteAllBytes(path, Flip(File.ReadAllBytes(path), 20));
            Assert.Null(ReplayFile.Load(folder, Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Last, lines.Add));
            // The log was empty before the byte was flipped, so this single line can only come
            // from the damaged load.
            Assert.Equal("Replay replay-GamePlayParking-1-3-last.bin is damaged (checksum); no replay", Assert.Single(lines));
        }
        finally
        {
            if (Directory.Exists(folder.Path)) Directory.Delete(folder.Path, recursive: true);
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    public void Something_other_than_a_plain_file_where_a_replay_should_be_is_no_replay_and_never_waited_on(string what)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "curbline-replay-" + Guid.NewGuid().ToString("N")));
        try
        {
            // Nothing has been saved yet, so the folder has to be made before a pipe or link can
            // be put in it.
            folder.EnsureExists();
            string path = folder.PathOf(ReplayFile.FileName(Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Last));
            if (what == "pipe")
            {
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
                mkfifo.WaitForExit();
            }
            else File.CreateSymbolicLink(path, what);
            var lines = new List<string>();

            // Opening a pipe that has no writer would block, and /dev/zero never ends, so a loader
            // that simply read the path would hang here instead of returning.
            Assert.Null(ReplayFile.Load(folder, Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Last, lines.Add));
            Assert.Contains("no replay", Assert.Single(lines));
        }
        finally
        {
            if (Directory.Exists(folder.Path)) Directory.Delete(folder.Path, recursive: true);
        }
    }

    [Fact]
    public void A_game_that_does_not_hold_its_data_folder_keeps_no_replay_there()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "curbline-replay-" + Guid.NewGuid().ToString("N")));
        try
        {
            folder.KeepReadOnly("held by another game");
            ReplayFile.Save(folder, Run, ReplayFile.Kind.Last, _ => { });

            Assert.False(File.Exists(folder.PathOf(ReplayFile.FileName(Run.Scene, Run.Mode, Run.Level, ReplayFile.Kind.Last))));
        }
        finally
        {
            if (Directory.Exists(folder.Path)) Directory.Delete(folder.Path, recursive: true);
        }
    }

    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, false, true)]
    [InlineData(false, null, false)]
    public void A_finished_run_is_kept_as_the_best_over_none_or_an_unfinished_one(bool finished, bool? otherFinished, bool beats)
    {
        // Null stands for no best so far. Both runs have the same length, so the finished flag
        // alone decides, and an unfinished run is not kept even when there is nothing to beat.
        var other = otherFinished is { } done ? Run with { Finished = done } : null;
        Assert.Equal(beats, (Run with { Finished = finished }).Beats(other));
    }

    [Fact]
    public void Only_a_shorter_finished_run_beats_a_finished_best()
    {
        // Length is counted in inputs, two against three here; the poses are left alone. A tie
        // does not win, so an equal run leaves the old best in place.
        var shorter = Run with { Inputs = Run.Inputs.Take(2).ToArray() };
        Assert.True(shorter.Beats(Run));
        Assert.False(Run.Beats(shorter));
        Assert.False(Run.Beats(Run));
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it held, which overwriting it with a
        // constant could not promise.
        copy[at] ^= 0x5A;
        return copy;
    }

    static byte[] Patch(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>The count of inputs sits just before them: three inputs (four bytes each, two nitro's extra byte) and three poses of twenty from the end.</summary>
    static byte[] WithCount(byte[] bytes, int count)
    {
        var copy = (byte[])bytes.Clone();
        // Counted back from the end: 4 for the checksum, 60 for the poses, 14 for the inputs and 4
        // for the count itself, so the count starts 82 bytes before the end.
        BitConverter.GetBytes(count).CopyTo(copy, copy.Length - 4 - 3 * 20 - 14 - 4);
        return copy;
    }

    /// <summary>The standing time follows the tag, versions, level key, vehicle, preset, seed and finished flag.</summary>
    static byte[] WithSettle(byte[] bytes, int steps)
    {
        var copy = (byte[])bytes.Clone();
        // The single 1 after the versions is the level key's length prefix, which takes one byte
        // only while the key is shorter than 128 bytes.
        BitConverter.GetBytes(steps).CopyTo(copy, 4 + 2 + 2 + 1 + Run.LevelKey.Length + 4 + 4 + 4 + 1);
        return copy;
    }

    static byte[] WithSingle(byte[] bytes, int at, float value)
    {
        var copy = (byte[])bytes.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    /// <summary>A fresh checksum over a changed body, so the check under test is the one after it.</summary>
    static byte[] Resealed(byte[] bytes) => ChecksummedFile.Seal(bytes[..^4]);

    /// <summary>The level name's length (after the tag, version and physics revision) as five continuation bytes, which no length is.</summary>
    static byte[] WithBrokenLevelLength(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        copy.AsSpan(8, 5).Fill(0xFF);
        return copy;
    }
}
