namespace Vexar.Core.Tests;

public sealed class InputPopUpTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public InputPopUpTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("Type the code from the back of the card.")]
    public void TheMessageLineAndItsSpacerShowOnlyWithAMessage(string? message)
    {
        var validated = new List<string>();
        _stage.Ui.Do(
            _stage.Views.PopUpInputField,
            new PopUpInputFieldViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Promo code",
                new(message),
                "code",
                (text, request) =>
                {
                    validated.Add(text);
                    request.Respond(new(false, "Type a code."));
                },
                (_, request) => request.Respond(),
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal);

        Assert.Equal(message is not null, view._messageGo.IsActive);
        Assert.Equal(message is not null, view._messageSpacer.IsActive);
        // The empty text is judged as the pop-up opens, and its feedback shows before anything is typed.
        Assert.Equal([""], validated);
        Assert.Equal(("Type a code.", false), (view._feedbackText.Text, view._confirmAction._canClick));
    }

    // The opener's emblem takes the stand-in's place when it arrives, in either pop-up. One that arrives after its
    // pop-up has closed is left alone for its owner to take back, even once the pop-up shows again for someone else.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOpenersEmblemIsPlacedWhenItArrivesWhileItsPopUpIsShown(bool isText)
    {
        var roots = new List<UiTransform>();
        IEmblemWidget Emblem() =>
            Stub.Of<IEmblemWidget>((nameof(IEmblemWidget.SetRoot), (UiTransform root) => roots.Add(root)));
        IUiToken Open(IAssetPoolResult<IEmblemWidget> emblem) =>
            isText
                ? _stage.Ui.Do(
                    _stage.Views.PopUpInputField,
                    new PopUpInputFieldViewController.Model(
                        emblem,
                        "Promo code",
                        default,
                        "code",
                        (_, request) => request.Respond(PopUpInputFieldViewController.ValidationResult.Valid),
                        (_, request) => request.Respond(),
                        UiGoBack.None
                    ),
                    UiSortLayer.PopUp
                )
                : _stage.Ui.Do(
                    _stage.Views.PopUpInputSlider,
                    new PopUpInputSliderViewController.Model(
                        emblem,
                        "Gold",
                        "How much?",
                        1,
                        0,
                        10,
                        true,
                        _ => new(true, ""),
                        _ => { },
                        UiGoBack.None
                    ),
                    UiSortLayer.PopUp
                );
        Component View() =>
            isText
                ? Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal)
                : Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), each => each.Id.HasVal);
        EmblemSlot Slot(Component view) =>
            view is PopUpInputFieldViewController text
                ? text._emblemRoot
                : ((PopUpInputSliderViewController)view)._emblemRoot;

        var arriving = new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty);
        var first = Open(arriving);
        _host.Wait(1);
        var view = View();
        var standIn = (view as PopUpInputFieldViewController)?._defaultEmblem;
        Assert.True(standIn?.IsActive ?? true);
        arriving.SetValidFab(Emblem());
        Assert.Equal([Slot(view)._stand], roots);
        Assert.False(standIn?.IsActive ?? false);

        var late = new AssetPoolResult<IEmblemWidget>(AssetPoolRef.Empty);
        first.End();
        _host.Wait(1);
        var second = Open(late);
        second.End();
        _host.Wait(1);
        Open(AssetPoolResult<IEmblemWidget>.Invalid);
        _host.Wait(1);
        late.SetValidFab(Emblem());
        Assert.Single(roots);
        Assert.Empty(_host.Errors);
    }

    // A verdict asked for by a showing that has closed is dropped: the pop-up showing again for someone else keeps its
    // own verdict.
    [Fact]
    public void AVerdictForAShowingThatHasClosedIsDropped()
    {
        var asked = new List<IRequest<PopUpInputFieldViewController.ValidationResult>>();
        PopUpInputFieldViewController.Model Model() =>
            new(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Promo code",
                default,
                "code",
                (_, request) => asked.Add(request),
                (_, request) => request.Respond(),
                UiGoBack.None
            );
        _stage.Ui.Do(_stage.Views.PopUpInputField, Model(), UiSortLayer.PopUp).End();
        _host.Wait(1);
        var stale = asked.ToArray();
        _stage.Ui.Do(_stage.Views.PopUpInputField, Model(), UiSortLayer.PopUp);
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal);
        asked.Last().Respond(PopUpInputFieldViewController.ValidationResult.Valid);

        foreach (var request in stale)
            request.Respond(new(false, "Type a code."));
        Assert.Equal(("", true), (view._feedbackText.Text, view._confirmAction._canClick));
    }

    // A pop-up opened again empties the text its field kept from the last opening; the emptying is a change of the
    // text like any other and is judged, and then the empty text is judged once more as the pop-up opens.
    [Fact]
    public void APopUpOpenedAgainEmptiesItsFieldAsAChangeAndJudgesTheEmptyText()
    {
        var validated = new List<string>();
        var model = new PopUpInputFieldViewController.Model(
            AssetPoolResult<IEmblemWidget>.Invalid,
            "Promo code",
            default,
            "code",
            (text, request) =>
            {
                validated.Add(text);
                request.Respond(new(text.Length > 0, "Type a code."));
            },
            (_, request) => request.Respond(),
            UiGoBack.None
        );
        var first = _stage.Ui.Do(_stage.Views.PopUpInputField, model, UiSortLayer.PopUp);
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal);
        view._inputField.Text = "abc";
        first.End();
        _host.Wait(2);

        _stage.Ui.Do(_stage.Views.PopUpInputField, model, UiSortLayer.PopUp);
        _host.Wait(1);
        var again = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal);

        Assert.Same(view, again);
        Assert.Equal(["", "abc", "", ""], validated);
        Assert.Equal(("", false), (again._inputField.Text, again._confirmAction._canClick));
    }

    // With its log switched on, the text pop-up writes each verdict as it takes it; switched off, it writes none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachVerdictIsLoggedOnlyWithTheLogOn(bool showLog)
    {
        _stage.Ui.Do(
            _stage.Views.PopUpInputField,
            new PopUpInputFieldViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Promo code",
                default,
                "code",
                (text, request) => request.Respond(text == "abc" ? new(false, "Type a code.") : new(true, "")),
                (_, request) => request.Respond(),
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal);
        view._showLog = showLog;

        view._inputField.Text = "abc";
        view._inputField.Text = "abcd";
        string[] expected = showLog
            ?
            [
                "PopUpInputFieldViewController::RefreshForValidation v: INVALID: Type a code.",
                "PopUpInputFieldViewController::RefreshForValidation v: VALID",
            ]
            : [];
        Assert.Equal(
            expected,
            _host.Logged.Select(entry => entry.Message).Where(message => message.Contains("::RefreshForValidation"))
        );
    }

    // Verdicts are taken as they come, not matched to the text they were asked for: the last to come stands. Confirm
    // hands over the text in the field and takes no other press until the opener answers; a new text locks it again.
    [Fact]
    public void TheLastVerdictToComeStandsAndConfirmWaitsForTheOpenerToAnswer()
    {
        var asked = new Dictionary<string, IRequest<PopUpInputFieldViewController.ValidationResult>>();
        var confirmed = new List<(string Text, IRequest Answer)>();
        _stage.Ui.Do(
            _stage.Views.PopUpInputField,
            new PopUpInputFieldViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Route",
                default,
                "route",
                (text, request) => asked[text] = request,
                (text, request) => confirmed.Add((text, request)),
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), each => each.Id.HasVal);
        var states = new List<(bool Busy, bool CanConfirm)>
        {
            (view._isBusyGo.IsActive, view._confirmAction._canClick),
        };

        view._inputField.Text = "a";
        view._inputField.Text = "ab";
        asked["ab"].Respond(new(false, "Too short."));
        states.Add((view._isBusyGo.IsActive, view._confirmAction._canClick));
        // The verdict on the earlier text comes last, and it is the one that stands.
        asked["a"].Respond(new(true, "A fine route."));
        _host.Wait(1);
        states.Add((view._isBusyGo.IsActive, view._confirmAction._canClick));
        // What the opener says of a text that will do is not shown: only a refusal writes its feedback.
        Assert.Equal("", view._feedbackText.Text);

        view._confirmAction.Press();
        states.Add((view._isBusyGo.IsActive, view._confirmAction._canClick));
        var (text, answer) = Assert.Single(confirmed);
        answer.Respond();
        states.Add((view._isBusyGo.IsActive, view._confirmAction._canClick));
        // A new text locks Confirm again until its verdict comes.
        view._inputField.Text = "abc";
        states.Add((view._isBusyGo.IsActive, view._confirmAction._canClick));

        Assert.Equal("ab", text);
        Assert.Equal(
            [(true, false), (false, false), (false, true), (false, false), (false, true), (true, false)],
            states
        );
    }

    // The slider is placed once the pop-up holds its model, so its own rounding is judged as a move; the value asked
    // for is then judged and shown as it was given, and that verdict stands until the slider is moved.
    [Fact]
    public void AWholeNumberSliderStartsAtTheGivenValueUnrounded()
    {
        var validated = new List<float>();
        _stage.Ui.Do(
            _stage.Views.PopUpInputSlider,
            new PopUpInputSliderViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Tiles",
                "How many?",
                2.5f,
                0,
                10,
                true,
                value =>
                {
                    validated.Add(value);
                    return new PopUpInputSliderViewController.ValidationResult(value % 1 != 0, "Whole.");
                },
                _ => { },
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), each => each.Id.HasVal);

        Assert.Equal("2.5", view._valueText.Text);
        Assert.Equal([2f, 2.5f], validated);
        Assert.True(view._confirmAction._canClick);
    }

    // Each move of the slider is judged at once: the value and the verdict show without delay, the confirm button
    // follows the verdict, and a confirm hands over the value and leaves the button ready for the next press.
    [Fact]
    public void TheSliderJudgesEachMoveAtOnceAndItsConfirmIsReadyAgainAtOnce()
    {
        var validated = new List<float>();
        var confirmed = new List<float>();
        _stage.Ui.Do(
            _stage.Views.PopUpInputSlider,
            new PopUpInputSliderViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Tiles",
                "How many?",
                1,
                0,
                10,
                true,
                value =>
                {
                    validated.Add(value);
                    return new(value >= 3, value >= 3 ? "Fine." : "Three at least.");
                },
                confirmed.Add,
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInputSliderViewController>(), each => each.Id.HasVal);
        Assert.Equal(("1", "Three at least.", false), Shown());
        Assert.Equal(Palette.ScaryRed, view._feedbackText.Color);

        view._valueSlider.Value = 7;
        Assert.Equal(("7", "Fine.", true), Shown());
        // The feedback line eases to the colour of its verdict.
        _host.StepFor(Timing.NormalTime + 0.05f);
        Assert.Equal(Palette.HappyGreen, view._feedbackText.Color);
        view._valueSlider.Value = 2;
        Assert.Equal(("2", "Three at least.", false), Shown());
        view._valueSlider.Value = 4;
        view._confirmAction.Press();
        Assert.Equal([4f], confirmed);
        Assert.True(view._confirmAction._canClick);
        view._confirmAction.Press();
        // The opening judges the slider's placement at 1 as a move, and then the 1 it was given.
        Assert.Equal([1f, 1, 7, 2, 4], validated);
        Assert.Equal([4f, 4], confirmed);
        Assert.Empty(_host.Errors);

        (string Value, string Feedback, bool CanConfirm) Shown() =>
            (view._valueText.Text, view._feedbackText.Text, view._confirmAction._canClick);
    }
}
