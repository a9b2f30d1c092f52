using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// Still pieces that share one material, gathered into one mesh: the hall and the town behind it are drawn in a
/// few calls instead of one per mullion, window or tree.
/// </summary>
sealed class MergedPieces(string name)
{
    readonly MeshBuilder builder = new(name);

    /// <summary>A box as a unit cube sized <paramref name="size"/> at <paramref name="centre"/>, turned <paramref name="yaw"/> degrees, would be.</summary>
    public MergedPieces Box(Vector3 centre, Vector3 size, float yaw = 0f)
    {
        builder.AddBox(centre, size, Color.White, Rotations.Euler(0, yaw, 0));
        return this;
    }

    /// <summary><paramref name="mesh"/> placed at <paramref name="at"/> and turned <paramref name="yaw"/> degrees.</summary>
    public MergedPieces Piece(Mesh mesh, Vector3 at, float yaw = 0f)
    {
        builder.Append(mesh, Matrix4x4.CreateFromQuaternion(Rotations.Euler(0, yaw, 0)) * Matrix4x4.CreateTranslation(at));
        return this;
    }

    public SceneObject AddTo(SceneObject parent, Material material) => parent.AddMesh(name, builder.Build(), material);
}
