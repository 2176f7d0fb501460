/*
 * Ties an equippable item to a hex that it knows only by id. The hex is looked up afresh whenever
 * tooltips or clipboard text are asked for, so both still give a result, with less in it, when the
 * hex is missing.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>An ability that a character equips.</summary>
public sealed class InnateHexItem : InventoryItem, IHasId<InnateHexItem>, IHasHex, IHasLevel, IMannequinSlottable
{
    public Id<InnateHexItem> Id { get; set; }

    public Id<IHexRuleKind> HexId { get; set; }

    [ToolTip("The upgrade level of the hex item")]
    public int Level { get; set; } = 1;

    [AllowDuplicate]
    public IHexRuleModel[] AdditionalRules { get; set; } = [];

    [AllowDuplicate]
    public ITooltipRefKind[] AdditionalTooltips { get; set; } = [];
    public int LevelRequirement { get; set; } = 1;
    /// <summary>
    /// Fixed for the whole kind, so it has no setter, unlike the slot of an Equipment.
    /// </summary>
    public SlotContent AllowedSlot => SlotContent.InnateHexItem;

    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) =>
        GetHexTooltips(contentRepo, HexId, AdditionalTooltips);

    public override int GetIdVal() => Id.Value;

    public override JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = base.GetUserClipboardStr(contentRepo, locRepo);
        AddSlotFacts(json, this);
        json["hex_tier"] = Level;
        // Without the hex, the five facts below are left out, while hex_tier stays because it
        // comes from the item.
        if (contentRepo.TryGetOut(HexId, out var hex))
        {
            json["hex_cast_time"] = hex.CastTime;
            json["hex_difficulty"] = hex.MagicDifficulty;
            json["hex_charge_time"] = hex.CooldownRechargeTime;
            json["hex_charge_max"] = hex.MaxCharges;
            json["hex_usage_animation_type"] = hex.UsageAnimationTypeName;
        }
        return json;
    }
}
