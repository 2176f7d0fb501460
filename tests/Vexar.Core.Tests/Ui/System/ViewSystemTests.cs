namespace Vexar.Core.Tests;

public sealed class ViewSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ViewSystemTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALaterViewLiesInFrontOfItsLayerEvenAfterARelease()
    {
        var first = Block(UiSortLayer.Main);
        Block(UiSortLayer.PopUp);
        Block(UiSortLayer.Main);
        first.End();
        Block(UiSortLayer.Main);

        var canvasses = Open<PopUpCastBlockViewController>()
            .Select(view => view.CurrentCanvas!)
            .OrderBy(canvas => canvas.CreationIndex);
        Assert.Equal([5f, 15, 10], canvasses.Select(canvas => canvas.Canvas.PlaneDistance));
    }

    // However many views have come and gone, a layer stays in front of every lower one.
    [Fact]
    public void ALayerStaysInFrontOfTheLowerOnesHoweverManyViewsHaveComeAndGone()
    {
        var header = Block(UiSortLayer.MainPlusOne);
        for (var i = 0; i < 120; i++)
            Block(UiSortLayer.Main).End();
        var screen = Block(UiSortLayer.Main);

        var distances = Open<PopUpCastBlockViewController>()
            .Select(view => view.CurrentCanvas!)
            .ToDictionary(canvas => canvas.SortLayer, canvas => canvas.Canvas.PlaneDistance);
        Assert.Equal(5f, distances[UiSortLayer.MainPlusOne]);
        Assert.Equal(10f, distances[UiSortLayer.Main]);
        header.End();
        screen.End();
    }

    private UiToken Block(UiSortLayer layer) =>
        _stage.Ui.Do(_stage.Views.PopUpCastBlock, new PopUpCastBlockViewController.Model(), layer);

    [Fact]
    public void AnAlertSlidesExactlyHomeAndLeavesNothingBehind()
    {
        var dismissals = 0;
        _stage.Alerts.Do(new VexarException("boom"), () => dismissals++);
        _host.Wait(0.5f);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        Assert.Equal(Vector3.Zero, alert.Transform.LocalPosition);

        alert.OnDismissClicked();
        _host.Wait(0.5f);
        Assert.Equal(1, dismissals);
        Assert.Empty(Open<PooledViewBehaviour>());
        Assert.Empty(_host.Errors);
    }

    // A press that reaches an alert on its way out, once its owner has been asked, asks nothing more.
    [Fact]
    public void AnAlertOnItsWayOutAsksItsOwnerNothingMore()
    {
        var dismissals = 0;
        _stage.Alerts.Do(new VexarException("boom"), () => dismissals++);
        _host.Wait(0.5f);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        alert.OnDismissClicked();
        _host.Step(3);
        Assert.Equal(1, dismissals);

        alert._back.Click();
        _host.Wait(1);
        Assert.Equal(1, dismissals);
        Assert.Empty(_host.Errors);
    }

    // The details are shown as the failure gives them, and an alert without any has no row for them.
    [Theory]
    [InlineData("sid: 5e\nThe password is wrong.\n")]
    [InlineData(" \n")]
    [InlineData(null)]
    public void AnAlertShowsItsDetailsAsTheyAreGiven(string? details)
    {
        var token = _stage.Ui.Do(
            _stage.Views.PopUpAlert,
            new PopUpAlertViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Refused".Some(),
                "It did not go through.".Some(),
                details.SomeNotNull(),
                default,
                Color.White,
                Color.White,
                UiGoBack.None
            )
        );
        _host.Wait(1);
        var note = Assert.Single(Open<PopUpAlertViewController>())._conciseDetailsText;
        Assert.Equal(details is not null, note.SceneObject.IsActive);
        if (details is not null)
            Assert.Equal(details, note.Text);
        token.End();
    }

    // The details are the failure's own message, with what the caller adds beneath it.
    [Fact]
    public void AnAlertsDetailsAreTheFailuresMessageAndWhatTheCallerAdds()
    {
        var call = new HttpRequestMessage(HttpMethod.Get, "http://localhost/game/playables/p1");
        var answered = new HttpResponseMessage(System.Net.HttpStatusCode.OK);
        var refused = new HttpResponseMessage(System.Net.HttpStatusCode.Conflict);
        (VexarException Failure, string Details)[] cases =
        [
            (new NoResponseException(call), "null response"),
            (new FailedToParseHttpException<object>(call, answered, "<html>", new JsonReaderException("bad")), "bad"),
            (
                new VexarHttpException(call, refused.Some(), """{"messages":[{"message":"Taken."}]}""".Some()),
                "Taken.\n"
            ),
        ];
        foreach (var (failure, details) in cases)
        {
            _stage.Alerts.Do(failure, "pin: 'pin/stray_imp'", null);
            _host.Wait(1);
            var alert = Assert.Single(Open<PopUpAlertViewController>());
            Assert.Equal($"{details}\npin: 'pin/stray_imp'", alert._conciseDetailsText.Text);
            alert.OnDismissClicked();
            _host.Wait(1);
        }
    }

    // A refusal the game has words for says them, and one it has none for says one of its general lines; beneath, the
    // details give the server's own, trace number and all.
    [Theory]
    [InlineData(11, "Invalid Credentials", "Invalid Credentials!", "sid: 5e0c\nThe password is wrong.\n")]
    [InlineData(100, "That Fizzled", null, "sid: 5e0c\nThis server sends no e-mail.\n")]
    public void ARefusalSaysWhatHappenedWithTheServersWordsBeneath(int type, string title, string? message, string note)
    {
        var call = new HttpRequestMessage(HttpMethod.Get, "http://localhost/auth/login/email");
        var refused = new HttpResponseMessage(System.Net.HttpStatusCode.BadRequest);
        var words = type == 11 ? "The password is wrong." : "This server sends no e-mail.";
        var body = $$"""{"sid": "5e0c", "errorType": {{type}}, "messages": [{"message": "{{words}}"}]}""";
        _stage.Alerts.Do(new VexarHttpException(call, refused.Some(), body.Some()));
        _host.Wait(1);

        var alert = Assert.Single(Open<PopUpAlertViewController>());
        Assert.Equal(title, alert._titleText.Text);
        if (message is not null)
            Assert.Equal(message, alert._messageText.Text);
        else
            Assert.DoesNotContain(words, alert._messageText.Text);
        Assert.Equal(note, alert._conciseDetailsText.Text);
    }

    [Fact]
    public void TheStargateStaysForItsMinimumTime()
    {
        var hasEnded = false;
        _stage.Loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        _stage.Loading.End(Option<Action>.None, new Option<Action>(() => hasEnded = true));
        _host.Wait(1.6f);
        Assert.False(hasEnded);
        _host.Wait(0.6f);
        Assert.True(hasEnded);
    }

    [Fact]
    public void AnItemEmblemIsAboutAsLargeAsItsSlot()
    {
        var emblem = _stage.Emblems.Get(Id<InventoryItem>.CastFrom(new Id<CostumeItem>(404)));
        _stage.Choices.DoYesNo(emblem, "Keep it?".Some(), default, () => { });
        _host.Wait(0.5f);

        var item = Assert.Single(Scenes.FindAll<InventoryItemAnatomy>());
        var slot = (UiTransform)item.Transform.Parent!;
        var side = slot.Rect.Height * slot.LocalToWorld.M22;
        Assert.InRange(item.Renderers[0].Bounds.Size.Y / side, 0.3f, 1.3f);
    }

    // Of the keys, Space alone answers a notice, even one with a single answer such as the new account's; Enter
    // presses only an answer that Tab has reached.
    [Fact]
    public void OnlySpaceAnswersANoticeFromTheKeys()
    {
        var picked = new List<string>();
        _stage.Choices.DoHorizontalList(
            "It Is Done".Some(),
            default,
            [new PopUpChoice(default, "Confirm", () => picked.Add("Confirm"))],
            allowBack: false
        );
        _host.Wait(0.5f);
        foreach (var (key, taken) in new[] { (Key.Enter, ""), (Key.Space, "Confirm") })
        {
            InputFeed.SetKey(key, true);
            _host.Step();
            InputFeed.SetKey(key, false);
            _host.Wait(0.2f);
            Assert.Equal(taken, string.Concat(picked));
        }
    }

    // The caller's step after going back waits for the list to have slid out; with none given, going back still works.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingBackFromAListRunsTheCallersStepOnceTheSlideHasFinished(bool withStep)
    {
        var backs = 0;
        _stage.Choices.DoVerticalList(
            "Which Door?".Some(),
            default,
            [new PopUpChoice(default, "Left", () => { })],
            onBack: withStep ? () => backs++ : null
        );
        _host.Wait(0.5f);
        Assert.Single(Open<PopUpChoiceViewController>())._back.Click();
        _host.Step();
        Assert.Equal(0, backs);

        _host.Wait(1f);
        Assert.Equal(withStep ? 1 : 0, backs);
        Assert.Empty(Open<PooledViewBehaviour>());
    }

    // A developer's list given a back step goes back and runs it once slid out; given none, it offers no way back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADevListOffersAWayBackOnlyWithABackStep(bool withStep)
    {
        var backs = 0;
        _stage.Choices.DoDevList(
            "Inflict".Some(),
            [new PopUpChoice(default, "Shock", () => { })],
            withStep ? () => backs++ : null
        );
        _host.Wait(0.5f);
        var back = Assert.Single(Open<DevChoiceViewController>())._back;
        Assert.Equal(withStep, back._crierGo.IsActive);
        back.Click();
        _host.Wait(1f);
        Assert.Equal(withStep ? 1 : 0, backs);
        Assert.Equal(withStep, !Open<DevChoiceViewController>().Any());
    }

    // A question is asked in the questions' blue. A picked answer's own step runs only once its list, its blocker and
    // its wallpaper have been told to close, and nothing of the pop-up is left once the slide is over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickClosesTheListBeforeTheAnswerRuns(bool vertical)
    {
        var blockersAtPick = new List<int>();
        PopUpChoice[] answers =
        [
            new(default, "Left", () => blockersAtPick.Add(Open<PopUpCastBlockViewController>().Count())),
            new(default, "Right", () => { }),
        ];
        if (vertical)
            _stage.Choices.DoVerticalList("Which Door?".Some(), default, answers, allowBack: false);
        else
            _stage.Choices.DoHorizontalList("Which Door?".Some(), default, answers, allowBack: false);
        _host.Wait(0.5f);
        var view = Assert.Single(Open<PopUpChoiceViewController>());
        Assert.Single(Open<PopUpWallpaperViewController>());
        Assert.False(view._back._crierGo.IsActive);
        Assert.Equal(Palette.QuestionBlue, view._titleBgImage.Color);
        Assert.All(view._pipImageLerpers, pip => Assert.Equal(Palette.QuestionBlue, pip.Color));

        view.ChoiceFabs[0].Fab.Val.Press();
        _host.Wait(1f);
        Assert.Equal([0], blockersAtPick);
        Assert.Empty(Open<PooledViewBehaviour>());
    }

    // The step shared by both answers runs before the answer's own, and the question slides out to the left for yes
    // and to the right for no.
    [Theory]
    [InlineData(0, "either yes", -1)]
    [InlineData(1, "either no", 1)]
    public void AYesOrNoRunsTheSharedStepFirst(int answer, string heard, int side)
    {
        var said = new List<string>();
        _stage.Choices.DoYesNo(
            "Keep it?".Some(),
            default,
            () => said.Add("yes"),
            () => said.Add("no"),
            () => said.Add("either")
        );
        _host.Wait(0.5f);
        var view = Assert.Single(Open<PopUpChoiceViewController>());
        view.ChoiceFabs[answer].Fab.Val.Press();
        _host.Wait(0.1f);
        Assert.Equal(side, Math.Sign(view.Transform.LocalPosition.X));
        _host.Wait(0.5f);
        Assert.Equal(heard, string.Join(' ', said));
    }

    [Fact]
    public void AnEndedViewRunsNoHookOfItsOldOpening()
    {
        var view = new SceneObject("probe").Add<IgnoredViewTransitor>().SceneObject.Add<HookProbe>();
        view.Set(new());
        view.HandleIntroFinished();
        view.End();
        _host.Step();
        Assert.Equal(0, view.Hooks);

        // Reopened, it waits for its own show before the after-show hook.
        view.Set(new());
        _host.Step();
        Assert.Equal(1, view.Hooks);
        view.HandleIntroFinished();
        _host.Step();
        Assert.Equal(2, view.Hooks);
    }

    [Fact]
    public void AGoneTemplateFailsBeforeAnyCanvasIsTaken()
    {
        var template = new SceneObject("gone").Add<IgnoredViewTransitor>().SceneObject.Add<HookProbe>();
        template.SceneObject.DestroyNow();
        var canvasses = Scenes.FindAll<PooledCanvasBehaviour>(includeInactive: true).Length;

        Assert.Throws<ObjectDisposedException>(() => _stage.Ui.Do(template, new HookProbe.Model()));
        Assert.Equal(canvasses, Scenes.FindAll<PooledCanvasBehaviour>(includeInactive: true).Length);
    }

    // Views are pooled by their template's name alone: a template of another view type under a name already taken
    // is refused rather than handed an instance of the first, even where both views take the same model.
    [Fact]
    public void ATemplateOfAnotherViewTypeUnderATakenNameIsRefused()
    {
        var probe = Template<HookProbe>();
        var other = Template<OtherProbe>();
        var token = _stage.Ui.Do(probe, new HookProbe.Model());
        Assert.IsType<HookProbe>(Assert.Single(Open<PooledViewBehaviour>()));
        token.End();

        Assert.Throws<InvalidCastException>(() => _stage.Ui.Do(other, new HookProbe.Model()));
        Assert.Empty(Open<OtherProbe>());
    }

    // A view bound to the safe area is fitted inside it on every opening, when its instance is reused too; one bound
    // to the screen keeps its template's rectangle; one of no known kind is reported each time and shown unfitted.
    [Theory]
    [InlineData(ViewScalingProtocol.BoundToSafeArea, 100, 200, null)]
    [InlineData(ViewScalingProtocol.BoundToScreen, 0, 0, null)]
    [InlineData((ViewScalingProtocol)7, 0, 0, "UiSystem::Do could not handle ViewScalingProtocol '7'")]
    public void AViewIsFittedToTheSafeAreaOnEachOpeningWhereItAsks(
        ViewScalingProtocol protocol,
        float x,
        float y,
        string? error
    )
    {
        var config = _stage.Presentation.Config;
        var canvas = Resolve.Find<IUiSpace>()!.CanvasRect;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, true);
        config.ActiveUserConfig.Set(Configs.CustomSafeUiSpaceEnabled, true);
        config.ActiveUserConfig.Set(Configs.CustomSafeUiXOffset, 100);
        config.ActiveUserConfig.Set(Configs.CustomSafeUiYOffset, 200);
        config.ActiveUserConfig.Set(Configs.CustomSafeUiWidth, (int)canvas.Width - 200);
        config.ActiveUserConfig.Set(Configs.CustomSafeUiHeight, (int)canvas.Height - 400);
        config.Refresh();
        var template = Template<HookProbe>();
        template._viewScalingProtocol = protocol;

        HookProbe? first = null;
        for (var opening = 0; opening < 2; opening++)
        {
            var token = _stage.Ui.Do(template, new HookProbe.Model());
            var view = Assert.Single(Open<HookProbe>());
            Assert.Same(first ??= view, view);
            var rect = (UiTransform)view.Transform;
            Assert.Equal((new Vector2(x, y), new Vector2(-x, -y)), (rect.OffsetMin, rect.OffsetMax));
            Assert.True(view.SceneObject.IsActive);
            token.End();
        }
        Assert.Equal(error is null ? [] : [error, error], _host.Errors.Select(logged => logged.Message));
    }

    // A model maker is handed the token of the very view whose model it makes, before that view has its model, and
    // ending that token later closes the view. Without a layer the view opens on the main one, and without a
    // transition it is shown at once.
    [Theory]
    [InlineData(null)]
    [InlineData(UiSortLayer.PopUp)]
    public void AModelMakerIsGivenTheTokenOfTheViewItMakesTheModelFor(UiSortLayer? layer)
    {
        var template = Template<HookProbe>();
        IUiToken? given = null;
        var openAtMaking = -1;
        HookProbe.Model Make(IUiToken token)
        {
            given = token;
            openAtMaking = Open<HookProbe>().Count();
            return new();
        }

        var token = layer is { } onLayer ? _stage.Ui.Do(template, Make, onLayer) : _stage.Ui.Do(template, Make);
        Assert.Same(token, given);
        Assert.Equal(1, openAtMaking);
        var view = Assert.Single(Open<HookProbe>());
        Assert.Equal(layer ?? UiSortLayer.Main, view.CurrentCanvas!.SortLayer);
        Assert.True(view.SceneObject.IsActive);
        _host.Step();
        Assert.Equal(2, view.Hooks);

        given!.End();
        Assert.Empty(Open<HookProbe>());
        Assert.Empty(_host.Errors);
    }

    // The shorter forms open on the main layer and show at once unless given a layer or a transition; a view that
    // shows along a transition has not finished its intro a frame later, one shown at once has.
    [Theory]
    [InlineData(1, UiSortLayer.Main, false)]
    [InlineData(2, UiSortLayer.PopUp, false)]
    [InlineData(3, UiSortLayer.Main, true)]
    [InlineData(4, UiSortLayer.PopUp, true)]
    [InlineData(5, UiSortLayer.Main, false)]
    [InlineData(6, UiSortLayer.PopUp, false)]
    [InlineData(7, UiSortLayer.Main, true)]
    [InlineData(8, UiSortLayer.PopUp, true)]
    public void EachFormOpensOnItsLayerAndShowsAlongTheTransitionItIsGiven(int form, UiSortLayer layer, bool slides)
    {
        var (template, model, ui) = (Template<HookProbe>(), new HookProbe.Model(), _stage.Ui);
        var t = _stage.Transit.Show();
        Func<IUiToken, HookProbe.Model> make = _ => model;
        _ = form switch
        {
            1 => ui.Do(template, model),
            2 => ui.Do(template, model, layer),
            3 => ui.Do(template, model, t),
            4 => ui.Do(template, model, layer, t),
            5 => ui.Do(template, make),
            6 => ui.Do(template, make, layer),
            7 => ui.Do(template, make, t),
            _ => ui.Do(template, make, layer, t),
        };

        var view = Assert.Single(Open<HookProbe>());
        Assert.Equal(layer, view.CurrentCanvas!.SortLayer);
        _host.Step();
        Assert.Equal(slides ? 1 : 2, view.Hooks);
        Assert.Empty(_host.Errors);
    }

    // The show of an opening is always accepted: a parked instance comes on and finishes its intro whatever its
    // transitor was left marked as.
    [Fact]
    public void AReusedViewComesOnWhateverItsTransitorWasLeftMarkedAs()
    {
        var template = Template<HookProbe>();
        _stage.Ui.Do(template, new HookProbe.Model()).End();
        var parked = Assert.Single(Scenes.FindAll<HookProbe>(includeInactive: true), view => view != template);
        parked.Transitor.SetIsShownWithoutTransition(true);

        _stage.Ui.Do(template, new HookProbe.Model());
        Assert.Same(parked, Assert.Single(Open<HookProbe>()));
        _host.Step();
        Assert.Equal((true, 2), (parked.SceneObject.IsActive, parked.Hooks));
        Assert.Empty(_host.Errors);
    }

    private static T Template<T>()
        where T : ViewController<HookProbe.Model>, new()
    {
        var rect = UiTransform.Create("probe");
        var transitor = rect.SceneObject.Add<IgnoredViewTransitor>();
        var view = rect.SceneObject.Add<T>();
        (transitor._rect, transitor.TransitionSubject) = (rect, view);
        return view;
    }

    [Fact]
    public void AnUnknownSoundModeIsNamedAsItsFieldAndTheShowStillRuns()
    {
        var (template, model) = (_stage.Views.PopUpCastBlock, new PopUpCastBlockViewController.Model());
        var first = _stage.Ui.Do(template, model);
        var instance = Assert.Single(Open<PopUpCastBlockViewController>());
        first.End();
        instance.Transitor.ShowTransitionAudioMode = (ViewTransitor.AudioMode)7;

        _stage.Ui.Do(template, model, _stage.Transit.Show());
        _host.Wait(0.5f);
        var error = Assert.Single(_host.Errors);
        Assert.EndsWith("::HandleShowStart could not handle ShowTransitionAudioMode '7'", error.Message);
        Assert.Same(instance, Assert.Single(Open<PopUpCastBlockViewController>()));
    }

    private sealed class HookProbe : ViewController<HookProbe.Model>
    {
        public int Hooks { get; private set; }

        protected override void OneFrameAfterSet() => Hooks += HasM ? 1 : 100;

        protected override void OneFrameAfterIntroFinished() => Hooks += HasM ? 1 : 100;

        public readonly record struct Model : IFlowModel;
    }

    private sealed class OtherProbe : ViewController<HookProbe.Model>;

    private static IEnumerable<T> Open<T>()
        where T : PooledViewBehaviour => Scenes.FindAll<T>().Where(view => view.Id.HasVal);
}
