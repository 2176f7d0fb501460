using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Something to craft with.</summary>
public sealed class Ingredient : InventoryItem<Ingredient>
{
    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) => default;
}
