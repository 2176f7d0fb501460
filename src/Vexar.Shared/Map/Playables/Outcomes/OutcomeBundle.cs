/*
 * Pairs a list of outcomes with a failure marker, in which a NoOutcomeFailure instance, rather
 * than null, stands for success.
 */
namespace Vexar.Core.Map;

/// <summary>The outcomes that the server decided on, or its reason for giving none.</summary>
public sealed class OutcomeBundle
{
    public OutcomeBundle() { }

    public OutcomeBundle(IOutcome[] outcomes) => Outcomes = outcomes;

    public ServerContentId<OutcomeBlueprintBundleSchema>? BlueprintId { get; set; }
    public IPlayableOutcomeFailure? OutcomeFailure { get; set; } = new NoOutcomeFailure();
    public IOutcome[] Outcomes { get; set; } = [];

    public IEnumerable<string> GetDetails(ILocRepo locRepo, IContentRepo contentRepo) =>
        Outcomes.Select(outcome => outcome.GetDetailsStr(locRepo, contentRepo));

    /// <summary>
    /// A null OutcomeFailure does not match the type pattern, so it prints in the failure form too,
    /// with nothing between the quotes.
    /// </summary>
    public override string ToString() =>
        OutcomeFailure is NoOutcomeFailure
            ? Outcomes.ToGroceryList()
            : $"f: '{OutcomeFailure}', bundle: ({Outcomes.ToGroceryList()})";
}
