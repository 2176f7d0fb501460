namespace Vexar.Core.Content;

/// <summary>What the server rolls a reward from.</summary>
public sealed class LootTableSchema : ContentRecord<LootTableSchema>
{
    public LootSchema[] Loot { get; set; } = [];
}

/// <summary>One entry of a loot table, with its level range and its drop rate.</summary>
public class LootSchema
{
    public LootItemSchema[] Items { get; set; } = [];
    public List<VariableCurrencyValueModel> Currencies { get; set; } = [];
    public int Xp { get; set; }
    public int MaxLevel { get; set; }
    public int MinLevel { get; set; }
    public float DropRate { get; set; }
}

/// <summary>An item, with the least and the most of it that drop.</summary>
public class LootItemSchema
{
    // These three are named as the authoring tool names them.
    [JsonProperty("item_id")]
    public Id<InventoryItem> itemId { get; set; }

    [JsonProperty("max_quantity")]
    public int maxQuantity { get; set; }

    [JsonProperty("min_quantity")]
    public int minQuantity { get; set; }
}

/// <summary>A currency, with the least and the most of it that drop.</summary>
public class VariableCurrencyValueModel
{
    public Id<CurrencyModel> CurrencyId { get; set; }
    public int MinValue { get; set; }
    public int MaxValue { get; set; }
}
