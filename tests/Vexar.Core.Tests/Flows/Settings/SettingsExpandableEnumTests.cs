/*
 * Drives the settings row that unfolds into a list of values, and reads the outcome off the live
 * entries and the bound number. Most tests build a Model over a Bindable, take a widget from the
 * pool with Row and, through Filled, let the host run until its entries are made; Values, Marks
 * and Entry then tell which entry lies where and which is selected. The last test instead puts
 * twenty virtual rows into a scroller made by ListOf and reaches the live widgets through Shown.
 * Entries and list rows come with the host's steps, so it must be stepped before they are checked.
 */
namespace Vexar.Core.Tests;

public sealed class SettingsExpandableEnumTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsExpandableEnumTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_current_value_waits_in_the_footprint_and_a_pick_sets_another_and_folds()
    {
        var subject = new Bindable<int>(1);
        var sets = 0;
        // Binding with CallOnChange does not itself run the callback, so the count of 1 checked
        // further down is the single move from 1 to 2.
        subject.Bind(_ => sets++, BindProtocol.CallOnChange);
        var row = Filled(Model(subject, [0, 1, 2]));

        // The entry of the current value is taken out of the list and put in the footprint: with 1
        // set out of 0, 1 and 2, the list keeps 0 and 2.
        Assert.Equal([1], Values(row._currentlySelectedCategoryFootprint));
        Assert.Equal([0, 2], Values(row._categoryContentRect));
        Assert.Equal([false, true, false], Marks(row, 0, 1, 2));
        Assert.False(row.IsCurrentlyExpanded);
        // Once every entry is made, the arrow that unfolds the list shows.
        Assert.Equal((1, 0), (row._expandIcon.LerpValue, row._contractIcon.LerpValue));
        // Folded away, the other entries are out of the keys' reach too.
        Assert.False(row._openContent!.IsActiveInHierarchy);

        row.OnExpandClicked(AnimProtocol.Skip);
        Assert.True(row.IsCurrentlyExpanded && row._openContent.IsActiveInHierarchy);
        Entry(row, 2).Select();
        Assert.Equal(2, subject.Now);
        Assert.Equal([2], Values(row._currentlySelectedCategoryFootprint));
        // Sorted first, because only which values are in the list matters here; the place an
        // outgoing value takes is checked in the next test.
        Assert.Equal([0, 1], Values(row._categoryContentRect).Order());
        // The picked entry alone wears the selected mark.
        Assert.Equal([false, false, true], Marks(row, 0, 1, 2));
        Assert.False(row.IsCurrentlyExpanded);

        // The value shown on the folded row picks again what is picked: the row stays folded and sets nothing. Open,
        // the value already set is not set again, and the list stays open until its arrow folds it.
        Entry(row, 2).Select();
        Assert.False(row.IsCurrentlyExpanded);
        Assert.Equal((2, 1), (subject.Now, sets));
        row.OnExpandClicked(AnimProtocol.Skip);
        Entry(row, 2).Select();
        Assert.Equal((2, 1), (subject.Now, sets));
        Assert.True(row.IsCurrentlyExpanded);
        Assert.True(Entry(row, 0).IsInteractable && row._expandButton.IsInteractable);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_change_from_elsewhere_moves_an_offered_value_in_and_ignores_one_not_offered()
    {
        // The filter hides 3, so the row offers 0, 1 and 2 although the model lists four values.
        var subject = new Bindable<int>(0);
        var row = Filled(Model(subject, [0, 1, 2, 3], value => value != 3));
        row.OnExpandClicked(AnimProtocol.Skip);

        // Set on the bound number and not through an entry, so the row can only learn of it from
        // its binding. The list held 1 and 2; 2 leaves for the footprint and 0 comes in behind 1.
        subject.Set(2);
        Assert.Equal([2], Values(row._currentlySelectedCategoryFootprint));
        Assert.False(row.IsCurrentlyExpanded);
        // The value that left the footprint went to the end of the list; opening it puts each value back in its place.
        Assert.Equal([1, 0], Values(row._categoryContentRect));
        row.OnExpandClicked(AnimProtocol.Skip);
        Assert.Equal([0, 1], Values(row._categoryContentRect));

        // The bound number is now 3 while the footprint still shows 2: the two may differ when a
        // value is not offered.
        subject.Set(3);
        Assert.Equal([2], Values(row._currentlySelectedCategoryFootprint));
        Assert.Equal([0, 1, 2], row.Offered);
    }

    // A setting whose value is not among those offered leaves the footprint empty: the arrow still shows once the
    // entries are all made.
    [Fact]
    public void A_value_not_offered_leaves_the_footprint_empty_and_the_arrow_shows_once_filled()
    {
        var row = Filled(Model(new Bindable<int>(3), [0, 1, 2, 3], value => value != 3));

        Assert.Empty(Values(row._currentlySelectedCategoryFootprint));
        Assert.Equal([0, 1, 2], Values(row._categoryContentRect));
        Assert.Equal(1, row._expandIcon.LerpValue);
    }

    [Fact]
    public void One_offered_value_makes_no_entries_and_cannot_unfold()
    {
        // Two values are listed but only 4 passes the filter; whether the row can unfold goes by
        // the number offered, not by the number listed.
        var row = Filled(Model(new Bindable<int>(4), [4, 5], value => value == 4));

        Assert.False(row.CanExpand);
        Assert.False(row._expandButton.IsInteractable);
        Assert.Empty(row.Entries);
        Assert.Equal(0, row._expandIcon.LerpValue);
    }

    [Fact]
    public void Releasing_the_row_while_it_fills_stops_and_gives_back_what_it_made()
    {
        // Row and Set are called directly because Filled would run the host until the filling was
        // over, leaving nothing to interrupt.
        var row = Row();
        row.Set(Model(new Bindable<int>(0), [0, 1, 2, 3, 4, 5]));
        _host.Step(3);
        Assert.NotEmpty(row.Entries);

        row.End();
        // Time passes after the release so that a filling still under way would add entries and be
        // caught by the checks below.
        _host.StepFor(1);
        Assert.Empty(row.Entries);
        Assert.Empty(Values(row._categoryContentRect));
        Assert.Empty(Values(row._currentlySelectedCategoryFootprint));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void An_open_row_is_measured_with_its_list_by_the_list_that_holds_it()
    {
        var assets = _stage.Presentation.Assets;
        var id = assets.Resources.Widgets.SettingsExpandableEnum.Id;
        var elements = Enumerable
            .Range(0, 20)
            .Select(i => new SettingsExpandableEnumWidget.Virtual(
                assets.AssetPool,
                id,
                $"row {i}",
                Model(new Bindable<int>(0), [0, 1, 2, 3])
            ))
            .ToList();
        var list = ListOf(elements);
        // The number of rows the scroller keeps live while all are folded, the measure for both
        // later counts.
        var folded = list._fabsByContentI.Keys.Count;
        var first = Shown(list)[0];

        first.OnExpandClicked(AnimProtocol.Skip);
        _host.Step(2);
        // The open state is read from the virtual element, which is also what the template is
        // given below to work out a height.
        Assert.True(elements[0].IsExpanded);
        // Three entries open beneath the first row, and push the rows after it out of the window.
        Assert.Same(first, Shown(list)[0]);
        Assert.True(list._fabsByContentI.Keys.Count < folded);
        // What the list counts for it is what it then takes.
        var template = assets.AssetPool.TryGetLoadedAsset(id).Val;
        // As wide and high as the holder made in ListOf, so the calculated height is for the same
        // space the live row has.
        var window = new VirtualContentHeightParams(0, new Rect(0, 0, 900, 1000));
        // The last argument is a precision: the heights must agree when rounded to one decimal
        // place.
        Assert.Equal(
            ((UiTransform)first.Transform).Rect.Height,
            template.GetVirtualContentHeight(elements[0], window),
            1
        );
        // Both rows have the same model and only the first is open. With 0 in the footprint, 1, 2
        // and 3 are left to list, so opening must add more than three entry heights.
        Assert.True(
            template.GetVirtualContentHeight(elements[0], window)
                > template.GetVirtualContentHeight(elements[1], window) + 3 * template._entryHeight
        );

        first.OnExpandClicked(AnimProtocol.Skip);
        _host.Step(2);
        Assert.False(elements[0].IsExpanded);
        Assert.Equal(folded, list._fabsByContentI.Keys.Count);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Without a filter every listed value is offered.
    /// </summary>
    private static SettingsExpandableEnumWidget.Model Model(
        IBindable<int> subject,
        int[] values,
        Func<int, bool>? show = null
    ) =>
        new(
            "settings/map_visuals/clutter_density".ToEngineLocKey(),
            subject,
            values,
            value => $"value {value}",
            show ?? (_ => true),
            true
        );

    /// <summary>
    /// Gives the row time to make its entries, for tests that look at a finished row.
    /// </summary>
    private SettingsExpandableEnumWidget Filled(SettingsExpandableEnumWidget.Model m)
    {
        var row = Row();
        row.Set(m);
        _host.StepFor(1);
        return row;
    }

    /// <summary>
    /// Returns a pooled row with no model set yet; the caller chooses when to call Set and how far
    /// the filling gets.
    /// </summary>
    private SettingsExpandableEnumWidget Row()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.SettingsExpandableEnum.Id, assets.World, null);
        _host.Step();
        return loan.Fab.Val;
    }

    /// <summary>
    /// The marks come in the order of the values asked for, not in the order the entries have on
    /// screen.
    /// </summary>
    private static bool[] Marks(SettingsExpandableEnumWidget row, params int[] values) =>
        [.. values.Select(value => Entry(row, value).IsSelected)];

    /// <summary>
    /// Searches the row's own entries, so it finds one in the footprint as well as in the list.
    /// Order equals the value in the models used with it, and Single throws unless exactly one
    /// entry matches.
    /// </summary>
    private static PlayerCategoryWidget Entry(SettingsExpandableEnumWidget row, int value) =>
        row.Entries.Single(entry => entry.Order == value);

    /// <summary>The values of the live entries directly under a place, in their order there.</summary>
    private static List<int> Values(UiTransform place) =>
        [
            .. place
                .Children.Select(child => child.SceneObject.Get<PlayerCategoryWidget>())
                .Where(entry => entry is not null && entry.SceneObject.IsActive)
                .Select(entry => entry!.Order),
        ];

    /// <summary>
    /// Builds a scroller of fixed size under a pooled canvas, gives it the elements and runs the
    /// host so that its rows are live on return. Since the height is fixed, a row that grows leaves
    /// less room for those after it.
    /// </summary>
    private VirtualScrollerBehaviour ListOf(List<SettingsExpandableEnumWidget.Virtual> elements)
    {
        var template = Template.Build(() =>
        {
            var holder = UiTransform.Create("holder");
            holder.Size = new(900, 1000);
            holder.VirtualList(gap: 0, hasWell: false);
            return holder;
        });
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var list = template.Instantiate(canvas).GetInChildren<VirtualScrollerBehaviour>()!;
        list.SetContent(new VirtualContentCollection([.. elements]).Some<IVirtualScrollerContent>());
        list.ResetInput();
        _host.StepFor(1);
        return list;
    }

    /// <summary>
    /// Inactive children and those that are no such row are left out; the rest keep their child
    /// order, and the test takes the first as the widget of the first element.
    /// </summary>
    private static List<SettingsExpandableEnumWidget> Shown(VirtualScrollerBehaviour list) =>
        [
            .. list.GetInChildren<StackLayout>()!
                .SceneObject.Transform.Children.Select(child => child.SceneObject.Get<SettingsExpandableEnumWidget>())
                .Where(row => row is not null && row.SceneObject.IsActive)
                .Select(row => row!),
        ];
}
