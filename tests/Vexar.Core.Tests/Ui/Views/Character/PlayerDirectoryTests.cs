namespace Vexar.Core.Tests;

public sealed class PlayerDirectoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public PlayerDirectoryTests() => _stage = new(_host, new AppNavigatorSystem());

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

    private static UiAdHocNavNode Node(string name) => new(name, (_, _) => default, (_, _) => null);

    private static PlayerNavigationOptionWidget[] Widgets() =>
        [
            .. Scenes
                .FindAll<PlayerNavigationOptionWidget>()
                .Where(widget => widget.SceneObject.IsActiveInHierarchy)
                .OrderBy(widget => widget.Transform.SiblingIndex),
        ];
}
