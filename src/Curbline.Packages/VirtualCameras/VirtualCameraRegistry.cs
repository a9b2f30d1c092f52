/*
 * Keeps the per-world list that each VirtualCamera joins when enabled and leaves when disabled,
 * and from which CameraBrain picks a winner every frame.
 */
using Curbline.Engine.Core;

namespace Curbline.Packages.VirtualCameras;

/// <summary>The running virtual cameras of one world, and which of them is live.</summary>
sealed class VirtualCameraRegistry
{
    readonly List<VirtualCamera> running = [];

    public static VirtualCameraRegistry Of(World world) => world.Services.GetOrAdd(static _ => new VirtualCameraRegistry());

    public void Add(VirtualCamera camera) => running.Add(camera);

    public void Remove(VirtualCamera camera) => running.Remove(camera);

    /// <summary>
    /// Null when the list is empty, on which CameraBrain leaves the real camera where it stands.
    /// </summary>
    public VirtualCamera? Live()
    {
        VirtualCamera? best = null;
        // Rescans on each call, so a priority changed mid-run counts at once; priorities 10, 20,
        // 20 started in that order give the third.
        foreach (var camera in running)
            if (best == null || camera.priority > best.priority || (camera.priority == best.priority && camera.ActivatedAt > best.ActivatedAt))
                best = camera;
        return best;
    }
}
