namespace Vexar.Core.Tests;

public sealed class InspectQuestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly InspectQuestUiFactory _factory = new();
    private readonly List<string> _calls = [];

    public InspectQuestTests()
    {
        _stage = new(_host, _factory);
        _factory.SystemInit_SecondPass();
    }

    public void Dispose() => _host.Dispose();

    private static QuestInstanceAndModel Quest(int progress)
    {
        var model = new QuestModel
        {
            Id = new(31),
            Title = "Blooded".ToPreResolvedLocId(),
            Requirements = [new() { Requirement = 2, Description = "Win battles".ToPreResolvedLocId() }],
        };
        return new(new QuestInstance(model) { Progress = [new(progress, 0)] }, model);
    }

    private PopUpInspectQuestViewController Open(QuestInstanceAndModel quest, Action<Request>? claim) =>
        OpenWith(quest, new(default, Stub.Of<ICharacter>(), null, null, claim));

    private PopUpInspectQuestViewController OpenWith(QuestInstanceAndModel quest, InspectQuestContext context)
    {
        _factory.Do(quest, context, new Request(() => _calls.Add("closed")));
        _host.StepFor(1);
        return Assert.Single(Scenes.FindAll<PopUpInspectQuestViewController>(), view => view.Id.HasVal);
    }

    private static bool IsOpen() => IsOpen<PopUpInspectQuestViewController>();

    private static bool IsOpen<TView>()
        where TView : PooledViewBehaviour => Scenes.FindAll<TView>().Any(view => view.Id.HasVal);

    [Fact]
    public void AFinishedQuestIsClaimedBehindALoadingViewAndBothCloseWhenTheClaimIsAnswered()
    {
        Request? claim = null;
        var view = Open(Quest(2), r => claim = r);
        Assert.Equal("Win battles 2/2", view._descriptionText.Tmp.Text[^15..]);

        var button = Assert.Single(view.ActionFabs).Fab.Val;
        Assert.True(view._actionsLayout.Rect.Height >= Theme.Touch, "the actions as tall as their button");
        button._crier.Press();
        _host.StepFor(1);
        Assert.NotNull(claim);
        var loading = Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), loading => loading.Id.HasVal);
        var shown = (PopUpLoadingViewController.Model)
            typeof(ViewController<PopUpLoadingViewController.Model>)
                .GetField("M", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .GetValue(loading)!;
        Assert.Equal(
            ("Contacting Server...".Some(), WorkProgress.OneOutOfTwo, true, 0.5f, false),
            (shown.Message.Now, shown.Progress.Now, shown.ShowMessage, shown.MessageDelay, shown.OnIntroFinished.HasVal)
        );
        Assert.Empty(_calls);

        Assert.True(IsOpen<PopUpCastBlockViewController>());

        // The answer closes the loading view, the blocker and the pop-up at once, with no slide.
        claim!.Respond();
        Assert.Equal(["closed"], _calls);
        Assert.False(IsOpen());
        Assert.False(IsOpen<PopUpLoadingViewController>());
        Assert.False(IsOpen<PopUpCastBlockViewController>());
        Assert.Empty(_host.Errors);
    }

    // The pop-up's own claim request is answered before the pop-up closes and its opener hears of it.
    [Fact]
    public void AClaimAnswersThePopUpsOwnRequestBeforeItClosesThePopUp()
    {
        Request? claim = null;
        var view = Open(Quest(2), r => claim = r);
        var model = (PopUpInspectQuestViewController.Model)
            typeof(ViewController<PopUpInspectQuestViewController.Model>)
                .GetField("M", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .GetValue(view)!;
        model.OnClaimQuest!(new Request(() => _calls.Add(IsOpen() ? "claim answered" : "claim answered late")));

        claim!.Respond();
        Assert.Equal(["claim answered", "closed"], _calls);
    }

    // A quest that has an owner is reckoned by the owner's quest block, for the owner; without one the quest reckons
    // itself for the viewer.
    [Fact]
    public void AnOwnedQuestIsReckonedByItsOwnersQuestBlockAndAnotherByItselfForTheViewer()
    {
        QuestEvalContext? asked = null;
        var owner = Stub.Of<ICharacter>(
            (
                "Quests",
                Stub.Of<ICharacterQuests>(
                    (
                        nameof(ICharacterQuests.GetEval),
                        (QuestInstanceAndModel _, QuestEvalContext context) =>
                        {
                            asked = context;
                            return Quest(2).GetProgressEval(context);
                        }
                    )
                )
            )
        );
        var viewer = Stub.Of<ICharacter>();
        var owned = OpenWith(Quest(1), new(owner.Some(), viewer, null, null, _ => { }));
        Assert.Same(owner, asked!.LocalCharacter);
        Assert.Single(owned.ActionFabs);
        owned._back.Click();
        _host.StepFor(1);

        var own = OpenWith(Quest(1), new(default, viewer, null, null, _ => { }));
        Assert.Empty(own.ActionFabs);
        Assert.Equal("Win battles 1/2", own._descriptionText.Tmp.Text[^15..]);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AnUnfinishedQuestOffersNoClaimAndItsBackButtonClosesIt()
    {
        var view = Open(Quest(1), _ => _calls.Add("claimed"));
        Assert.Empty(view.ActionFabs);
        // Without actions their row takes no room under the reward.
        Assert.Equal(0, view._actionsLayout.Rect.Height);

        Assert.True(IsOpen<PopUpCastBlockViewController>());
        view._back.Click();
        _host.StepFor(0.1f);
        var leaving = view.Transitor._rect.LocalPosition;
        Assert.True(leaving.X > 0 && leaving.Y == 0, $"the quest stood at {leaving}, not on its way out to the right");
        _host.StepFor(1);
        Assert.Equal(["closed"], _calls);
        Assert.False(IsOpen());
        Assert.False(IsOpen<PopUpCastBlockViewController>());
    }

    // A quest shown with no action offered, as a linked quest is, offers nothing even when it is finished: it can
    // only be closed.
    [Fact]
    public void AFinishedQuestShownWithoutCallbacksOffersNoActionAndCanOnlyBeClosed()
    {
        var view = Open(Quest(2), null);
        Assert.Empty(view.ActionFabs);

        view._back.Click();
        _host.StepFor(1);
        Assert.Equal(["closed"], _calls);
        Assert.False(IsOpen());
        Assert.False(IsOpen<PopUpCastBlockViewController>());
    }

    [Fact]
    public void AClaimAnsweredAfterThePopUpWasSetAgainDoesNotCountAgainstTheNewShowing()
    {
        Request? claim = null;
        var quest = Quest(2);
        var view = Open(quest, r => claim = r);
        Assert.Single(view.ActionFabs).Fab.Val._crier.Press();
        _host.StepFor(1);
        Assert.Equal(1, view.BusyCount);

        view.End();
        view.Set(
            new(Stub.Of<ICharacter>(), default, quest.M, default, default, default, null, null, null, UiGoBack.None)
        );
        claim!.Respond();
        _host.StepFor(1);
        Assert.Equal(0, view.BusyCount);
    }

    // While one of its actions waits on its answer the pop-up takes no other: the back button says it is busy and a
    // tap on the other action reaches nothing, until the answer has come.
    [Fact]
    public void AnActionThatWaitsOnItsAnswerHoldsOffTheOthersUntilItIsAnswered()
    {
        var asked = new List<(string Action, Request Answer)>();
        var view = OpenWith(
            Quest(1),
            new(default, Stub.Of<ICharacter>(), r => asked.Add(("accept", r)), r => asked.Add(("decline", r)), null)
        );
        var (accept, decline) = (view.ActionFabs[0].Fab.Val, view.ActionFabs[1].Fab.Val);

        _host.TapMiddleOf(accept);
        _host.TapMiddleOf(decline);
        Assert.Equal(["accept"], asked.Select(call => call.Action));
        Assert.True(view._back.IsBusy);

        asked[0].Answer.Respond();
        _host.StepFor(0.5f);
        Assert.False(view._back.IsBusy);
        _host.TapMiddleOf(decline);
        Assert.Equal(["accept", "decline"], asked.Select(call => call.Action));
        Assert.Empty(_host.Errors);
    }

    // The reward corner shows the quest's 3D item where one exists, else its picture, else its text, and the text as
    // the caption of either; an item named but not there, with nothing else, leaves the corner empty, and a quest
    // with no reward to preview has no corner at all.
    [Theory]
    [InlineData("shipped", true, true, "item caption")]
    [InlineData("missing", true, true, "image caption")]
    [InlineData("", true, false, "image caption")]
    [InlineData("", false, true, "text")]
    [InlineData("missing", false, false, "")]
    [InlineData("", false, false, null)]
    public void TheRewardCornerShowsTheItemElseThePictureElseTheText(
        string item,
        bool hasPicture,
        bool hasText,
        string? shown
    )
    {
        GameAssets.Register().Sprite("test_quest_reward", () => new Sprite(PixelTexture.White));
        var quest = Quest(1);
        quest.M.ItemRewardPreview = item switch
        {
            "shipped" => Resolve.Find<IContentRepo>()!.GetAll<BuffItem>().First().AnatomyId,
            "missing" => new("no_such_reward_item"),
            _ => default,
        };
        quest.M.SpriteRewardPreview = hasPicture ? new("test_quest_reward") : default;
        quest.M.TextRewardPreview = hasText ? "Ten gold".ToPreResolvedLocId() : LocId.Missing;

        var view = Open(quest, claim: null);
        string[] parts =
        [
            .. new (SceneObject Part, string Name)[]
            {
                (view._rewardItemGo, "item"),
                (view._rewardImageGo, "image"),
                (view._rewardPreviewGo, "text"),
                (view._rewardDetailsGo, "caption"),
            }
                .Where(part => part.Part.IsActive)
                .Select(part => part.Name),
        ];
        Assert.Equal(shown, view._rewardGo.IsActive ? string.Join(" ", parts) : null);
        if (shown == "text")
            Assert.Equal("Ten gold", view._rewardPreviewText.Tmp.Text);
    }

    // The quest's icon takes the place of its spacer once it has loaded; a quest whose icon is not there keeps the
    // spacer, with nothing told.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIconReplacesItsSpacerOnceLoaded(bool shipped)
    {
        GameAssets.Register().Sprite("test_quest_icon", () => new Sprite(PixelTexture.White));
        var quest = Quest(1);
        quest.M.IconId = shipped ? new("test_quest_icon") : MissingAssetKind.Sprite;

        var view = Open(quest, claim: null);
        _host.StepFor(1);
        Assert.Equal((shipped, !shipped), (view._iconGo.IsActive, view._noIconSpacerGo.IsActive));
        Assert.Equal(shipped, view._iconImage.Sprite is not null);
        Assert.Empty(_host.Errors);
    }

    // The pop-up's state lies open in fields: the count of actions still waiting, then its pooled action buttons,
    // one list kept for the life of the pooled screen.
    [Fact]
    public void TheQuestPopUpKeepsItsStateInFieldsInOrder() =>
        Assert.Equal(
            [("BusyCount", false), ("ActionFabs", true)],
            OpenFields.Of(typeof(PopUpInspectQuestViewController))
        );

    // The model's members are read-only fields in the order the openers give them; the three flags come from the
    // callbacks and the claim's conditions, so no opener sets them.
    [Fact]
    public void TheQuestModelKeepsItsMembersInReadOnlyFieldsInOrder() =>
        Assert.Equal(
            [
                ("Viewer", true),
                ("Owner", true),
                ("QuestM", true),
                ("QuestInstanceO", true),
                ("QuestCompletedO", true),
                ("ProgressEvalO", true),
                ("CanAcceptQuest", true),
                ("CanDeclineQuest", true),
                ("CanClaimQuest", true),
                ("OnAcceptQuest", true),
                ("OnDeclineQuest", true),
                ("OnClaimQuest", true),
                ("GoBack", true),
            ],
            OpenFields.Of(typeof(PopUpInspectQuestViewController.Model))
        );
}

/// <summary>What the quest pop-up tells developers that players never see.</summary>
public sealed class InspectQuestDeveloperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The quest's keywords and the record each requirement counts are for developers; the content name and
    // identifier follow the developer switch alone, and the record names need both.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void KeywordsAndRecordNamesAreForDevelopersAndTheContentNameForTheSwitch(bool isDev, bool isSwitchedOn)
    {
        var presence = Stub.Of<IUserPresence>(("IsTester", isDev), ("IsDev", isDev), ("IsAdmin", false));
        var factory = new InspectQuestUiFactory();
        var stage = new UiStage(_host, presence, factory);
        factory.SystemInit_SecondPass();
        stage.Presentation.Set(Configs.DebugUiShowKestrumNamesAndIds, isSwitchedOn);
        var content = Resolve.Find<IContentRepo>()!;
        var texts = Resolve.Find<ILocRepo>()!;
        texts.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var imp = content.Get(ContentShorthand.IdOf<ContentKeyword>("noun_imp"));
        var model = new QuestModel
        {
            Id = new(32),
            KestrumName = "imp_census",
            Title = "Census".ToPreResolvedLocId(),
            Keywords = [imp.Id],
            Requirements =
            [
                new()
                {
                    Requirement = 3,
                    Verb = imp.Id,
                    Description = "Count imps".ToPreResolvedLocId(),
                },
            ],
        };

        factory.Do(
            new(new QuestInstance(model), model),
            new(default, Stub.Of<ICharacter>(), null, null, null),
            new(null)
        );
        _host.StepFor(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInspectQuestViewController>(), shown => shown.Id.HasVal);

        Assert.Equal(
            (isDev, isSwitchedOn, isDev && isSwitchedOn),
            (
                view._keywordsGo.IsActive,
                view._kestrumGo.IsActive,
                view._descriptionText.Tmp.Text.Contains($"\n{imp.KestrumName}", StringComparison.Ordinal)
            )
        );
        if (isDev)
            Assert.Equal(texts.Get(imp.Title, []), view._keywordsText.Tmp.Text);
        if (isSwitchedOn)
            Assert.StartsWith("imp_census\n", view._kestrumText.Tmp.Text, StringComparison.Ordinal);
        Assert.Empty(_host.Errors);
    }

    // A player who asked for copy buttons can copy the quest, as a document of what it asks, for a report.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCopyButtonPutsTheQuestOnTheClipboardForThoseWhoAskedForIt(bool asked)
    {
        var factory = new InspectQuestUiFactory();
        var stage = new UiStage(_host, factory);
        factory.SystemInit_SecondPass();
        stage.Presentation.Set(Configs.ShowUserSafeDataCopyButtons, asked);
        var model = new QuestModel
        {
            Id = new(33),
            KestrumName = "slime_sweep",
            Title = "Sweep".ToPreResolvedLocId(),
            Requirements = [new() { Requirement = 4, Description = "Pop slimes".ToPreResolvedLocId() }],
        };
        factory.Do(
            new(new QuestInstance(model), model),
            new(default, Stub.Of<ICharacter>(), null, null, null),
            new(null)
        );
        _host.StepFor(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInspectQuestViewController>(), shown => shown.Id.HasVal);

        Assert.Equal(asked, view._clipboardGo.IsActive);
        if (!asked)
            return;
        Clipboard.Text = "";
        _host.TapMiddleOf(view._clipboardButton);
        var copied = Newtonsoft.Json.Linq.JObject.Parse(Clipboard.Text);
        Assert.Equal(4, (int)copied["requirements"]![0]!["required"]!);
        Assert.Empty(_host.Errors);
    }
}
