/*
 * Adds only an identity to the common item: it never has tooltips, and its clipboard text is the
 * base's, unchanged.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Something to craft with.</summary>
public sealed class Ingredient : InventoryItem, IHasId<Ingredient>
{
    public Id<Ingredient> Id { get; set; }

    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) => default;

    public override int GetIdVal() => Id.Value;
}
