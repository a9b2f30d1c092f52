using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Street lamp on the origin with its arm reaching towards +x over the road; the head's underside glows warm.</summary>
public static class LampPostMesh
{
    public const float Height = 6f;
    public const float Reach = 1.4f;

    /// <summary>Where a scene puts the lamp's light, in the post's frame.</summary>
    public static readonly Vector3 LightPosition = new(Reach, Height - 0.15f, 0);

    public static Mesh Build()
    {
        var b = new MeshBuilder("LampPost");
        b.AddCylinder(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.14f, 0.6f, 8, Palette.PoleGrey);
        b.AddCylinder(new Vector3(0, Height / 2, 0), Vector3.UnitY, 0.07f, Height, 8, Palette.PoleGrey);
        b.AddBox(new Vector3(Reach / 2, Height - 0.05f, 0), new Vector3(Reach, 0.08f, 0.08f), Palette.PoleGrey);
        b.AddBox(new Vector3(Reach, Height - 0.05f, 0), new Vector3(0.55f, 0.14f, 0.28f), Palette.Trim);
        float y = Height - 0.125f;
        b.AddQuadFacing(new Vector3(Reach - 0.24f, y, -0.11f), new Vector3(Reach + 0.24f, y, -0.11f),
            new Vector3(Reach + 0.24f, y, 0.11f), new Vector3(Reach - 0.24f, y, 0.11f), -Vector3.UnitY, Palette.StreetLamp);
        return b.Build();
    }
}
