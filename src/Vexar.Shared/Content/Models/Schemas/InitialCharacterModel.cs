namespace Vexar.Core.Content;

/// <summary>What a new character starts with. A member that the content leaves out is absent, not empty.</summary>
[Singleton]
public class InitialCharacterModel
{
    public InitialInventoryItem[]? InitialInventoryItems { get; set; }
    public List<CurrencyValueModel>? InitialWallet { get; set; }

    [ContentListSelection([typeof(QuestModel)])]
    public Id<QuestModel>[]? InitialDailyQuests { get; set; }

    [ContentListSelection([typeof(QuestModel)])]
    public Id<QuestModel>[]? InitialStandardQuests { get; set; }

    [ContentListSelection([typeof(QuestModel)])]
    public Id<QuestModel>[]? InitialAchievementQuests { get; set; }

    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public Id<OutcomeBlueprintBundleSchema>? InitialCharacterOutcome { get; set; }

    [ContentListSelection([typeof(ZedozContact)])]
    public Id<ZedozContact>[]? InitialZedozContacts { get; set; }
    public ZedozMessageLog[]? InitialZedozMessageLogs { get; set; }
}

/// <summary>A stack in a new character's inventory.</summary>
public class InitialInventoryItem
{
    public Id<InventoryItem> InventoryItemId { get; set; }
    public int Quantity { get; set; }
}
