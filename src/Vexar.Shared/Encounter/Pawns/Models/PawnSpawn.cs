namespace Vexar.Core.Encounter;

/// <summary>A pawn to place in an encounter, and what defeating it yields.</summary>
[ExtentionSchema([typeof(AdditionalModifierSchema), typeof(AdditionalPinSchema)])]
public sealed class PawnSpawn
{
    public PawnSpawn() { }

    public PawnSpawn(
        Id<IPawnDefinitionKind> definition,
        PawnLocalConfig local,
        ServerContentId<OutcomeBlueprintBundleSchema>[] outcomeCollection
    )
    {
        Definition = definition;
        Local = local;
        OutcomeCollection = outcomeCollection;
    }

    public Id<IPawnDefinitionKind> Definition { get; set; }
    public PawnLocalConfig Local { get; set; } = new();
    public ServerContentId<OutcomeBlueprintBundleSchema> OutcomeId { get; set; } =
        ServerContentId<OutcomeBlueprintBundleSchema>.Invalid;

    /// <summary>Takes the place of the single outcome when it is not empty.</summary>
    public ServerContentId<OutcomeBlueprintBundleSchema>[] OutcomeCollection { get; set; } = [];
    public bool HasOutcome => OutcomeCollection.Length > 0 || OutcomeId.IsValid;

    public ServerContentId<OutcomeBlueprintBundleSchema>[] GetOutcomes() =>
        OutcomeCollection.Length == 0 && OutcomeId.IsValid ? [OutcomeId] : OutcomeCollection;

    // Content may write the local configuration as null; the text then leaves its three values out.
    public override string ToString() =>
        $"{Local?.Team} def '{Definition}' ({Local?.Label}) @ {Local?.BsPos}, outcomes: '{GetOutcomes().ToGroceryList()}'";
}
