namespace Vexar.Core.Tests;

public sealed class PlayerDirectoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly UiStage _stage;

    public PlayerDirectoryTests() => _stage = new(_host, _navigator);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_entry_runs_as_it_opens_and_the_option_of_each_screen_that_starts_is_lit()
    {
        var nodes = new[] { "stats", "items", "quests" }.Select(Node).ToArray();
        var runs = new int[3];
        var options = nodes
            .Select(
                (node, i) =>
                    new PlayerDirectoryViewController.Request(
                        node.Some<INavNode>(),
                        new Bindable<string>(node.Name),
                        null,
                        i == 1,
                        () => runs[i]++
                    )
            )
            .ToArray();
        var token = _stage.Ui.Do(
            _stage.Views.Of<PlayerDirectoryViewController>(),
            new PlayerDirectoryViewController.Model(options)
        );
        Assert.Equal([0, 1, 0], runs);
        _host.Wait(0.5f);
        var view = Assert.Single(Scenes.FindAll<PlayerDirectoryViewController>(), view => view.Id.HasVal);
        Assert.Equal([false, true, false], Widgets().Select(widget => widget.IsCurrentlySelected));

        view.OnNavigationNodeChanged(nodes[2]);
        Assert.True(view.CurrentlySelectedWidget.HasValOut(out var lit) && lit.IsCurrentlySelected);
        Assert.Equal("quests", lit._labelText.Text);
        view.OnNavigationNodeChanged(nodes[0]);
        Assert.False(lit.IsCurrentlySelected);

        options[0].Label.Set("character");
        Assert.Equal("character", Widgets()[0]._labelText.Text);
        Widgets()[1].Select();
        Assert.Equal([0, 2, 0], runs);

        // The lit option cannot be tapped, as its screen is open; once another is lit, it can again.
        var first = Widgets()[0];
        _host.Wait(0.5f);
        Assert.Equal(
            (false, Palette.CategorySelectedColor),
            (first._selectButton.IsInteractable, first._labelText.ColorLerp.Current)
        );
        _host.TapMiddleOf(first._selectButton);
        Assert.Equal(0, runs[0]);
        view.OnNavigationNodeChanged(nodes[1]);
        _host.Wait(0.5f);
        Assert.Equal(Palette.CategoryDeselectedColor, first._labelText.ColorLerp.Current);
        _host.TapMiddleOf(first._selectButton);
        Assert.Equal(1, runs[0]);

        // Once the directory has closed, its options no longer follow their labels.
        token.End(null);
        options[0].Label.Set("gone");
        Assert.Equal("character", first._labelText.Text);
        Assert.Empty(_host.Errors);
    }

    // The directory follows the app's own navigator while it is open. The entry's screen starts while the directory
    // is still being set, before its option is known, and says so; the entry is lit by its delivery instead and is not
    // the one the next start puts out. A screen with no option changes nothing, and an option with no screen still
    // runs its action when tapped.
    [Fact]
    public void The_directory_follows_the_navigators_starts_only_while_open_and_says_which_it_cannot_show()
    {
        var (stats, items) = (
            new AdHocNavNode("stats", () => { }, () => { }),
            new AdHocNavNode("items", () => { }, () => { })
        );
        var notes = 0;
        PlayerDirectoryViewController.Request[] options =
        [
            new(stats.Some<INavNode>(), new Bindable<string>("stats"), null, true, () => _navigator.Append(stats)),
            new(items.Some<INavNode>(), new Bindable<string>("items"), null, false, () => { }),
            new(default, new Bindable<string>("notes"), null, false, () => notes++),
        ];
        var token = _stage.Ui.Do(
            _stage.Views.Of<PlayerDirectoryViewController>(),
            new PlayerDirectoryViewController.Model(options)
        );
        Assert.Equal(
            "PlayerDirectoryViewController::OnNavigationNodeChanged missing widget for node \"stats\"",
            Assert.Single(_host.Errors).Message
        );
        _host.Wait(0.5f);
        var view = Assert.Single(Scenes.FindAll<PlayerDirectoryViewController>(), view => view.Id.HasVal);
        Assert.False(view.CurrentlySelectedWidget.HasVal);
        Assert.Equal([true, false, false], Widgets().Select(widget => widget.IsCurrentlySelected));

        _navigator.Append(items);
        Assert.Equal([true, true, false], Widgets().Select(widget => widget.IsCurrentlySelected));
        _navigator.Append(stats);
        Assert.Equal([true, false, false], Widgets().Select(widget => widget.IsCurrentlySelected));
        _navigator.Append(new AdHocNavNode("map", () => { }, () => { }));
        Assert.Equal([true, false, false], Widgets().Select(widget => widget.IsCurrentlySelected));
        Assert.EndsWith("missing widget for node \"map\"", _host.Errors[^1].Message);
        Widgets()[2].Select();
        Assert.Equal(1, notes);

        var logged = _host.Errors.Count;
        token.End(null);
        _navigator.Append(items);
        Assert.Equal(logged, _host.Errors.Count);
        Assert.False(view.CurrentlySelectedWidget.HasVal);
        Assert.Empty(view.WidgetsByNode);
    }

    // An option lent out again before it was given back follows its new label alone: the label it showed before no
    // longer reaches it.
    [Fact]
    public void An_option_set_again_follows_only_its_new_label()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.PlayerNavigationOption.Id, assets.World, null);
        _host.Step();
        var option = loan.Fab.Val;
        var (before, after) = (new Bindable<string>("stats"), new Bindable<string>("items"));
        PlayerNavigationOptionWidget.Model With(Bindable<string> label) =>
            new(label, null, Palette.CategorySelectedColor, Palette.CategoryDeselectedColor, () => { });

        option.Set(With(before));
        option.Set(With(after));
        before.Set("quests");
        Assert.Equal("items", option._labelText.Text);
        after.Set("gear");
        Assert.Equal("gear", option._labelText.Text);
    }

    // Whether an option is lit is open state that its owner may read and write; each set starts it unlit again.
    [Fact]
    public void An_options_selection_is_open_state_that_each_set_clears()
    {
        Assert.Equal([("IsCurrentlySelected", false)], OpenFields.Of(typeof(PlayerNavigationOptionWidget)));
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.PlayerNavigationOption.Id, assets.World, null);
        _host.Step();
        var option = loan.Fab.Val;
        option.IsCurrentlySelected = true;
        option.Set(new(new("stats"), null, Palette.CategorySelectedColor, Palette.CategoryDeselectedColor, () => { }));
        Assert.False(option.IsCurrentlySelected);
    }

    // An option is five members fixed by its constructor, in this order; the directory's own state lies open after it.
    [Fact]
    public void An_option_is_five_fixed_members_and_the_directorys_state_lies_open()
    {
        Assert.Equal(
            [("Node", true), ("Label", true), ("Icon", true), ("IsEntry", true), ("OnClicked", true)],
            OpenFields.Of(typeof(PlayerDirectoryViewController.Request))
        );
        Assert.Equal(
            [("CurrentlySelectedWidget", false), ("WidgetFabs", true), ("WidgetsByNode", true)],
            OpenFields.Of(typeof(PlayerDirectoryViewController))
        );
    }

    private static UiAdHocNavNode Node(string name) => new(name, (_, _) => default, (_, _) => Option<Transition>.None);

    private static PlayerNavigationOptionWidget[] Widgets() =>
        [
            .. Scenes
                .FindAll<PlayerNavigationOptionWidget>()
                .Where(widget => widget.SceneObject.IsActiveInHierarchy)
                .OrderBy(widget => widget.Transform.SiblingIndex),
        ];
}
