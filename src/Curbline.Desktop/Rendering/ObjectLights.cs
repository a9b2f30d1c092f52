using System.Numerics;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Of the view's lights, the few whose range reaches one object's box, most deeply reached first: the shader loops
/// only over these for that object's pixels. Remembers the last pick so an unchanged set is not uploaded again.
/// </summary>
public sealed class ObjectLights
{
    public const int Max = 8;

    readonly int[] picked = new int[Max];
    readonly float[] depth = new float[Max];
    readonly int[] uploaded = new int[Max];
    int uploadedCount = -1;

    public int Count { get; private set; }

    /// <summary>xyz position, w range; packed like the view's arrays.</summary>
    public Vector4[] PositionRange { get; } = new Vector4[Max];
    public Vector4[] ColourKind { get; } = new Vector4[Max];
    public Vector4[] DirectionCone { get; } = new Vector4[Max];

    /// <summary>Call when the view's lights are chosen afresh: the last upload no longer describes them.</summary>
    public void Forget() => uploadedCount = -1;

    /// <summary>
    /// Picks the lights reaching <paramref name="box"/>, only the moving ones when the still ones come from the ground light map;
    /// true when they differ from the last pick that was uploaded.
    /// </summary>
    public bool Pick(LightSelection view, WorldBox box, bool movingOnly = false)
    {
        int n = 0;
        for (int i = 0; i < view.Count; i++)
        {
            if (movingOnly && view.Still[i]) continue;
            var pr = view.PositionRange[i];
            float range = pr.W;
            float reach = box.DistanceSquaredTo(new Vector3(pr.X, pr.Y, pr.Z)) / (range * range);
            if (reach >= 1 || !ConeMayReach(pr, view.DirectionCone[i], box)) continue;
            int at = Math.Min(n, Max - 1);
            if (n == Max && reach >= depth[at]) continue;
            while (at > 0 && depth[at - 1] > reach)
            {
                depth[at] = depth[at - 1];
                picked[at] = picked[at - 1];
                at--;
            }
            depth[at] = reach;
            picked[at] = i;
            if (n < Max) n++;
        }
        return Keep(view, n);
    }

    /// <summary>Whether any of the view's lights (only the moving ones, if so asked) reaches <paramref name="box"/>.</summary>
    public static bool AnyReaches(LightSelection view, WorldBox box, bool movingOnly = false)
    {
        for (int i = 0; i < view.Count; i++)
        {
            if (movingOnly && view.Still[i]) continue;
            var pr = view.PositionRange[i];
            if (box.DistanceSquaredTo(new Vector3(pr.X, pr.Y, pr.Z)) < pr.W * pr.W && ConeMayReach(pr, view.DirectionCone[i], box)) return true;
        }
        return false;
    }

    /// <summary>
    /// False when the box's bounding sphere lies wholly outside a spot's cone, where the spot adds nothing (a car's
    /// headlights to what is behind or beside it); always true for a point light.
    /// </summary>
    public static bool ConeMayReach(Vector4 positionRange, Vector4 directionCone, WorldBox box)
    {
        float cosOuter = directionCone.W;
        // A cone as wide as a half-space or wider, a point light's included, is not worth testing.
        if (cosOuter <= 0) return true;
        var toCentre = box.Centre - new Vector3(positionRange.X, positionRange.Y, positionRange.Z);
        float radius = box.Radius;
        if (toCentre.LengthSquared() <= radius * radius) return true;
        float along = Vector3.Dot(toCentre, new Vector3(directionCone.X, directionCone.Y, directionCone.Z));
        if (along < -radius) return false;
        float across = MathF.Sqrt(MathF.Max(toCentre.LengthSquared() - along * along, 0));
        float sinOuter = MathF.Sqrt(MathF.Max(1 - cosOuter * cosOuter, 0));
        // Distance from the sphere's centre to the cone's surface, positive outside it.
        return cosOuter * across - sinOuter * along <= radius;
    }

    /// <summary>No lights at all, for unlit surfaces.</summary>
    public bool PickNone() => Keep(null, 0);

    bool Keep(LightSelection? view, int n)
    {
        Count = n;
        if (n == uploadedCount && picked.AsSpan(0, n).SequenceEqual(uploaded.AsSpan(0, n))) return false;
        for (int i = 0; i < n; i++)
        {
            int from = picked[i];
            PositionRange[i] = view!.PositionRange[from];
            ColourKind[i] = view.ColourKind[from];
            DirectionCone[i] = view.DirectionCone[from];
        }
        picked.AsSpan(0, n).CopyTo(uploaded);
        uploadedCount = n;
        return true;
    }
}
