/*
 * Runs the quest log screen, the pop-up that inspects one quest, and the claiming of quests.
 * NavToQuest pushes the records, recalculates progress and shows the log, whose callbacks lead to
 * DoInspectQuest and ClaimFromLog. Claims from the pop-up and from the log meet in Claim, which
 * asks the server and on success reports, toasts and applies the outcome bundle. Progress is
 * recalculated after the bundle has been applied, and only then does the caller get its answer. A
 * refusal goes through an alert before the caller hears of it.
 */
namespace Vexar.Core.Flows;

public sealed partial class PlayerFlow
{
    public const float QuestToastSeconds = 6.66f;
    public const string QuestCompleteKey = "quests/complete_success";

    /// <summary>
    /// This field and the ones below are never assigned here. The null! only quiets the compiler,
    /// so using one before ResolveStatic has filled it throws.
    /// </summary>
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

    /// <summary>
    /// Also used by the stat sheet over the mannequin. Whoever takes a block from it keeps the
    /// handle and must cancel it when the pop-up closes.
    /// </summary>
    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    /// <summary>
    /// Null until QuestNavNode is first read; go through the property, not this field.
    /// </summary>
    private UiAdHocNavNode _questNavNode = null!;

    /// <summary>
    /// Built on first read, because a field initializer cannot refer to instance methods such as
    /// NavToQuest. Later reads return the same node.
    /// </summary>
    private UiAdHocNavNode QuestNavNode =>
        _questNavNode ??= new UiAdHocNavNode(
            QuestNodeName,
            NavToQuest,
            (model, context) => EndWith(model, context, header: true)
        );

    // The quest log: the records are pushed first, since quests count them, and the progress is worked out afresh.
    private UiNavSession NavToQuest(IScreenDirNavModel model, NavContext context)
    {
        LookUp();
        var music = PlayGeneralMusic();
        _sharedWallpaperUi.Do(Palette.WallStore);
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.Screen, AnimProtocol.Do);
        // Precondition: a character is playing. With none, the read of character.Records just
        // below throws.
        var character = _userPresence.CurrentLocalCharacter!;
        // A failed push is only logged. Nothing further down hangs on the answer, so the quest log
        // opens either way.
        _characterRecordsApi.SynchronizeRecordArchive(
            character.Records,
            new FailableRequest(
                () => { },
                failure => Log.Error($"{Log.At(GetType().Name)} could not push the records: {failure}")
            )
        );
        // Has to come before the view is built, since the view is handed this character and its
        // quests.
        RecalculateQuests(character);
        // Being a tester is not enough: both settings must be on as well. A tester with one of
        // them off sees the log as an ordinary player does.
        var isTester =
            _userPresence.IsTester
            && _config.Get(Configs.ShowSettingsRoleEnabled)
            && _config.Get(Configs.ShowSettingsAdvancedEnabled);
        // The refresh callback answers the view in the same way on success and on failure, so a
        // failed update does not leave it waiting. Inspecting and claiming answer through their
        // own requests.
        var view = _ui.Do(
            _appResourceRepo.Views.Of<PlayerQuestViewController>(),
            new PlayerQuestViewController.Model(
                isTester,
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
                ClaimFromLog,
                ExitToMap()
            ),
            UiSortLayer.Main,
            _uiTransit.Show(model.Dir)
        );
        return new UiNavSession(view, music);
    }

    /// <summary>Shows one quest over the quest log; its claim button, where it has one, claims it.</summary>
    public void DoInspectQuest(
        ICharacter localCharacter,
        QuestModel questM,
        Option<QuestInstance> questInstanceO,
        Option<CompletedQuest> questCompletedO,
        Request<QuestInspectResponse> r
    )
    {
        // The block, the wallpaper and the pop-up are opened one after another on the same layer
        // and belong together; Close has to end all three.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Up)
        );
        // Evaluated once, on opening. Whether the claim button exists is settled from this value
        // and does not change while the pop-up is up.
        var eval = localCharacter.Quests.TryGetEval(questM.Id, EvalContext(localCharacter));
        IUiToken? popUp = null;
        _ui.Do(
            _appResourceRepo.Views.PopUpInspectQuest,
            token =>
            {
                // The token is known only inside this factory, so it is kept in a local for Close,
                // which skips it while it is still null.
                popUp = token;
                // Three things are needed: a known evaluation, one that allows the claim, and a
                // quest instance. The instance matters because Claim reads questInstanceO.Val; a
                // claimable quest without an instance gets null and so no handler.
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
            _uiTransit.Show(ScreenPos.Right)
        );

        // The direction tells the two exits apart: going back slides the pop-up out to the right,
        // where it came from, and a claim sends it to the left.
        void Close(ScreenPos towards)
        {
            block.Cancel();
            wallpaper.End();
            popUp?.End(_uiTransit.Hide(towards));
        }

        void Back(Request back)
        {
            back.Respond();
            Close(ScreenPos.Right);
            r.Respond(new QuestInspectResponse(false));
        }

        // Only a successful claim closes the pop-up and answers r with true. After a failure just
        // the button's request is answered, so the pop-up stays open and r is still unanswered,
        // ready for another try or for Back, which answers false.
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
            _userPresence.CurrentLocalCharacter?.Quests ?? localCharacter.Quests,
            quest,
            countsAsDeed: false,
            claimQuestRequest.Respond,
            claimQuestRequest
        );

    // The log's own claim button, for dailies: the claim counts as a deed in the records too.
    private void ClaimFromLog(QuestInstanceAndModel quest, FailableRequest claimRequest)
    {
        // Answers with a failure instead of returning silently, since the log's button is waiting
        // for a reply. The server is not asked.
        if (_userPresence.CurrentLocalCharacter is not { } character)
        {
            claimRequest.Respond(new VexarException("No character is playing."));
            return;
        }
        Claim(
            character,
            character.Quests,
            quest,
            countsAsDeed: true,
            () =>
            {
                // Sent without waiting: the dummy request drops the result, and the claim is
                // answered straight away whether or not this update succeeds.
                _characterQuestLogApi.UpdateQuestProgress(character.Quests, FailableRequest.Dummy);
                claimRequest.Respond();
            },
            claimRequest
        );
    }

    /// <summary>
    /// Shared end of both claim routes. On success it calls then, on refusal r, so a caller must
    /// put its success answer into then. The quests are passed apart from the character because the
    /// pop-up's route prefers those of the current local character, while the outcome goes to the
    /// character it was given.
    /// </summary>
    private void Claim(
        ICharacter character,
        ICharacterQuests quests,
        QuestInstanceAndModel quest,
        bool countsAsDeed,
        Action then,
        FailableRequest r
    ) =>
        _characterQuestLogApi.CompleteQuestAndGetOutcome(
            quest.Id,
            quests,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    _analyticsReporter.Report(new QuestCompletedEvent(quest.Id.ToString(), quest.M.KestrumName));
                    Log.Info($"{GetType().Name}::Claim '{quest}' success outcome: '{bundle}'");
                    // Recorded before the bundle is applied, because the recalculation that
                    // follows the bundle counts the records; recorded later, this claim would be
                    // missing from that progress.
                    if (countsAsDeed)
                        character.Records.Handle_ClaimQuest(quest);
                    ToastQuestComplete();
                    ApplyQuestBundle(character, bundle, then);
                },
                failure => _alertUi.Do(failure, () => r.Respond(failure))
            )
        );

    private void ToastQuestComplete() =>
        _vexarNotifications.Do(
            new VexarTextNotification(
                _locRepo.GetAsEngineKey(QuestCompleteKey),
                HexStyle.NotificationDefault,
                QuestToastSeconds
            )
        );

    /// <summary>
    /// Applies the bundle to the character, and to the player's pin on the map if there is one of
    /// the right type. Without such a pin the option stays empty and the bundle is still applied.
    /// </summary>
    private void ApplyQuestBundle(ICharacter character, OutcomeBundle bundle, Action then)
    {
        var pin = _mapWorld.LocalPlayerPinO.HasValOut<IPinChassis>(out var chassis) ? chassis.Some() : default;
        var handle = new OutcomeApplicationHandle(character, pin, pin) { IsFromQuest = true };
        _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
            bundle,
            handle,
            new Request<OutcomeBundleApplicationResult>(_ =>
            {
                // Recalculates before calling then, so whoever is answered already sees progress
                // that includes what the bundle gave.
                RecalculateQuests(character);
                then();
            })
        );
    }

    private QuestEvalContext EvalContext(ICharacter character) => new(_contentRepo, _locRepo, character);

    /// <summary>
    /// Uses the same kind of context as the evaluation in DoInspectQuest, so the log and the pop-up
    /// judge a quest by the same content and character.
    /// </summary>
    private void RecalculateQuests(ICharacter character) =>
        character.Quests.RecalculateAllQuestProgress(EvalContext(character));
}
