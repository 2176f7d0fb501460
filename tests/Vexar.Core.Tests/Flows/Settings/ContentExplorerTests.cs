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
