using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// How a widget inside a layout gives or takes room: a share of the stack's spare length, stretching across the stack,
/// and the smallest and largest size it may be. A widget without one keeps its own size.
/// </summary>
public sealed class UILayoutItem : Behaviour
{
    float grow;
    bool fillAcross;
    Vector2 minSize;
    Vector2 maxSize = new(float.PositiveInfinity);

    /// <summary>This widget's share of the length the stack has left once the fixed widgets are placed; 0 keeps its size.</summary>
    public float Grow
    {
        get => grow;
        set => Change(ref grow, value);
    }

    /// <summary>Takes the stack's whole width (a column) or height (a row) instead of its own.</summary>
    public bool FillAcross
    {
        get => fillAcross;
        set => Change(ref fillAcross, value);
    }

    public Vector2 MinSize
    {
        get => minSize;
        set => Change(ref minSize, value);
    }

    /// <summary>Infinite on an axis for no limit.</summary>
    public Vector2 MaxSize
    {
        get => maxSize;
        set => Change(ref maxSize, value);
    }

    internal Vector2 Clamp(Vector2 size) => Vector2.Min(Vector2.Max(size, minSize), maxSize);

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (IsAttached) Object.Parent?.Get<UILayout>()?.MarkDirty();
    }
}
