using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Raylib_cs;

namespace Curbline.Bench;

/// <summary>
/// The yardstick: the meshes our renderer draws (every visible mesh in view, once per material) drawn with the
/// library's default material and shader, unlit, with no sky, order or shader choice of ours.
/// </summary>
sealed class BareMeshLoop : IDisposable
{
    readonly GpuMeshCache meshes = new();
    readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();

    public int Draws { get; private set; }

    public void Frame(World world, int width, int height)
    {
        var registry = RenderRegistry.Of(world);
        var camera = registry.MainCamera!;
        float aspect = width / (float)height;
        var view = ViewMatrices.For(camera, aspect);
        var frustum = new ViewFrustum(camera, aspect);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        view.Begin3D();
        Draws = 0;
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || renderer.Mesh is not { VertexCount: > 0 } mesh) continue;
            var pose = renderer.Transform.WorldMatrix;
            var box = WorldBox.Of(mesh.Bounds, pose);
            if (!frustum.MayContain(box.Centre, box.Radius)) continue;
            var gpu = meshes.Get(mesh);
            for (int m = 0; m < Math.Max(renderer.Materials.Count, 1); m++)
            {
                Raylib.DrawMesh(gpu, material, ViewMatrices.ForGpu(pose));
                Draws++;
            }
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => meshes.Dispose();
}
