using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>
/// Lays the active children out in equal cells, row by row from the top-left, adding rows as children come (level
/// buttons, car cards). <see cref="Columns"/> fixes how many cells a row holds; left at 0, as many as fit the width.
/// A <see cref="CellSize"/> width of 0 shares the width between the columns; a height of 0 makes square cells. The block
/// of cells sits across the width by <see cref="Align"/>. With <see cref="UILayout.AutoSize"/> on the height the grid is
/// as tall as its rows. <see cref="MaxColumns"/> caps the columns that fit, and <see cref="EvenRows"/> spreads the
/// children evenly over the rows they take (eleven in rows of eight become rows of six and five).
/// </summary>
public sealed class UIGrid : UILayout
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    int columns, maxColumns;
    bool evenRows;
    LayoutAlign align = LayoutAlign.Centre;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Change(ref cellSize, value);
    }

    /// <summary>Between columns (x) and rows (y).</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    public int Columns
    {
        get => columns;
        set => Change(ref columns, Math.Max(0, value));
    }

    /// <summary>With <see cref="Columns"/> at 0, at most this many columns however many fit; 0 for no cap.</summary>
    public int MaxColumns
    {
        get => maxColumns;
        set => Change(ref maxColumns, Math.Max(0, value));
    }

    /// <summary>Takes only as many columns as the rows need when the children are spread evenly over them.</summary>
    public bool EvenRows
    {
        get => evenRows;
        set => Change(ref evenRows, value);
    }

    public LayoutAlign Align
    {
        get => align;
        set => Change(ref align, value);
    }

    private protected override Vector2 MeasureContent()
    {
        // A grid sizing its own width needs its columns given; one that fits them to its width reads the width it has.
        float width = AutoSize.HasFlag(LayoutAxes.Width) ? float.PositiveInfinity : Object.Require<UIRect>().ReferenceSize.X - Padding.Horizontal;
        var (cols, cell) = CellsIn(width);
        int rows = (shown.Count + cols - 1) / cols;
        var block = new Vector2(cols * cell.X + (cols - 1) * spacing.X, rows > 0 ? rows * cell.Y + (rows - 1) * spacing.Y : 0);
        return block + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    private protected override void Arrange(Vector2 size)
    {
        float width = size.X - Padding.Horizontal;
        var (cols, cell) = CellsIn(width);
        float block = cols * cell.X + (cols - 1) * spacing.X;
        float left = Padding.Left + MathF.Max(0, width - block) * Share(align);
        for (int i = 0; i < shown.Count; i++)
        {
            var corner = new Vector2(left + i % cols * (cell.X + spacing.X), Padding.Top + i / cols * (cell.Y + spacing.Y));
            Place(shown[i], corner, cell);
        }
    }

    (int columns, Vector2 cell) CellsIn(float width)
    {
        int cols = columns > 0 ? columns
            : float.IsInfinity(width) || cellSize.X <= 0 ? Math.Max(1, shown.Count)
            : Math.Max(1, (int)MathF.Floor((width + spacing.X) / (cellSize.X + spacing.X)));
        if (columns == 0 && maxColumns > 0) cols = Math.Min(cols, maxColumns);
        if (evenRows && shown.Count > 0)
        {
            int rows = (shown.Count + cols - 1) / cols;
            cols = (shown.Count + rows - 1) / rows;
        }
        float cellWidth = cellSize.X > 0 ? cellSize.X : MathF.Max(0, (width - (cols - 1) * spacing.X) / cols);
        return (cols, new Vector2(cellWidth, cellSize.Y > 0 ? cellSize.Y : cellWidth));
    }
}
