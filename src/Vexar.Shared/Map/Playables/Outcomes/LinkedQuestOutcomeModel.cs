/*
 * Carries the id of a quest to add; ToString prints the bare id, while the detail line passes it
 * through Describe with the content repo.
 */
namespace Vexar.Core.Map;

/// <summary>Adds a quest to the log.</summary>
public sealed class LinkedQuestOutcomeModel : IOutcome
{
    public Id<QuestModel> Quest { get; set; }

    public override string ToString() => $"add quest: '{Quest}'";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        [Describe(contentRepo, Quest, "add", "quest")];
}
