using System.Text;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Game.Racing;

/// <summary>
/// One small binary file per time-trial level in the data folder holding the best run: a tag and version, the level
/// it belongs to, the car, the gate and finish times, then each pose as three floats and a rotation packed in four
/// 16-bit numbers, and a checksum over all of it. Written atomically; a file that is damaged, from another level, not
/// ours at all, or holding a field no real run could (a finish of half a second, a gate time that is not a number)
/// reads as no ghost, with one log line.
/// </summary>
public static class GhostFile
{
    const uint Tag = 0x54534847; // "GHST"
    const ushort Version = 1;
    /// <summary>Enough for twenty minutes at the physics rate, and a sane bound for a file we did not write.</summary>
    public const int MaxPoses = 60_000, MaxGates = 64;
    /// <summary>
    /// What a real run can hold: no lap of ours is shorter than ten seconds or longer than the recording, no step is
    /// outside the physics rates, and no car leaves the few kilometres of a race scene. A file outside these is no ghost.
    /// </summary>
    const float MinFinishSeconds = 10f, MaxFinishSeconds = 1200f, MinStep = 0.005f, MaxStep = 0.1f, MaxCoordinate = 100_000f;
    /// <summary>A full recording with its header, rounded up.</summary>
    const int MaxFileBytes = MaxPoses * 20 + 64 * 1024;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file of one level: e.g. "ghost-ClassicNightTime-4.bin".</summary>
    public static string FileName(string scene, int level) => $"ghost-{scene}-{level}.bin";

    public static string LevelKey(string scene, int level) => scene + "/" + level;

    public static byte[] Serialize(string levelKey, GhostRun run)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Tag);
            w.Write(Version);
            w.Write(levelKey);
            w.Write(run.Car);
            w.Write(run.Step);
            w.Write(run.Finish);
            w.Write(run.Gates.Count);
            foreach (float gate in run.Gates) w.Write(gate);
            w.Write(run.Poses.Count);
            foreach (var pose in run.Poses) PoseCodec.Write(w, pose);
        }
        return ChecksummedFile.Seal(stream.ToArray());
    }

    /// <summary>The run in <paramref name="bytes"/>, or null with the reason when they are not a whole, believable ghost of <paramref name="levelKey"/>.</summary>
    public static GhostRun? Parse(byte[] bytes, string levelKey, out string? problem)
    {
        problem = null;
        if (!ChecksummedFile.IsWhole(bytes))
        {
            problem = "damaged (checksum)";
            return null;
        }
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - 4), StrictUtf8);
            if (r.ReadUInt32() != Tag || r.ReadUInt16() != Version)
            {
                problem = "not a ghost of this game";
                return null;
            }
            if (LevelKeyText.Read(r) != levelKey)
            {
                problem = "a ghost of another level";
                return null;
            }
            int car = r.ReadInt32();
            float step = r.ReadSingle(), finish = r.ReadSingle();
            int gateCount = r.ReadInt32();
            if (car < 0 || !(step >= MinStep && step <= MaxStep) || !(finish >= MinFinishSeconds && finish <= MaxFinishSeconds)
                || gateCount is < 0 or > MaxGates)
            {
                problem = "damaged (header)";
                return null;
            }
            var gates = new float[gateCount];
            for (int i = 0; i < gateCount; i++) gates[i] = r.ReadSingle();
            if (!GatesInOrder(gates, finish))
            {
                problem = "damaged (gate times)";
                return null;
            }
            int poseCount = r.ReadInt32();
            // A run records one pose a step from GO until its finish, or until the recording is full.
            if (poseCount is < 2 or > MaxPoses || (poseCount - 1) * step > finish + step)
            {
                problem = "damaged (pose count)";
                return null;
            }
            var poses = new GhostPose[poseCount];
            for (int i = 0; i < poseCount; i++)
            {
                if (PoseCodec.Read(r) is not { } pose || !(MathF.Abs(pose.Position.X) <= MaxCoordinate
                    && MathF.Abs(pose.Position.Y) <= MaxCoordinate && MathF.Abs(pose.Position.Z) <= MaxCoordinate))
                {
                    problem = "damaged (pose)";
                    return null;
                }
                poses[i] = pose;
            }
            if (r.BaseStream.Position != r.BaseStream.Length)
            {
                problem = "damaged (trailing bytes)";
                return null;
            }
            return new GhostRun(car, step, poses, gates, finish);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or DecoderFallbackException)
        {
            problem = "damaged (cut short)";
            return null;
        }
    }

    static bool GatesInOrder(float[] gates, float finish)
    {
        float previous = 0f;
        foreach (float gate in gates)
        {
            if (!(gate > previous && gate <= finish)) return false;
            previous = gate;
        }
        return true;
    }

    /// <summary>The level's best run from <paramref name="folder"/>: null when there is none, or (with one log line) when it cannot be used.</summary>
    public static GhostRun? Load(DataFolder folder, string scene, int level, Action<string> log)
    {
        var file = DurableFile.Read(folder.PathOf(FileName(scene, level)), MaxFileBytes);
        if (file.Missing) return null;
        if (file.Bytes is not { } bytes)
        {
            log($"Ghost {FileName(scene, level)} could not be read ({file.Problem}); racing without a ghost");
            return null;
        }
        var run = Parse(bytes, LevelKey(scene, level), out var problem);
        if (run == null) log($"Ghost {FileName(scene, level)} is {problem}; racing without a ghost");
        return run;
    }

    /// <summary>Replaces the level's best run; a folder that cannot be written keeps the old one, with a log line.</summary>
    public static void Save(DataFolder folder, string scene, int level, GhostRun run, Action<string> log)
    {
        if (folder.Replace(FileName(scene, level), Serialize(LevelKey(scene, level), run)) is { } problem)
            log($"Could not save ghost {FileName(scene, level)} ({problem})");
    }
}
