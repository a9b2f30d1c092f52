using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

/// <summary>
/// Road sign on the origin facing −z. The post (pole and grey back plate) and the face are separate meshes in the
/// same frame: the face is a white quad with UVs 0..1 for a sign picture, upright to an oncoming driver.
/// </summary>
public static class SignPostMesh
{
    public const float FaceSize = 0.8f;
    public const float FaceHeight = 2.2f;
    const float PlateDepth = 0.02f;

    public static Mesh Post()
    {
        var b = new MeshBuilder("SignPost");
        b.AddCylinder(new Vector3(0, FaceHeight / 2, 0.03f), Vector3.UnitY, 0.04f, FaceHeight, 8, Palette.PoleGrey);
        b.AddBox(new Vector3(0, FaceHeight, 0), new Vector3(FaceSize, FaceSize, PlateDepth), Palette.Metal);
        return b.Build();
    }

    public static Mesh Face()
    {
        float h = FaceSize / 2, z = -PlateDepth / 2 - 0.004f;
        return new MeshBuilder("SignFace").AddQuad(
            new Vector3(-h, FaceHeight - h, z), new Vector3(h, FaceHeight - h, z),
            new Vector3(h, FaceHeight + h, z), new Vector3(-h, FaceHeight + h, z), Color.White).Build();
    }
}
