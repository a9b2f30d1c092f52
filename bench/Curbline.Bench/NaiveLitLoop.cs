using Curbline.Desktop.Rendering;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Raylib_cs;

namespace Curbline.Bench;

/// <summary>
/// The second yardstick: the same meshes lit as our renderer lights them, drawn the straightforward way. Every mesh
/// once, in scene order, through the shader's full build (texture, light loop and fog), each with the lights that
/// reach it, and with no culling, no near-to-far order and no cheaper builds. What our renderer adds to this is
/// what the comparison measures.
/// </summary>
sealed class NaiveLitLoop : IDisposable
{
    // What a mesh with no material of its own is drawn with: its vertex colours, lit.
    static readonly Curbline.Engine.Rendering.Material Plain = new("Plain");

    readonly PictureTextures textures;
    readonly GpuMeshCache meshes = new();
    readonly LitShader lit = new();
    readonly LightSelection lights = new();
    Raylib_cs.Material surface = Raylib.LoadMaterialDefault();

    public NaiveLitLoop(PictureTextures textures) => this.textures = textures;

    public void Frame(World world, int width, int height)
    {
        var registry = RenderRegistry.Of(world);
        var camera = registry.MainCamera!;
        float aspect = width / (float)height;
        var view = ViewMatrices.For(camera, aspect);
        var environment = registry.Environment;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(environment.SkyHorizon.ToRaylib());
        lights.Select(registry.Lights, camera.Transform.Position, new ViewFrustum(camera, aspect));
        lit.SetView(environment, lights, camera.Transform.Position);
        view.Begin3D();
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh is not { } mesh) continue;
            var pose = renderers[i].Transform.WorldMatrix;
            var box = WorldBox.Of(mesh.Bounds, pose);
            var materials = renderers[i].Materials;
            for (int m = 0; m < Math.Max(materials.Count, 1); m++)
            {
                var material = materials.Count > 0 ? materials[m] : Plain;
                var program = lit.For(material, lit: true, fogged: true);
                program.SetMaterial(material);
                if (program.Lights.Pick(lights, box)) program.UploadLights();
                surface.Shader = program.Shader;
                Raylib.SetMaterialTexture(ref surface, MaterialMapIndex.Albedo, textures.GetOrWhite(material.MainTexture));
                Raylib.DrawMesh(meshes.Get(mesh), surface, ViewMatrices.ForGpu(pose));
            }
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        meshes.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
    }
}
