namespace Vexar.Core.Map;

/// <summary>What content says about one outcome. The server builds the outcome from it.</summary>
[SerializationRequiresSpecifiedType]
public abstract class OutcomeBlueprint;

/// <summary>A reward rolled from a loot table.</summary>
public sealed class RewardOutcomeBlueprint : OutcomeBlueprint
{
    public Id<LootTableSchema> LootTable { get; set; }
}

/// <summary>A fixed cost.</summary>
public sealed class CostOutcomeBlueprint : OutcomeBlueprint
{
    public CostOutcomeModel OutcomeCost { get; set; } = new();
}

/// <summary>A change of a record.</summary>
public sealed class RecordOutcomeBlueprint : OutcomeBlueprint
{
    public RecordKeyChange Change { get; set; } = RecordKeyChange.Empty;
}

/// <summary>Buffs that start when the outcome is built.</summary>
public sealed class BuffsOutcomeBlueprint : OutcomeBlueprint
{
    public List<Id<BuffItem>> Buffs { get; set; } = [];
}
