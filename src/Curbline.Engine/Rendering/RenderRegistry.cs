using Curbline.Engine.Core;

namespace Curbline.Engine.Rendering;

/// <summary>
/// The running renderers, cameras, lights and environments of one world, kept up to date as behaviours start
/// and stop running, so a renderer reads them every frame without searching the scene.
/// </summary>
public sealed class RenderRegistry
{
    readonly World world;
    readonly List<Camera> drawOrder = [];

    RenderRegistry(World world) => this.world = world;

    public static RenderRegistry Of(World world) => world.Services.GetOrAdd(static w => new RenderRegistry(w));

    internal readonly List<MeshRenderer> renderers = [];
    internal readonly List<Camera> cameras = [];
    internal readonly List<Light> lights = [];
    internal readonly List<SceneEnvironment> environments = [];

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>
    /// The cameras to draw this frame, in drawing order: lowest depth first, equal depths in the order they started
    /// running. The list is reused from frame to frame.
    /// </summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        drawOrder.Clear();
        drawOrder.AddRange(cameras);
        // Insertion sort: stable, allocation-free, and the list is a handful of cameras.
        for (int i = 1; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            int j = i - 1;
            for (; j >= 0 && drawOrder[j].Depth > c.Depth; j--) drawOrder[j + 1] = drawOrder[j];
            drawOrder[j + 1] = c;
        }
        return drawOrder;
    }

    /// <summary>The camera drawn last, on top of the others: the one with the highest depth. Null when none runs.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best == null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }

    /// <summary>The newest running environment of the active scene, else of the kept scene, else daytime defaults.</summary>
    public EnvironmentSettings Environment
    {
        get
        {
            EnvironmentSettings? kept = null;
            for (int i = environments.Count - 1; i >= 0; i--)
            {
                var e = environments[i];
                if (e.Object.Scene == world.Scenes.Active) return e.Settings;
                kept ??= e.Settings;
            }
            return kept ?? EnvironmentSettings.Day;
        }
    }
}
