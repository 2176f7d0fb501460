/*
 * Carries one record change, Empty until it is set, and prints that same change in both ToString
 * and its detail line.
 */
namespace Vexar.Core.Map;

/// <summary>Changes one of the character's records.</summary>
public sealed class RecordOutcomeModel : IOutcome
{
    public RecordKeyChange Change { get; set; } = RecordKeyChange.Empty;

    public override string ToString() => $"record change: '{Change}'";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) => [$"record: {Change}"];
}
