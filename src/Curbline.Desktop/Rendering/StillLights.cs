using System.Numerics;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Which point and spot lights have stood unchanged long enough to be worked out ahead into the ground light map
/// (street lamps, a hall's lamps), and which of those changed this frame (moved, dimmed, switched off), so the map is
/// worked out again.
/// </summary>
public sealed class StillLights
{
    /// <summary>Frames a light must stay unchanged before it counts as still.</summary>
    public const int SettleFrames = 20;

    readonly record struct Setting(Vector3 Position, Vector3 Forward, Color Colour, float Intensity, float Range, float SpotAngle, LightKind Kind)
    {
        public static Setting Of(Light light) => new(light.Transform.Position, light.Transform.Forward, light.Colour, light.Intensity,
            light.Range, light.SpotAngle, light.Kind);
    }

    sealed class Tracked(Setting setting, long seen, bool canMove)
    {
        public Setting Setting = setting;
        public readonly bool CanMove = canMove;
        public long Seen = seen;
        public int StillFrames;
    }

    readonly Dictionary<Light, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    readonly List<Light> gone = [];
    readonly List<Light> still = [];
    readonly List<(Vector3 Centre, float Range)> changed = [];
    long frame;

    /// <summary>The lights that count as still now.</summary>
    public IReadOnlyList<Light> Still => still;

    /// <summary>Where this frame's changes could show: each changed light's reach before and after.</summary>
    public IReadOnlyList<(Vector3 Centre, float Range)> Changed => changed;

    public bool IsStill(Light light) => tracked.TryGetValue(light, out var t) && t.StillFrames >= SettleFrames;

    /// <summary>Call once a frame with the world's lights.</summary>
    public void Update(IReadOnlyList<Light> lights)
    {
        frame++;
        changed.Clear();
        foreach (var light in lights)
        {
            if (light.Kind == LightKind.Directional) continue;
            var now = Setting.Of(light);
            if (!tracked.TryGetValue(light, out var t))
            {
                tracked[light] = new Tracked(now, frame, light.Object.GetInParents<RigidBody>() != null);
                continue;
            }
            t.Seen = frame;
            // A car's lights stand still on the grid and then drive off: never worth baking.
            if (t.CanMove) continue;
            if (now == t.Setting)
            {
                if (++t.StillFrames == SettleFrames) Change(now);
                continue;
            }
            if (t.StillFrames >= SettleFrames) Change(t.Setting);
            t.Setting = now;
            t.StillFrames = 0;
        }
        foreach (var (light, t) in tracked)
            if (t.Seen != frame) gone.Add(light);
        foreach (var light in gone)
        {
            if (tracked[light].StillFrames >= SettleFrames) Change(tracked[light].Setting);
            tracked.Remove(light);
        }
        gone.Clear();
        if (changed.Count == 0) return;
        still.Clear();
        foreach (var (light, t) in tracked)
            if (t.StillFrames >= SettleFrames && t.Setting.Intensity > 0) still.Add(light);
    }

    void Change(Setting setting) => changed.Add((setting.Position, setting.Range));
}
