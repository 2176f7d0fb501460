namespace Vexar.Core.Tests;

// What an alert offers by the player's roles: testers may open and copy its details, and developers read the whole
// diagnostic text in them.
public sealed class AlertDetailsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private UiStage? _stage;
    private IUiToken? _token;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheDetailsAndTheCopyFollowTheRoles(bool isTester, bool isDev)
    {
        var alert = Show(isTester, isDev);
        Assert.Equal(isTester, alert._detailsButton.SceneObject.IsActive);
        Assert.Equal(isTester, alert._clipboardButton.SceneObject.IsActive);
        if (!isTester)
            return;

        alert._detailsButton.OnClicked.Invoke();
        _host.Wait(1);
        Assert.False(alert._emblemRoot.SceneObject.IsActive);
        Assert.Equal(!isDev, alert._conciseDetailsGo.IsActive);
        Assert.Equal(isDev ? "dev_details\n\nat the door" : "It would not open.", alert._messageText.Text);

        alert._detailsButton.OnClicked.Invoke();
        _host.Wait(1);
        Assert.True(alert._emblemRoot.SceneObject.IsActive);
        Assert.True(alert._conciseDetailsGo.IsActive);
        Assert.Equal("It would not open.", alert._messageText.Text);

        // The whole text is copied whether or not the details are open.
        Clipboard.Text = "";
        alert._clipboardButton.OnClicked.Invoke();
        Assert.Equal("at the door", Clipboard.Text);
    }

    // An alert without concise details offers a tester no toggle, though the copy stays and takes the whole text.
    [Fact]
    public void ATesterIsOfferedNoDetailsWhereTheAlertHasNone()
    {
        var alert = Show(true, true, details: Option<string>.None);
        Assert.False(alert._detailsButton.SceneObject.IsActive);
        Assert.False(alert._conciseDetailsGo.IsActive);
        Assert.True(alert._clipboardButton.SceneObject.IsActive);
        Clipboard.Text = "";
        alert._clipboardButton.OnClicked.Invoke();
        Assert.Equal("at the door", Clipboard.Text);
    }

    // A message taller than the screen leaves room for scrolls within exactly the room it may take; a short one
    // takes its text's own height, shows it whole and stands still.
    [Theory]
    [InlineData(400, true)]
    [InlineData(1, false)]
    public void ALongMessageScrollsWithinTheRoomTheScreenLeaves(int lines, bool scrolls)
    {
        var openedAt = 0f;
        var alert = Show(
            false,
            false,
            string.Join("\n", Enumerable.Repeat("The door would not open.", lines)),
            asItOpens: opening => openedAt = opening._messageLayout.PreferredHeight
        );
        var limit = Display.ReferenceHeight - alert._screenMaxMargins;
        Assert.Equal(alert._messageLayout.PreferredHeight, openedAt, 0.01f); // sized so from the start
        Assert.Equal(scrolls, alert._messageScroller.ScrollsVertically);
        Assert.Equal(scrolls, alert._messageScrollbarGo?.IsActive ?? scrolls);
        var text = alert._messageTextRect.Size.Y;
        Assert.Equal(scrolls ? limit : text, alert._messageLayout.PreferredHeight, 0.01f);
        if (!scrolls)
            Assert.Equal(text, alert._messageScroller.Viewport.Size.Y, 0.01f); // the whole text shows
        Assert.Equal(new Vector2(0, 1), alert._messageScroller.NormalizedPosition);
    }

    // The alert is pooled: opened again, it starts with its details closed and its message at the top, however the
    // last opening left them.
    [Fact]
    public void AnAlertOpenedAgainStartsWithItsDetailsClosedAndItsMessageAtTheTop()
    {
        var stage = _stage = new UiStage(_host, Stub.Of<IUserPresence>(("IsTester", true), ("IsDev", false)));
        var model = new PopUpAlertViewController.Model(
            AssetPoolResult<IEmblemWidget>.Invalid,
            "The door".Some(),
            string.Join("\n", Enumerable.Repeat("The door would not open.", 400)).Some(),
            "locked".Some(),
            "at the door".Some(),
            Palette.ScaryRed,
            Palette.HappyGreen,
            UiGoBack.None
        );
        var first = stage.Ui.Do(stage.Views.PopUpAlert, model, UiSortLayer.PopUp);
        _host.Wait(1);
        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        alert._detailsButton.OnClicked.Invoke();
        alert._messageScroller.NormalizedPosition = new(0, 0);
        Assert.Equal(
            (false, new Vector2(0, 0)),
            (alert._emblemRoot.SceneObject.IsActive, alert._messageScroller.NormalizedPosition)
        );
        first.End();
        _host.Wait(2);

        stage.Ui.Do(stage.Views.PopUpAlert, model, UiSortLayer.PopUp);
        var again = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.Same(alert, again);
        Assert.Equal(
            (true, new Vector2(0, 1)),
            (again._emblemRoot.SceneObject.IsActive, again._messageScroller.NormalizedPosition)
        );
    }

    // The space key dismisses the alert as a press of its exit button does, through the one request of its owner; so
    // does the layout's own dismiss control. Nothing is asked before either.
    [Fact]
    public void TheSpaceKeyAndTheDismissControlEachAskTheOwnerOnceToClose()
    {
        var asked = new List<Request>();
        var goBack = new UiGoBack(UiGoBackIconStyle.Exit, asked.Add);
        var alert = Show(false, false, goBack: goBack);
        _host.Wait(0.5f);
        Assert.Empty(asked);

        InputFeed.SetKey(Key.Space, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Space, down: false);
        _host.Wait(0.5f);
        Assert.Single(asked).Respond();

        alert.OnDismissClicked();
        _host.Wait(0.5f);
        Assert.Equal(2, asked.Count);
    }

    // The alert takes its colours as it opens and writes its message in from nothing; each of the testers' buttons
    // quacks.
    [Fact]
    public void AnAlertTakesItsColoursAtOnceWritesItsMessageInAndQuacksForTesters()
    {
        var opened = (Text: "?", Title: default(Color), Pip: default(Color));
        var alert = Show(
            true,
            false,
            asItOpens: view =>
                opened = (view._messageText.Text, view._titleBgImage.Color, view._pipImageLerpers[0].Color)
        );
        Assert.Equal(("", Palette.HappyGreen, Palette.ScaryRed), opened);
        Assert.Equal("It would not open.", alert._messageText.Text);

        var sounding = _stage!.Presentation.Audio.ActiveSources;
        alert._detailsButton.OnClicked.Invoke();
        alert._clipboardButton.OnClicked.Invoke();
        Assert.Equal(sounding + 2, _stage.Presentation.Audio.ActiveSources);
    }

    // An alert that was never given a model lays out nothing, even when told that a show has finished.
    [Fact]
    public void AnAlertThatWasNeverSetLaysOutNothing()
    {
        var stage = new UiStage(_host);
        var fresh = stage.Views.PopUpAlert.SceneObject.Instantiate().Require<PopUpAlertViewController>();
        fresh.SceneObject.SetActive(true);
        var before = (fresh._titleGo.IsActive, fresh._messageScrollerGo.IsActive, fresh._messageText.Text);

        fresh.HandleIntroFinished();
        _host.Step();
        Assert.Equal(before, (fresh._titleGo.IsActive, fresh._messageScrollerGo.IsActive, fresh._messageText.Text));
        Assert.Equal((true, true), (before.Item1, before.Item2));
    }

    // The caller's emblem is moved under the alert's emblem place when it arrives, and only while the alert that asked
    // for it is shown; the caller takes it back.
    [Fact]
    public void TheCallersEmblemIsPlacedWhenItArrivesWhileTheAlertIsShown()
    {
        var roots = new List<UiTransform>();
        IEmblemWidget Emblem() =>
            Stub.Of<IEmblemWidget>((nameof(IEmblemWidget.SetRoot), (UiTransform root) => roots.Add(root)));
        var arriving = new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty);
        var alert = Show(false, false, emblem: arriving);
        arriving.SetValidFab(Emblem());
        Assert.Equal([alert._emblemRoot._stand], roots);

        var late = new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty);
        _token!.End();
        _host.Wait(1);
        _stage!
            .Ui.Do(
                _stage.Views.PopUpAlert,
                new PopUpAlertViewController.Model(
                    late,
                    default,
                    "Again".Some(),
                    Palette.ScaryRed,
                    Palette.HappyGreen,
                    UiGoBack.None
                ),
                UiSortLayer.PopUp
            )
            .End();
        _host.Wait(1);
        late.SetValidFab(Emblem());
        Assert.Single(roots);
        Assert.Empty(_host.Errors);
    }

    private PopUpAlertViewController Show(
        bool isTester,
        bool isDev,
        string message = "It would not open.",
        UiGoBack? goBack = null,
        Option<string>? details = null,
        Action<PopUpAlertViewController>? asItOpens = null,
        IAssetPoolResult<IEmblemWidget>? emblem = null
    )
    {
        var stage = _stage = new UiStage(_host, Stub.Of<IUserPresence>(("IsTester", isTester), ("IsDev", isDev)));
        _token = stage.Ui.Do(
            stage.Views.PopUpAlert,
            new PopUpAlertViewController.Model(
                emblem ?? AssetPoolResult<IEmblemWidget>.Invalid,
                "The door".Some(),
                message.Some(),
                details ?? "locked".Some(),
                "at the door".Some(),
                Palette.ScaryRed,
                Palette.HappyGreen,
                goBack ?? UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        asItOpens?.Invoke(Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal));
        _host.Wait(1);
        return Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
    }
}
