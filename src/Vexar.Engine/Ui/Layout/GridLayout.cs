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

    private Vector2 Pitch => CellSize + Spacing;

    private int ColumnsInUse =>
        Columns > 0 ? Columns
        : Pitch.X > 0 ? Math.Max(1, (int)((RoomAlong(LayoutAxis.Horizontal) + Spacing.X + 0.01f) / Pitch.X))
        : 1;

    private protected override SizeWish Measure(LayoutAxis axis, List<UiTransform> children)
    {
        if (axis == LayoutAxis.Horizontal && Columns <= 0)
            return new(CellSize.X, Span(axis, children.Count), 0);
        var size = Span(axis, axis == LayoutAxis.Horizontal ? Columns : RowsFor(children.Count));
        return new(size, size, 0);
    }

    private protected override void Arrange(LayoutAxis axis, List<UiTransform> children)
    {
        var columns = ColumnsInUse;
        var horizontal = axis == LayoutAxis.Horizontal;
        var cells = horizontal ? Math.Min(columns, children.Count) : RowsFor(children.Count);
        var backwards = horizontal
            ? StartCorner is Corner.TopRight or Corner.BottomRight
            : StartCorner >= Corner.BottomLeft;
        var start = StartFor(axis, Span(axis, cells));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = horizontal ? i % columns : i / columns;
            if (backwards)
                cell = cells - 1 - cell;
            children[i].PlaceFromTopLeft(axis, start + cell * Pitch[(int)axis], CellSize[(int)axis]);
        }
    }

    private int RowsFor(int count) => (count + ColumnsInUse - 1) / ColumnsInUse;

    private float Span(LayoutAxis axis, int cells) => cells > 0 ? cells * Pitch[(int)axis] - Spacing[(int)axis] : 0;
}
