namespace Vexar.Core.Ui;

/// <summary>The grid of main stats. It sizes its cells once it has been given its own width.</summary>
public sealed class PawnInfoStatSimpleWidget : MControllerBehaviour<PawnInfoStatSimpleWidget.Model>
{
    internal GridLayout _grid = null!;

    public UiTransform Rect => (UiTransform)Transform;

    protected override void OneFrameAfterSet()
    {
        var spacing = _grid.Padding.Left + _grid.Spacing.X * M.ColumnCount + _grid.Padding.Right;
        _grid.Columns = M.ColumnCount;
        _grid.CellSize = _grid.CellSize with { X = Rect.Size.X / M.ColumnCount - spacing };
    }

    public readonly record struct Model(int ColumnCount) : IFlowModel;
}
