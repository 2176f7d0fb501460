namespace Vexar.Core.Encounter;

/// <summary>Gives the receiver a minion drawn from a weighted table.</summary>
public readonly record struct CreateMinionFromSpawnTableImpulse(
    PawnDefinitionSpawn[] SpawnTable,
    PawnRuleModel[] AdditionalRules
) : IEncounterImpulse
{
    public PawnDefinitionSpawn[] SpawnTable
    {
        get => field ?? [];
        init;
    } = SpawnTable;

    [AllowDuplicate]
    public PawnRuleModel[] AdditionalRules
    {
        get => field ?? [];
        init;
    } = AdditionalRules;

    public override string ToString() => $"{nameof(CreateMinionFromSpawnTableImpulse)} '{SpawnTable.ToGroceryList()}'";
}
