/*
 * Opens the header for the local user and character and handles the taps on it. SetStyle and a
 * second opening change the active model instead of building a new view. A quest tap goes through
 * OnQuestSelect to the inspection, whose claim action starts ClaimQuest. That is a chain of
 * callbacks: update progress, synchronize records, complete the quest, apply the outcome bundle. A
 * failed server call leaves the chain through Fail, and both ways out answer the same request.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// Keeps the one user header. Its taps open the inspection of a buff or of a tracked quest, and a quest claimed from
/// there is carried through with the server here: progress and records first, then the quest and its rewards.
/// </summary>
public class SharedUserHeaderUiSystem
    : SharedUiSystem<PopUpUserHeaderViewController, PopUpUserHeaderViewController.Model>,
        ISharedUserHeaderUi
{
    private const string Owner = nameof(SharedUserHeaderUiSystem);

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IInspectQuestUi _inspectQuestUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _characterQuestLogApi = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _characterRecordsApi = null!;

    [ResolveStatic]
    private readonly ICommonOutcomeBundleHandler _commonOutcomeBundleHandler = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    protected override UiSortLayer SortLayer => UiSortLayer.MainPlusOne;

    public void SetStyle(UserHeaderStyle style, AnimProtocol animP)
    {
        // Without an active model the style is dropped, not remembered. A header opened later
        // starts from CreateDefaultModel, so the style has to be set after the opening.
        if (!ActiveModel.HasValOut(out var model))
            return;
        model.ShowFrame.Set(style.ShowFrame);
        model.ShowBuffs.Set(style.ShowBuffs);
        model.ShowQuestTrackerFromUi.Set(style.ShowQuestTracker);
    }

    protected override PopUpUserHeaderViewController GetDefaultViewPrefab() => _appResourceRepo.Views.PopUpUserHeader;

    protected override PopUpUserHeaderViewController.Model CreateDefaultModel() =>
        new(
            false,
            true,
            false,
            _userPresence.LocalUserO,
            _userPresence.LocalCharacterO,
            OnBuffSelect,
            OnQuestSelect,
            default
        );

    protected override Transition GetDefaultShowTransition() =>
        _uiTransit.Show("show_shared_user_header_ui", ScreenPos.Up);

    protected override Transition GetDefaultHideTransition() =>
        _uiTransit.Hide("hide_shared_user_header_ui", ScreenPos.Up);

    // A second opening takes over only whether the frame shows; buffs and tracker stay as they are.
    protected override void HandleDuplicateView(
        PopUpUserHeaderViewController.Model m,
        Transition? t,
        UiToken activeToken
    )
    {
        if (ActiveModel.HasValOut(out var model))
            model.ShowFrame.Set(m.ShowFrame.Now);
    }

    private void OnBuffSelect(BuffSession session, BuffItem item)
    {
        // Read at the tap, not when the header was opened, so a change of character in between is
        // respected. An empty option is passed on as it is.
        var character = _userPresence.LocalCharacterO;
        _inspectItemUi.Do(
            _inspectItemUi.GetContext(character, character, item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            []
        );
    }

    private void OnQuestSelect(QuestInstanceAndModel quest, Request questSelectR)
    {
        var owner = _userPresence.LocalCharacterO;
        if (!owner.HasValOut(out var character))
        {
            // No inspection opens without a character, so the tap is answered here; otherwise its
            // sender would be left waiting.
            questSelectR.Respond();
            return;
        }

        _inspectQuestUi.Do(
            quest,
            new InspectQuestContext(
                owner,
                character,
                // A tracked quest is already taken: the header offers only its claim.
                null,
                null,
                r =>
                {
                    Log.Info($"{Owner}::CreateDefaultModel claimQuest clicked");
                    // Answering the claim also answers the tap that opened the inspection, after
                    // success and failure alike. The character is the one found at the tap, even
                    // if the local one has changed since.
                    ClaimQuest(character, quest, r.WithAppend(questSelectR.Respond));
                }
            ),
            questSelectR
        );
    }

    /// <summary>Claims a finished quest with the server. Every road, failures too, ends by answering the request.</summary>
    private void ClaimQuest(ICharacter character, QuestInstanceAndModel quest, IRequest r)
    {
        // Each server call is made from the success callback of the one before, so completion is
        // not requested until progress and records have gone through. If synchronizing the records
        // fails, for example, CompleteQuest is not called, no rewards are applied, and Fail raises
        // the alert.
        _characterQuestLogApi.UpdateQuestProgress(
            character.Quests,
            new FailableRequest(
                () =>
                {
                    _characterRecordsApi.SynchronizeRecordArchive(
                        character.Records,
                        new FailableRequest(CompleteQuest, Fail)
                    );
                    // Runs when the synchronize call returns, not in its success callback, so the
                    // local quests reflect the updated progress even if the records then fail. A
                    // second recalculation follows in OnApplied, once the rewards have been
                    // handled.
                    Recalculate();
                },
                Fail
            )
        );

        void CompleteQuest() =>
            _characterQuestLogApi.CompleteQuestAndGetOutcome(
                quest.Id,
                character.Quests,
                new FailableRequest<OutcomeBundle>(ApplyBundle, Fail)
            );

        void ApplyBundle(OutcomeBundle bundle)
        {
            // Reported after the server has completed the quest but before the rewards are
            // applied, so the event is sent even when applying them fails.
            _analyticsReporter.Report(new QuestCompletedEvent(quest.Id.ToString().Some(), quest.M.KestrumName.Some()));
            _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
                bundle,
                _commonOutcomeBundleHandler.GetBestHandle(),
                new Request<OutcomeBundleApplicationResult>(OnApplied)
            );
        }

        void OnApplied(OutcomeBundleApplicationResult result)
        {
            // The server has already completed the quest by now, so a failure is logged, with no
            // alert and no retry. A result that leads on to another playable is logged as an error
            // too, because the header does not start one. All three cases go on to the
            // recalculation and the answer.
            if (result.OutcomeFailure.HasVal)
                Log.Error($"{Owner}::ClaimQuest result: '{result}'");
            else if (result.NextPlayableId.HasValOut(out var next))
                Log.Error($"{Owner}::ClaimQuest result: '{result}' cannot handle next playable '{next}'");
            else
                Log.Info($"{Owner}::ClaimQuest result: '{result}'");
            Recalculate();
            r.Respond();
        }

        // The context is built anew for each call, around the character captured when the quest
        // was tapped.
        void Recalculate() =>
            character.Quests.RecalculateAllQuestProgress(new QuestEvalContext(_contentRepo, _locRepo, character));

        // The shared way out for the three server calls. The answer is handed to the alert as its
        // callback, so the request stays open until the alert invokes it.
        void Fail(VexarException failure) => _alertUi.Do(failure, r.Respond);
    }
}
