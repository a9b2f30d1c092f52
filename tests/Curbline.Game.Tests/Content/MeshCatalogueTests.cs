/*
 * Checks the geometry and sharing of the meshes the game draws. AllMeshes turns the MeshId values
 * and the car presets into plain names, and Resolve turns each name back into a mesh for the
 * winding test. The other tests fetch meshes directly, to check caching, the sign face and the
 * traffic lamps. Forward for these props is −z, so a smaller Z means nearer the viewer.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Tests.Content;

public class MeshCatalogueTests
{
    public static TheoryData<string> AllMeshes()
    {
        var data = new TheoryData<string>();
        foreach (var id in Enum.GetNames<MeshId>()) data.Add(id);
        // The prefix tells Resolve to look the name up among the car presets instead of parsing it
        // as a MeshId.
        foreach (var shape in CarShape.Presets) data.Add("Car." + shape.Name);
        return data;
    }

    /// <summary>
    /// Single throws if two presets share a name or none matches, so preset names must be unique.
    /// Only the body is returned, so a car's other meshes are not covered by the winding test.
    /// </summary>
    static Mesh Resolve(string name) => name.StartsWith("Car.", StringComparison.Ordinal)
        ? Meshes.Car(CarShape.Presets.Single(s => "Car." + s.Name == name), Palette.PaintBlue).Body
        : Meshes.Get(Enum.Parse<MeshId>(name));

    [Theory]
    [MemberData(nameof(AllMeshes))]
    public void Every_mesh_has_unit_normals_that_agree_with_its_winding(string name)
    {
        var mesh = Resolve(name);
        Assert.InRange(mesh.VertexCount, 3, Mesh.MaxVertices);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // The normal is read at the triangle's first corner only and compared with the one its
            // three positions give in index order.
            int i = mesh.Indices[t];
            var n = mesh.Normals[i];
            Assert.Equal(1f, n.Length(), 3);
            var wound = MeshBuilder.FaceNormal(mesh.Positions[i], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // For unit vectors a dot product of 0.99 is an angle of about 8 degrees; a flipped
            // triangle gives about −1.
            Assert.True(Vector3.Dot(n, wound) > 0.99f, $"{name}: triangle {t / 3} is wound against its normal");
        }
    }

    [Fact]
    public void Assets_are_made_once_and_shared()
    {
        Assert.Same(Meshes.Get(MeshId.Cone), Meshes.Get(MeshId.Cone));
        // Two separate but equal specs must find the same road, so the lookup goes by value, not
        // by reference.
        Assert.Same(Meshes.Road(new RoadSpec(20)), Meshes.Road(new RoadSpec(20)));
        Assert.Same(Meshes.Car(CarShape.Sedan, Palette.PaintRed), Meshes.Car(CarShape.Sedan, Palette.PaintRed));
        // Paint is part of what identifies a car body: another colour needs another mesh.
        Assert.NotSame(Meshes.Car(CarShape.Sedan, Palette.PaintRed).Body, Meshes.Car(CarShape.Sedan, Palette.PaintBlue).Body);
    }

    [Fact]
    public void Sign_face_is_a_front_facing_quad_carrying_the_whole_picture()
    {
        var face = Meshes.Get(MeshId.SignFace);
        Assert.Equal(2, face.TriangleCount);
        Assert.All(face.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(0f, face.UVs.Min(uv => uv.X));
        Assert.Equal(1f, face.UVs.Max(uv => uv.Y));
        var post = Meshes.Get(MeshId.SignPost);
        Assert.True(face.Bounds.Min.Z < post.Bounds.Min.Z, "the face must sit in front of the back plate");
    }

    [Fact]
    public void Each_traffic_lamp_is_its_own_white_disc_on_the_housing_front()
    {
        var body = Meshes.Get(MeshId.TrafficLight);
        var lamps = new[] { MeshId.TrafficLampRed, MeshId.TrafficLampAmber, MeshId.TrafficLampGreen }.Select(Meshes.Get).ToArray();
        Assert.All(lamps, l => Assert.All(l.Colors, c => Assert.Equal(Engine.Maths.Color.White, c)));
        Assert.True(lamps[0].Bounds.Center.Y > lamps[1].Bounds.Center.Y && lamps[1].Bounds.Center.Y > lamps[2].Bounds.Center.Y, "red on top, green at the bottom");
        // In front of the housing (towards oncoming traffic at −z) and under its visors.
        Assert.All(lamps, l => Assert.True(l.Bounds.Max.Z < 0 && l.Bounds.Min.Z > body.Bounds.Min.Z));
    }
}
