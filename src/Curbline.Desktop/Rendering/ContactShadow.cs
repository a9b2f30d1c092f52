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
    const int PictureSize = 64;
    const float Lift = 0.015f;

    public static readonly Mesh Quad = new MeshBuilder("ContactShadow")
        .AddQuadFacing(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, Color.White)
        .Build();

    public static readonly Material Material = new("ContactShadow")
    {
        Colour = new Color(0.02f, 0.03f, 0.05f, 0.55f),
        MainTexture = SoftOval(),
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

    static Picture SoftOval()
    {
        var pixels = new byte[PictureSize * PictureSize * 4];
        for (int y = 0; y < PictureSize; y++)
            for (int x = 0; x < PictureSize; x++)
            {
                float u = (x + 0.5f) / PictureSize * 2 - 1, v = (y + 0.5f) / PictureSize * 2 - 1;
                float r = MathF.Sqrt(u * u + v * v);
                float alpha = 1 - Math.Clamp((r - 0.35f) / 0.65f, 0, 1);
                int i = (y * PictureSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * alpha * 255);
            }
        return new Picture("ContactShadow", PictureSize, PictureSize, pixels);
    }
}
