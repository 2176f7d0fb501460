/*
 * Checks the sizes and places that anchors, canvases, stacks, grids and content fitting arrive at,
 * with numbers worked out by hand. Writes to a UiTransform show at once, while groups place their
 * children in a layout run: a test either steps the host by a frame or calls Layout.RebuildNow
 * before it reads them. Root measures 1080 by 1920 with its origin in the middle, which is where
 * the expected world positions come from.
 */
namespace Vexar.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_rectangle_is_right_after_every_write_even_in_a_template()
    {
        var parent = Template.Build(() => UiTransform.Create("Parent"));
        // The margins run left, top, right, bottom. In a parent of 400 by 200 the child spans -190
        // to 170 and -100 to 80, so it is 360 by 180 with its middle at -10, -10.
        var child = UiTransform.Create("Child", parent).Stretch(new(10, 20, 30, 0));
        parent.Size = new(400, 200);
        Assert.Equal((new Vector2(360, 180), new Vector3(-10, -10, 0)), (child.Size, child.Position));

        child.LocalPosition += new Vector3(5, 0, 7);
        child.SetSize(LayoutAxis.Vertical, 100);
        // The move shifts both horizontal offsets by 5, from 10 and -30 to 15 and -25. The new
        // height takes 80 away evenly about the middle, so the vertical offsets go from 0 and -20
        // to 40 and -60.
        Assert.Equal(
            (new Vector2(15, 40), new Vector2(-25, -60), 7f),
            (child.OffsetMin, child.OffsetMax, child.Position.Z)
        );

        // The copy keeps its offsets and takes its size from the new parent: 1080 - 15 - 25 = 1040
        // and 1920 - 40 - 60 = 1820.
        var copy = child.Instantiate(Root);
        Assert.Equal(new Vector2(1040, 1820), copy.Size);
    }

    /// <summary>
    /// Root's left edge is at -540, where the child stays if it keeps its place; otherwise it moves
    /// to the left edge of the new parent, at -50.
    /// </summary>
    [Theory]
    [InlineData(true, -540)]
    [InlineData(false, -50)]
    public void Reparenting_keeps_either_the_place_in_the_world_or_the_anchoring(bool keepWorld, float x)
    {
        var child = UiTransform.Create("Child", Root).Pin(Alignment.Left, new(10));
        child.SetParent(UiTransform.Create("Small", Root), keepWorld);
        Assert.Equal(x, child.Position.X);
    }

    [Fact]
    public void A_canvas_has_its_size_without_a_camera_and_fills_the_view_of_one()
    {
        Display.Resize(540, 960);
        var canvas = NewCanvas(15).Require<Canvas>();
        Assert.Equal(
            (new Rect(-540, -960, 1080, 1920), Vector3.One),
            (canvas.UiTransform.Rect, canvas.Transform.LocalScale)
        );

        // The camera is moved and turned so that a canvas left at the origin would fail. The
        // corner read below must land on the display's upper right, 540, 960, at the depth of 15
        // given to NewCanvas.
        canvas.Camera = new SceneObject { Transform = { Position = new(3, 4, 5), Euler = new(0, 90, 0) } }.Add<Camera>(
            camera => camera.IsOrthographic = true
        );
        var corner = canvas.Camera.WorldToScreen(canvas.UiTransform.GetWorldCorners()[2]);
        Assert.True(Vector3.Distance(new(540, 960, 15), corner) < 0.01f, $"{corner}");
    }

    /// <summary>
    /// Padding and spacing take 40 of the width. Of 100 that leaves 60, less than the least sizes
    /// of 20 + 60, which are kept all the same. Of 200 it leaves 160, so the 80 above the least is
    /// split evenly into 60 and 100. Of 400 it leaves 360, and the 120 above the preferred 100 +
    /// 140 goes to the flexible child.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 60)] // Short of even the least sizes.
    [InlineData(200, 60, 100)]
    [InlineData(400, 100, 260)]
    public void A_row_shrinks_towards_the_least_sizes_and_gives_spare_room_to_the_flexible(
        float width,
        float first,
        float second
    )
    {
        var row = Add<StackLayout>(
            new(0, 0, width, 50),
            author: stack => (stack.Direction, stack.Spacing, stack.Padding) = (LayoutAxis.Horizontal, 20, new(10))
        );
        var rigid = Add<LayoutSize>(
            default,
            row.Transform,
            size => (size.MinWidth, size.PreferredWidth) = (20, 100)
        ).UiTransform;
        // Neither an inactive child nor one that ignores layout may take room; a least width of
        // 999 would upset the numbers if it counted.
        Add<LayoutSize>(default, row.Transform, size => size.MinWidth = 999).SceneObject.SetActive(false);
        Add<LayoutSize>(default, row.Transform, size => (size.MinWidth, size.IgnoresLayout) = (999, true));
        var flexible = Add<LayoutSize>(
            default,
            row.Transform,
            size => (size.MinWidth, size.PreferredWidth, size.FlexibleWidth) = (60, 140, 1)
        ).UiTransform;
        Host.Step();

        Assert.Equal((new Vector2(first, 30), new Vector2(second, 30)), (rigid.Size, flexible.Size));
        Assert.Equal(30 + first, flexible.OffsetMin.X);
        // 100 + 140 for the children, 20 between them and 20 of padding, whatever width the row
        // really has.
        Assert.Equal(280, row.PreferredWidth);
    }

    /// <summary>
    /// Zero columns means as many as fit, here three, so the fourth cell opens the second row; with
    /// two columns it ends that row. From the bottom right the rows stack upwards, but the block of
    /// 110 still sits against the top of the 120, which puts the second row at 70 instead of 60.
    /// </summary>
    [Theory]
    [InlineData(Corner.TopLeft, 0, 0, 10)]
    [InlineData(Corner.TopLeft, 2, 110, 10)]
    [InlineData(Corner.BottomRight, 0, 220, 70)]
    public void A_grid_fills_rows_from_its_corner(Corner corner, int columns, float x, float y)
    {
        var grid = Add<GridLayout>(
            new(0, 0, 320, 120),
            author: grid =>
                (grid.CellSize, grid.Spacing, grid.StartCorner, grid.Columns) = (new(100, 50), new(10), corner, columns)
        );
        // The cells begin at size 7, so the test also shows that the grid sets their size.
        var cells = Enumerable
            .Range(0, 4)
            .Select(_ => UiTransform.Create("Cell", grid.Transform).Pin(Alignment.BottomLeft, new(7)))
            .ToList();
        Layout.RebuildNow(grid.UiTransform);

        Assert.Equal((new Vector3(x, y, 0), new Vector2(100, 50)), (cells[3].LocalPosition, cells[3].Size));
        Assert.Equal(110, grid.PreferredHeight);
    }

    // A grid of three fixed columns, centred, with one child: alone it is centred, or it keeps to the first column.
    // A cell's place is its middle.
    [Theory]
    [InlineData(false, 160)]
    [InlineData(true, 50)]
    public void A_short_row_is_aligned_alone_or_keeps_to_the_columns(bool keepsColumns, float x)
    {
        // Three columns take 3 * 100 + 2 * 10 = 320, the whole width, so the first column's middle
        // is at 50 and the grid's at 160.
        var grid = Add<GridLayout>(
            new(0, 0, 320, 120),
            author: grid =>
                (grid.CellSize, grid.Spacing, grid.Columns, grid.ChildAlignment, grid.KeepsColumns) = (
                    new(100, 50),
                    new(10),
                    3,
                    Alignment.Top,
                    keepsColumns
                )
        );
        var cell = UiTransform.Create("Cell", grid.Transform);
        Layout.RebuildNow(grid.UiTransform);

        Assert.Equal(x, cell.LocalPosition.X);
    }

    // Four tabs over a row that holds three at full width share one row, narrowed; seven would be too narrow, and wrap.
    [Theory]
    [InlineData(4, 1, 72.5f)]
    [InlineData(3, 1, 100)]
    [InlineData(7, 3, 100)]
    public void A_grid_narrows_its_cells_to_share_one_row_while_they_keep_their_narrowest(
        int count,
        int rows,
        float width
    )
    {
        // Four cells share the row at (320 - 30) / 4 = 72.5, above the narrowest of 60. Seven
        // would get (320 - 60) / 7, about 37, so they keep their full 100 and wrap three to a row.
        var grid = Add<GridLayout>(
            new(0, 0, 320, 200),
            author: grid => (grid.CellSize, grid.Spacing, grid.NarrowestCell) = (new(100, 50), new(10), 60)
        );
        var cells = Enumerable.Range(0, count).Select(_ => UiTransform.Create("Cell", grid.Transform)).ToList();
        Layout.RebuildNow(grid.UiTransform);

        Assert.Equal(width, cells[^1].Size.X, 0.01f);
        // Each row is 50 high with 10 between rows, so three rows make 170.
        Assert.Equal(rows * 60 - 10, grid.PreferredHeight);
    }

    // Tabs that arrive one by one keep the width that all of them will have: the fourth of seven does not narrow.
    [Theory]
    [InlineData(7, 100)]
    [InlineData(4, 72.5f)]
    public void A_grid_being_filled_sizes_its_cells_for_the_count_it_will_hold(int fillingTo, float width)
    {
        var grid = Add<GridLayout>(
            new(0, 0, 320, 200),
            author: grid =>
                (grid.CellSize, grid.Spacing, grid.NarrowestCell, grid.FillingTo) = (
                    new(100, 50),
                    new(10),
                    60,
                    fillingTo
                )
        );
        // Four cells are present in both cases; only the count they are filling up to differs, and
        // that decides the width.
        var cells = Enumerable.Range(0, 4).Select(_ => UiTransform.Create("Cell", grid.Transform)).ToList();
        Layout.RebuildNow(grid.UiTransform);

        Assert.Equal(width, cells[^1].Size.X, 0.01f);
    }

    // Tabs that arrive one by one stand where they will stay, in a grid as tall as all of them will make it: the second
    // row of the inventory's tabs came in a moment late and pushed the items below it down.
    [Fact]
    public void A_grid_being_filled_keeps_its_size_and_each_cells_place_from_the_first()
    {
        // Five cells make a row of three and a row of two. Centred by their present count, the
        // first two would stand in the middle of a single row and move when the third came.
        var grid = Add<GridLayout>(
            new(0, 0, 320, 200),
            author: grid =>
                (grid.CellSize, grid.Spacing, grid.ChildAlignment, grid.FillingTo) = (
                    new(100, 50),
                    new(10),
                    Alignment.Center,
                    5
                )
        );
        var cells = Enumerable.Range(0, 2).Select(_ => UiTransform.Create("Cell", grid.Transform)).ToList();
        Layout.RebuildNow(grid.UiTransform);
        // Taken with two cells present and compared exactly once all five are there.
        var early = (grid.PreferredHeight, cells[0].LocalPosition, cells[1].LocalPosition);

        cells.AddRange(Enumerable.Range(0, 3).Select(_ => UiTransform.Create("Cell", grid.Transform)));
        Layout.RebuildNow(grid.UiTransform);

        Assert.Equal(110, grid.PreferredHeight);
        Assert.Equal(early, (grid.PreferredHeight, cells[0].LocalPosition, cells[1].LocalPosition));
    }

    [Fact]
    public void Nested_groups_follow_each_change_within_the_frame_and_then_rest()
    {
        var outer = Add<StackLayout>(new(0, 0, 300, 0));
        outer.SceneObject.Add<FitToContent>().Height = Fit.Preferred;
        var inner = Add<StackLayout>(default, outer.Transform);
        var label = Add<Label>(default, inner.Transform, label => (label.Text, label.FontSize) = ("One", 40));
        var block = Add<Image>(new(0, 0, 5, 30), inner.Transform);
        // A line of text is 50 high and the block 30. Two lines make 130, the wider box brings
        // back one line, and hiding the label leaves the block alone.
        ExpectHeight(80);
        label.Text = "Enough words for two lines";
        ExpectHeight(130);
        outer.UiTransform.SetSize(LayoutAxis.Horizontal, 900);
        ExpectHeight(80);
        label.SceneObject.SetActive(false);
        ExpectHeight(30);
        block.SceneObject.Destroy();
        ExpectHeight(0);

        // With nothing changed, three more frames must not run the layout again.
        var runs = Layout.RunCount;
        Host.Step(3);
        Assert.Equal(runs, Layout.RunCount);

        // Steps a single frame, so a change deep in the inner group has to reach the outer height
        // within it.
        void ExpectHeight(float height)
        {
            Host.Step();
            Assert.Equal(height, outer.UiTransform.Size.Y);
        }
    }

    // A box that hugs its label's width up to a limit: a short text keeps it narrow, a long one wraps at the limit.
    [Theory]
    [InlineData("One", false)]
    [InlineData("Enough words for two lines at the least", true)]
    public void A_width_that_fits_its_content_stops_at_its_limit_and_the_text_wraps(string text, bool atLimit)
    {
        // Starts wider than the limit, so the fit has to shrink the box in both cases.
        var box = Add<StackLayout>(new(0, 0, 900, 0), author: stack => stack.Padding = new(10));
        var fit = box.SceneObject.Add<FitToContent>();
        (fit.Width, fit.Height, fit.MaxWidth) = (Fit.Preferred, Fit.Preferred, 300);
        var label = Add<Label>(default, box.Transform, label => (label.Text, label.FontSize) = (text, 40));
        Host.Step();

        var size = box.UiTransform.Size;
        Assert.Equal(atLimit, size.X == 300);
        // The padding adds 20 to the label's width, which leaves the text at most 280 of the 300.
        Assert.True(size.X <= 300 && size.X >= MathF.Min(label.PreferredWidth, 280) + 20, $"{size}");
        // One line with its padding is 70 high and two are 120, so 90 tells them apart.
        Assert.Equal(atLimit, size.Y > 90);
    }
}
