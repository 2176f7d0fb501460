/*
 * Defines a charm as an inventory item that lends rules to its wearer. Its tooltips come from
 * those rules, and its clipboard text is the shared item description with the slot facts added.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>A trinket worn in a charm slot.</summary>
public sealed class Charm : InventoryItem, IHasId<Charm>, IHasRuleBundle, IMannequinSlottable
{
    public Id<Charm> Id { get; set; }

    public Id<IPawnRuleBundleKind> RulesId { get; set; }
    public int LevelRequirement { get; set; } = 1;
    public SlotContent AllowedSlot => SlotContent.Charm;

    /// <summary>
    /// The cast keeps the class: charm 7 becomes an inventory item identifier of type Charm and
    /// value 7. An unset Id makes it throw.
    /// </summary>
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
