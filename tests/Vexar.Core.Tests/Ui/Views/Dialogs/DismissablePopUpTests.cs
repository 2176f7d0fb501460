namespace Vexar.Core.Tests;

/// <summary>The pop-ups that a tap hands back to their owner: a fight's pause, and an emblem with a message.</summary>
public sealed class DismissablePopUpTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public DismissablePopUpTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A tap, or Escape on a desktop, calls the owner back once; once the owner has closed it, neither reaches the owner
    // again, even in the same frame. The pause key is the header's, not the cover's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOrEscapeCallsTheOwnerBackOnce(bool byKey)
    {
        var dismissed = 0;
        _stage.Ui.Do(
            _stage.Views.PopUpDismissable,
            token => new PopUpDismissableViewController.Model(() =>
            {
                token.End();
                dismissed++;
            })
        );
        _host.Wait(1);
        var view = Assert.Single(Open());
        Assert.Equal(0, dismissed);

        Go();
        Assert.Equal(1, dismissed);
        Go();
        _host.Wait(1);
        Assert.Equal(1, dismissed);
        Assert.Empty(Open());

        void Go()
        {
            if (!byKey)
            {
                view._dismissButton.OnClick(new PointerEvent());
                view._dismissButton.OnClick(new PointerEvent());
                return;
            }
            var before = dismissed;
            foreach (var key in (Key[])[Key.P, Key.Space, Key.Enter, Key.Escape])
            {
                Assert.Equal(before, dismissed);
                InputFeed.SetKey(key, true);
                _host.Step();
                InputFeed.SetKey(key, false);
                _host.Step();
            }
        }
    }

    // The emblem is put on its place in the panel and the message written at once; the back button and a tap beside
    // the panel both call the owner back, and neither does once the owner has closed it. The emblem stays the owner's.
    [Fact]
    public void AnEmblemsPopUpShowsItsMessageAndGoesBackByEitherButton()
    {
        GameAssets
            .Register()
            .View<PopUpEmblemDismissableViewController>(
                "TestEmblemDismissable",
                view =>
                {
                    view._offPanelDismissButton = view.Picture(null, Color.Clear).Clickable();
                    view._layout = view.Column();
                    view._emblemRoot = view._layout.Box("emblem");
                    view._messageText = view._layout.Label().Lerped();
                    view._backButton = view._layout.Picture(null).Clickable();
                }
            );
        var template = GameAssets.View<PopUpEmblemDismissableViewController>("TestEmblemDismissable");
        var roots = new List<UiTransform>();
        var emblem = Stub.Of<IEmblemWidget>((nameof(IEmblemWidget.SetRoot), (UiTransform root) => roots.Add(root)));
        var backs = 0;
        var shown = _stage.Ui.Do(
            template,
            new PopUpEmblemDismissableViewController.Model(emblem, "Nobody is home.", () => backs++)
        );
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpEmblemDismissableViewController>(), open => open.Id.HasVal);
        Assert.Equal([view._emblemRoot], roots);
        Assert.Equal("Nobody is home.", ((TmpUiTextLerper)view._messageText).Tmp.Text);

        view._backButton.OnClick(new PointerEvent());
        view._offPanelDismissButton.OnClick(new PointerEvent());
        Assert.Equal(2, backs);
        shown.End();
        view._backButton.OnClick(new PointerEvent());
        view._offPanelDismissButton.OnClick(new PointerEvent());
        Assert.Equal(2, backs);
        Assert.Empty(_host.Errors);
    }

    private static PopUpDismissableViewController[] Open() =>
        [.. Scenes.FindAll<PopUpDismissableViewController>().Where(view => view.Id.HasVal)];
}
