using System.Globalization;
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The one user header: its style follows the open header alone, and a claim from it goes through in order.</summary>
public sealed class UserHeaderSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SharedUserHeaderUiSystem _header = new();
    private readonly List<string> _calls = [];
    private readonly ICharacter _character;
    private readonly Presence _presence;
    private readonly UiStage _stage;
    private Func<IFailableRequest, bool> _progressPush = _ => true;
    private bool _recordsAnswer = true;
    private OutcomeBundleApplicationResult _applied;
    private Action _whileApplying = () => { };
    private (QuestInstanceAndModel Quest, InspectQuestContext Context)? _inspected;

    public UserHeaderSystemTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var user = new UserBlock(new());
        _character = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), content).Assemble(
            user,
            Stub.Of<IStoreApi>()
        );
        var quests = Stub.Of<ICharacterQuestLogApi>(
            (
                nameof(ICharacterQuestLogApi.UpdateQuestProgress),
                (ICharacterQuests _, IFailableRequest request) =>
                {
                    _calls.Add("progress");
                    if (_progressPush(request))
                        request.Respond();
                }
            ),
            (
                nameof(ICharacterQuestLogApi.CompleteQuestAndGetOutcome),
                (Id<QuestModel> _, ICharacterQuests _, IFailableRequest<OutcomeBundle> request) =>
                {
                    _calls.Add("complete");
                    request.Respond(new OutcomeBundle());
                }
            )
        );
        var records = Stub.Of<ICharacterRecordsApi>(
            (
                nameof(ICharacterRecordsApi.SynchronizeRecordArchive),
                (ICharacterRecords _, IFailableRequest request) =>
                {
                    _calls.Add("records");
                    if (_recordsAnswer)
                        request.Respond();
                }
            )
        );
        var applicator = Stub.Of<IOutcomeBundleApplicator>(
            (
                nameof(IOutcomeBundleApplicator.ApplyOutcomeBundle),
                (OutcomeBundle _, OutcomeApplicationHandle _, Request<OutcomeBundleApplicationResult> r) =>
                {
                    _calls.Add("apply");
                    _whileApplying();
                    r.Respond(_applied);
                }
            )
        );
        var outcomes = Stub.Of<ICommonOutcomeBundleHandler>(
            (nameof(ICommonOutcomeBundleHandler.Default), applicator),
            (
                nameof(ICommonOutcomeBundleHandler.GetBestHandle),
                new OutcomeApplicationHandle(_character, new StaticTref(), new StaticTref())
            )
        );
        _presence = new Presence(user, _character);
        var map = Stub.Of<IMapWorld>(
            (nameof(IMapWorld.PlayerLocation), LocalizedMapLocation.Nowhere),
            (nameof(IMapWorld.OnPlayerLocationChanged), new SubEventDelta<LocalizedMapLocation>())
        );
        _stage = new UiStage(
            _host,
            _header,
            _presence,
            quests,
            records,
            outcomes,
            map,
            Stub.Of<IInspectQuestUi>(
                (
                    nameof(IInspectQuestUi.Do),
                    (QuestInstanceAndModel quest, InspectQuestContext context) => _inspected = (quest, context)
                )
            )
        );
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Presence : UserPresenceBase
    {
        public Presence(IUser user, ICharacter character) =>
            (CurrentLocalUser, CurrentLocalCharacter) = (user, character);

        public void LoseCharacter() => CurrentLocalCharacter = null;
    }

    private PopUpUserHeaderViewController View() =>
        Scenes.FindAll<PopUpUserHeaderViewController>().Single(view => view.Id.HasVal);

    // The model that the open header was given.
    private PopUpUserHeaderViewController.Model OpenModel() => ModelOf(View());

    private static TModel ModelOf<TModel>(ViewController<TModel> view)
        where TModel : struct, IFlowModel =>
        (TModel)
            typeof(ViewController<TModel>)
                .GetField("M", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(view)!;

    [Fact]
    public void AStyleChangesOnlyTheOpenHeaderAndASecondOpeningTakesOverOnlyTheFrame()
    {
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _header.Do();
        _host.Wait(1);
        var view = View();
        Assert.Equal(0, view._leftBgImage.Value, 2);
        Assert.True(view._buffsLayoutGo.IsActive);
        Assert.False(view._questTrackerGo.IsActive);

        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.Wait(1);
        Assert.Equal(1, view._leftBgImage.Value, 2);
        Assert.True(view._questTrackerGo.IsActive);

        _header.Do();
        _host.Wait(1);
        Assert.Equal(0, view._leftBgImage.Value, 2);
        Assert.True(view._buffsLayoutGo.IsActive);
        Assert.True(view._questTrackerGo.IsActive);

        _header.SetLayout(HeaderLayout.Minimal, AnimProtocol.Do);
        _host.Wait(1);
        Assert.False(view._buffsLayoutGo.IsActive);
        Assert.False(view._questTrackerGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    // Each part of the style reaches its own switch of the open header: styles whose parts differ tell them apart.
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void EachPartOfAStyleSetsItsOwnSwitch(bool buffs, bool frame, bool tracker)
    {
        _header.Do();
        _host.Wait(1);
        _header.SetStyle(new UserHeaderStyle(buffs, frame, tracker), AnimProtocol.Do);

        var model = OpenModel();
        Assert.Equal(
            (buffs, frame, tracker),
            (model.ShowBuffs.Now, model.ShowFrame.Now, model.ShowQuestTrackerFromUi.Now)
        );
    }

    // The header comes down from the top of the screen along its own labelled show, sits over the main screens, and
    // goes back up there along its own labelled hide.
    [Fact]
    public void TheHeaderSlidesInFromTheTopAndOutToIt()
    {
        var transit = (UiTransitSystem)Resolve.Find<IUiTransit>()!;
        _header.Do();
        Assert.Contains("show_shared_user_header_ui ", transit.LogTransitions(), StringComparison.Ordinal);
        _host.Step(3);
        var view = View();
        var coming = view.Transform.LocalPosition;
        _host.Wait(1);
        Assert.Equal(UiSortLayer.MainPlusOne, view.CurrentCanvas!.SortLayer);
        _header.End();
        Assert.Contains("hide_shared_user_header_ui ", transit.LogTransitions(), StringComparison.Ordinal);
        _host.Step(4);
        var going = view.Transform.LocalPosition;

        Assert.True(coming.X == 0 && coming.Y > 0, $"coming in at {coming}");
        Assert.True(going.X == 0 && going.Y > 0, $"going out at {going}");
    }

    // While the header is open its gold counts to what the wallet holds, and its tracker gains an entry for a quest
    // that is bookmarked and loses it when the bookmark goes; a quest added without one, or kept out of the interface,
    // gets none. Ended, the header follows neither.
    // The bar shows the player her own name as it stands, even one that is still her e-mail address.
    [Theory]
    [InlineData("Morgana", "Morgana")]
    [InlineData("morgana@example.com", "morgana@example.com")]
    public void TheBarShowsTheCharactersOwnName(string name, string shown)
    {
        _character.Stats.SetName(name);
        _header.Do();
        _host.Wait(2);

        Assert.Equal(shown, View()._usernameTitleText.Text);
    }

    [Fact]
    public void TheBarFollowsTheWalletAndTheTrackerFollowsTheBookmarks()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var gold = content.GetTheOnly<ContentItemManifest>().GoldId;
        _header.Do();
        _host.Wait(1);
        var view = View();

        _character.Wallet.Delta(gold, 250);
        _host.Wait(3);
        Assert.Equal(_character.Wallet.GetQuantity(gold, 0), view._goldCurrency.TargetVal);
        Assert.Equal(250, view._goldCurrency.TargetVal);
        // Gold the wallet already held changes by another event than the first gold did.
        _character.Wallet.Delta(gold, 100);
        _host.Wait(3);
        Assert.Equal(350, view._goldCurrency.TargetVal);

        var model = content
            .GetAll<QuestModel>()
            .First(quest => quest.QuestType == QuestType.Standard && !quest.HideEntryInUi);
        var context = new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, _character);
        Assert.True(_character.Quests.AddQuest(new QuestInstance(model) { IsBookmarked = false }, context).HasVal);
        Assert.Empty(view.QuestEntryFabs);
        _character.Quests.SetQuestIsBookmarked(model.Id, true);
        _host.Wait(0.5f);
        var entry = Assert.Single(view.QuestEntryFabs);
        Assert.True(entry.Fab.HasValOut(out var shown) && shown.IsWidgetForQuest(model.Id));
        _character.Quests.SetQuestIsBookmarked(model.Id, false);
        Assert.Empty(view.QuestEntryFabs);

        // A quest kept out of the interface gets no entry, bookmarked or not.
        var hidden = content
            .GetAll<QuestModel>()
            .First(quest => quest.QuestType == QuestType.Standard && quest.Id != model.Id);
        hidden.HideEntryInUi = true;
        Assert.True(_character.Quests.AddQuest(new QuestInstance(hidden) { IsBookmarked = true }, context).HasVal);
        _character.Quests.SetQuestIsBookmarked(hidden.Id, true);
        _host.Wait(0.5f);
        Assert.Empty(view.QuestEntryFabs);

        // Once the header has gone it follows nothing.
        _header.End();
        _host.Wait(1);
        _character.Wallet.Delta(gold, 5);
        _character.Quests.SetQuestIsBookmarked(model.Id, true);
        _host.Wait(0.5f);
        Assert.Equal(350, view._goldCurrency.TargetVal);
        Assert.Empty(view.QuestEntryFabs);
        Assert.Empty(_host.Errors);
    }

    // Experience moves the bar and its glowing tip over a time set by all that was gained since the header opened; a
    // new level puts the bar at once where the new level's bar stands, and puffs in the mana's colour in front of the
    // level, where the interface's camera sees it.
    [Fact]
    public void TheExperienceBarFillsOverTheGainAndANewLevelJumpsIt()
    {
        var levels = Resolve.Find<IContentRepo>()!.GetTheOnly<LevelTable>();
        var stats = _character.Stats;
        var required = levels.GetRequirementsForNextLevel(stats.Level).XpRequired;
        _header.Do();
        _host.Wait(1);
        var view = View();
        Assert.Equal(0, view._xpCurrentLerper.Value, 3);

        stats.AddXp(required / 2);
        _host.Wait(0.5f);
        Assert.InRange(view._xpCurrentLerper.Value, 0.1f, 0.4f);
        Assert.InRange(view._xpFillImage.Value, 0.1f, 0.4f);
        Assert.Equal($"{required / 2}/{required}", view._xpText.Tmp.Text);
        // While the tip moves, a green glow rides on it; it goes out with a green burst as the tip arrives.
        var prefabs = Resolve.Find<IAppResourceRepo>()!.Prefabs;
        var glow = Assert.Single(Glows());
        Assert.Equal(new HexStyle(Palette.HappyGreen), glow.M.Style.Now);
        Assert.Equal(view._xpCurrentT.Position + AppConsts.UiFxOffset, glow.M.Target.Now.Position);
        Assert.DoesNotContain(Scenes.FindAll<ImpulseFx>(), fx => fx.HasM && IsBurst(fx));
        _host.Wait(0.6f);
        Assert.Equal(0.5f, view._xpCurrentLerper.Value, 2);
        Assert.Equal(0.5f, view._xpFillImage.Value, 2);
        Assert.Empty(Glows());
        Assert.Contains(Scenes.FindAll<ImpulseFx>(includeInactive: true), IsBurst);

        var level = stats.Level + 1;
        var next = levels.GetRequirementsForNextLevel(level).XpRequired;
        stats.SetLevel(level, next / 4);
        _host.Step();
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), view._levelText.Tmp.Text);
        Assert.Equal((float)(next / 4) / next, view._xpCurrentLerper.Value, 3);
        Assert.Equal((float)(next / 4) / next, view._xpFillImage.Value, 3);
        var puff = Assert
            .Single(
                Scenes.FindAll<ImpulseFx>(),
                fx => fx.HasM && fx.SceneObject.IsActive && fx.M.Style.Equals(new HexStyle(Palette.ManaColor))
            )
            .M;
        Assert.Equal((ScalingMode.Override, 3f), (puff.ScalingMode, puff.Scale));
        UiFxSight.AssertSeenInFrontOf(view._levelRect, puff.Tref.Position);
        Assert.Empty(_host.Errors);

        SustainedFx[] Glows() =>
            [
                .. Scenes
                    .FindAll<SustainedFx>()
                    .Where(fx => fx.HasM && fx.DoPlay && fx.SceneObject.Name == prefabs.FxsCelebrateXp.Id.ResourceName),
            ];
        bool IsBurst(ImpulseFx fx) =>
            fx.SceneObject.Name == prefabs.FxiCelebrateXpFinished.Id.ResourceName
            && fx.HasM
            && fx.M.Style.Equals(new HexStyle(Palette.HappyGreen));
    }

    // The fill is timed by what was gained since the header opened, not by all the experience the character has, and
    // a second gain is timed by both gains together.
    [Fact]
    public void TheFillIsTimedByAllThatWasGainedSinceTheHeaderOpened()
    {
        var stats = _character.Stats;
        var required = Resolve
            .Find<IContentRepo>()!
            .GetTheOnly<LevelTable>()
            .GetRequirementsForNextLevel(stats.Level)
            .XpRequired;
        stats.AddXp(required / 4);
        _header.Do();
        _host.Wait(1);
        var view = View();
        float Fill(long xp) => (float)xp / required;

        // A quarter gained fills in half a second.
        stats.AddXp(required / 4);
        _host.Wait(0.6f);
        Assert.Equal(Fill(2 * (required / 4)), view._xpCurrentLerper.Value, 3);

        // Another quarter, half gained since the header opened, takes a second.
        stats.AddXp(required / 4);
        _host.Wait(0.6f);
        Assert.InRange(view._xpCurrentLerper.Value, Fill(2 * (required / 4)) + 0.01f, Fill(3 * (required / 4)) - 0.01f);
        _host.Wait(0.6f);
        Assert.Equal(Fill(3 * (required / 4)), view._xpCurrentLerper.Value, 3);
        Assert.Empty(_host.Errors);
    }

    // The one header is opened without a way to buy, so its buttons for more gold and gems never show; a header given
    // one shows them, and a tap holds both until the opener answers.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheButtonsForMoreGoldAndGemsShowOnlyWithAWayToBuy(bool canBuy)
    {
        _header.Do();
        _host.Wait(1);
        var shared = View();
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.Wait(1);
        Assert.False(shared._purchaseMoreGoldGo.IsActive || shared._purchaseMoreGemGo.IsActive);
        _header.End();
        _host.Wait(1);

        Request? asked = null;
        var presence = Resolve.Find<IUserPresence>()!;
        _stage.Ui.Do(
            _stage.Views.PopUpUserHeader,
            new PopUpUserHeaderViewController.Model(
                false,
                true,
                false,
                presence.LocalUserO,
                presence.LocalCharacterO,
                (_, _) => { },
                (_, _) => { },
                canBuy ? ((Action<Request>)(r => asked = r)).Some() : default
            ),
            UiSortLayer.MainPlusOne
        );
        _host.Wait(1);
        var view = View();
        var parts = (SceneObject[])
            [
                view._purchaseMoreGoldGo,
                view._purchaseMoreGoldIconGo,
                view._purchaseMoreGemGo,
                view._purchaseMoreGemIconGo,
            ];
        Assert.All(parts, part => Assert.Equal(canBuy, part.IsActive));
        if (canBuy)
        {
            view._purchaseMoreGemCurrencyButton.OnClicked.Invoke();
            _host.Step();
            Assert.NotNull(asked);
            Assert.False(view._purchaseMoreGoldCurrencyButton.IsInteractable);
            asked.Respond();
            _host.Step();
            Assert.True(view._purchaseMoreGoldCurrencyButton.IsInteractable);
        }
        Assert.Empty(_host.Errors);
    }

    // Over the map and over a full screen alike, every toast stands under the bar, in the order it came.
    [Fact]
    public void ToastsStackUnderTheBarInTheOrderTheyCameOverAnyScreen()
    {
        _header.Do();
        _host.Wait(1);
        var view = View();
        var notifications = Resolve.Find<IVexarNotifications>()!;

        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        notifications.Do(new VexarTextNotification("+3 XP", HexStyle.NotificationDefault, 4));
        _header.SetLayout(HeaderLayout.Screen, AnimProtocol.Do);
        foreach (var text in (string[])["Quest complete!", "+25 Gold"])
            notifications.Do(new VexarTextNotification(text, HexStyle.NotificationDefault, 4));
        notifications.Do(Stub.Of<IVexarNotification>());
        _host.Wait(1);
        Assert.Equal(["+3 XP", "Quest complete!", "+25 Gold"], ToastsIn(view._notificationsLayout));
        Assert.Empty(_host.Errors);
    }

    // A toast whose time is up shrinks away before it goes back to its pool, rather than vanishing at once.
    [Fact]
    public void AnExpiredToastShrinksAwayBeforeItGoes()
    {
        _header.Do();
        _host.Wait(1);
        var view = View();
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        Resolve.Find<IVexarNotifications>()!.Do(new VexarTextNotification("+3 XP", HexStyle.NotificationDefault, 1));
        _host.StepFor(0.5f);
        var toast = view
            ._notificationsLayout.SceneObject.GetAllInChildren<VexarNotificationTextWidget>()
            .Single(toast => toast.SceneObject.IsActiveInHierarchy);
        for (var frame = 0; frame < 200 && !toast.HasExpiredLifeTime; frame++)
            _host.Step();

        Assert.True(toast.HasExpiredLifeTime);
        _host.Step();
        Assert.Equal(["+3 XP"], ToastsIn(view._notificationsLayout));
        _host.StepFor(1);
        Assert.Empty(ToastsIn(view._notificationsLayout));
        Assert.Empty(_host.Errors);
    }

    private static string[] ToastsIn(UiTransform column) =>
        [
            .. column
                .SceneObject.GetAllInChildren<VexarNotificationTextWidget>()
                .Where(toast => toast.SceneObject.IsActiveInHierarchy)
                .Select(toast => toast._words.Text),
        ];

    [Fact]
    public void AClaimPushesProgressAndRecordsBeforeItCompletesIsReportedAndAnswersDespiteANextPlayable()
    {
        _applied = new(new ServerContentId<IPlayable>(9, "encounter_playable_model").Some(), default);
        var completed = new List<QuestCompletedEvent>();
        Resolve.Find<IAnalyticsReporter>()!.Catch<QuestCompletedEvent>(completed.Add);
        var answers = 0;
        Claim(new Request(() => answers++));
        Assert.Equal(["progress", "records", "complete", "apply"], _calls);
        Assert.Equal(1, answers);
        var quest = _inspected!.Value.Quest;
        Assert.Equal(
            new QuestCompletedEvent(quest.Id.ToString().Some(), quest.M.KestrumName.Some()),
            Assert.Single(completed)
        );
        Assert.Contains(_host.Errors, error => error.Message.Contains("cannot handle next playable"));
    }

    // Rewards that were refused, or that lead on to a playable the header cannot start, are logged as errors; rewards
    // applied in full as information. The claim is answered either way.
    [Theory]
    [InlineData(true, false, LogSeverity.Error, "")]
    [InlineData(false, true, LogSeverity.Error, " cannot handle next playable 'encounter_playable_model 9'")]
    [InlineData(false, false, LogSeverity.Info, "")]
    public void AClaimLogsHowItsRewardsWentAndIsAnsweredEitherWay(
        bool refused,
        bool leadsOn,
        LogSeverity severity,
        string tail
    )
    {
        var next = new ServerContentId<IPlayable>(9, "encounter_playable_model");
        _applied = new(
            leadsOn ? next.Some() : default,
            refused ? new Option<IPlayableOutcomeFailure>(new OutOfRewardsOutcomeFailure()) : default
        );
        var answers = 0;
        Claim(new Request(() => answers++));
        var line = Assert.Single(
            _host.Logged,
            entry => entry.Message.StartsWith("SharedUserHeaderUiSystem::ClaimQuest ", StringComparison.Ordinal)
        );
        Assert.Equal(
            ($"SharedUserHeaderUiSystem::ClaimQuest result: '{_applied}'{tail}", severity),
            (line.Message, line.Severity)
        );
        Assert.Equal(1, answers);
    }

    [Fact]
    public void AClaimWhoseProgressPushFailsGoesNoFurtherAndAnswersOnceTheAlertIsRead()
    {
        _progressPush = request =>
        {
            request.Respond(new VexarException("down"));
            return false;
        };
        var answers = 0;
        var claim = TapTrackedQuest();
        var stale = StaleClaimableFlag();
        claim(new Request(() => answers++));
        _host.Wait(0.5f);
        Assert.Equal(["progress"], _calls);
        Assert.Equal(0, answers);
        Assert.Equal(stale, _character.Quests.HasClaimableQuests.Now);

        Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, answers);
        Assert.Equal(["progress"], _calls);
    }

    // A tap on the tracked quest inspects it as the character's own, offering only the claim; the claim is logged.
    [Fact]
    public void ATappedQuestIsInspectedAsTheCharactersOwnWithOnlyAClaim()
    {
        var answers = 0;
        Claim(new Request(() => answers++));
        var (quest, context) = _inspected!.Value;
        Assert.True(quest.M.QuestType == QuestType.Standard && quest.Instance.IsBookmarked);
        Assert.Equal((_character.Some(), _character), (context.Owner, context.Viewer));
        Assert.Null(context.OnAcceptQuest);
        Assert.Null(context.OnDeclineQuest);
        Assert.NotNull(context.OnClaimQuest);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message == "SharedUserHeaderUiSystem::CreateDefaultModel claimQuest clicked"
        );
        Assert.Equal(1, answers);
    }

    // The tap that opened the inspection is answered by the claim's own end as well, so the tapped entry leaves its
    // busy state once the quest is claimed.
    [Fact]
    public void AClaimFromATappedQuestAnswersTheTapAsWellAsTheClaim()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var model = content.GetAll<QuestModel>().First(quest => quest.QuestType == QuestType.Standard);
        _header.Do();
        _host.Wait(1);
        var (taps, claims) = (0, 0);
        OpenModel().OnQuestSelect!(new(new QuestInstance(model), model), new Request(() => taps++));
        Assert.Equal(0, taps);

        _inspected!.Value.Context.OnClaimQuest!(new Request(() => claims++));
        Assert.Equal((1, 1), (taps, claims));
    }

    // A quest tapped once the character has gone has no one to be inspected for: nothing opens, and the tap is
    // answered at once so that whoever made it is not left waiting.
    [Fact]
    public void AQuestTappedWithoutACharacterOpensNothingAndIsAnsweredAtOnce()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var model = content.GetAll<QuestModel>().First(quest => quest.QuestType == QuestType.Standard);
        _header.Do();
        _host.Wait(1);
        var header = OpenModel();

        _presence.LoseCharacter();
        var answers = 0;
        header.OnQuestSelect!(new(new QuestInstance(model), model), new Request(() => answers++));

        Assert.Null(_inspected);
        Assert.Equal(1, answers);
        Assert.Empty(_host.Errors);
    }

    // A buff that comes while the header is open gets its widget; renewed, that same widget counts its battles again;
    // run out, it goes.
    [Fact]
    public void TheBuffRowFollowsABuffFromItsStartToItsEnd()
    {
        var item = Resolve.Find<IContentRepo>()!.GetAll<BuffItem>().First(buff => buff.HasEncounterLimit);
        var now = Resolve.Find<IDeviceLocalTime>()!.UtcNow;
        _header.Do();
        _host.Wait(1);
        var view = View();
        Assert.Empty(view.BuffFabs);

        _character.Buffs.AddBuff(new BuffSession(item.Id, 0, now));
        _host.Wait(0.5f);
        var widget = Assert.Single(view.BuffFabs).Fab.Val;
        Assert.Equal(item.EncounterLimit.ToString(CultureInfo.InvariantCulture), widget._encountersText.Tmp.Text);

        _character.Buffs.AddBuff(new BuffSession(item.Id, 1, now));
        _host.Wait(0.5f);
        Assert.Same(widget, Assert.Single(view.BuffFabs).Fab.Val);
        Assert.Equal((item.EncounterLimit - 1).ToString(CultureInfo.InvariantCulture), widget._encountersText.Tmp.Text);

        _character.Buffs.AllBuffs[0].ElapsedEncounters = item.EncounterLimit;
        _character.Buffs.CullBuffs(now);
        Assert.Empty(view.BuffFabs);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ATappedBuffInspectsItsItem()
    {
        var item = Resolve.Find<IContentRepo>()!.GetAll<BuffItem>().First();
        _character.Buffs.AddBuff(new BuffSession(item.Id, 0, Resolve.Find<IDeviceLocalTime>()!.UtcNow));
        _header.Do();
        _host.Wait(1);
        Assert.Single(View().BuffFabs).Fab.Val._selectButton.OnClicked.Invoke();
        _host.Wait(1);
        var inspect = Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(Resolve.Find<ILocRepo>()!.Get(item.Localization.Title, []), inspect._titleText.Text);
        // Seen by the character as its own, and dismissable.
        var shown = ModelOf(inspect);
        Assert.Equal((_character.Some(), _character.Some()), (shown.Context.ViewerO, shown.Context.OwnerO));
        Assert.True(shown.CanDismiss);
        Assert.Empty(_host.Errors);
    }

    // Once the progress is pushed the quests are evaluated again at once, while the records are still on their way.
    [Fact]
    public void AClaimEvaluatesTheQuestsAgainWithoutWaitingForTheRecords()
    {
        _recordsAnswer = false;
        var answers = 0;
        var claim = TapTrackedQuest();
        var stale = StaleClaimableFlag();
        claim(new Request(() => answers++));
        Assert.Equal(["progress", "records"], _calls);
        Assert.Equal(!stale, _character.Quests.HasClaimableQuests.Now);
        Assert.Equal(0, answers);
    }

    // What the rewards change is evaluated again before the claim is answered.
    [Fact]
    public void AClaimEvaluatesTheQuestsAgainOnceItsRewardsAreApplied()
    {
        var claim = TapTrackedQuest();
        var stale = false;
        _whileApplying = () => stale = StaleClaimableFlag();
        bool? atAnswer = null;
        claim(new Request(() => atAnswer = _character.Quests.HasClaimableQuests.Now));
        Assert.Equal(["progress", "records", "complete", "apply"], _calls);
        Assert.Equal(!stale, atAnswer);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message.StartsWith("SharedUserHeaderUiSystem::ClaimQuest result: '", StringComparison.Ordinal)
        );
        Assert.Empty(_host.Errors);
    }

    // Sets the claimable flag against what an evaluation gives, so that an evaluation shows; returns the stale value.
    private bool StaleClaimableFlag()
    {
        var quests = _character.Quests;
        var content = Resolve.Find<IContentRepo>()!;
        quests.RecalculateAllQuestProgress(new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, _character));
        var stale = !quests.HasClaimableQuests.Now;
        quests.HasClaimableQuests.Set(stale);
        return stale;
    }

    // The player's road to a claim: the tracked quest tapped in the open header, then claimed from its inspection.
    private void Claim(Request claimed) => TapTrackedQuest()(claimed);

    // The tracked quest tapped in the open header; gives the claim its inspection offers.
    private Action<Request> TapTrackedQuest()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var model = content
            .GetAll<QuestModel>()
            .First(quest => quest.QuestType == QuestType.Standard && !quest.HideEntryInUi);
        var context = new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, _character);
        Assert.True(_character.Quests.AddQuest(new QuestInstance(model) { IsBookmarked = true }, context).HasVal);
        _header.Do();
        _host.Wait(1);
        Assert.Single(View().QuestEntryFabs).Fab.Val._selectButton.OnClicked.Invoke();
        Assert.NotNull(_inspected);
        return _inspected.Value.Context.OnClaimQuest!;
    }

    // A buff or a tracked quest that comes while its row is switched off is set all the same, and shows as soon as
    // the row does.
    [Fact]
    public void AnEntryThatComesWhileItsRowIsOffShowsWhenTheRowComesBack()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var item = content.GetAll<BuffItem>().First(buff => buff.HasEncounterLimit);
        var quest = content
            .GetAll<QuestModel>()
            .First(model => model.QuestType == QuestType.Standard && !model.HideEntryInUi);
        _header.Do();
        _host.Wait(1);
        _header.SetLayout(HeaderLayout.Minimal, AnimProtocol.Do);
        _host.Wait(1);
        var view = View();
        Assert.False(view._buffsLayoutGo.IsActive || view._questTrackerGo.IsActive);

        _character.Buffs.AddBuff(new BuffSession(item.Id, 0, Resolve.Find<IDeviceLocalTime>()!.UtcNow));
        var context = new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, _character);
        Assert.True(_character.Quests.AddQuest(new QuestInstance(quest) { IsBookmarked = true }, context).HasVal);
        _host.Wait(0.5f);
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.Wait(1);

        Assert.True(view._buffsLayoutGo.IsActive && view._questTrackerGo.IsActive);
        var buff = Assert.Single(view.BuffFabs).Fab.Val;
        Assert.True(buff.SceneObject.IsActiveInHierarchy);
        Assert.Equal(item.EncounterLimit.ToString(CultureInfo.InvariantCulture), buff._encountersText.Tmp.Text);
        Assert.True(Assert.Single(view.QuestEntryFabs).Fab.Val.IsWidgetForQuest(quest.Id));
        Assert.Empty(_host.Errors);
    }
}
