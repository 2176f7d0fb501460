using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>
/// The loot of a fight: the server pays for each enemy as it falls, whatever the end, and the character is given it
/// when the fight is left.
/// </summary>
public static class FightLoot
{
    /// <summary>
    /// Gives the character the experience, items and currency of the player's tally, and empties those from the tally
    /// so that nothing is given twice. The records it counted stay in it.
    /// </summary>
    public static void Bank(ICharacter character, IPawnChassis pawn)
    {
        if (!pawn.Stats.Get(PlayerStat.RewardAwareness, out var tally))
            return;
        character.Stats.AddXp((int)(float)tally.XpGained);
        character.Records.Handle_GetLootFromBaddy(tally.Items);
        foreach (var stack in tally.Items)
            character.Inventory.Delta(stack.InventoryItemId, stack.Quantity);
        foreach (var amount in tally.CurrencyGained)
            character.Wallet.Delta(amount);
        pawn.Stats.Set(PlayerStat.RewardAwareness, tally with { XpGained = 0, CurrencyGained = [], Items = [] });
    }

    /// <summary>The loot in a few words, such as "15 XP, 6 Gold, Imp Horn x2"; nothing when there is none.</summary>
    public static Option<string> Describe(RewardAwarenessStatValue tally, IContentRepo contentRepo, ILocRepo locRepo)
    {
        List<string> parts = [];
        if (tally.XpGained >= 1)
            parts.Add($"{tally.XpGained.ToString(CultureInfo.InvariantCulture)} XP");
        // Each fallen enemy pays on its own, so one currency can come several times: it is told once, in sum.
        var amounts = tally
            .CurrencyGained.GroupBy(amount => amount.CurrencyId.Value)
            .Select(same => same.Aggregate(CurrencyValueModel.Combine));
        foreach (var amount in amounts.Where(amount => amount.Value > 0))
            if (contentRepo.TryGetOut(amount.CurrencyId, out var currency))
                parts.Add(
                    $"{amount.Value.ToString(CultureInfo.InvariantCulture)} {locRepo.Get(currency.CurrencyName)}"
                );
        var stacks = tally
            .Items.GroupBy(stack => stack.InventoryItemId.Value)
            .Select(same => same.Aggregate(ItemAndQuantity.Combine));
        foreach (var stack in stacks.Where(stack => stack.Quantity > 0))
            if (contentRepo.TryGetOut(stack.InventoryItemId, out var item))
                parts.Add(
                    stack.Quantity == 1
                        ? locRepo.Get(item.Localization.Title)
                        : $"{locRepo.Get(item.Localization.Title)} x{stack.Quantity.ToString(CultureInfo.InvariantCulture)}"
                );
        return parts.Count == 0 ? default : parts.ToGroceryList().Some();
    }
}
