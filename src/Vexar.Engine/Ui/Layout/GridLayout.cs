namespace Vexar.Engine;

/// <summary>The corner in which a grid puts its first child.</summary>
public enum Corner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>Gives its children equal cells, row by row, whatever sizes they ask for.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }
    public Corner StartCorner
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The fixed number of columns; 0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// With as many columns as fit: the least width to which the cells narrow so that all the children share one row,
    /// rather than leave a few alone on the next; 0 to keep the cells' width and wrap.
    /// </summary>
    public float NarrowestCell
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// With a fixed number of columns: a row shorter than the rest, or a lone short one, starts in the first column
    /// as full rows do, rather than being aligned by itself as a run of as many cells as it holds.
    /// </summary>
    public bool KeepsColumns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// How many children the grid is being filled up to, while they arrive over several frames; 0 when unknown. From
    /// the first child on, the cells take the width, the grid the size and each child the place that it will have once
    /// so many are there, rather than narrow, grow and shift again as the rest come in.
    /// </summary>
    public int FillingTo
    {
        get;
        set => Change(ref field, value);
    }

    private protected override SizeWish Measure(LayoutAxis axis, List<UiTransform> children)
    {
        if (axis == LayoutAxis.Horizontal && Columns <= 0)
            // What it would like is a row of cells at their full width.
            return new(CellSize.X, Span(axis, Planned(children.Count), count: 1), 0);
        var count = Planned(children.Count);
        var size = Span(axis, axis == LayoutAxis.Horizontal ? Columns : RowsFor(count), count);
        return new(size, size, 0);
    }

    private protected override void Arrange(LayoutAxis axis, List<UiTransform> children)
    {
        var count = children.Count;
        var columns = ColumnsInUse(count);
        var horizontal = axis == LayoutAxis.Horizontal;
        var planned = Planned(count);
        var cells = horizontal
            ? (KeepsColumns && Columns > 0 ? columns : Math.Min(columns, planned))
            : RowsFor(planned);
        var backwards = horizontal
            ? StartCorner is Corner.TopRight or Corner.BottomRight
            : StartCorner >= Corner.BottomLeft;
        var start = StartFor(axis, Span(axis, cells, count));
        var (pitch, cell) = (Pitch(count)[(int)axis], Cell(count)[(int)axis]);
        for (var i = 0; i < count; i++)
        {
            var at = horizontal ? i % columns : i / columns;
            if (backwards)
                at = cells - 1 - at;
            children[i].PlaceFromTopLeft(axis, start + at * pitch, cell);
        }
    }

    // The cells narrow to share one row only when that row holds them all at no less than the narrowest width.
    private Vector2 Cell(int count)
    {
        count = Planned(count);
        if (NarrowestCell <= 0 || Columns > 0 || count < 2)
            return CellSize;
        var room = RoomAlong(LayoutAxis.Horizontal);
        if (count * (CellSize.X + Spacing.X) - Spacing.X <= room + 0.01f)
            return CellSize;
        var narrowed = (room - (count - 1) * Spacing.X) / count;
        return narrowed >= NarrowestCell ? CellSize with { X = narrowed } : CellSize;
    }

    private Vector2 Pitch(int count) => Cell(count) + Spacing;

    private int Planned(int count) => Math.Max(count, FillingTo);

    private int ColumnsInUse(int count) =>
        Columns > 0 ? Columns
        : Pitch(count).X > 0
            ? Math.Max(1, (int)((RoomAlong(LayoutAxis.Horizontal) + Spacing.X + 0.01f) / Pitch(count).X))
        : 1;

    private int RowsFor(int count) => (count + ColumnsInUse(count) - 1) / ColumnsInUse(count);

    // The length of a run of cells, as they stand when the grid holds count children.
    private float Span(LayoutAxis axis, int cells, int count) =>
        cells > 0 ? cells * Pitch(count)[(int)axis] - Spacing[(int)axis] : 0;
}
