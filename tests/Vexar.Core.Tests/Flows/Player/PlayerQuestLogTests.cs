/*
 * Runs quest claims and quest inspection through PlayerQuestLog on a headless host, with stubs in
 * place of the server and the handing out of rewards. A claim passes through two held requests:
 * the server's in _claimAnswer, then the rewards' in _rewardsAnswer. Tests must answer them in
 * that order, because the second is null until the first has succeeded. Stubs, the toast listener
 * and the analytics hook write to _calls, which gives one order for everything a claim sets off.
 * Several stubs read their fields when called, so a test can change the player, the evaluation or
 * a refusal after construction.
 */
namespace Vexar.Core.Tests;

/// <summary>Claims from the quest log among the character's screens, as the server answers them.</summary>
public sealed class PlayerQuestLogTests : IDisposable, ISecondaryAnalytics
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly List<VexarTextNotification> _toasts = [];
    private readonly PlayerQuestLog _log;
    /// <summary>
    /// Read afresh by CurrentLocalCharacter, so setting it to null means nobody is playing.
    /// LocalCharacterO is fixed in the constructor and goes on giving the first character.
    /// </summary>
    private ICharacter? _playing;
    private IFailableRequest<OutcomeBundle>? _claimAnswer;
    private Request<OutcomeBundleApplicationResult>? _rewardsAnswer;
    private bool _isTester;
    /// <summary>
    /// While this is null the progress request is left without an answer; once set, the stub
    /// refuses with it at once.
    /// </summary>
    private VexarException? _progressRefusal;
    private Option<PlayerPinChassis> _avatar;
    private OutcomeApplicationHandle? _rewardsHandle;
    /// <summary>
    /// Claimable unless a test says otherwise, and given for whichever quest is asked about.
    /// </summary>
    private Option<QuestProgressEval> _eval = (QuestProgressEval.Empty with { CanClaim = true }).Some();

    public PlayerQuestLogTests()
    {
        var character = Stub.Of<ICharacter>(
            (
                "Records",
                Stub.Of<ICharacterRecords>(
                    (
                        nameof(ICharacterRecords.Handle_ClaimQuest),
                        (QuestInstanceAndModel quest) => _calls.Add($"deed {quest.Id.Value}")
                    )
                )
            ),
            (
                "Quests",
                Stub.Of<ICharacterQuests>(
                    (nameof(ICharacterQuests.RecalculateAllQuestProgress), () => _calls.Add("recalculated")),
                    (nameof(ICharacterQuests.TryGetEval), (Id<QuestModel> _, QuestEvalContext _) => _eval)
                )
            )
        );
        _playing = character;
        _ = new UiStage(
            _host,
            Stub.Of<IUserPresence>(
                ("CurrentLocalCharacter", () => _playing),
                ("LocalCharacterO", character.Some()),
                ("IsTester", () => _isTester),
                ("IsDev", false)
            ),
            Stub.Of<ICharacterRecordsApi>(
                (
                    nameof(ICharacterRecordsApi.SynchronizeRecordArchive),
                    (ICharacterRecords _, IFailableRequest answer) =>
                    {
                        _calls.Add("records pushed");
                        // The push fails before the call returns, so a log that opens in these
                        // tests does so in spite of a refused push.
                        answer.Respond(new VexarException("offline"));
                    }
                )
            ),
            Stub.Of<ICharacterQuestLogApi>(
                (
                    nameof(ICharacterQuestLogApi.CompleteQuestAndGetOutcome),
                    (Id<QuestModel> id, ICharacterQuests _, IFailableRequest<OutcomeBundle> answer) =>
                    {
                        _calls.Add($"claim {id.Value}");
                        _claimAnswer = answer;
                    }
                ),
                (
                    nameof(ICharacterQuestLogApi.UpdateQuestProgress),
                    (ICharacterQuests _, IFailableRequest answer) =>
                    {
                        _calls.Add("progress");
                        // Without a refusal nothing is answered, yet the claim tests still reach
                        // "answered"; a claim therefore does not wait for the server's reply to
                        // its progress.
                        if (_progressRefusal is { } refusal)
                            answer.Respond(refusal);
                    }
                )
            ),
            Stub.Of<ICommonOutcomeBundleHandler>(
                (
                    "Default",
                    Stub.Of<IOutcomeBundleApplicator>(
                        (
                            nameof(IOutcomeBundleApplicator.ApplyOutcomeBundle),
                            (
                                OutcomeBundle _,
                                OutcomeApplicationHandle handle,
                                Request<OutcomeBundleApplicationResult> r
                            ) =>
                            {
                                // The entry's wording carries IsFromQuest, so the lists compared
                                // in the tests also check that the rewards were marked as a
                                // quest's.
                                _calls.Add(handle.IsFromQuest ? "rewards of a quest" : "rewards");
                                _rewardsHandle = handle;
                                _rewardsAnswer = r;
                            }
                        )
                    )
                )
            ),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", () => _avatar)),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<ISharedWallpaperUi>(),
            Stub.Of<ISharedUserHeaderUi>()
        );
        _log = new(new PlayerScreens(() => _calls.Add("back to the map")));
        // Makes this test a listener for analytics, so that Report below puts completed quests
        // into _calls among the other effects.
        Resolve.Find<IAnalyticsReporter>()!.RegisterSecondaryAnalytics(this);
        Resolve
            .Find<IVexarNotifications>()!
            .OnNewNotification.Subscribe(note =>
            {
                // The note is kept whole for checks on its text, style and lifetime, while the
                // entry in _calls only marks its place in the order.
                _toasts.Add((VexarTextNotification)note);
                _calls.Add("toast");
            });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Events other than a completed quest are passed over, so they cannot disturb the exact lists.
    /// The id is written as its own type prints it, which is why the expected texts build an
    /// Id&lt;QuestModel&gt; rather than writing the bare number.
    /// </summary>
    void ISecondaryAnalytics.Report(IVexarAnalyticsEvent e)
    {
        if (e is QuestCompletedEvent completed)
            _calls.Add($"reported {completed.QuestId} {completed.QuestKestrumName}");
    }

    /// <summary>
    /// Builds a quest the character could own: Quest(7) has id 7 and the name "quest 7", with an
    /// instance made from the same model. Each call makes new objects.
    /// </summary>
    private static QuestInstanceAndModel Quest(int id)
    {
        var model = new QuestModel { Id = new(id), KestrumName = $"quest {id}" };
        return new(new QuestInstance(model), model);
    }

    // Opening the log pushes the records and works the progress out afresh; a push that the server refuses is logged and
    // the log opens all the same. The log's own rewards push answers the view even when the server refuses it.
    [Fact]
    public void OpeningTheLogPushesTheRecordsAndItsRewardsPushAnswersEvenWhenRefused()
    {
        var character = _playing!;
        Assert.False(_log.Refresh(character));
        // There is no "progress" entry here: opening works the progress out locally and does not
        // send it.
        Assert.Equal(["records pushed", "recalculated"], _calls);
        Assert.StartsWith("PlayerFlow::player_quest could not push the records", Assert.Single(_host.Errors).Message);

        _progressRefusal = new VexarException("offline");
        // A count rather than a flag, so that answering the view twice would fail the test too.
        var answered = 0;
        _log.LogModel(character, showRecords: false).OnSyncQuestRewards(new Request(() => answered++));
        Assert.Equal((1, "progress"), (answered, _calls.Last()));
    }

    // A tester, the role's settings, the advanced settings: whether the log shows the records.
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void TheRecordsAreForTestersWithBothSettingsOn(bool isTester, bool role, bool advanced, bool shows)
    {
        // The presence stub reads this field when asked, so setting it after the log was built
        // still counts.
        _isTester = isTester;
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, role);
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, advanced);
        config.Refresh();

        Assert.Equal(shows, _log.ShowsRecords());
    }

    [Fact]
    public void AClaimFromTheLogIsADeedWhoseRewardsComeBeforeTheAnswerAndTheProgressAfter()
    {
        _log.ClaimFromLog(
            _playing!,
            Quest(7),
            new FailableRequest(() => _calls.Add("answered"), _ => _calls.Add("refused"))
        );
        // Until the server has answered, the claim is only sent: nothing is reported, no toast
        // shows and no rewards are applied.
        Assert.Equal(["claim 7"], _calls);

        _claimAnswer!.Respond(new OutcomeBundle());
        Assert.Equal(
            ["claim 7", $"reported {new Id<QuestModel>(7)} quest 7", "deed 7", "toast", "rewards of a quest"],
            _calls
        );
        var toast = Assert.Single(_toasts);
        // The expected text comes from the same localisation lookup by key, so the check does not
        // depend on the wording of the message.
        Assert.Equal(
            (
                Resolve.Find<ILocRepo>()!.GetAsEngineKey("quests/complete_success", []),
                HexStyle.NotificationDefault,
                6.66f.Some()
            ),
            (toast.Text, toast.Style, toast.LifeTime)
        );

        // The progress is sent, then worked out afresh, and only then is the claim answered.
        _rewardsAnswer!.Respond(default);
        // Only the last three entries are taken, since the five before them were compared above.
        Assert.Equal(["progress", "recalculated", "answered"], _calls[^3..]);
    }

    /// <summary>
    /// DoClaimQuest is called directly here. Compared with ClaimFromLog, the list has neither the
    /// "deed 3" entry nor the "progress" one, while the report, toast, rewards and recalculation
    /// are the same.
    /// </summary>
    [Fact]
    public void AClaimFromAShownQuestIsNoDeedAndAsksNoProgress()
    {
        var avatar = new SceneObject("avatar").Add<PlayerPinChassis>();
        // The map stub reads this field when asked, so the figure has to be in place before the
        // claim hands out its rewards.
        _avatar = avatar.Some();
        _log.DoClaimQuest(_playing!, Quest(3), new FailableRequest(() => _calls.Add("answered"), _ => { }));
        _claimAnswer!.Respond(new OutcomeBundle());
        _rewardsAnswer!.Respond(default);

        Assert.Equal(
            [
                "claim 3",
                $"reported {new Id<QuestModel>(3)} quest 3",
                "toast",
                "rewards of a quest",
                "recalculated",
                "answered",
            ],
            _calls
        );
        // The rewards burst from the player's own figure, both as where they go and where they come from.
        Assert.Equal((avatar, avatar), (_rewardsHandle!.PlayerPinChassis.Val, _rewardsHandle.SourcePinChassis.Val));
    }

    [Fact]
    public void ARefusedClaimIsShownAndGivesNothing()
    {
        Exception? refusal = null;
        _log.ClaimFromLog(_playing!, Quest(7), new FailableRequest(() => _calls.Add("answered"), e => refusal = e));
        _claimAnswer!.Respond(new VexarException("already claimed"));
        _host.Step();

        Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        // The claim itself is the one entry, so a refusal brings no report, deed, toast or
        // rewards.
        Assert.Equal(["claim 7"], _calls);
        Assert.Null(refusal); // answered once the alert is closed
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void AShownQuestOffersItsClaimOnlyWhenItCanBeClaimedAndTheCharacterHasIt(
        bool canClaim,
        bool hasInstance,
        bool offered
    )
    {
        // Set before the quest is shown, because the evaluation decides whether the claim button
        // is there. With canClaim true but no instance, the third case, the button is still not
        // offered.
        _eval = (QuestProgressEval.Empty with { CanClaim = canClaim }).Some();
        var quest = Quest(5);
        QuestInspectResponse? answer = null;
        _log.DoInspectQuest(
            _playing!,
            quest.M,
            hasInstance ? quest.Instance.Some() : default,
            default,
            new Request<QuestInspectResponse>(response => answer = response)
        );
        _host.StepFor(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInspectQuestViewController>(), shown => shown.Id.HasVal);
        Assert.Equal(offered, view.ActionFabs.Count == 1);
        Assert.Single(Scenes.FindAll<PopUpCastBlockViewController>(), shown => shown.Id.HasVal);

        // Going back slides the quest away to the right, where it came from.
        var slide = view.GetInChildren<SlidingViewTransitor>()!._rect;
        // The slide was fetched before this click, so its position can be read while the view is
        // on its way out.
        view._back.Click();
        // A short wait catches the slide under way; its sign tells the direction, above zero for
        // right and below zero for left.
        _host.Wait(0.1f);
        Assert.True(slide.LocalPosition.X > 0);
        _host.StepFor(1);
        // The response holds false when the quest was left without a claim, and true after a claim
        // whose rewards are in.
        Assert.Equal(new QuestInspectResponse(false), answer);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectQuestViewController>(), shown => shown.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<PopUpWallpaperViewController>(), shown => shown.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<PopUpCastBlockViewController>(), shown => shown.Id.HasVal);
    }

    // Shows an owned quest from the log; the reader gives the log's answer, none until there is one.
    private (PopUpInspectQuestViewController View, Func<QuestInspectResponse?> Answer) ShowOwnedQuest()
    {
        // The answer is a captured local, handed back through a function. Returning its value
        // would freeze it at null, as the log answers only after this method has returned.
        var quest = Quest(5);
        QuestInspectResponse? answer = null;
        _log.DoInspectQuest(
            _playing!,
            quest.M,
            quest.Instance.Some(),
            default,
            new Request<QuestInspectResponse>(response => answer = response)
        );
        _host.StepFor(1);
        var view = Assert.Single(Scenes.FindAll<PopUpInspectQuestViewController>(), shown => shown.Id.HasVal);
        return (view, () => answer);
    }

    [Fact]
    public void AClaimFromAShownQuestClosesItOnlyOnceTheRewardsAreIn()
    {
        var (view, answer) = ShowOwnedQuest();

        // Presses the button as a player would; Single also checks that the claim is the one
        // action offered.
        view.ActionFabs.Single().Fab.Val._crier.Press();
        _host.StepFor(1);
        _claimAnswer!.Respond(new OutcomeBundle());
        // The server's yes is not enough: the rewards request is still held, so the log has heard
        // nothing.
        Assert.Null(answer());
        // A claimed quest leaves to the left.
        var slide = view.GetInChildren<SlidingViewTransitor>()!._rect;
        _rewardsAnswer!.Respond(default);
        _host.Wait(0.1f);
        Assert.True(slide.LocalPosition.X < 0);
        _host.StepFor(1);
        Assert.Equal(new QuestInspectResponse(true), answer());
        Assert.False(view.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<PopUpWallpaperViewController>(), shown => shown.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<PopUpCastBlockViewController>(), shown => shown.Id.HasVal);
    }

    // A refused claim from a shown quest is read in its alert; the quest stays shown, its claim button free for
    // another try, and the log hears nothing yet.
    [Fact]
    public void ARefusedClaimFromAShownQuestLeavesItOpenToTryAgain()
    {
        var (view, answer) = ShowOwnedQuest();

        view.ActionFabs.Single().Fab.Val._crier.Press();
        _host.StepFor(1);
        _claimAnswer!.Respond(new VexarException("already claimed"));
        _host.StepFor(1);
        // Closing the alert ends the refused claim; the steps that follow give the quest time to
        // take input again.
        Scenes.FindAll<PopUpAlertViewController>().Single(alert => alert.Id.HasVal).OnDismissClicked();
        _host.StepFor(1);

        Assert.Null(answer());
        Assert.True(view.Id.HasVal);
        view.ActionFabs.Single().Fab.Val._crier.Press();
        _host.StepFor(1);
        // Two "claim 5" entries show that the second press reached the server, so the first
        // refusal did not leave the button dead.
        Assert.Equal(2, _calls.Count(call => call == "claim 5"));
    }

    // With nobody playing any more, the log's own character still claims what its log shows.
    [Fact]
    public void AClaimFromTheLogGoesThroughForTheLogsOwnCharacterWhenNobodyIsPlaying()
    {
        // Taken before the field is cleared, since the log is given its character as an argument
        // and not through the presence.
        var character = _playing!;
        _playing = null;
        var answered = false;
        _log.ClaimFromLog(character, Quest(7), new FailableRequest(() => answered = true, _ => { }));
        _claimAnswer!.Respond(new OutcomeBundle());
        _rewardsAnswer!.Respond(default);

        // Entry 0 is the claim and entry 1 the report, so the deed stands at index 2.
        Assert.Equal("deed 7", _calls[2]);
        Assert.Same(character, _rewardsHandle!.Character);
        Assert.True(answered);
    }
}
