namespace Vexar.Core.Content;

/// <summary>The equipped items of the character document.</summary>
public class CharacterMannequinModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterMannequinModel> Id { get; set; }

    [JsonRequired]
    public CharacterMannequinSlotModel[] Slots { get; set; } = [];
}

/// <summary>One slot and what it holds. A negative item number means nothing.</summary>
public class CharacterMannequinSlotModel
{
    public MannequinSlotId SlotType { get; set; }
    public Id<InventoryItem> Item { get; set; }

    public Option<Id<InventoryItem>> GetItem() => Item.SomeIf(Item.Value >= 0);
}
