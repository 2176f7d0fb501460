namespace Vexar.Core.Content;

/// <summary>Anything that a character can own.</summary>
public abstract class InventoryItem : IContentModel, ILocalized
{
    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = "";
    public ContentLocalizationSet Localization { get; set; } = ContentLocalizationSet.Missing;
    public AssetId<IItemAnatomyKind> AnatomyId { get; set; }
    public Id<ItemFrame> FrameId { get; set; }

    [JsonProperty("material_id")]
    public Id<ItemMaterialArchetype> MaterialArchetypeId { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public bool IsQuestItem { get; set; }
    public bool HideItemInUi { get; set; }
    public abstract Id<InventoryItem> IdAsInventoryItem { get; }

    public int GetIdVal() => IdAsInventoryItem.Value;

    public override string ToString() => KestrumName;
}

/// <summary>A kind of item, with an identifier of its own class.</summary>
public abstract class InventoryItem<TSelf> : InventoryItem, IHasId<TSelf>
    where TSelf : InventoryItem<TSelf>
{
    public Id<TSelf> Id { get; set; }
    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);
}
