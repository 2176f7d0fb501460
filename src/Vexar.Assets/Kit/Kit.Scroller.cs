namespace Vexar.Assets;

public static partial class Kit
{
    extension(Component parent)
    {
        /// <summary>
        /// A long list that takes the room that is left and makes only the rows in view. Rows come from the content that
        /// the game sets on it; the column of live rows is <c>_contentParent</c>. With columns, the rows are cells of
        /// that size in a grid, and each line of the grid is one row of the list.
        /// </summary>
        public VirtualScrollerBehaviour VirtualList(
            float gap = Theme.Gap,
            Padding padding = default,
            bool hasBar = true,
            bool hasWell = true,
            int columns = 0,
            Vector2 cell = default
        )
        {
            const float barRoom = 40;
            var frame = hasWell ? parent.Well() : parent.Picture(null, Color.Clear).Solid();
            frame.Named("list").Growing();
            var window = frame
                .Picture(null, Color.Clear)
                .Named("window")
                .Solid()
                .Covering(new Padding(0, 0, hasBar ? barRoom : 0, 0))
                .Clipping();
            var windowRect = RectOf(window);

            // Both hang from their top edges: the scroller holds the swipe root's top where the first live row belongs.
            var swipeRoot = UiTransform.Create("swipe", windowRect);
            swipeRoot.SceneObject.Layer = window.SceneObject.Layer;
            (swipeRoot.AnchorMin, swipeRoot.AnchorMax, swipeRoot.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
            swipeRoot.SetOffsets(Vector2.Zero, Vector2.Zero);
            UiTransform content;
            if (columns > 0)
            {
                content = swipeRoot.Grid(columns, cell.X, gap).Named("content").Across(Alignment.Top, 0).Hugging();
                var grid = content.Get<GridLayout>()!;
                // The bar's room is kept at the left as well, so that a grid narrower than the window stands in
                // the middle of the frame rather than of the window beside the bar.
                if (hasBar)
                    padding = padding with { Left = padding.Left + barRoom };
                (grid.CellSize, grid.Padding, grid.ChildAlignment) = (cell, padding, Alignment.Top);
            }
            else
            {
                content = swipeRoot.Column(gap).Named("content").Across(Alignment.Top, 0).Hugging();
                content.Get<StackLayout>()!.Padding = padding;
            }

            var scroller = window.SceneObject.Add<VirtualScrollerBehaviour>(list =>
            {
                (list._t, list._windowRect, list._swipeRoot, list._contentParent) = (
                    windowRect,
                    windowRect,
                    swipeRoot,
                    content
                );
                list.Config = GameAssets.Data<VirtualScrollerConfig>(ScrollerTemplates.VirtualScrollerDefault);
                // Every list of the game keeps its rows inside its window, and draws none of its overlays.
                list._clampDrag = true;
                (list.DrawDragGizmos, list.DrawContentGizmos, list.DrawReturnToBoundsGizmos, list.DrawClampDragGizmos) =
                    (
                        EngineGizmoDrawProtocol.Never,
                        EngineGizmoDrawProtocol.Never,
                        EngineGizmoDrawProtocol.Never,
                        EngineGizmoDrawProtocol.Never
                    );
                // A line of the grid is as tall as its cells, whatever height the widget in a cell was made with: a
                // slot keeps room for a name below its square, which the grid's cells may leave out, and rows measured
                // by it would scroll past the rows drawn.
                if (columns > 0)
                    (list._useContentHeightOverride, list._contentHeightOverride) = (true, cell.Y);
            });
            if (hasBar)
            {
                var track = frame
                    .Picture("pill", Theme.Night)
                    .Named("scrollbar")
                    .At(Alignment.Right, 16, -2 * Theme.Pad, x: -12);
                RectOf(track).SetAnchors(LayoutAxis.Vertical, 0, 1);
                var thumb = track.Picture("pill", Theme.Edge).Named("thumb").Covering();
                track.SceneObject.Add<VirtualScrollerBarBehaviour>(bar =>
                    (bar._scroller, bar._bgImage, bar._fillRect, bar._fillImage) = (
                        scroller,
                        track,
                        RectOf(thumb),
                        thumb
                    )
                );
            }
            return scroller;
        }
    }
}
