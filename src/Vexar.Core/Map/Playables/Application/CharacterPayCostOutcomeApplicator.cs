/*
 * Charges the handle's character for items first and currencies second, checking each entry
 * against what is held at that moment, and answers the request even when entries were refused.
 */
namespace Vexar.Core.Map;

/// <summary>Takes what a cost asks for, entry by entry: what the character cannot cover is left and logged.</summary>
public sealed class CharacterPayCostOutcomeApplicator : OutcomeApplicator<CostOutcomeModel>
{
    private const string Owner = nameof(CharacterPayCostOutcomeApplicator);

    protected override void ApplyOutcome(CostOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        Log.Info($"{Owner}::ApplyOutcome cost: '{outcome}', handle: '{handle}'");
        var character = handle.Character;
        // An entry is taken whole or not at all. With 5 held and two entries of 3 for the same
        // item, the first leaves 2 and the second is refused.
        foreach (var entry in outcome.ItemCost)
        {
            if (character.Inventory.HasAtLeast(entry))
                character.Inventory.Delta(entry.InventoryItemId, -entry.Quantity);
            else
                Log.Error($"{Owner}::ApplyOutcome cannot apply item cost '{entry}'");
        }
        foreach (var entry in outcome.CurrencyCost)
        {
            if (character.Wallet.HasAtLeast(entry))
                character.Wallet.Delta(entry.CurrencyId, -entry.Value);
            else
                Log.Error($"{Owner}::ApplyOutcome cannot apply currency cost '{entry}'");
        }
        r.Respond();
    }
}
