using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Engine.UI;

/// <summary>
/// One line per layout container, and the widget calls without anchor or position for use inside one (the layout
/// places them). A container made here sits centred in its parent unless given an anchor, or is placed by the layout
/// it is added to.
/// </summary>
public static class LayoutAuthoring
{
    /// <summary>A column, children top to bottom; by default as big as its children.</summary>
    public static SceneObject AddColumn(this SceneObject parent, string name, float spacing = 0, Padding padding = default,
        LayoutAxes autoSize = LayoutAxes.Both, Action<SceneObject>? build = null, Anchor? anchor = null, Vector2 position = default) =>
        parent.AddStack(name, StackDirection.Column, spacing, padding, autoSize, build, anchor, position);

    /// <summary>A row, children left to right; by default as big as its children.</summary>
    public static SceneObject AddRow(this SceneObject parent, string name, float spacing = 0, Padding padding = default,
        LayoutAxes autoSize = LayoutAxes.Both, Action<SceneObject>? build = null, Anchor? anchor = null, Vector2 position = default) =>
        parent.AddStack(name, StackDirection.Row, spacing, padding, autoSize, build, anchor, position);

    /// <summary>A grid of <paramref name="cellSize"/> cells (see <see cref="UIGrid"/>), filling its parent's width and as tall as its rows.</summary>
    public static SceneObject AddGrid(this SceneObject parent, string name, Vector2 cellSize, int columns = 0, Vector2 spacing = default,
        Padding padding = default, Action<SceneObject>? build = null)
    {
        var grid = parent.Scene.CreateObject(name, parent).Placed(Anchor.StretchTop, Vector2.Zero, Vector2.Zero);
        grid.Add<UIGrid>(g =>
        {
            g.CellSize = cellSize;
            g.Columns = columns;
            g.Spacing = spacing;
            g.Padding = padding;
            g.AutoSize = LayoutAxes.Height;
        });
        build?.Invoke(grid);
        return grid;
    }

    /// <summary>
    /// Lays out an existing object's children as a column and, on <paramref name="autoSize"/>, sizes it from them: a
    /// panel of a set width whose height is its content's.
    /// </summary>
    public static SceneObject ArrangeAsColumn(this SceneObject obj, float spacing = 0, Padding padding = default,
        LayoutAxes autoSize = LayoutAxes.Height, LayoutAlign across = LayoutAlign.Centre) =>
        obj.Arrange(StackDirection.Column, spacing, padding, autoSize, across);

    /// <summary>Lays out an existing object's children as a row, sized from them on <paramref name="autoSize"/>.</summary>
    public static SceneObject ArrangeAsRow(this SceneObject obj, float spacing = 0, Padding padding = default,
        LayoutAxes autoSize = LayoutAxes.Width, LayoutAlign across = LayoutAlign.Centre) =>
        obj.Arrange(StackDirection.Row, spacing, padding, autoSize, across);

    /// <summary>An empty widget that only takes room: a fixed gap, or with <see cref="Grows{T}"/> a spring that pushes its neighbours apart.</summary>
    public static UIRect AddSpace(this SceneObject parent, string name, Vector2 size = default) =>
        parent.Scene.CreateObject(name, parent).Placed(Anchor.Centre, Vector2.Zero, size).Require<UIRect>();

    /// <summary>Takes <paramref name="share"/> of the spare length of the stack it is in.</summary>
    public static T Grows<T>(this T widget, float share = 1) where T : Behaviour
    {
        Item(widget).Grow = share;
        return widget;
    }

    /// <summary>Takes the whole breadth of the stack it is in (a column's width, a row's height).</summary>
    public static T FillsAcross<T>(this T widget) where T : Behaviour
    {
        Item(widget).FillAcross = true;
        return widget;
    }

    /// <summary>Keeps the widget at least <paramref name="min"/> and at most <paramref name="max"/> (infinite on an axis: no limit) in its layout.</summary>
    public static T SizeLimits<T>(this T widget, Vector2? min = null, Vector2? max = null) where T : Behaviour
    {
        var item = Item(widget);
        if (min is { } low) item.MinSize = low;
        if (max is { } high) item.MaxSize = high;
        return widget;
    }

    public static UIButton AddButton(this SceneObject parent, string name, string label, Action onClick,
        ButtonKind kind = ButtonKind.Primary, float width = UIStyle.ButtonWidth, float? height = null) =>
        parent.AddButton(name, label, onClick, Anchor.Centre, Vector2.Zero, kind, width, height);

    public static UIText AddText(this SceneObject parent, string name, string text, Vector2 size, float fontSize = UIStyle.BodyText,
        Color? colour = null, bool bold = false, HorizontalAlignment alignment = HorizontalAlignment.Centre) =>
        parent.AddText(name, text, Anchor.Centre, size, fontSize, colour, bold: bold, alignment: alignment);

    public static UIImage AddImage(this SceneObject parent, string name, Vector2 size, Color? colour = null, Picture? picture = null) =>
        parent.AddImage(name, Anchor.Centre, size, colour, picture: picture);

    static SceneObject AddStack(this SceneObject parent, string name, StackDirection direction, float spacing, Padding padding,
        LayoutAxes autoSize, Action<SceneObject>? build, Anchor? anchor, Vector2 position)
    {
        var stack = parent.Scene.CreateObject(name, parent).Placed(anchor ?? Anchor.Centre, position, Vector2.Zero)
            .Arrange(direction, spacing, padding, autoSize, LayoutAlign.Centre);
        build?.Invoke(stack);
        return stack;
    }

    static SceneObject Arrange(this SceneObject obj, StackDirection direction, float spacing, Padding padding, LayoutAxes autoSize, LayoutAlign across)
    {
        obj.Add<UIStack>(s =>
        {
            s.Direction = direction;
            s.Spacing = spacing;
            s.Padding = padding;
            s.AutoSize = autoSize;
            s.Across = across;
        });
        return obj;
    }

    static UILayoutItem Item(Behaviour widget) => widget.Object.Get<UILayoutItem>() ?? widget.Object.Add<UILayoutItem>();
}
