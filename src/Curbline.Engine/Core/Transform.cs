/*
 * Holds the local pose as the source of truth and derives the world matrix and rotation from it on
 * demand. Local setters mark this transform and its descendants dirty, and the next world read
 * recomputes through Refresh, parents first. World setters convert their value into the parent's
 * space and go through the local setters. A change of parent is not noticed here, so
 * SceneObject.SetParent calls MarkDirty itself.
 */
using System.Numerics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Core;

/// <summary>The pose of a scene object: local position, rotation and scale relative to its parent.</summary>
public sealed class Transform
{
    readonly SceneObject owner;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// When this is true, it is true for all descendants as well; MarkDirty relies on that to stop
    /// early.
    /// </summary>
    bool dirty = true;

    internal Transform(SceneObject owner) => this.owner = owner;

    public SceneObject Object => owner;
    internal Transform? Parent => owner.Parent?.Transform;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            // Under a parent at x = 10 with scale 2 and no rotation, setting x = 14 stores a local
            // x of 2. If the parent's matrix has no inverse, for example with a zero scale on one
            // axis, the value is stored as the local position unchanged.
            if (Parent is { } p && Matrix4x4.Invert(p.WorldMatrix, out var inverse))
                LocalPosition = Vector3.Transform(value, inverse);
            else LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Undoes the product in Refresh: parent times local must equal the value, so local is the
        // parent's inverse times the value.
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    /// <summary>The scale of the whole chain of parents times this one (ignoring skew).</summary>
    internal Vector3 LossyScale => Parent is { } p ? p.LossyScale * localScale : localScale;

    public Matrix4x4 WorldMatrix { get { Refresh(); return world; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its forward points at <paramref name="target"/>, with world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp) => Rotation = Rotations.LookRotation(target - Position, worldUp);

    internal void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>
    /// The new turn is the right-hand factor, so it is applied about the object's own axes rather
    /// than the parent's.
    /// </summary>
    public void Rotate(Vector3 localEulerDegrees) => LocalRotation = localRotation * Rotations.Euler(localEulerDegrees);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Applies rotation only, so the vector's length is kept; TransformPoint also applies scale and
    /// position.
    /// </summary>
    internal Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint;

    internal Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    internal void MarkDirty()
    {
        // Already dirty means the whole subtree is too, so repeated setter calls cost no further
        // walk.
        if (dirty) return;
        dirty = true;
        var children = owner.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // System.Numerics matrices apply left to right: scale, then rotation, then translation,
        // and the parent's matrix after those.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is { } p)
        {
            world = local * p.WorldMatrix;
            // Quaternion products apply the right factor first, so the parent stands on the left
            // here but on the right in the matrix product. Normalizing keeps rounding errors from
            // building up along deep chains.
            worldRotation = Quaternion.Normalize(p.Rotation * localRotation);
        }
        else
        {
            world = local;
            worldRotation = localRotation;
        }
        dirty = false;
    }
}
