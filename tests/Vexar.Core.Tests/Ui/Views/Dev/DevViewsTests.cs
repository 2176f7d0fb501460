namespace Vexar.Core.Tests;

public sealed class DevViewsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public DevViewsTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A second tap while the first choice is pending, or after it ran, is only logged; the space key takes the last
    // choice.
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
        var list = Assert.Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal);
        Assert.Equal((true, "Pick"), (list._titleTextGo.IsActive, list._titleText.Text));
        var rows = Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .ToList();
        Assert.Equal(2, rows.Count);

        rows[0].SelectButton.OnClicked.Invoke();
        rows[1].SelectButton.OnClicked.Invoke();
        _host.Step();
        Assert.Equal(["first"], ran);
        // The choice that ran stays pending, so a tap on a list still open is a duplicate too.
        rows[1].SelectButton.OnClicked.Invoke();
        Assert.Equal(
            2,
            _host.Logged.Count(entry =>
                entry.Message.Contains("::OnChoiceClicked duplicate choice selection existing: 'first', new: 'second'")
            )
        );

        InputFeed.SetKey(Key.Space, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Space, down: false);
        Assert.Equal(["first", "second"], ran);
        token.End();
    }

    // What the developer views keep open to a reader: the list's rows, which stay the same list, and whether the touch
    // markers have had their first late step.
    [Fact]
    public void TheRowsAndTheFirstStepFlagAreOpenFields()
    {
        Assert.Equal([(nameof(DevChoiceViewController.Fabs), true)], OpenFields.Of(typeof(DevChoiceViewController)));
        Assert.Equal(
            [(nameof(PopUpTouchVisualizationViewController.HasFirstTick), false)],
            OpenFields.Of(typeof(PopUpTouchVisualizationViewController))
        );
    }

    // Only the space key takes a choice from the keys, even when the list holds a single one.
    [Fact]
    public void OnlyTheSpaceKeyTakesTheLastChoice()
    {
        var ran = 0;
        var token = _stage.Ui.Do(
            _stage.Views.DevChoice,
            new DevChoiceViewController.Model(default, [new(default, "only", () => ran++)], true, UiGoBack.None),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        foreach (var (key, runs) in new[] { (Key.Enter, 0), (Key.Space, 1) })
        {
            InputFeed.SetKey(key, down: true);
            _host.Step();
            InputFeed.SetKey(key, down: false);
            _host.Step();
            Assert.Equal(runs, ran);
        }
        token.End();
    }

    // A tap holds the list still and its choice runs on the list's next step. The rows go back to their pool with the
    // list, so that each list shows only its own; a list without choices leaves the space key nothing to take.
    [Fact]
    public void ATapHoldsTheListStillAndEachListShowsOnlyItsOwnRows()
    {
        var ran = new List<string>();
        PopUpChoice Choice(string message) => new(default, message, () => ran.Add(message));
        IUiToken Open(PopUpChoice[] choices, string? title = null)
        {
            var token = _stage.Ui.Do(
                _stage.Views.DevChoice,
                new DevChoiceViewController.Model(title.SomeNotNull(), choices, true, UiGoBack.None),
                UiSortLayer.PopUp
            );
            _host.Wait(0.5f);
            return token;
        }
        DevContentExplorerElementWidget[] Rows() =>
            [.. Scenes.FindAll<DevContentExplorerElementWidget>().Where(row => row.SceneObject.IsActiveInHierarchy)];

        var token = Open([Choice("first"), Choice("second")]);
        var list = Assert.Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal);
        Assert.True(list._scroller.Enabled);
        Rows()[1].SelectButton.OnClicked.Invoke();
        Assert.False(list._scroller.Enabled);
        Assert.Empty(ran);
        _host.Step(); // the tapped choice waits for the list's next step
        Assert.Equal(["second"], ran);
        token.End();
        _host.Wait(1);
        Assert.Equal(["second"], ran);

        // The same list, opened again without a title, hides the title's place and scrolls again.
        token = Open([]);
        Assert.Same(list, Assert.Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal));
        Assert.Equal((false, true), (list._titleTextGo.IsActive, list._scroller.Enabled));
        Assert.Empty(Rows());
        InputFeed.SetKey(Key.Space, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Space, down: false);
        token.End();
        _host.Wait(1);

        token = Open([Choice("only")], "Again");
        Assert.Equal("only: ''", Assert.Single(Rows()).CurrentText);
        Assert.True(list._titleTextGo.IsActive);
        token.End();
        Assert.Empty(_host.Errors);
    }

    // The space key's frame takes the last choice when there is one, and in any case leaves a tapped choice to the
    // next frame.
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void TheSpaceKeysFrameLeavesATappedChoiceToTheNext(int count)
    {
        var ran = new List<string>();
        PopUpChoice Choice(string message) => new(default, message, () => ran.Add(message));
        var token = _stage.Ui.Do(
            _stage.Views.DevChoice,
            new DevChoiceViewController.Model(
                default,
                [.. Enumerable.Range(1, count).Select(i => Choice($"c{i}"))],
                true,
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        var list = Assert.Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal);
        list.OnChoiceClicked(Choice("tapped"));
        InputFeed.SetKey(Key.Space, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Space, down: false);
        Assert.Equal(count > 0 ? [$"c{count}"] : [], ran);
        _host.Step();
        Assert.Equal("tapped", ran[^1]);
        token.End();
    }

    // The console copies its text without tags; once closed, its way back no longer asks its opener, even while it is
    // still on its way off the screen.
    [Fact]
    public void TheConsoleCopiesItsTitleAnEmptyLineAndItsTextWithoutTags()
    {
        var asked = new List<Request>();
        var token = _stage.Ui.Do(
            _stage.Views.DevConsole,
            new DevConsoleViewController.Model(
                "Device",
                "<color=#ff0>cores</color>: 8 <b>fast</b>",
                new UiGoBack(UiGoBackIconStyle.Exit, asked.Add)
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        var console = Assert.Single(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal);
        console.OnCopyClicked();
        Assert.Equal("Device\n\ncores: 8 fast", Clipboard.Text);

        token.End(_stage.Transit.Hide(ScreenPos.Down));
        console._back.Click();
        _host.Wait(0.5f);
        Assert.Empty(asked);
    }

    // A console opened again starts at the top of its text, wherever the last one was left.
    [Fact]
    public void TheConsoleOpensAtTheTopOfItsText()
    {
        var body = string.Join("\n", Enumerable.Range(0, 200).Select(i => $"line {i}"));
        IUiToken Open() =>
            _stage.Ui.Do(
                _stage.Views.DevConsole,
                new DevConsoleViewController.Model("Device", body, UiGoBack.None),
                UiSortLayer.PopUp
            );
        var token = Open();
        _host.Wait(0.5f);
        var console = Assert.Single(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal);
        console._textScroller.NormalizedPosition = new(0, 0);
        token.End();
        _host.Wait(1);

        Open();
        _host.Wait(0.5f);
        Assert.Same(console, Assert.Single(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal));
        Assert.Equal(new Vector2(0, 1), console._textScroller.NormalizedPosition);
    }
}

public sealed class TouchMarkerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The markers stay clear for the first frame, then stand at the touch's two points, the moving one turned back
    // along the movement.
    [Fact]
    public void TheMarkersShowFromTheSecondFrameAtTheTouchsPoints()
    {
        var touch = new Touch(new(100, 200), new(300, 260), new(6, 8));
        var view = new SceneObject("touch").Add<PopUpTouchVisualizationViewController>();
        view._startImage = new SceneObject("start").Add<Image>();
        view._currentImage = new SceneObject("current").Add<Image>();
        view.Set(new(touch));
        _host.Step();
        Assert.Equal((Color.Clear, Color.Clear), (view._startImage.Color, view._currentImage.Color));

        _host.Step();
        Assert.Equal((Color.White, Color.White), (view._startImage.Color, view._currentImage.Color));
        Assert.Equal(new Vector3(100, 200, 0), view._startImage.Transform.Position);
        Assert.Equal(new Vector3(300, 260, 0), view._currentImage.Transform.Position);
        var pointing = Vector3.Transform(Vector3.UnitX, view._currentImage.Transform.Rotation);
        Assert.Equal(
            (-0.6f, -0.8f, 0f),
            (MathF.Round(pointing.X, 3), MathF.Round(pointing.Y, 3), MathF.Round(pointing.Z, 3))
        );

        // Shown again for a touch that has not moved, the markers stay clear for a frame and then meet at its point.
        view.End();
        _host.Step();
        Assert.True(view.HasFirstTick);
        var still = new Touch(new(500, 600), new(500, 600), Vector2.Zero);
        view.Set(new(still));
        _host.Step();
        Assert.Equal((Color.Clear, Color.Clear), (view._startImage.Color, view._currentImage.Color));
        _host.Step();
        Assert.Equal(new Vector3(500, 600, 0), view._startImage.Transform.Position);
        Assert.Equal(view._startImage.Transform.Position, view._currentImage.Transform.Position);
        Assert.Equal(Quaternion.Identity, view._currentImage.Transform.Rotation);
    }

    private sealed record Touch(Vector2 StartPosition, Vector2 CurrentPosition, Vector2 Delta) : ITouchSession
    {
        public float ElapsedTime { get; set; }
        public bool IsEnded => false;
    }
}
