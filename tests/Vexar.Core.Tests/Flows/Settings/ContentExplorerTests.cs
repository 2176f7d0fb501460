namespace Vexar.Core.Tests;

public sealed class ContentExplorerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ContentExplorerTests() => _stage = new(_host, new ContentTypesSystem());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Walks_down_from_the_types_to_a_records_values_and_back_up_to_its_opener()
    {
        var left = 0;
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => left++));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        Assert.Equal("Content Directory", explorer.Title);
        Assert.Contains(explorer.Lines, line => line.StartsWith("PawnDefinition: ''", StringComparison.Ordinal));

        Select(explorer, "PawnDefinition");
        Assert.Equal("PawnDefinition", explorer.Title);
        var first = explorer.Lines.First();
        Select(explorer, first[..first.IndexOf(':')]);
        Assert.StartsWith("PawnDefinition/", explorer.Title, StringComparison.Ordinal);
        Assert.Contains(explorer.Lines, line => line.StartsWith("KestrumName : String: '", StringComparison.Ordinal));

        for (var i = 0; i < 2; i++)
            Back(explorer);
        Assert.Equal(("Content Directory", 0), (explorer.Title, left));
        Back(explorer);
        Assert.Equal(1, left);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_property_that_cannot_be_read_is_logged_and_left_out_while_the_others_are_listed()
    {
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => { }));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        var type = Resolve.Find<IContentTypes>()!.AllInfo.First();

        explorer.HandlePathWithObjects(new(type, [new("odd", "odd", new Awkward())]));
        _host.Wait(0.2f);

        Assert.Equal(["Before : Int32: '1'", "After : String: 'two'"], explorer.Lines);
        Assert.Equal(
            ["Item", "Span", "Throws"],
            _host
                .Errors.Select(entry => entry.Message)
                .Where(message => message.Contains("failed to get obj val", StringComparison.Ordinal))
                .Select(message => message.Split(" prop '")[1].Split('\'')[0])
                .Order()
        );
    }

    // The copy is the title, then each row that shows something, one to a line; at the top, the types in the order of
    // their labels with nothing after them.
    [Fact]
    public void A_copy_takes_the_title_and_every_row_in_the_order_shown()
    {
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => { }));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        var labels = Resolve.Find<IContentTypes>()!.AllInfo.Select(info => info.Label).Order(StringComparer.Ordinal);

        explorer.OnCopyClicked();

        Assert.Equal(
            string.Concat(["Content Directory\n", .. labels.Select(label => $"{label}: ''\n")]),
            Clipboard.Text
        );
    }

    private sealed class Awkward
    {
        public int Before => 1;
        public ReadOnlySpan<byte> Span => [1, 2];
        public string Throws => throw new InvalidOperationException("not now");
        public int this[int i] => i;
        public string After => "two";
    }

    private void Select(DevContentExplorerViewController explorer, string title)
    {
        var row = Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .First(row =>
                row.SceneObject.IsActiveInHierarchy && row.CurrentText.StartsWith(title + ":", StringComparison.Ordinal)
            );
        row.SelectButton.OnClicked.Invoke();
        _host.Wait(0.2f);
    }

    private void Back(DevContentExplorerViewController explorer)
    {
        explorer.OnBackClicked(new Request(null));
        _host.Wait(0.2f);
    }
}
