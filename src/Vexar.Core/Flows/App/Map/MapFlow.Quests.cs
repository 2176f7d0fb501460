namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    [ResolveStatic]
    private readonly ICharacterRecordsApi _characterRecordsApi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _characterQuestLogApi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    // Lives as long as the flow: the half-second clock is not reset when the map opens again.
    private readonly QuestAutoClaimPacer _autoClaimPacer = new();

    public QuestAutoClaimPacer AutoClaimPacer => _autoClaimPacer;

    /// <summary>Every half second of idle map, tries to claim a finished quest that claims itself.</summary>
    public void Update_TryAutoClaimQuests(ICharacter localCharacter)
    {
        if (_autoClaimPacer.Tick(FrameTime.Delta))
            TryAutoClaimQuest();
    }

    /// <summary>
    /// Pushes the character's changed records, then its quest progress, and then claims one quest that claims itself;
    /// each step's success tries again, so that several quests are claimed one after the other.
    /// </summary>
    public void TryAutoClaimQuest()
    {
        if (ShowLog)
            Log.Info($"{Owner}::TryAutoClaimQuest");
        if (!_userPresence.LocalCharacterO.HasValOut(out var character))
            return;
        if (character.Records.HasDirtyRecords)
        {
            if (!_characterRecordsApi.IsBusy)
                _characterRecordsApi.SynchronizeRecordArchive(
                    character.Records,
                    new FailableRequest(TryAutoClaimQuest, null)
                );
            return;
        }
        if (character.Quests.HasDirtyQuests && !_characterQuestLogApi.IsBusy)
            _characterQuestLogApi.UpdateQuestProgress(character.Quests, new FailableRequest(TryAutoClaimQuest, null));
        if (_characterRecordsApi.IsBusy || _characterQuestLogApi.IsBusy)
            return;

        // A refused claim waits for its alert, and then for longer each time, rather than asking again every half second.
        if (!_autoClaimPacer.MayClaim)
            return;
        if (!character.Quests.TryGetAutoClaimableQuest().HasValOut(out var quest))
            return;
        if (ShowLog)
            Log.Info($"{Owner}::TryAutoClaimQuest autoclaiming {quest}");
        _characterQuestLogApi.CompleteQuestAndGetOutcome(
            quest.Id,
            character.Quests,
            new FailableRequest<OutcomeBundle>(bundle => OnAutoClaimed(character, quest, bundle), OnAutoClaimRefused)
        );
    }

    private void OnAutoClaimed(ICharacter character, QuestInstanceAndModel quest, OutcomeBundle bundle)
    {
        _autoClaimPacer.Claimed();
        _analyticsReporter.Report(new QuestCompletedEvent(quest.Id.ToString(), quest.M.KestrumName));
        var handle = new OutcomeApplicationHandle(character, Option<IPinChassis>.None, Option<IPinChassis>.None);
        _mapspacePlayableDirector.HandleOutcomeBundle(
            bundle,
            handle,
            new Request<OutcomeBundleApplicationResult>(_ =>
            {
                character.Quests.RecalculateAllQuestProgress(new(_contentRepo, _locRepo, character));
                TryAutoClaimQuest();
            })
        );
    }

    private void OnAutoClaimRefused(VexarException failure)
    {
        _autoClaimPacer.Refused();
        _alertUi.Do(failure, _autoClaimPacer.AlertDismissed);
    }
}
