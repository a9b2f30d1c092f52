/*
 * Checks that solids and quads built with MeshBuilder are closed, wound outward and placed where
 * their arguments say. A test chains Add or Append calls, ends with Build, and reads the finished
 * mesh's positions, normals, indices and bounds. Two helpers carry most of the proof:
 * AssertNormalsMatchWinding compares stored normals with the triangle order, and Volume turns the
 * triangles into a number that can be worked out by hand. They complement each other, since
 * normals and winding could agree and still both point inward, which would make the volume
 * negative.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Tests.Graphics;

public class MeshBuilderTests
{
    static readonly Color Paint = Color.FromHex("#D7263D");

    /// <summary>Signed volume from outward-wound triangles: positive and equal to the solid's volume only if every face points out and the surface is closed.</summary>
    static float Volume(Mesh mesh)
    {
        float sum = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            // Each triangle adds six times the signed volume of the tetrahedron it forms with the
            // origin. The cross product takes c before b because outward faces here wind the
            // opposite way to the right-hand rule; swapping them would negate the result.
            sum += Vector3.Dot(a, Vector3.Cross(c, b));
        }
        return sum / 6f;
    }

    static void AssertNormalsMatchWinding(Mesh mesh)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int i = mesh.Indices[t];
            var n = mesh.Normals[i];
            Assert.Equal(1f, n.Length(), 3);
            // Recomputes the normal from corner order alone, so a stored normal that was flipped
            // or left unrotated is caught even when it has unit length.
            var wound = MeshBuilder.FaceNormal(mesh.Positions[i], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            Assert.True(Vector3.Dot(n, wound) > 0.999f, $"{mesh.Name}: triangle {t / 3} normal disagrees with its winding");
            Assert.Equal(n, mesh.Normals[mesh.Indices[t + 1]]);
        }
    }

    [Fact]
    public void Box_has_six_flat_faces_with_outward_unit_normals()
    {
        var center = new Vector3(1, 2, 3);
        var mesh = new MeshBuilder("box").AddBox(center, new Vector3(2, 4, 6), Paint, Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f)).Build();

        // Corners are not shared between triangles, so that faces can stay flat: 6 faces × 2
        // triangles × 3 corners = 36.
        Assert.Equal(36, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        AssertNormalsMatchWinding(mesh);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var centroid = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3;
            // A box is convex, so the line from its centre to a point on a face must lean the same
            // way as that face's outward normal, whatever the rotation.
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t]], centroid - center) > 0, "box face points inward");
        }
        Assert.Equal(48f, Volume(mesh), 2);
        Assert.All(mesh.Colors, c => Assert.Equal(Paint, c));
    }

    [Fact]
    public void Axis_aligned_box_bounds_match_its_size()
    {
        var mesh = new MeshBuilder("box").AddBox(new Vector3(0, 0.5f, 0), new Vector3(1.8f, 1f, 4.3f), Paint).Build();
        Assert.Equal(new Vector3(-0.9f, 0, -2.15f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(0.9f, 1, 2.15f), mesh.Bounds.Max);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.3f, 0.2f, -1f)]
    public void Cylinders_and_cones_are_closed_and_outward_along_any_axis(float ax, float ay, float az)
    {
        var axis = new Vector3(ax, ay, az);
        const int segments = 12;
        // Area of a regular 12-sided polygon in a unit circle: 0.5 × 12 × sin 30° = 3. The solids
        // are faceted, so the expected volumes are 9 and 3, not those of a round cylinder and
        // cone. The third axis is not of unit length, and the height must still come out as 3.
        float polygonArea = 0.5f * segments * MathF.Sin(MathF.Tau / segments);
        var cylinder = new MeshBuilder("cyl").AddCylinder(new Vector3(2, 1, 0), axis, 1, 3, segments, Paint).Build();
        var cone = new MeshBuilder("cone").AddCone(Vector3.Zero, axis, 1, 3, segments, Paint).Build();

        AssertNormalsMatchWinding(cylinder);
        AssertNormalsMatchWinding(cone);
        Assert.Equal(polygonArea * 3, Volume(cylinder), 3);
        Assert.Equal(polygonArea * 3 / 3, Volume(cone), 3);
    }

    [Fact]
    public void Concave_prism_profile_extrudes_into_a_closed_outward_solid()
    {
        // An L shape: the notch makes ear clipping matter.
        Vector2[] profile = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 2), new(0, 2)];
        // Profile x runs along +Z and profile y along +Y, while the depth of 2 is centred on the
        // origin along X. That gives the bounds below, and the L's area of 3 + 1 = 4 gives a
        // volume of 8.
        var mesh = new MeshBuilder("prism").AddPrism(profile, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 2f, Paint).Build();

        AssertNormalsMatchWinding(mesh);
        Assert.Equal(4f * 2f, Volume(mesh), 3);
        Assert.Equal(new Vector3(-1, 0, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1, 2, 3), mesh.Bounds.Max);
    }

    [Fact]
    public void Mirrored_append_keeps_faces_outward()
    {
        var part = new MeshBuilder("part").AddBox(new Vector3(1, 0, 0), Vector3.One, Paint).AddIcosahedron(new Vector3(0, 3, 0), 1, Paint).Build();
        var mirrored = new MeshBuilder("both")
            .Append(part, Matrix4x4.Identity)
            .Append(part, Matrix4x4.CreateScale(-1, 1, 1))
            .Build();

        AssertNormalsMatchWinding(mirrored);
        Assert.Equal(2 * Volume(part), Volume(mirrored), 3);
        // Rules out a match of zero with zero. The unit box supplies 1, so the icosahedron must
        // add positive volume too.
        Assert.True(Volume(part) > 1f);
    }

    [Fact]
    public void Quad_uvs_show_a_picture_upright_from_the_front()
    {
        // Seen from −z (a driver heading +z), +x is on the right.
        var mesh = new MeshBuilder("face").AddQuad(new(-1, 0, 0), new(1, 0, 0), new(1, 2, 0), new(-1, 2, 0), Color.White).Build();
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // The image's v runs downwards: the bottom-left corner (-1, 0) maps to (0, 1) and the
            // top-right corner (1, 2) to (1, 0).
            Assert.Equal(new Vector2((p.X + 1) / 2, 1 - p.Y / 2), mesh.UVs[i]);
        }
    }
}
