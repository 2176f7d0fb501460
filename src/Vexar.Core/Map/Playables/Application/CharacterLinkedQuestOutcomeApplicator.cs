namespace Vexar.Core.Map;

/// <summary>
/// Gives the character a new quest and, when asked to, tells the player, who can open it from the notice.
/// </summary>
public sealed class CharacterLinkedQuestOutcomeApplicator(
    IContentRepo contentRepo,
    ILocRepo locRepo,
    IInspectQuestUi inspectQuestUi,
    IVexarNotifications notifications,
    bool tryInspectNewQuests
) : OutcomeApplicator<LinkedQuestOutcomeModel>
{
    private const string Owner = nameof(CharacterLinkedQuestOutcomeApplicator);

    protected override void ApplyOutcome(LinkedQuestOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        if (!contentRepo.TryGetOut(outcome.Quest, out var quest))
        {
            Log.Error($"{Owner}::ApplyOutcome failed to resolve quest @ '{outcome.Quest}'");
            r.Respond();
            return;
        }

        Log.Info($"{Owner}::ApplyOutcome quest: '{outcome.Quest}'");
        var character = handle.Character;
        var context = new QuestEvalContext(contentRepo, locRepo, character);
        var added = character.Quests.AddQuest(new QuestInstance(quest), context);
        if (tryInspectNewQuests && !quest.HideEntryInUi && added.HasValOut(out var newQuest))
        {
            // This pop-up only introduces a quest just given to the character: it offers no accept, decline or
            // claim of its own.
            var inspect = new InspectQuestContext(character.Some(), character, null, null, null);
            notifications.Do(
                new VexarTextNotification(
                    $"New Quest! \"{locRepo.Get(quest.Title, [])}\"",
                    HexStyle.Default,
                    Timing.AppNotificationTime.Some(),
                    () => inspectQuestUi.Do(newQuest, inspect, FailableRequest.Dummy)
                )
            );
        }

        r.Respond();
    }
}
