namespace Vexar.Core.Tests;

public sealed class ChoicePagesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _chosen = [];
    private UiToken? _opened;

    public ChoicePagesTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // Five to a page: the page line, the last page's index and the buttons of the first page; a swipe goes round.
    [Theory]
    [InlineData(0, -1, "", "")]
    [InlineData(5, 0, "", "")]
    [InlineData(6, 1, "1/2", "2/2")]
    [InlineData(12, 2, "1/3", "3/3")]
    public void ChoicesGoFiveToAPageRoundAndRound(int count, int maxPage, string first, string back)
    {
        var view = Open(count);
        Assert.Equal(maxPage, view.MaxPageIndex);
        Assert.Equal(Math.Min(count, 5), view.ChoiceFabs.Count);
        Assert.Equal(first, PageLine(view));
        Assert.Equal(maxPage >= 1, view._swiper.IsInteractable);

        view._swiper.OnSwipePrevious.Invoke();
        _host.Step();
        Assert.Equal(back, PageLine(view));
        if (count == 6)
            Assert.Equal("choice 5", Assert.Single(view.ChoiceFabs).Fab.Val._text.Tmp.Text);
        if (count == 12)
        {
            // A whole page of buttons is made in the frame of the swipe.
            view._swiper.OnSwipeNext.Invoke();
            Assert.Equal(5, view.ChoiceFabs.Count);
            view._swiper.OnSwipePrevious.Invoke();
            _host.Step();
        }

        // Space takes the last choice of all, whatever page is shown; without choices it does nothing.
        InputFeed.SetKey(Key.Space, true);
        _host.Step();
        InputFeed.SetKey(Key.Space, false);
        _host.Step();
        Assert.Equal(count == 0 ? [] : [$"choice {count - 1}"], _chosen);
        Assert.Empty(_host.Errors);
    }

    // A press only marks its choice and stops the swiping; the choice runs at the next frame, and a second press before
    // then is named and dropped. The choice closes the pop-up, as every opener's does, and nothing runs after it.
    [Fact]
    public void TwoPressesInOneFrameRunTheFirstChoiceOnly()
    {
        var view = Open(6);
        Assert.True(view._swiper.IsInteractable);
        view.ChoiceFabs[1].Fab.Val.Press();
        view.ChoiceFabs[2].Fab.Val.Press();
        Assert.Empty(_chosen);
        Assert.False(view._swiper.IsInteractable);

        _host.Step();
        Assert.Equal(["choice 1"], _chosen);
        Assert.Empty(view.ChoiceFabs);
        _host.Step(3);
        Assert.Equal(["choice 1"], _chosen);
        Assert.Contains(
            _host.Errors,
            entry =>
                $"{entry}".Contains(
                    "::OnChoiceClicked duplicate choice selection existing: 'choice 1', new: 'choice 2'"
                )
        );
    }

    // Without an emblem its row and spacer go and the spacer for none stands; a title shows its row, a body that is
    // not given is emptied and its row hidden.
    [Fact]
    public void RowsThatAreNotGivenAreHidden()
    {
        var view = Open(2);
        Assert.False(view._emblemGo.IsActive);
        Assert.False(view._emblemSpacerGo.IsActive);
        Assert.True(view._noEmblemSpacerGo.IsActive);
        Assert.True(view._titleTextGo.IsActive);
        Assert.False(view._bodyTextGo.IsActive);
        Assert.Equal("", view._bodyText.Text);
        Assert.All(view._pipImageLerpers, pip => Assert.Equal(Palette.QuestionBlue, pip.Color));
        Assert.Equal(Palette.HappyGreen, view._titleBgImage.Color);
    }

    // A given emblem shows its row and spacer in place of the spacer for none, and is put under the emblem's place as
    // soon as its pool hands it over.
    [Fact]
    public void AGivenEmblemIsPlacedWhenItArrives()
    {
        var roots = new List<UiTransform>();
        var emblem = new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty);
        var view = Open(2, emblem: emblem);
        Assert.True(view._emblemGo.IsActive);
        Assert.True(view._emblemSpacerGo.IsActive);
        Assert.False(view._noEmblemSpacerGo.IsActive);
        Assert.Empty(roots);

        emblem.SetValidFab(
            Stub.Of<IEmblemWidget>((nameof(IEmblemWidget.SetRoot), (UiTransform root) => roots.Add(root)))
        );
        Assert.Equal([view._emblemRect], roots);
        Assert.Empty(_host.Errors);
    }

    // An emblem that its pool hands over only once its showing is over stays with its owner: neither the closed
    // pop-up nor a later showing of it takes the emblem in.
    [Fact]
    public void AnEmblemThatComesAfterItsShowingIsOverIsNotTakenIn()
    {
        var roots = new List<UiTransform>();
        IEmblemWidget Emblem() =>
            Stub.Of<IEmblemWidget>((nameof(IEmblemWidget.SetRoot), (UiTransform root) => roots.Add(root)));
        var (closed, earlier, now) = (
            new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty),
            new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty),
            new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty)
        );
        var view = Open(2, emblem: closed);
        _opened!.End();
        closed.SetValidFab(Emblem());
        Assert.Empty(roots);

        _host.Wait(1);
        Assert.Same(view, Open(2, emblem: earlier));
        _opened!.End();
        _host.Wait(1);
        Assert.Same(view, Open(2, emblem: now));
        earlier.SetValidFab(Emblem());
        Assert.Empty(roots);
        now.SetValidFab(Emblem());
        Assert.Equal([view._emblemRect], roots);
    }

    // A long page is made a batch a frame: one more than the batch in the first frame, a batch in each after. Closing
    // stops a page still being made and gives every button of it back.
    [Fact]
    public void ALongPageIsMadeABatchAFrameAndClosingStopsItAndGivesItsButtonsBack()
    {
        var view = Open(12);
        view._choicePageSize = 12;
        view.HandlePage(0);
        Assert.Equal(6, view.ChoiceFabs.Count);
        _host.Step();
        Assert.Equal(11, view.ChoiceFabs.Count);
        var buttons = view.ChoiceFabs.Select(loan => loan.Fab.Val).ToArray();

        _opened!.End();
        _host.Wait(1);
        Assert.Empty(view.ChoiceFabs);
        Assert.All(buttons, button => Assert.NotSame(view._choiceParent, button.Transform.Parent));
        Assert.Empty(_host.Errors);
    }

    // A tap beside the panel goes back as the exit button does; where there is no way back it does nothing.
    [Fact]
    public void ATapBesideThePanelGoesBackOnlyWhereThereIsAWayBack()
    {
        var backs = 0;
        var view = Open(
            2,
            new(
                UiGoBackIconStyle.Exit,
                r =>
                {
                    backs++;
                    r.Respond();
                }
            )
        );
        view._offPanelDismissButton.OnClick(default!);
        _host.Step(2);
        Assert.Equal(1, backs);
        view._back.Click();
        _host.Step(2);
        Assert.Equal(2, backs);
        _opened!.End();
        _host.Wait(1);

        view = Open(2);
        view._offPanelDismissButton.OnClick(default!);
        _host.Step(2);
        Assert.Equal(2, backs);
        Assert.Empty(_chosen);
        Assert.Empty(_host.Errors);
    }

    // The shown page's buttons are one public list for the view's life, emptied and refilled as the pages turn.
    [Fact]
    public void ThePageButtonsAreAFixedPublicList()
    {
        var field = typeof(PopUpChoiceViewController).GetField(nameof(PopUpChoiceViewController.ChoiceFabs));
        Assert.True(field is { IsPublic: true, IsInitOnly: true });
        var view = Open(6);
        var buttons = view.ChoiceFabs;
        view._swiper.OnSwipeNext.Invoke();
        _host.Step();
        Assert.Same(buttons, view.ChoiceFabs);
        Assert.Single(buttons);
    }

    // The counter stays where it is; with one page or none it only reads empty.
    private static string PageLine(PopUpChoiceViewController view)
    {
        Assert.True(view._pageText.SceneObject.IsActive);
        return view._pageText.Tmp.Text;
    }

    // Each choice closes the pop-up after it is noted, as the openers' choices do.
    private PopUpChoiceViewController Open(
        int count,
        UiGoBack? goBack = null,
        IAssetPoolResult<IEmblemWidget>? emblem = null
    )
    {
        _opened = _stage.Ui.Do(
            _stage.Views.PopUpChoiceVertical,
            new PopUpChoiceViewController.Model(
                emblem.SomeNotNull(),
                "Which?".Some(),
                default,
                Palette.QuestionBlue,
                Palette.HappyGreen,
                [
                    .. Enumerable
                        .Range(0, count)
                        .Select(i => new PopUpChoice(
                            default,
                            $"choice {i}",
                            () =>
                            {
                                _chosen.Add($"choice {i}");
                                _opened!.End();
                            }
                        )),
                ],
                goBack ?? UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        return Assert.Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal);
    }
}
