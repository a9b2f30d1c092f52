/*
 * Draws the world's registered renderers with one shared material between BeginDrawing and
 * EndDrawing, taking each mesh from its own cache, so a timed call covers a whole presented frame.
 */
using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Raylib_cs;

namespace Curbline.Bench;

/// <summary>The yardstick: every mesh drawn once with the library's default material and shader, no culling, lights or sky.</summary>
sealed class BareMeshLoop : IDisposable
{
    readonly GpuMeshCache meshes = new();
    readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();

    public void Frame(World world, int width, int height)
    {
        var registry = RenderRegistry.Of(world);
        // The cast keeps the division out of integers: 1280 / 720 would give 1 instead of about
        // 1.78. The world must have a main camera.
        var view = ViewMatrices.For(registry.MainCamera!, width / (float)height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        view.Begin3D();
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } mesh) Raylib.DrawMesh(meshes.Get(mesh), material, ViewMatrices.ForGpu(renderers[i].Transform.WorldMatrix));
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => meshes.Dispose();
}
