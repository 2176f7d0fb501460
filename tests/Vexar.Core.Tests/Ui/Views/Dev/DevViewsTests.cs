namespace Vexar.Core.Tests;

public sealed class DevViewsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public DevViewsTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A second tap while the first choice is under way is only logged; the space key takes the last choice.
    [Fact]
    public void TheFirstTappedChoiceRunsAndASecondTapIsOnlyLogged()
    {
        var ran = new List<string>();
        PopUpChoice Choice(string message) => new(default, message, () => ran.Add(message));
        var token = _stage.Ui.Do(
            _stage.Views.DevChoice,
            new DevChoiceViewController.Model("Pick".Some(), [Choice("first"), Choice("second")], true, UiGoBack.None),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        var rows = Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .ToList();
        Assert.Equal(2, rows.Count);

        rows[0].SelectButton.OnClicked.Invoke();
        rows[1].SelectButton.OnClicked.Invoke();
        _host.Step();
        Assert.Equal(["first"], ran);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message.Contains("::OnChoiceClicked duplicate choice selection existing: 'first', new: 'second'")
        );

        InputFeed.SetKey(Key.Space, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Space, down: false);
        Assert.Equal(["first", "second"], ran);
        token.End();
    }

    [Fact]
    public void TheConsoleCopiesItsTitleAnEmptyLineAndItsTextWithoutTags()
    {
        _stage.Ui.Do(
            _stage.Views.DevConsole,
            new DevConsoleViewController.Model("Device", "<color=#ff0>cores</color>: 8 <b>fast</b>", UiGoBack.None),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        Assert.Single(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal).OnCopyClicked();
        Assert.Equal("Device\n\ncores: 8 fast", Clipboard.Text);
    }
}
