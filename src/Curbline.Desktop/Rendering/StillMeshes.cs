using System.Numerics;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Which drawn meshes have stood at the same pose long enough to take their still lights from the ground light map.
/// A mesh on a rigid body (a car) never counts: it stands on the grid only to drive off.
/// </summary>
sealed class StillMeshes
{
    /// <summary>Frames a mesh must stand before it counts as still.</summary>
    public const int SettleFrames = 20;
    const int ForgetAfterFrames = 600;

    sealed class Entry(Matrix4x4 pose, bool canMove, long seen)
    {
        public Matrix4x4 Pose = pose;
        public readonly bool CanMove = canMove;
        public int StillFrames;
        public long Seen = seen;
    }

    readonly Dictionary<MeshRenderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> stale = [];
    long frame;

    /// <summary>Call once a frame, before drawing.</summary>
    public void Frame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        foreach (var (renderer, entry) in entries)
            if (frame - entry.Seen > ForgetAfterFrames) stale.Add(renderer);
        foreach (var renderer in stale) entries.Remove(renderer);
        stale.Clear();
    }

    /// <summary>Notes that <paramref name="renderer"/> is drawn this frame at <paramref name="pose"/>; true once it has stood still long enough.</summary>
    public bool Observe(MeshRenderer renderer, Matrix4x4 pose)
    {
        if (!entries.TryGetValue(renderer, out var entry))
        {
            entries[renderer] = new Entry(pose, renderer.Object.GetInParents<RigidBody>() != null, frame);
            return false;
        }
        if (entry.Seen != frame)
        {
            entry.Seen = frame;
            if (pose == entry.Pose) entry.StillFrames++;
            else
            {
                entry.Pose = pose;
                entry.StillFrames = 0;
            }
        }
        return !entry.CanMove && entry.StillFrames >= SettleFrames;
    }
}
