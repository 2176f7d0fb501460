/*
 * Sets the column count and cell width of a grid in two steps: Set only notes the count, and
 * OneFrameAfterSet applies it, since the calculation reads Rect.Size, which must be laid out by
 * then.
 */
namespace Vexar.Core.Ui;

/// <summary>The grid of main stats. It sizes its cells once it has been given its own width.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PawnInfoStatSimpleWidget : MControllerBehaviour<PawnInfoStatSimpleWidget.Model>
{
    internal GridLayout _grid = null!;

    private int _columnCount;
    private float _totalSpacing;
    private float _newCellWidth;

    public UiTransform Rect => (UiTransform)Transform;

    public override void Set(Model m)
    {
        base.Set(m);
        _columnCount = m.ColumnCount;
    }

    protected override void OneFrameAfterSet()
    {
        _grid.Columns = _columnCount;
        _totalSpacing = _grid.Padding.Left + _grid.Spacing.X * _columnCount + _grid.Padding.Right;
        _newCellWidth = Rect.Size.X / _columnCount - _totalSpacing;
        // Only the width is replaced; the cell height stays as the grid had it.
        _grid.CellSize = _grid.CellSize with { X = _newCellWidth };
    }

    public readonly struct Model : IFlowModel
    {
        public Model(int columnCount)
        {
            ColumnCount = columnCount;
        }

        public readonly int ColumnCount;
    }
}
