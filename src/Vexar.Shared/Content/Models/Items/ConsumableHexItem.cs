/*
 * Defines an item that casts the hex named by HexId, with extra rules and tooltips of its own. It
 * also names the effects and sounds for the intro, loop, outro and cancelling of its prime phase.
 * Tooltips are gathered from the hex together with the item's additions.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>A potion or another item that casts its hex once.</summary>
public sealed class ConsumableHexItem : InventoryItem, IHasId<ConsumableHexItem>, IHasHex
{
    public Id<ConsumableHexItem> Id { get; set; }

    public Id<IHexRuleKind> HexId { get; set; }
    public ConsumableItemType ConsumableItemType { get; set; }

    [AllowDuplicate]
    public IHexRuleModel[] AdditionalRules { get; set; } = [];

    [AllowDuplicate]
    public ITooltipRefKind[] AdditionalTooltips { get; set; } = [];

    /// <summary>
    /// An effect left unset has neither name nor folder, so its IsValid is false; check that before
    /// loading any of these four.
    /// </summary>
    public AssetId<IImpulseFxKind> PrimeIntroFxiId { get; set; }
    public AudioIdSet PrimeIntroAudio { get; set; }
    /// <summary>
    /// The loop is of the sustained kind and plays until it is stopped, while the other three
    /// effects play once.
    /// </summary>
    public AssetId<ISustainedFxKind> PrimeLoopFxsId { get; set; }
    public AudioIdSet PrimeLoopAudio { get; set; }
    public AssetId<IImpulseFxKind> PrimeOutroFxiId { get; set; }
    public AudioIdSet PrimeOutroAudio { get; set; }
    public AssetId<IImpulseFxKind> PrimeCancelFxiId { get; set; }
    public AudioIdSet PrimeCancelAudio { get; set; }

    /// <summary>
    /// Throws while Id is unset, since an identifier without a class cannot be re-typed.
    /// </summary>
    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) =>
        GetHexTooltips(contentRepo, HexId, AdditionalTooltips);

    public override int GetIdVal() => Id.Value;

    public override JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = base.GetUserClipboardStr(contentRepo, locRepo);
        // Writes the enum member's name, so renaming a member changes the copied text.
        json["consumable_item_type"] = ConsumableItemType.ToString();
        return json;
    }
}

/// <summary>How a consumable is taken.</summary>
public enum ConsumableItemType
{
    Potion,
    Drink,
    Food,
    Snuff,
    Throwable,
    PotionEdible,
}
