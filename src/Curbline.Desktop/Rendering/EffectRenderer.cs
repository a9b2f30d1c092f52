/*
 * Streams quads into Raylib's immediate-mode batch, one per line segment and one per live
 * particle. Draw sets the GPU state, passes lines and then particle systems to their helpers, and
 * puts depth writing and culling back on. That state applies when the batch is flushed, not when
 * vertices are queued, so the flushes at both ends must stay outside the state changes.
 */
using System.Numerics;
using Curbline.Engine.Effects;
using Raylib_cs;
using Camera = Curbline.Engine.Rendering.Camera;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Lines as flat ribbons turned to face the camera, and particles as camera-facing soft squares, drawn unlit
/// after the see-through surfaces, depth-tested but not writing depth.
/// </summary>
sealed class EffectRenderer(PictureTextures textures)
{
    public void Draw(Camera camera, IReadOnlyList<LineRenderer> lines, IReadOnlyList<ParticleSystem> particles)
    {
        if (lines.Count == 0 && particles.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var eye = camera.Transform.Position;
        for (int i = 0; i < lines.Count; i++) DrawLine(lines[i], eye);
        if (particles.Count > 0)
        {
            var right = camera.Transform.Right;
            var up = camera.Transform.Up;
            Rlgl.SetTexture(textures.Get(SoftDisc.Picture).Id);
            for (int i = 0; i < particles.Count; i++) DrawParticles(particles[i], right, up);
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawLine(LineRenderer line, Vector3 eye)
    {
        int count = line.PositionCount;
        // A loop has one more segment, from the last point back to the first: four points give
        // three segments open, four looped.
        int segments = line.Loop ? count : count - 1;
        var (r, g, b, a) = line.Colour.ToBytes();
        for (int s = 0; s < segments; s++)
        {
            int i0 = s, i1 = (s + 1) % count;
            var p0 = line.WorldPosition(i0);
            var p1 = line.WorldPosition(i1);
            // Each point's offset depends on its neighbours, not on the segment being drawn, so
            // adjoining quads share an edge and leave no gap at the bend.
            var side0 = Side(line, i0, p0, eye);
            var side1 = Side(line, i1, p1, eye);
            // Flushes first if four more vertices would not fit, so a quad is not split between
            // batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            Vertex(p0 - side0);
            Vertex(p0 + side0);
            Vertex(p1 + side1);
            Vertex(p1 - side1);
            Rlgl.End();
        }
    }

    /// <summary>Half the ribbon's width, across the line and square to the view, at point <paramref name="i"/>.</summary>
    static Vector3 Side(LineRenderer line, int i, Vector3 p, Vector3 eye)
    {
        int count = line.PositionCount;
        // An open line's ends stand in for their missing neighbour, so the tangent there spans one
        // segment instead of two.
        int prev = line.Loop ? (i - 1 + count) % count : Math.Max(i - 1, 0);
        int next = line.Loop ? (i + 1) % count : Math.Min(i + 1, count - 1);
        var tangent = line.WorldPosition(next) - line.WorldPosition(prev);
        var across = Vector3.Cross(tangent, eye - p);
        float length = across.Length();
        // Coinciding neighbours or a line pointing straight at the eye give no sideways direction;
        // zero pinches the ribbon there and avoids dividing by nothing.
        if (length < 1e-6f) return Vector3.Zero;
        // Counted by index, not distance: point 1 of 5 is at 0.25 however the points are spaced.
        float along = count > 1 ? i / (float)(count - 1) : 0;
        return across / length * (line.WidthAt(along) * 0.5f);
    }

    static void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var toWorld = system.ToWorld;
        foreach (ref readonly var p in system.Live)
        {
            float turn = p.Rotation * MathF.PI / 180f;
            float half = p.Size * 0.5f;
            // Half the size is folded in here, making x and y half-edges: size 2 turned 90 degrees
            // gives x = up and y = -right.
            var (cos, sin) = (MathF.Cos(turn) * half, MathF.Sin(turn) * half);
            var x = right * cos + up * sin;
            var y = up * cos - right * sin;
            // Only the centre goes through the system's transform, so its scale does not change
            // the size of a particle.
            var centre = Vector3.Transform(p.Position, toWorld);
            var (r, g, b, a) = p.Colour.ToBytes();
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            Rlgl.TexCoord2f(0, 1); Vertex(centre - x - y);
            Rlgl.TexCoord2f(1, 1); Vertex(centre + x - y);
            Rlgl.TexCoord2f(1, 0); Vertex(centre + x + y);
            Rlgl.TexCoord2f(0, 0); Vertex(centre - x + y);
            Rlgl.End();
        }
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
