using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Material = Curbline.Engine.Rendering.Material;
using Mesh = Curbline.Engine.Graphics.Mesh;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The soft dark patch on the ground under a renderer that casts a shadow: a blurred oval the size of the
/// mesh's footprint, laid at the object's own ground level (its origin), turning and tilting with it.
/// </summary>
static class ContactShadow
{
    const float Lift = 0.015f;

    public static readonly Mesh Quad = new MeshBuilder("ContactShadow")
        .AddQuadFacing(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, Color.White)
        .Build();

    public static readonly Material Material = new("ContactShadow")
    {
        Colour = new Color(0.02f, 0.03f, 0.05f, 0.7f),
        MainTexture = SoftDisc.Picture,
        Transparent = true,
        Unlit = true,
    };

    /// <summary>Where the shadow quad goes for a mesh drawn at <paramref name="pose"/>.</summary>
    public static Matrix4x4 PoseUnder(Mesh mesh, Matrix4x4 pose)
    {
        var b = mesh.Bounds;
        var size = b.Size;
        return Matrix4x4.CreateScale(size.X * 1.35f, 1, size.Z * 1.15f) * Matrix4x4.CreateTranslation(b.Center.X, Lift, b.Center.Z) * pose;
    }
}
