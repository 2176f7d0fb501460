/*
 * Draws what the last drag, measurement, return and clamp left in the scroller's fields, and
 * writes to none of them. Each overlay has its own protocol, asked in its selected or unselected
 * form as isSelected says. Heights are in the window's local space, where the list runs downward
 * from _scrollerVPos, and Across turns each into a line in the world.
 */
namespace Vexar.Core.Ui;

public partial class VirtualScrollerBehaviour
{
    private const float GizmoMarkRadius = 4;

    /// <summary>
    /// The list's debug overlays, each as its protocol says: the drag, the window and the rows, the return to the
    /// list's ends and the last clamp. The game itself shows none of them.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        var (yMin, yMax) = (YMin, YMax);
        // A live drag is needed too, since both positions keep their old values after one ends.
        if ((isSelected ? DrawDragGizmos.PassesDrawGizmoSelected() : DrawDragGizmos.PassesDrawGizmo()) && _isDragging)
        {
            if (
                _windowRect.ScreenToLocal(_dragStartPos) is { } from
                && _windowRect.ScreenToLocal(_lastDragPos) is { } to
            )
            {
                var (a, b) = (_windowRect.PointToWorld(new(from, 0)), _windowRect.PointToWorld(new(to, 0)));
                GizmosMore.DrawLabelledSphere("drag start", a, Color.Yellow, GizmoMarkRadius);
                GizmosMore.DrawLabelledSphere("last drag", b, Color.Red, GizmoMarkRadius);
                DebugLines.DrawLine(a, b, Color.Yellow, 0);
            }
        }
        if (isSelected ? DrawContentGizmos.PassesDrawGizmoSelected() : DrawContentGizmos.PassesDrawGizmo())
        {
            Across(yMax, "window start", Color.Cyan);
            Across(yMin, "window end", Color.Cyan);
            Across(_scrollerVPos, $"v {_scrollerVPos}", Color.White);
            Across(_contentStart, "content start", Color.Magenta);
            Across(_contentEnd, "content end", Color.Magenta);
            for (var row = 0; row < _heightsByContentI.Count; row++)
            {
                var (height, above) = (_heightsByContentI[row].Height, _heightsByContentI[row].CumulativeHeight);
                // There is one entry for each grid row, while the visible range counts elements:
                // with three columns, row 2 starts at element 6.
                var index = row * Math.Max(1, GridWidth);
                var color = index >= _visibleIndexStart && index <= _visibleIndexEnd ? Color.Green : Color.Red;
                // The height above is counted down from the list's top: a position of 500, a
                // buffer of 10 and 120 above put this row's top at 370.
                var top = _scrollerVPos - ContentTopBuffer - above;
                Across(top, $"{index} h{height}", color);
                Across(top - height, null, color);
            }
        }
        // With no return under way the target is 0, and the label gives the reason for stopping.
        if (
            isSelected ? DrawReturnToBoundsGizmos.PassesDrawGizmoSelected() : DrawReturnToBoundsGizmos.PassesDrawGizmo()
        )
            Across(_returnToBoundsTarget, _returnToBoundDebugLabel, new Color(1, 0.5f, 0));
        if (isSelected ? DrawClampDragGizmos.PassesDrawGizmoSelected() : DrawClampDragGizmos.PassesDrawGizmo())
            Across(_lastClampLimit, _clampLimitDebugLabel, Color.Blue);
    }

    // A line across the window at a height of its own space, with its label at the left end.
    private void Across(float y, string? label, Color color)
    {
        var rect = _windowRect.Rect;
        var left = _windowRect.PointToWorld(new(rect.Left, y, 0));
        DebugLines.DrawLine(left, _windowRect.PointToWorld(new(rect.Right, y, 0)), color, 0);
        // A row's bottom edge comes without a label and gets the line alone.
        if (!string.IsNullOrEmpty(label))
            GizmosMore.DrawString(label, left, color.Some());
    }
}
