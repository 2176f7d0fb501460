/*
 * Carries the buff sessions to start; its details give their count, then a line for each. A buff
 * without a record shows its id, so the lines still match the count.
 */
namespace Vexar.Core.Map;

/// <summary>Starts buffs.</summary>
public sealed class BuffOutcomeModel : IOutcome
{
    public BuffSession[] BuffSessionsAdded { get; set; } = [];

    public override string ToString() => $"BuffOutcomeModel '{BuffSessionsAdded.ToGroceryList()}'";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        [
            $"{BuffSessionsAdded.Length} buffs",
            .. BuffSessionsAdded.Select(session =>
                contentRepo.TryGetOut(session.BuffId, out var buff)
                    ? buff.KestrumName
                    : $"unknown buff @ {session.BuffId}"
            ),
        ];
}
