/*
 * Describes a worn item whose effect is a rule bundle, held only by id. Its tooltips are those of
 * the bundle, and its clipboard text is the common item text with the slot facts added.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>An amulet, a ring, a wand or a book.</summary>
public sealed class Equipment : InventoryItem, IHasId<Equipment>, IHasRuleBundle, IMannequinSlottable
{
    public Id<Equipment> Id { get; set; }

    public Id<IPawnRuleBundleKind> RulesId { get; set; }
    public int LevelRequirement { get; set; } = 1;
    public SlotContent AllowedSlot { get; set; }

    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) =>
        GetRuleTooltips(contentRepo, RulesId);

    public override int GetIdVal() => Id.Value;

    public override JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        // The base call creates the object that the slot facts go into, so it comes first.
        var json = base.GetUserClipboardStr(contentRepo, locRepo);
        AddSlotFacts(json, this);
        return json;
    }
}
