/*
 * Carries the id of the quest to claim, and describes it by name, or by id if no record is found.
 */
namespace Vexar.Core.Map;

/// <summary>Completes and claims a running quest.</summary>
public sealed class ClaimQuestOutcomeModel : IOutcome
{
    public Id<QuestModel> QuestId { get; set; }

    public override string ToString() => $"{nameof(ClaimQuestOutcomeModel)} questId: '{QuestId}'";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        [Describe(contentRepo, QuestId, "claim", "quest")];
}
