/*
 * Defines clothing that is worn in a slot and lends rules to its wearer. It builds its tooltips
 * and clipboard text as Charm does, from the rules and the slot facts, but each piece names its
 * own slot.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>A piece of clothing.</summary>
public sealed class CostumeItem : InventoryItem, IHasId<CostumeItem>, IHasRuleBundle, IMannequinSlottable
{
    public Id<CostumeItem> Id { get; set; }

    public Id<IPawnRuleBundleKind> RulesId { get; set; }
    /// <summary>
    /// Starts at 0, whereas a charm starts at 1.
    /// </summary>
    public int LevelRequirement { get; set; }
    /// <summary>
    /// Content that names no slot ends up in the mask slot.
    /// </summary>
    public SlotContent AllowedSlot { get; set; } = SlotContent.CostumeMask;

    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) =>
        GetRuleTooltips(contentRepo, RulesId);

    public override int GetIdVal() => Id.Value;

    public override JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = base.GetUserClipboardStr(contentRepo, locRepo);
        AddSlotFacts(json, this);
        return json;
    }
}
