/*
 * Holds the data that items have in common and derives their tooltips and clipboard JSON from it.
 * GetUserClipboardStr calls the virtual TryGetTooltips, so a subclass that overrides the tooltips
 * changes the copied text as well. The generic subclass adds an identifier typed for the item's
 * own class and casts it to the base type, which lets code handle items of different kinds
 * together.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Anything that a character can own.</summary>
public abstract class InventoryItem : IContentModel, ILocalized, ICanCopyToUserClipboard
{
    /// <summary>
    /// The JSON key is fixed here, so the property can be renamed without breaking stored records,
    /// but the key cannot.
    /// </summary>
    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = "";
    public ContentLocalizationSet Localization { get; set; } = ContentLocalizationSet.Missing;
    public AssetId<InventoryItemAnatomy> AnatomyId { get; set; }
    public Id<ItemFrame> FrameId { get; set; }

    [JsonProperty("material_id")]
    public Id<ItemMaterialArchetype> MaterialArchetypeId { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public bool IsQuestItem { get; set; }
    public bool HideItemInUi { get; set; }
    public abstract Id<InventoryItem> IdAsInventoryItem { get; }

    public int GetIdVal() => IdAsInventoryItem.Value;

    /// <summary>
    /// The conditions run from left to right, so the bundle has been found before its tooltips are
    /// checked.
    /// </summary>
    public virtual Option<TooltipRef[]> TryGetTooltips(IContentRepo contentRepo) =>
        this is IHasRuleBundle item && contentRepo.TryGetOut(item.RulesId, out var bundle) && bundle.AreTooltipsValid
            ? bundle.Tooltips.Some()
            : default;

    public virtual JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = ClipboardText.Heading(locRepo, Localization.Title, KestrumName, Localization.Narrative);
        json["item_type"] = GetType().Name;
        json["anatomy"] = AnatomyId.ResourceName;
        // A frame that the repo cannot find is copied under the default frame's name.
        json["frame"] = contentRepo.TryGet(FrameId).ValOr(ItemFrame.Default).KestrumName;
        json["keywords"] = ClipboardText.KeywordNames(contentRepo, Keywords);
        json["tooltips"] = new JArray(
            from tooltip in TryGetTooltips(contentRepo).ValOr([])
            from info in tooltip.GetInfo(locRepo, contentRepo).ToEnumerable()
            select info.Str
        );
        if (this is IMannequinSlottable slottable)
        {
            json["level_requirement"] = slottable.LevelRequirement;
            json["allowed_slot"] = slottable.AllowedSlot.ToString();
        }
        return json;
    }

    public override string ToString() => KestrumName;

    /// <summary>The tooltips of a hex followed by the item's own.</summary>
    protected static Option<TooltipRef[]> GetHexTooltips(
        IContentRepo contentRepo,
        Id<HexRuleModel> hexId,
        TooltipRef[] additional
    ) =>
        contentRepo.TryGetOut(hexId, out var hex)
            ? hex.Tooltips.Concat(additional).ToArray().Some()
            : additional.SomeIf(additional.Length > 0);
}

/// <summary>A kind of item, with an identifier of its own class.</summary>
public abstract class InventoryItem<TSelf> : InventoryItem, IHasId<TSelf>
    where TSelf : InventoryItem<TSelf>
{
    public Id<TSelf> Id { get; set; }
    /// <summary>
    /// Worked out from Id at each read, so the two cannot drift apart.
    /// </summary>
    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);
}
