namespace Vexar.Core.Tests;

// The stat sheet's groups, rows and grid.
public sealed class PawnInfoWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public PawnInfoWidgetTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private IAppWidgetRepo Widgets => _stage.Presentation.Assets.Resources.Widgets;

    // Each group goes into the shorter column, ties to the left, and a column's height counts its new group at once.
    [Theory]
    [InlineData(new[] { 4, 1, 1 }, "LRR")]
    [InlineData(new[] { 2, 2 }, "LR")]
    [InlineData(new[] { 2, 2, 2 }, "LRL")]
    public void EachGroupGoesIntoTheShorterColumnAndTiesGoLeft(int[] rowCounts, string sides)
    {
        var groups = rowCounts
            .Select((rows, i) => Group($"group {i}", [.. Enumerable.Range(0, rows).Select(r => Row($"{i}.{r}", "1"))]))
            .ToArray();
        var layout = Borrow(
            Widgets.PawnInfoStatCollectionLayout.Id,
            new PawnInfoStatCollectionLayoutWidget.Model(groups)
        );

        string Side(PawnInfoStatCollectionWidget group) =>
            group.Transform.Parent == layout.LeftRect ? "L"
            : group.Transform.Parent == layout.RightRect ? "R"
            : "?";
        var placed = layout
            .Transform.GetAllInChildren<PawnInfoStatCollectionWidget>()
            .OrderBy(group => group._titleText.Text)
            .Select(Side);
        Assert.Equal(sides, string.Concat(placed));

        layout.End();
        Assert.Empty(layout.Transform.GetAllInChildren<PawnInfoStatCollectionWidget>());
    }

    // A group shows its title over its rows in their order, on its style's dark colour at a third, with no icon when
    // it has none; a press of its heading reaches its owner only while it shows a model.
    [Fact]
    public void AGroupShowsItsRowsOnItsStylesDarkColourAndHandsOnAPressOfItsHeading()
    {
        var selected = 0;
        var style = new HexStyle(Color.White, Color.White, new Color(0.3f, 0.15f, 0.6f, 1));
        var group = Borrow(
            Widgets.PawnInfoStatCollection.Id,
            new PawnInfoStatCollectionWidget.Model(
                "Offence",
                default,
                style,
                [Row("Attack", "12"), Row("Speed", "3")],
                () => selected++
            )
        );

        Assert.Equal("Offence", group._titleText.Text);
        Assert.Equal(new Color(0.3f, 0.15f, 0.6f, 1f / 3), group._bgImage.Color);
        Assert.False(group._iconGo.IsActive);
        Assert.Equal(
            ["Attack", "Speed"],
            group
                .Transform.GetAllInChildren<PawnInfoStatCollectionElementWidget>()
                .OrderBy(row => row.Transform.SiblingIndex)
                .Select(row => row._titleText.Text)
        );

        var heading = group
            .Transform.Children.Select(child => child.SceneObject.Get<Button>())
            .OfType<Button>()
            .Single();
        heading.OnClick(null!);
        Assert.Equal(1, selected);

        group.End();
        heading.OnClick(null!);
        Assert.Equal(1, selected);
        Assert.Empty(group.Transform.GetAllInChildren<PawnInfoStatCollectionElementWidget>());
    }

    // Each kind of row shows its value at once and follows it while shown, hands a press on to its owner, and lets
    // the value go when it ends.
    [Theory]
    [InlineData(nameof(IAppWidgetRepo.PawnInfoStatCollectionElement))]
    [InlineData(nameof(IAppWidgetRepo.PawnInfoStatSimpleElement))]
    [InlineData(nameof(IAppWidgetRepo.PawnInfoSauceElement))]
    public void ARowFollowsItsValueAndHandsOnAPress(string kind)
    {
        var value = new Bindable<string>("10");
        var selected = 0;
        void Select() => selected++;
        (Behaviour, UiTextLerper, UiTextLerper, VexarButton) parts;
        if (kind == nameof(IAppWidgetRepo.PawnInfoStatCollectionElement))
        {
            var grouped = Borrow(
                Widgets.PawnInfoStatCollectionElement.Id,
                new PawnInfoStatCollectionElementWidget.Model("Armour", value, Select)
            );
            parts = (grouped, grouped._titleText, grouped._valueText, grouped._selectButton);
        }
        else if (kind == nameof(IAppWidgetRepo.PawnInfoStatSimpleElement))
        {
            var simple = Borrow(
                Widgets.PawnInfoStatSimpleElement.Id,
                new PawnInfoStatSimpleElementWidget.Model("Armour", value, default, Select)
            );
            parts = (simple, simple._titleText, simple._valueText, simple._selectButton);
        }
        else
        {
            var sauce = Borrow(
                Widgets.PawnInfoSauceElement.Id,
                new PawnInfoSauceElementWidget.Model("Armour", value, Select)
            );
            parts = (sauce, sauce._titleText, sauce._valueText, sauce._selectButton);
        }
        var (row, title, shown, button) = parts;
        // The scene may give a row any kind of text label for its title, as for its value.
        var titleField = row.GetType()
            .GetField(
                "_titleText",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!;
        Assert.Equal(typeof(UiTextLerper), titleField.FieldType);

        Assert.Equal(("Armour", "10"), (title.Text, shown.Text));
        value.Set("11");
        Assert.Equal("11", shown.Text);
        if (row is PawnInfoStatSimpleElementWidget simpleRow)
            Assert.False(simpleRow._iconGo.IsActive);
        button._crier.Press();
        _host.StepFor(0.5f);
        Assert.Equal(1, selected);

        ((ICanEnd)row).End();
        value.Set("12");
        button._crier.Press();
        _host.StepFor(0.5f);
        Assert.Equal(("11", 1), (shown.Text, selected));
    }

    // A group and a simple row that have an icon show its image in the icon's own object.
    [Fact]
    public void AGroupAndASimpleRowShowTheirIconInItsObject()
    {
        var icon = new Sprite(PixelTexture.White);
        var group = Borrow(
            Widgets.PawnInfoStatCollection.Id,
            new PawnInfoStatCollectionWidget.Model("Offence", icon.Some(), HexStyle.Default, [], null)
        );
        var row = Borrow(
            Widgets.PawnInfoStatSimpleElement.Id,
            new PawnInfoStatSimpleElementWidget.Model("Armour", "1".AsReadBindable(), icon.Some(), null)
        );

        Assert.Equal((true, icon), (group._iconGo.IsActive, group._iconImage.Sprite));
        Assert.Equal((true, icon), (row._iconGo.IsActive, row._iconImage.Sprite));
        Assert.Empty(_host.Errors);
    }

    // The grid spreads its width over the columns it is given, less its paddings and a spacing for each column.
    [Fact]
    public void TheGridSizesItsCellsToItsWidthOneFrameAfterItIsSet()
    {
        var grid = Borrow(Widgets.PawnInfoStatSimple.Id, new PawnInfoStatSimpleWidget.Model(3), step: false);
        grid.Rect.SetSize(LayoutAxis.Horizontal, 900);
        (grid._grid.Padding, grid._grid.Spacing) = (new(20, 0, 20, 0), new(10));
        var height = grid._grid.CellSize.Y;
        _host.Step();

        Assert.Equal((3, new Vector2(230, height)), (grid._grid.Columns, grid._grid.CellSize));
    }

    private static PawnInfoStatCollectionElementWidget.Model Row(string title, string value) =>
        new(title, value.AsReadBindable(), default);

    private static PawnInfoStatCollectionWidget.Model Group(
        string title,
        PawnInfoStatCollectionElementWidget.Model[] rows
    ) => new(title, default, HexStyle.Default, rows, default);

    private T Borrow<T, TModel>(AssetId<T> id, TModel m, bool step = true)
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel
    {
        var assets = _stage.Presentation.Assets;
        // The template is made on its first loan; the one after comes at once.
        assets.Pools.GetForUi(id, assets.World, null).Ref.Dispose();
        _host.Step();
        var loan = assets.Pools.GetForUi(id, assets.World, m, null);
        if (step)
            _host.Step();
        return loan.Fab.Val;
    }
}
