using System.Diagnostics;
using System.Numerics;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Bakes the still lights into the vertices of the meshes that stand still, a few milliseconds a frame, so street
/// lamps and a hall's lamps cost nothing per pixel: what they light is drawn from a world-space copy of its mesh, split
/// finely where the lamps reach, that carries their light. Only lights that move (headlights) stay in the pixels.
/// A mesh that moves, or a light near it that changes, drops its copy and is drawn lit per pixel until baked again.
/// </summary>
sealed class StillMeshLighting : IDisposable
{
    /// <summary>Frames a mesh must stand before it is baked: a car on the grid waits out this and more.</summary>
    const int SettleFrames = 20;
    const int ForgetAfterFrames = 600;
    static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);

    /// <summary>A mesh as baked: drawn in place of the renderer's own, at the identity pose.</summary>
    public sealed class Baked(Raylib_cs.Mesh gpu, Engine.Graphics.Mesh source, Matrix4x4 pose, WorldBox box)
    {
        public Raylib_cs.Mesh Gpu { get; } = gpu;
        public Engine.Graphics.Mesh Source { get; } = source;
        public Matrix4x4 Pose { get; } = pose;
        public WorldBox Box { get; } = box;
    }

    sealed class Entry(Matrix4x4 pose, bool canMove)
    {
        public Matrix4x4 Pose = pose;
        public readonly bool CanMove = canMove;
        public int StillFrames;
        public long Seen;
        public bool Queued;
        public Baked? Baked;
    }

    readonly StillLights lights;
    readonly Dictionary<MeshRenderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly Queue<(MeshRenderer Renderer, Entry Entry)> queue = [];
    readonly List<LitMeshSubdivision.Reach> reaches = [];
    readonly List<Light> reaching = [];
    readonly List<MeshRenderer> stale = [];
    long frame;

    public StillMeshLighting(StillLights lights) => this.lights = lights;

    /// <summary>Meshes drawn from a baked copy right now.</summary>
    public int BakedCount { get; private set; }

    /// <summary>
    /// Notes that <paramref name="renderer"/> is drawn this frame at <paramref name="pose"/>; returns its baked copy
    /// when one matches, else null (and queues a bake once it has stood long enough where a still light reaches it).
    /// </summary>
    public Baked? Observe(MeshRenderer renderer, Engine.Graphics.Mesh mesh, Matrix4x4 pose, WorldBox box)
    {
        if (!entries.TryGetValue(renderer, out var entry))
        {
            entries[renderer] = new Entry(pose, renderer.Object.GetInParents<RigidBody>() != null) { Seen = frame };
            return null;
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
        if (entry.Baked is { } baked)
        {
            if (ReferenceEquals(baked.Source, mesh) && baked.Pose == pose) return baked;
            Drop(entry);
        }
        if (!entry.CanMove && !entry.Queued && entry.StillFrames >= SettleFrames && AnyStillLightReaches(box) && NeedsLight(renderer))
        {
            entry.Queued = true;
            queue.Enqueue((renderer, entry));
        }
        return null;
    }

    /// <summary>Call once a frame, before drawing: drops the bakes a changed light reaches, then bakes for a few milliseconds.</summary>
    public void Frame()
    {
        frame++;
        foreach (var (centre, range) in lights.Changed)
            foreach (var (_, entry) in entries)
                if (entry.Baked is { } baked && baked.Box.DistanceSquaredTo(centre) < range * range) Drop(entry);
        long started = Stopwatch.GetTimestamp();
        while (queue.Count > 0 && Stopwatch.GetElapsedTime(started) < Budget)
        {
            var (renderer, entry) = queue.Dequeue();
            entry.Queued = false;
            if (entry.Baked == null && entry.StillFrames >= SettleFrames && renderer.Mesh is { } mesh && entries.ContainsKey(renderer))
                Bake(entry, mesh);
        }
        if (frame % ForgetAfterFrames == 0) ForgetUnseen();
    }

    static bool NeedsLight(MeshRenderer renderer)
    {
        foreach (var material in renderer.Materials)
            if (!material.Unlit) return true;
        return renderer.Materials.Count == 0;
    }

    bool AnyStillLightReaches(WorldBox box)
    {
        foreach (var light in lights.Still)
            if (box.DistanceSquaredTo(light.Transform.Position) < light.Range * light.Range) return true;
        return false;
    }

    /// <summary>Finer steps for a spot, whose pool has an edge, than for a lamp's soft round pool.</summary>
    static float SpacingOf(Light light) => light.Kind == LightKind.Spot ? light.Range / 28f : light.Range / 16f;

    static float DepthOfReach(Light light, WorldBox box) => box.DistanceSquaredTo(light.Transform.Position) / (light.Range * light.Range);

    void Bake(Entry entry, Engine.Graphics.Mesh mesh)
    {
        var pose = entry.Pose;
        var box = WorldBox.Of(mesh.Bounds, pose);
        reaches.Clear();
        reaching.Clear();
        foreach (var light in lights.Still)
            if (box.DistanceSquaredTo(light.Transform.Position) < light.Range * light.Range) reaching.Add(light);
        // The same lights as drawing per pixel would pick, the few that reach deepest into the box; of two that reach
        // as deep, the nearer its centre, so the choice does not hang on where the camera stands.
        reaching.Sort((a, b) => DepthOfReach(a, box) != DepthOfReach(b, box) ? DepthOfReach(a, box).CompareTo(DepthOfReach(b, box))
            : Vector3.DistanceSquared(a.Transform.Position, box.Centre).CompareTo(Vector3.DistanceSquared(b.Transform.Position, box.Centre)));
        if (reaching.Count > ObjectLights.Max) reaching.RemoveRange(ObjectLights.Max, reaching.Count - ObjectLights.Max);
        foreach (var light in reaching) reaches.Add(new LitMeshSubdivision.Reach(light.Transform.Position, light.Range, SpacingOf(light)));
        if (reaching.Count == 0) return;
        var split = new LitMeshSubdivision(reaches, Engine.Graphics.Mesh.MaxVertices);
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var c = mesh.Colors[i];
            split.Add(new LitMeshSubdivision.Vertex(Vector3.Transform(mesh.Positions[i], pose), Vector3.TransformNormal(mesh.Normals[i], normalPose),
                mesh.UVs[i], new Vector4(c.R, c.G, c.B, c.A)));
        }
        // In world space a mirrored mesh's faces wind the other way; turning them back keeps their fronts.
        bool mirrored = pose.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
            if (mirrored) split.Triangle(indices[t], indices[t + 2], indices[t + 1]);
            else split.Triangle(indices[t], indices[t + 1], indices[t + 2]);
        entry.Baked = new Baked(Upload(split), mesh, pose, box);
        BakedCount++;
    }

    unsafe Raylib_cs.Mesh Upload(LitMeshSubdivision split)
    {
        var vertices = split.Vertices;
        var indices = split.Indices;
        var gpu = new Raylib_cs.Mesh(vertices.Count, indices.Count / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocTangents();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colours = gpu.ColorsAs<Color>();
        var light = gpu.TangentsAs<Vector4>();
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var normal = Vector3.Normalize(v.Normal);
            positions[i] = v.Position;
            normals[i] = normal;
            uvs[i] = v.Uv;
            colours[i] = new Curbline.Engine.Maths.Color(v.Colour.X, v.Colour.Y, v.Colour.Z, v.Colour.W).ToRaylib();
            var sum = Vector3.Zero;
            foreach (var lamp in reaching)
            {
                var (positionRange, colourKind, directionCone) = LightSelection.Pack(lamp);
                sum += PointLightFormula.LightAt(v.Position, normal, positionRange, new Vector3(colourKind.X, colourKind.Y, colourKind.Z), directionCone);
            }
            light[i] = new Vector4(sum, 0);
        }
        var gpuIndices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < indices.Count; i++) gpuIndices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    void Drop(Entry entry)
    {
        if (entry.Baked is not { } baked) return;
        Raylib.UnloadMesh(baked.Gpu);
        entry.Baked = null;
        BakedCount--;
    }

    void ForgetUnseen()
    {
        foreach (var (renderer, entry) in entries)
            if (frame - entry.Seen > ForgetAfterFrames) stale.Add(renderer);
        foreach (var renderer in stale)
        {
            Drop(entries[renderer]);
            entries.Remove(renderer);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in entries) Drop(entry);
        entries.Clear();
    }
}
