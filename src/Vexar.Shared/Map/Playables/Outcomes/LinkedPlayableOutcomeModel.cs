/*
 * Carries the id of a follow-up playable, which starts as Invalid; both text forms print the id
 * itself, without a content lookup.
 */
namespace Vexar.Core.Map;

/// <summary>Names the playable to run next.</summary>
public sealed class LinkedPlayableOutcomeModel : IOutcome
{
    public ServerContentId<IPlayable> LinkedPlayableId { get; set; } = ServerContentId<IPlayable>.Invalid;

    public override string ToString() => $"linked playable @ ({LinkedPlayableId})";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        [$"linked playable: {LinkedPlayableId}"];
}
