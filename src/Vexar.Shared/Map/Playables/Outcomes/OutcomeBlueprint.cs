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

/// <summary>A new quest.</summary>
public sealed class LinkedQuestOutcomeBlueprint : OutcomeBlueprint
{
    [ContentSelection([typeof(QuestModel)])]
    public Id<QuestModel> LinkedQuestId { get; set; }
}

/// <summary>The claim of a quest.</summary>
public sealed class ClaimQuestOutcomeBlueprint : OutcomeBlueprint
{
    public Id<QuestModel> QuestId { get; set; }
}

/// <summary>A new contact.</summary>
public sealed class AddZedozContactOutcomeBlueprint : OutcomeBlueprint
{
    public Id<ZedozContact> Contact { get; set; }
}

/// <summary>A message from a contact.</summary>
public sealed class AddZedozMessageOutcomeBlueprint : OutcomeBlueprint
{
    public Id<ZedozContact> Contact { get; set; }
    public Id<ZedozMessage> Message { get; set; }
}

/// <summary>A playable to run next.</summary>
public sealed class LinkedPlayableOutcomeBlueprint : OutcomeBlueprint
{
    [ContentSelection([
        typeof(HarvestPlayableModel),
        typeof(EncounterPlayableModel),
        typeof(ConversationPlayableModel),
        typeof(TravelingMerchantPlayableModel),
        typeof(CraftingTablePlayableModel),
        typeof(NpcPlayableModel),
    ])]
    public ServerContentId<IPlayable> LinkedPlayableId { get; set; } = ServerContentId<IPlayable>.Invalid;
}
