using System.Diagnostics;
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Spends the frames of a loading screen getting ready for the scene being loaded, so that its first frame does not
/// stall: compiles one more shader build a frame (the sky's, then the surface's), then uploads the loading scene's
/// meshes and pictures for a few milliseconds.
/// </summary>
/// <remarks>
/// A software rasteriser compiles a shader build for each depth and blend state on its first draw, tens of
/// milliseconds each; a loading frame has them to spare, the first frame of a scene does not.
/// </remarks>
sealed class ScenePreparation(LitShader lit, SkyShader sky, GpuMeshCache meshes, PictureTextures textures, GroundLightMap ground)
{
    static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);
    // Smaller than a pixel, and gone with the clear that follows anyway.
    static readonly Matrix4x4 OutOfSight = ViewMatrices.ForGpu(Matrix4x4.CreateScale(0.001f) * Matrix4x4.CreateTranslation(0, 0, -5));
    static readonly ViewMatrices AnyView = new(Matrix4x4.Identity, ViewMatrices.Perspective(60, 1, 0.1f, 100));

    // The sky first, then each surface build in its two states, opaque and see-through.
    int compiled;

    int ToCompile => 1 + lit.Builds.Count * 2;

    /// <summary>Call at the start of a frame, before the target is cleared, with the material the renderer draws through.</summary>
    public void Frame(World world, ref Raylib_cs.Material surface)
    {
        if (world.Scenes.Loading is not { } load) return;
        if (compiled < ToCompile) CompileNext(world, ref surface);
        long started = Stopwatch.GetTimestamp();
        foreach (var root in load.Scene.Roots)
            if (!Upload(root, started)) return;
    }

    void CompileNext(World world, ref Raylib_cs.Material surface)
    {
        AnyView.Begin3D();
        if (compiled == 0) sky.PaintBehind(AnyView, RenderRegistry.Of(world).Environment);
        else DrawBuild(compiled - 1, ref surface);
        Raylib.EndMode3D();
        compiled++;
    }

    unsafe void DrawBuild(int step, ref Raylib_cs.Material surface)
    {
        bool seeThrough = step % 2 == 1;
        surface.Shader = lit.Builds[step / 2].Shader;
        // A texture with the pictures' own filtering, which the compiled build depends on too.
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(SoftDisc.Picture);
        surface.Maps[(int)MaterialMapIndex.Normal].Texture = ground.Placeholder;
        Rlgl.DrawRenderBatchActive();
        // The two states the renderer draws in: opaque, writing depth without blending, and see-through, blended over it.
        if (seeThrough) Rlgl.DisableDepthMask();
        else Rlgl.DisableColorBlend();
        Raylib.DrawMesh(meshes.Get(ContactShadow.Quad), surface, OutOfSight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        surface.Maps[(int)MaterialMapIndex.Normal].Texture = default;
    }

    /// <summary>Uploads what <paramref name="obj"/> and its active children show; false once the frame's budget is spent.</summary>
    bool Upload(SceneObject obj, long started)
    {
        if (!obj.ActiveSelf) return true;
        if (obj.Get<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            meshes.Get(mesh);
            foreach (var material in renderer.Materials)
                if (material.MainTexture is { } picture) textures.Get(picture);
        }
        if (obj.Get<UIImage>() is { Picture: { } image }) textures.Get(image);
        if (Stopwatch.GetElapsedTime(started) > UploadBudget) return false;
        foreach (var child in obj.Children)
            if (!Upload(child, started)) return false;
        return true;
    }
}
