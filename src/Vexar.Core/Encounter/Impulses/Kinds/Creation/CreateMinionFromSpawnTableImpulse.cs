/*
 * Pairs a weighted table with rules for the minion drawn from it; either array may be left null
 * and is then read as empty.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives the receiver a minion drawn from a weighted table.</summary>
public record struct CreateMinionFromSpawnTableImpulse(
    PawnDefinitionSpawn[] SpawnTable,
    PawnRuleModel[] AdditionalRules
) : IEncounterImpulse
{
    public PawnDefinitionSpawn[] SpawnTable
    {
        get => field ?? [];
        set;
    } = SpawnTable;

    [AllowDuplicate]
    public PawnRuleModel[] AdditionalRules
    {
        get => field ?? [];
        set;
    } = AdditionalRules;

    /// <summary>
    /// Names the whole table, since the draw hasn't been made yet.
    /// </summary>
    public override string ToString() => $"{nameof(CreateMinionFromSpawnTableImpulse)} '{SpawnTable.ToGroceryList()}'";
}
