namespace Vexar.Core.Map;

/// <summary>
/// Claims a finished quest from the server and applies what it gives through the director's chain. The outcome stays
/// open until that is done, or until the player has read why the claim failed.
/// </summary>
public sealed class ClaimQuestOutcomeApplicator(
    IMapspacePlayableDirector director,
    IAlertUi alertUi,
    IContentRepo contentRepo,
    ICharacterQuestLogApi questLogApi,
    IOutcomeApi outcomeApi,
    IAnalyticsReporter analytics
) : OutcomeApplicator<ClaimQuestOutcomeModel>
{
    private const string Owner = nameof(ClaimQuestOutcomeApplicator);

    // The claim is built with the outcome service like its kin, though the quest log's own call completes the quest
    // and hands back its outcome, so nothing here asks the service yet.
    private readonly IOutcomeApi _outcomeApi = outcomeApi;

    protected override void ApplyOutcome(ClaimQuestOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        Log.Info($"{Owner}::ApplyOutcome");
        if (!contentRepo.TryGetOut(outcome.QuestId, out var quest))
        {
            Log.Error($"{Owner}::ApplyOutcome could not resolve quest @ '{outcome.QuestId}'");
            r.Respond();
            return;
        }

        var quests = handle.Character.Quests;
        var state = quests.GetQuestState(outcome.QuestId);
        if (state != QuestState.InProgress)
        {
            Log.Error(
                $"{Owner}::ApplyOutcome could not apply '{outcome}', state of quest @ {outcome.QuestId} = '{state}'"
            );
            r.Respond();
            return;
        }

        questLogApi.CompleteQuestAndGetOutcome(
            outcome.QuestId,
            quests,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    analytics.Report(
                        new QuestCompletedEvent(outcome.QuestId.ToString().Some(), quest.KestrumName.Some())
                    );
                    director.HandleOutcomeBundle(
                        bundle,
                        handle,
                        new Request<OutcomeBundleApplicationResult>(_ => r.Respond())
                    );
                },
                failure => alertUi.Do(failure, r.Respond)
            )
        );
    }
}
