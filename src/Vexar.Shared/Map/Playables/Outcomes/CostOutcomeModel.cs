/*
 * Lists the currencies and items to take, and leaves the layout of its details to IOutcome's list
 * helper, passing the type name to show for an unknown currency.
 */
namespace Vexar.Core.Map;

/// <summary>Takes currencies and items.</summary>
public sealed class CostOutcomeModel : IOutcome
{
    public List<CurrencyValueModel> CurrencyCost { get; set; } = [];

    [JsonProperty("items_cost")]
    public List<ItemAndQuantity> ItemCost { get; set; } = [];

    public override string ToString() =>
        $"{(ItemCost.Count == 0 ? " " : "")}currencies: {CurrencyCost.ToGroceryList()}, items: '{ItemCost.ToGroceryList()}'";

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        Describe(contentRepo, CurrencyCost, ItemCost, nameof(CurrencyValueModel));
}
