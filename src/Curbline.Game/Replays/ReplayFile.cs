using System.Text;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Replays;

/// <summary>
/// The replay files of the data folder, two per level (its last run and its best): a tag, the file version and the
/// car physics revision, the level, vehicle, preset and seed, the steps the car stood before it was driven, then each physics step's input in four bytes (throttle,
/// brake and handbrake as bytes, steering and nitro in a signed byte's spare bit pattern), the car's pose at each of
/// those steps (three floats and a rotation in four 16-bit numbers), and a checksum over it all.
/// Written atomically. A damaged file, one of another level, not ours at all, or recorded before a change to the car's
/// physics reads as no replay with one log line: a run is never played back on physics it was not driven on.
/// </summary>
public static class ReplayFile
{
    const uint Tag = 0x594C5052; // "RPLY"
    const ushort Version = 1;
    /// <summary>Raise whenever the car's physics or the level start changes: older replays would drive differently.</summary>
    public const ushort PhysicsRevision = 1;
    /// <summary>Thirty minutes at the physics rate: no run is longer, and no file we did not write makes us hold more.</summary>
    public const int MaxInputs = 90_000;
    const int MaxVehicle = 64, MaxPreset = 16, MaxLevel = 256;
    /// <summary>Above the largest run a file can hold (its inputs with nitro, its poses and the header), so a device or a huge file is never read whole.</summary>
    const int MaxFileBytes = MaxInputs * 32 + 4096;
    const float PedalSteps = byte.MaxValue, SteerSteps = 127f;

    public enum Kind { Last, Best }

    public static string LevelKey(string scene, int mode, int level) => $"{scene}/{mode}/{level}";

    /// <summary>The file of one level's run: e.g. "replay-GamePlayParking-1-4-best.bin".</summary>
    public static string FileName(string scene, int mode, int level, Kind kind) =>
        $"replay-{scene}-{mode}-{level}-{(kind == Kind.Best ? "best" : "last")}.bin";

    public static byte[] Serialize(ReplayRun run)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Tag);
            w.Write(Version);
            w.Write(PhysicsRevision);
            w.Write(run.LevelKey);
            w.Write(run.Vehicle);
            w.Write(run.Preset);
            w.Write(run.Seed);
            w.Write(run.Finished);
            w.Write(run.SettleSteps);
            w.Write(run.Inputs.Count);
            foreach (var input in run.Inputs)
            {
                w.Write(Pedal(input.Throttle));
                w.Write(Pedal(input.Brake));
                w.Write(Pedal(input.Handbrake));
                // Steering keeps 7 bits of sign and size; nitro rides in the value -128, which steering never takes.
                w.Write(input.Nitro ? sbyte.MinValue : (sbyte)MathF.Round(Math.Clamp(input.Steer, -1f, 1f) * SteerSteps));
                if (input.Nitro) w.Write((sbyte)MathF.Round(Math.Clamp(input.Steer, -1f, 1f) * SteerSteps));
            }
            foreach (var pose in run.Poses) PoseCodec.Write(w, pose);
        }
        return ChecksummedFile.Seal(stream.ToArray());
    }

    /// <summary>An input as the file keeps it, so what is recorded drives the car exactly as what is played back.</summary>
    public static CarInput Quantised(CarInput input) => new(
        Pedal(input.Throttle) / PedalSteps, Pedal(input.Brake) / PedalSteps,
        MathF.Round(Math.Clamp(input.Steer, -1f, 1f) * SteerSteps) / SteerSteps, Pedal(input.Handbrake) / PedalSteps, input.Nitro);

    /// <summary>No level reaches this far from its origin.</summary>
    const float MaxCoordinate = 10_000f;

    static bool Sane(System.Numerics.Vector3 p) => float.IsFinite(p.X + p.Y + p.Z) && MathF.Abs(p.X) < MaxCoordinate && MathF.Abs(p.Y) < MaxCoordinate && MathF.Abs(p.Z) < MaxCoordinate;

    static byte Pedal(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * PedalSteps);

    /// <summary>The run in <paramref name="bytes"/>, or null with the reason when they are not a whole replay of <paramref name="levelKey"/>.</summary>
    public static ReplayRun? Parse(byte[] bytes, string levelKey, out string? problem)
    {
        problem = null;
        if (!ChecksummedFile.IsWhole(bytes))
        {
            problem = "damaged (checksum)";
            return null;
        }
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - 4), Encoding.UTF8);
            if (r.ReadUInt32() != Tag || r.ReadUInt16() != Version)
            {
                problem = "not a replay of this game";
                return null;
            }
            if (r.ReadUInt16() != PhysicsRevision)
            {
                problem = "recorded on older car physics";
                return null;
            }
            string? key = LevelKeyText.Read(r);
            if (key != levelKey || key.Split('/') is not [var scene, var modeText, var levelText]
                || !int.TryParse(modeText, System.Globalization.CultureInfo.InvariantCulture, out int mode)
                || !int.TryParse(levelText, System.Globalization.CultureInfo.InvariantCulture, out int level))
            {
                problem = "a replay of another level";
                return null;
            }
            int vehicle = r.ReadInt32(), preset = r.ReadInt32(), seed = r.ReadInt32();
            bool finished = r.ReadBoolean();
            int settle = r.ReadInt32();
            int count = r.ReadInt32();
            if (vehicle is < 0 or > MaxVehicle || preset is < 0 or > MaxPreset || level is < 0 or > MaxLevel || mode < 0
                || count is < 0 or > MaxInputs || settle is < 0 or > MaxInputs)
            {
                problem = "damaged (header)";
                return null;
            }
            var inputs = new CarInput[count];
            for (int i = 0; i < count; i++)
            {
                float throttle = r.ReadByte() / PedalSteps, brake = r.ReadByte() / PedalSteps, handbrake = r.ReadByte() / PedalSteps;
                sbyte steer = r.ReadSByte();
                bool nitro = steer == sbyte.MinValue;
                if (nitro)
                {
                    steer = r.ReadSByte();
                    if (steer == sbyte.MinValue)
                    {
                        problem = "damaged (input)";
                        return null;
                    }
                }
                inputs[i] = new CarInput(throttle, brake, steer / SteerSteps, handbrake, nitro);
            }
            // One pose a step, or none: a run kept before its car was seen to move.
            int poseCount = r.BaseStream.Length - r.BaseStream.Position == 0 ? 0 : count;
            var poses = new GhostPose[poseCount];
            for (int i = 0; i < poseCount; i++)
            {
                if (PoseCodec.Read(r) is not { } pose || !Sane(pose.Position))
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
            return new ReplayRun(scene, mode, level, vehicle, preset, seed, finished, settle, inputs, poses);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or DecoderFallbackException)
        {
            problem = "damaged (cut short)";
            return null;
        }
    }

    /// <summary>A level's kept run: null when there is none, or (with one log line) when it cannot be played.</summary>
    public static ReplayRun? Load(DataFolder folder, string scene, int mode, int level, Kind kind, Action<string> log)
    {
        string name = FileName(scene, mode, level, kind);
        var file = DurableFile.Read(folder.PathOf(name), MaxFileBytes);
        if (file.Missing) return null;
        if (file.Bytes is not { } bytes)
        {
            log($"Replay {name} could not be read ({file.Problem}); no replay");
            return null;
        }
        var run = Parse(bytes, LevelKey(scene, mode, level), out var problem);
        if (run == null) log($"Replay {name} is {problem}; no replay");
        return run;
    }

    /// <summary>Replaces one kept run; a folder that cannot be written, or one another game holds, keeps the old file.</summary>
    public static void Save(DataFolder folder, ReplayRun run, Kind kind, Action<string> log)
    {
        string name = FileName(run.Scene, run.Mode, run.Level, kind);
        if (folder.Replace(name, Serialize(run)) is { } problem) log($"Could not save replay {name} ({problem})");
    }
}
