/*
 * Hands out GPU copies of meshes, uploading on the first Get and stamping each with the frame it
 * was last asked for. EndFrame advances that frame count and, on every 600th frame, unloads
 * entries whose stamp is too old. A copy is not refreshed if its mesh changes later.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Each engine mesh uploaded to the GPU once, keyed by the mesh object. Meshes left undrawn for a while (their
/// scene has ended) are released.
/// </summary>
sealed class GpuMeshCache : IDisposable
{
    const int ForgetAfterFrames = 600;

    readonly Dictionary<Mesh, (Raylib_cs.Mesh gpu, long lastUsed)> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = [];
    long frame;

    public int Count => uploaded.Count;

    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var entry))
        {
            // The stamp is written once a frame, however many times the mesh is drawn.
            if (entry.lastUsed != frame) uploaded[mesh] = (entry.gpu, frame);
            return entry.gpu;
        }
        var gpu = Upload(mesh);
        uploaded[mesh] = (gpu, frame);
        return gpu;
    }

    /// <summary>Call once a frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        // Sweeps are 600 frames apart, so a mesh goes after 601 to 1200 idle frames: last used at
        // 599 it is released at 1200, at 600 only at 1800.
        foreach (var (mesh, entry) in uploaded)
            if (frame - entry.lastUsed > ForgetAfterFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Raylib_cs.Raylib.UnloadMesh(uploaded[mesh].gpu);
            uploaded.Remove(mesh);
        }
        stale.Clear();
    }

    static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        // The counts given here size the buffers allocated below; a source array longer than its
        // buffer makes CopyTo throw.
        var gpu = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        mesh.Positions.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        mesh.UVs.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        mesh.Indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        var colours = gpu.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < mesh.Colors.Length; i++) colours[i] = mesh.Colors[i].ToRaylib();
        // Fills in the buffer ids on gpu, so it must run before the struct is returned and stored.
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in uploaded) Raylib_cs.Raylib.UnloadMesh(entry.gpu);
        uploaded.Clear();
    }
}
