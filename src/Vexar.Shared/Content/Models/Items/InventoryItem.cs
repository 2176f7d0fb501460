using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Anything that a character can own.</summary>
public abstract class InventoryItem : IContentModel, ILocalized, ICanCopyToUserClipboard
{
    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = null!;
    public ContentLocalizationSet Localization { get; set; } = ContentLocalizationSet.Missing;
    public AssetId<IItemAnatomyKind> AnatomyId { get; set; }
    public Id<ItemFrame> FrameId { get; set; }

    [JsonProperty("material_id")]
    public Id<ItemMaterialArchetype> MaterialArchetypeId { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public bool IsQuestItem { get; set; }
    public bool HideItemInUi { get; set; }
    public abstract Id<InventoryItem> IdAsInventoryItem { get; }

    /// <summary>The tooltips that explain the item; none when it has none to show.</summary>
    public abstract Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo);

    public abstract int GetIdVal();

    /// <summary>What every item tells of itself; each kind adds its own facts after these.</summary>
    public virtual JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = ClipboardText.Heading(locRepo, Localization.Title, KestrumName, Localization.Narrative);
        json["item_type"] = GetType().Name;
        json["anatomy"] = AnatomyId.ResourceName;
        json["frame"] = contentRepo.TryGetOut(FrameId, out var frame)
            ? frame.KestrumName
            : ItemFrame.Default.KestrumName;
        json["keywords"] = ClipboardText.KeywordNames(contentRepo, Keywords);
        json["tooltips"] = new JArray(
            from tooltip in TryGetTooltips(contentRepo).ValOr([])
            from text in tooltip.GetInfoText(locRepo, contentRepo).ToEnumerable()
            select text
        );
        return json;
    }

    public override string ToString() => KestrumName;

    /// <summary>The tooltips of a rule bundle, when it exists and has any.</summary>
    private protected static Option<ITooltipRefKind[]> GetRuleTooltips(
        IContentRepo contentRepo,
        Id<IPawnRuleBundleKind> id
    ) => contentRepo.TryGetOut(id, out var bundle) && bundle.AreTooltipsValid ? bundle.TooltipKinds.Some() : default;

    /// <summary>A hex's tooltips followed by the item's own; the item's alone when the hex is missing.</summary>
    private protected static Option<ITooltipRefKind[]> GetHexTooltips(
        IContentRepo contentRepo,
        Id<IHexRuleKind> id,
        ITooltipRefKind[] additional
    ) =>
        contentRepo.TryGetOut(id, out var hex)
            ? (additional.Length > 0 ? [.. hex.TooltipKinds, .. additional] : hex.TooltipKinds).Some()
        : additional.Length > 0 ? additional.Some()
        : default;

    /// <summary>The two facts of an item that is worn in a mannequin slot.</summary>
    private protected static void AddSlotFacts(JObject json, IMannequinSlottable slottable)
    {
        json["level_requirement"] = slottable.LevelRequirement;
        json["allowed_slot"] = slottable.AllowedSlot.ToString();
    }
}
