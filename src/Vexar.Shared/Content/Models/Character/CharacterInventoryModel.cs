namespace Vexar.Core.Content;

/// <summary>The inventory of the character document.</summary>
public class CharacterInventoryModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterInventoryModel> Id { get; set; }

    [JsonProperty("collections", Required = Required.Always)]
    public InventoryCollection[] InventoryCollections { get; set; } = [];

    /// <summary>Every item that the character has ever owned.</summary>
    [JsonRequired]
    public Id<InventoryItem>[] KnownItems { get; set; } = [];
}

/// <summary>The stacks of one kind of item.</summary>
public class InventoryCollection
{
    public InventoryCollectionType Type { get; set; }
    public InventoryCollectionElement[] Items { get; set; } = [];
}

/// <summary>One stack of an item.</summary>
public class InventoryCollectionElement
{
    public Id<InventoryItem> ItemId { get; set; }
    public long Quantity { get; set; }
}

/// <summary>The kinds of item, spelled as the server spells them.</summary>
public enum InventoryCollectionType
{
    ingredient,
    equipment,
    innate_hex_item,
    charm,
    consumable_hex_item,
    crafting_recipe,
    costume_item,
}
