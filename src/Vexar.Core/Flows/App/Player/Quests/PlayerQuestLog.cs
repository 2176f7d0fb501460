namespace Vexar.Core.Flows;

/// <summary>
/// The quest log among the character's screens: the records pushed and the progress worked out afresh as it opens, a
/// quest shown over it, and claims, from the log or from a quest shown, whose rewards are applied before it answers.
/// </summary>
public sealed class PlayerQuestLog
{
    public const float QuestToastSeconds = 6.66f;
    public const string QuestCompleteKey = "quests/complete_success";

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _characterQuestLogApi = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _characterRecordsApi = null!;

    [ResolveStatic]
    private readonly ICommonOutcomeBundleHandler _commonOutcomeBundleHandler = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    private readonly PlayerScreens _screens;
    private UiAdHocNavNode? _navNode;

    /// <param name="screens">What every one of the character's screens shares.</param>
    public PlayerQuestLog(PlayerScreens screens)
    {
        _screens = screens;
        Resolve.Auto(this);
    }

    /// <summary>The log as a screen of the character's: its end takes the header with it.</summary>
    public UiAdHocNavNode NavNode =>
        _navNode ??= new UiAdHocNavNode(
            PlayerFlow.QuestNodeName,
            NavToQuest,
            (model, context) => _screens.End(model, context, header: true)
        );

    private UiNavSession NavToQuest(IScreenDirNavModel model, NavContext context)
    {
        var music = _screens.Open(Palette.WallStore, HeaderLayout.Screen);
        var character = _userPresence.CurrentLocalCharacter!;
        var showRecords = Refresh(character);
        var view = _screens.Ui.Do(
            _screens.Resources.Views.PlayerQuest,
            _ => LogModel(character, showRecords),
            UiSortLayer.Main,
            _screens.Transit.Show(model.Dir)
        );
        return new UiNavSession(view, music);
    }

    // As the log opens the records are pushed first, since quests count them, and the progress is worked out afresh;
    // then whether the log shows the records is settled, once.
    internal bool Refresh(ICharacter character)
    {
        _characterRecordsApi.SynchronizeRecordArchive(
            character.Records,
            new FailableRequest(
                () => { },
                // Written in the name of the flow and of the step that opens the log, as its other lines are.
                failure =>
                    Log.Error($"{nameof(PlayerFlow)}::{PlayerFlow.QuestNodeName} could not push the records: {failure}")
            )
        );
        RecalculateQuests(character);
        return ShowsRecords();
    }

    // The log's own rewards push answers the view whether the server took it or not.
    internal PlayerQuestViewController.Model LogModel(ICharacter character, bool showRecords) =>
        new(
            showRecords,
            false,
            false,
            character,
            character,
            r =>
                _characterQuestLogApi.UpdateQuestProgress(
                    character.Quests,
                    new FailableRequest(r.Respond, _ => r.Respond())
                ),
            (quest, instance, completed, r) => DoInspectQuest(character, quest, instance, completed, r),
            (quest, r) => ClaimFromLog(character, quest, r),
            _screens.ExitToMap()
        );

    // The records are for testers who have turned on both the role's and the advanced settings; the second is read only
    // when the first is on.
    internal bool ShowsRecords() =>
        _userPresence.IsTester
        && _config.Get(Configs.ShowSettingsRoleEnabled)
        && _config.Get(Configs.ShowSettingsAdvancedEnabled);

    /// <summary>Shows one quest over the quest log; its claim button, where it has one, claims it.</summary>
    public void DoInspectQuest(
        ICharacter localCharacter,
        QuestModel questM,
        Option<QuestInstance> questInstanceO,
        Option<CompletedQuest> questCompletedO,
        Request<QuestInspectResponse> r
    )
    {
        var ui = _screens.Ui;
        var transit = _screens.Transit;
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var wallpaper = ui.Do(
            _screens.Resources.Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp,
            transit.Show(ScreenPos.Up)
        );
        var eval = localCharacter.Quests.TryGetEval(questM.Id, EvalContext(localCharacter));
        IUiToken? popUp = null;
        ui.Do(
            _screens.Resources.Views.PopUpInspectQuest,
            token =>
            {
                popUp = token;
                var canClaim = eval.HasValOut(out var known) && known.CanClaim && questInstanceO.HasVal;
                return new PopUpInspectQuestViewController.Model(
                    localCharacter,
                    localCharacter.Some(),
                    questM,
                    questInstanceO,
                    questCompletedO,
                    eval,
                    null,
                    null,
                    canClaim ? Claim : null,
                    new UiGoBack(UiGoBackIconStyle.Exit, Back)
                );
            },
            UiSortLayer.PopUp,
            transit.Show(ScreenPos.Right)
        );

        void Close(ScreenPos towards)
        {
            block.Cancel();
            wallpaper.End();
            popUp?.End(transit.Hide(towards));
        }

        void Back(Request back)
        {
            back.Respond();
            Close(ScreenPos.Right);
            r.Respond(new QuestInspectResponse(false));
        }

        void Claim(Request claim) =>
            DoClaimQuest(
                localCharacter,
                new QuestInstanceAndModel(questInstanceO.Val, questM),
                new FailableRequest(
                    () =>
                    {
                        claim.Respond();
                        Close(ScreenPos.Left);
                        r.Respond(new QuestInspectResponse(true));
                    },
                    _ => claim.Respond()
                )
            );
    }

    /// <summary>Claims a quest with the server and applies what it gives. A refusal is shown, then answered.</summary>
    public void DoClaimQuest(
        ICharacter localCharacter,
        QuestInstanceAndModel quest,
        FailableRequest claimQuestRequest
    ) =>
        Claim(
            localCharacter,
            _userPresence.CurrentLocalCharacter!.Quests,
            quest,
            countsAsDeed: false,
            null,
            claimQuestRequest.Respond,
            claimQuestRequest
        );

    /// <summary>
    /// The log's own claim button, for dailies: the claim counts as a deed in the records too. It is claimed against the
    /// quests of the character now playing, or of the log's own character when there is none.
    /// </summary>
    public void ClaimFromLog(ICharacter character, QuestInstanceAndModel quest, FailableRequest claimRequest) =>
        Claim(
            character,
            _userPresence.CurrentLocalCharacter?.Quests ?? character.Quests,
            quest,
            countsAsDeed: true,
            () => _characterQuestLogApi.UpdateQuestProgress(character.Quests, FailableRequest.Dummy),
            claimRequest.Respond,
            claimRequest
        );

    private void Claim(
        ICharacter character,
        ICharacterQuests quests,
        QuestInstanceAndModel quest,
        bool countsAsDeed,
        Action? beforeRecalculating,
        Action then,
        FailableRequest r
    ) =>
        _characterQuestLogApi.CompleteQuestAndGetOutcome(
            quest.Id,
            quests,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    _analyticsReporter.Report(
                        new QuestCompletedEvent(quest.Id.ToString().Some(), quest.M.KestrumName.Some())
                    );
                    if (countsAsDeed)
                        character.Records.Handle_ClaimQuest(quest);
                    else
                        Log.Info(
                            string.Format("{0}::{1} '{2}' ", nameof(PlayerFlow), nameof(DoClaimQuest), quest)
                                + $"success outcome: '{bundle}'"
                        );
                    ToastQuestComplete();
                    ApplyQuestBundle(character, bundle, beforeRecalculating, then);
                },
                failure => _alertUi.Do(failure, () => r.Respond(failure))
            )
        );

    private void ToastQuestComplete() =>
        _vexarNotifications.Do(
            new VexarTextNotification(
                _locRepo.GetAsEngineKey(QuestCompleteKey, []),
                HexStyle.NotificationDefault,
                QuestToastSeconds
            )
        );

    private void ApplyQuestBundle(ICharacter character, OutcomeBundle bundle, Action? beforeRecalculating, Action then)
    {
        var pin = _mapWorld.LocalPlayerPinO.HasValOutFree<IPinChassis>(out var chassis) ? chassis.Some() : default;
        var handle = new OutcomeApplicationHandle(character, pin, pin) { IsFromQuest = true };
        _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
            bundle,
            handle,
            new Request<OutcomeBundleApplicationResult>(_ =>
            {
                beforeRecalculating?.Invoke();
                RecalculateQuests(character);
                then();
            })
        );
    }

    private QuestEvalContext EvalContext(ICharacter character) => new(_contentRepo, _locRepo, character);

    private void RecalculateQuests(ICharacter character) =>
        character.Quests.RecalculateAllQuestProgress(EvalContext(character));
}
