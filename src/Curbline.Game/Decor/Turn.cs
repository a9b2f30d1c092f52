using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Game.Decor;

/// <summary>Turning an object about an axis of its own frame, as the motion behaviours do.</summary>
public static class Turn
{
    public static void About(Transform transform, float x, float y, float z, float degrees)
    {
        var axis = new Vector3(x, y, z);
        if (axis.LengthSquared() < 1e-12f || degrees == 0f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * turn);
    }
}
