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
}
