using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Raylib_cs;
using Camera = Curbline.Engine.Rendering.Camera;
using Material = Curbline.Engine.Rendering.Material;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Draws the world's cameras in depth order. For each camera: its clear (colour, or an overlay of its own), then
/// opaque surfaces near to far, then the sky into whatever they left uncovered, then contact shadows and
/// transparent surfaces far to near without writing depth, then lines and particles.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    readonly record struct QueuedDraw(Engine.Graphics.Mesh Mesh, Material Material, Matrix4x4 Pose, WorldBox Box, float Distance, int Order,
        bool OnGround = false);

    static readonly Material Fallback = new("Fallback");
    static readonly Comparison<QueuedDraw> FarToNear = static (a, b) => b.Distance.CompareTo(a.Distance);
    // A software rasteriser skips the shading of pixels already hidden, so nearer surfaces go first; scene order breaks ties.
    static readonly Comparison<QueuedDraw> NearToFar = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order);

    readonly LitShader lit = new();
    readonly SkyShader sky = new();
    readonly GpuMeshCache meshes = new();
    readonly PictureTextures textures;
    readonly LightSelection lights = new();
    readonly StillLights stillLights = new();
    readonly StillMeshes stillMeshes = new();
    readonly GroundLightMap ground = new();
    readonly List<QueuedDraw> opaque = [];
    readonly List<QueuedDraw> transparent = [];
    readonly EffectsCollector effectsInScene = new();
    readonly EffectRenderer effects;
    readonly ScaledView scaled = new();
    readonly ScenePreparation preparation;
    Raylib_cs.Material surface;
    RenderTexture2D overlay;
    EdgeSmoothing? smoothing;
    Vector3 eye;
    float fogStart;

    public SceneRenderer(PictureTextures textures)
    {
        this.textures = textures;
        effects = new EffectRenderer(textures);
        surface = Raylib.LoadMaterialDefault();
        preparation = new ScenePreparation(lit, sky, meshes, textures, ground);
    }

    /// <summary>
    /// Counts the meshes sent by Draw over all cameras of the frame, shadows included; sky and
    /// effects are not counted.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws of the last frame that took their still lamps from the ground light map.</summary>
    public int GroundDraws { get; private set; }

    /// <summary>The 3D view's resolution as a multiple of the target's.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Whether the 3D view's edges are smoothed before the interface is drawn over it.</summary>
    public bool SmoothEdges { get; set; }

    /// <summary>Draws every running camera into <paramref name="target"/>, which the caller has begun.</summary>
    public void Render(World world, FrameTarget target)
    {
        if (RenderScale == 1f && !SmoothEdges)
        {
            RenderViews(world, target);
            return;
        }
        scaled.Begin(target, RenderScale);
        RenderViews(world, scaled);
        scaled.End(SmoothEdges ? smoothing ??= new EdgeSmoothing() : null);
    }

    void RenderViews(World world, IViewTarget target)
    {
        DrawCalls = 0;
        GroundDraws = 0;
        var registry = RenderRegistry.Of(world);
        var environment = registry.Environment;
        var cameras = registry.CamerasInDrawOrder();
        effectsInScene.Collect(world);
        preparation.Frame(world, ref surface);
        stillLights.Update(registry.Lights);
        ground.Frame(stillLights);
        stillMeshes.Frame();
        Raylib.ClearBackground(environment.SkyHorizon.ToRaylib());
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Clear == CameraClear.DepthOnly && i > 0) DrawOverlay(camera, registry, environment, target);
            else DrawView(camera, registry, environment, target.Width, target.Height, i > 0);
        }
        meshes.EndFrame();
    }

    void DrawOverlay(Camera camera, RenderRegistry registry, EnvironmentSettings environment, IViewTarget target)
    {
        // The copy below is not stretched, so the texture has to match the target's size. A
        // never-loaded overlay has width 0 and is created here on first use.
        if (overlay.Texture.Width != target.Width || overlay.Texture.Height != target.Height)
        {
            if (overlay.Id != 0) Raylib.UnloadRenderTexture(overlay);
            overlay = Raylib.LoadRenderTexture(target.Width, target.Height);
        }
        target.Pause();
        Raylib.BeginTextureMode(overlay);
        // Starts fully transparent, so where this camera draws nothing the earlier cameras show
        // through.
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        DrawView(camera, registry, environment, target.Width, target.Height, clear: false);
        Raylib.EndTextureMode();
        target.Resume();
        // Render textures are stored bottom row first; the negative height flips the picture
        // upright.
        var source = new Rectangle(0, 0, overlay.Texture.Width, -overlay.Texture.Height);
        Raylib.DrawTextureRec(overlay.Texture, source, Vector2.Zero, Raylib_cs.Color.White);
    }

    void DrawView(Camera camera, RenderRegistry registry, EnvironmentSettings environment, int width, int height, bool clear)
    {
        float aspect = width / (float)Math.Max(height, 1);
        var view = ViewMatrices.For(camera, aspect);
        if (clear) Rlgl.ClearScreenBuffers();
        if (camera.Clear == CameraClear.SolidColour) Raylib.ClearBackground(camera.ClearColour.ToRaylib());

        eye = camera.Transform.Position;
        fogStart = environment.FogStart;
        var frustum = new ViewFrustum(camera, aspect);
        lights.Select(registry.Lights, eye, frustum, stillLights);
        lit.SetView(environment, lights, eye, ground.ScaleOffset);

        view.Begin3D();

        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || renderer.Mesh is not { VertexCount: > 0 } mesh) continue;
            var pose = renderer.Transform.WorldMatrix;
            var box = WorldBox.Of(mesh.Bounds, pose);
            if (!frustum.MayContain(box.Centre, box.Radius)) continue;
            float distance = Vector3.DistanceSquared(box.Centre, eye);
            // Shadows lie under everything else that is see-through, so they sort as if a little farther away.
            if (renderer.CastsShadow) transparent.Add(new QueuedDraw(ContactShadow.Quad, ContactShadow.Material, ContactShadow.PoseUnder(mesh, pose), box, distance * 1.1f + 1, transparent.Count));
            bool still = stillMeshes.Observe(renderer, pose);
            bool onGround = still && ground.Ready && GroundLightMap.IsFlatGround(box);
            if (renderer.Materials.Count == 0)
            {
                opaque.Add(new QueuedDraw(mesh, Fallback, pose, box, distance, opaque.Count, onGround));
                continue;
            }
            foreach (var material in renderer.Materials)
            {
                var queue = material.Transparent ? transparent : opaque;
                queue.Add(new QueuedDraw(mesh, material, pose, box, distance, queue.Count, onGround));
            }
        }
        opaque.Sort(NearToFar);
        // Blending an opaque surface gives what it would without, but costs a software rasteriser a read of every pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var draw in opaque) Draw(draw);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        opaque.Clear();

        if (camera.Clear == CameraClear.Sky) sky.PaintBehind(view, environment);
        if (transparent.Count > 0)
        {
            transparent.Sort(FarToNear);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var draw in transparent) Draw(draw);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            transparent.Clear();
        }
        effects.Draw(camera, effectsInScene.Lines, effectsInScene.Particles);
        Raylib.EndMode3D();
    }

    unsafe void Draw(in QueuedDraw draw)
    {
        var (material, box) = (draw.Material, draw.Box);
        // Still ground takes the still lamps from the map; only the lights that move are left to loop over.
        bool fromMap = draw.OnGround && !material.Unlit;
        var gpu = meshes.Get(draw.Mesh);
        var pose = draw.Pose;
        bool lightReaches = !material.Unlit && ObjectLights.AnyReaches(lights, box, movingOnly: fromMap);
        bool fogged = Vector3.Distance(box.Centre, eye) + box.Radius > fogStart;
        var program = lit.For(material, lightReaches, fogged, fromMap);
        program.SetMaterial(material);
        if (lightReaches && program.Lights.Pick(lights, box, movingOnly: fromMap)) program.UploadLights();
        surface.Maps[(int)MaterialMapIndex.Normal].Texture = fromMap ? ground.Texture : default;
        if (fromMap) GroundDraws++;
        surface.Shader = program.Shader;
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.GetOrWhite(material.MainTexture);
        // A mirrored object winds its faces the other way round; draw both sides rather than lose its front.
        bool mirrored = pose.GetDeterminant() < 0;
        if (mirrored) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, surface, ViewMatrices.ForGpu(pose));
        if (mirrored) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    public void Dispose()
    {
        if (overlay.Id != 0) Raylib.UnloadRenderTexture(overlay);
        scaled.Dispose();
        smoothing?.Dispose();
        ground.Dispose();
        meshes.Dispose();
        sky.Dispose();
        lit.Dispose();
    }
}
