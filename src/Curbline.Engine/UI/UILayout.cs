using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// Places the active children of its object (a stack or a grid) and, on the axes in <see cref="AutoSize"/>, sizes its
/// own rectangle from them, so a panel is as big as what it holds. It lays out once after something changed (a child
/// added, shown, hidden or resized, its own size or settings, the screen), never while nothing does. Layouts nested
/// directly in layouts settle together from the outermost, inner sizes first.
/// </summary>
public abstract class UILayout : Behaviour, IArrangesChildren
{
    static readonly Vector2 TopLeftCorner = new(0, 1);

    Padding padding;
    LayoutAxes autoSize;
    Vector2 measured;
    private protected readonly List<UIRect> shown = [];

    /// <summary>Room kept free inside the edges.</summary>
    public Padding Padding
    {
        get => padding;
        set => Change(ref padding, value);
    }

    /// <summary>The axes on which this rectangle's size follows from the children instead of its own size.</summary>
    public LayoutAxes AutoSize
    {
        get => autoSize;
        set => Change(ref autoSize, value);
    }

    internal bool Queued { get; set; }
    internal int SettledInPass { get; set; }

    private protected override void OnAttached() => MarkDirty();

    void IArrangesChildren.ChildrenChanged() => MarkDirty();

    internal void MarkDirty()
    {
        if (!IsAttached || Queued) return;
        Queued = true;
        World.UI().Layouts.Queue(this);
    }

    /// <summary>The layout this one sits in directly, and that one's, up to the first that sits in none: it settles for all.</summary>
    internal UILayout Outermost()
    {
        var layout = this;
        while (layout.Object.Parent?.Get<UILayout>() is { } outer) layout = outer;
        return layout;
    }

    /// <summary>Sizes this rectangle on its auto-sized axes, then places the children in the size it has.</summary>
    internal void Settle()
    {
        var rect = Object.Require<UIRect>();
        var wanted = Measure();
        var span = rect.ParentReferenceSize() * (rect.AnchorMax - rect.AnchorMin);
        var size = rect.SizeDelta;
        if (autoSize.HasFlag(LayoutAxes.Width)) size.X = wanted.X - span.X;
        if (autoSize.HasFlag(LayoutAxes.Height)) size.Y = wanted.Y - span.Y;
        rect.SetSizeFromLayout(size);
        Arrange(span + size);
    }

    /// <summary>The size this layout asks for, remembered for its <see cref="Arrange"/>: its children's on auto-sized axes, its own elsewhere.</summary>
    internal Vector2 Measure()
    {
        CollectShown();
        var content = MeasureContent();
        var own = Object.Require<UIRect>().SizeDelta;
        measured = new Vector2(autoSize.HasFlag(LayoutAxes.Width) ? content.X : own.X, autoSize.HasFlag(LayoutAxes.Height) ? content.Y : own.Y);
        return measured;
    }

    /// <summary>What the shown children need with the padding, after <see cref="CollectShown"/>.</summary>
    private protected abstract Vector2 MeasureContent();

    /// <summary>Places the shown children inside <paramref name="size"/> (reference pixels).</summary>
    private protected abstract void Arrange(Vector2 size);

    /// <summary>A nested layout's wanted size, else the widget's own size.</summary>
    private protected static Vector2 OwnSize(UIRect child) => child.Object.Get<UILayout>()?.Measure() ?? child.SizeDelta;

    /// <summary>Puts a child's rectangle at <paramref name="topLeft"/> (from this one's top-left, y down) and lays out what it holds.</summary>
    private protected static void Place(UIRect child, Vector2 topLeft, Vector2 size)
    {
        var pivot = child.Pivot;
        child.SetFrame(TopLeftCorner, new Vector2(topLeft.X + size.X * pivot.X, -topLeft.Y - size.Y * (1 - pivot.Y)), size);
        child.Object.Get<UILayout>()?.Arrange(size);
    }

    private protected static float Share(LayoutAlign align) => align switch
    {
        LayoutAlign.Start => 0f,
        LayoutAlign.Centre => 0.5f,
        _ => 1f,
    };

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    /// <summary>Inactive children and those about to be destroyed take no room.</summary>
    void CollectShown()
    {
        shown.Clear();
        for (int i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.Child(i);
            if (child.ActiveSelf && !child.DestroyRequested && child.Get<UIRect>() is { } rect) shown.Add(rect);
        }
    }
}
