namespace Vexar.Server;

/// <summary>The multipliers that the game claims for a roll of loot, and the roll itself.</summary>
internal sealed record LootLuck(float Rarity = 1, float Items = 1, float Currency = 1, float Xp = 1)
{
    private const float Most = 5;

    /// <summary>
    /// The most that the game can claim of each multiplier with this content. The game multiplies a kill's loot by
    /// stats of the creature and of the player's pawn, which begin at one and are raised only by rules of the content,
    /// each naming the stat by its label: a multiplier whose stats no record names is one, whatever is claimed.
    /// </summary>
    /// <param name="labels">Every label that the content's records name.</param>
    public static LootLuck MostIn(IReadOnlySet<string> labels)
    {
        return new(
            MostOf("loot_rarity", "baddy_reward_loot_rarity"),
            MostOf("item_quantity", "baddy_reward_item_quantity"),
            MostOf("currency_quantity", "baddy_reward_gold_quantity"),
            MostOf("xp_quantity", "baddy_reward_xp_quantity")
        );

        float MostOf(string ofPlayer, string ofCreature) =>
            labels.Contains(ofPlayer) || labels.Contains(ofCreature) ? Most : 1;
    }

    public static LootLuck Of(ApiCall call, LootLuck most)
    {
        return new(
            Read("loot_rarity_multi", most.Rarity),
            Read("item_quant_multi", most.Items),
            Read("currency_quant_multi", most.Currency),
            Read("xp_multi", most.Xp)
        );

        float Read(string name, float most) =>
            ApiCall.Parse<float>(call.Find(name) ?? "1", name) is >= 0 and var value
                ? Math.Min(value, most)
                : throw Refusal.Invalid($"'{name}' must be a number of zero or more.");
    }

    /// <summary>Each entry for the player's level drops or not by itself. Rarity changes only the odds of the uncertain ones.</summary>
    public PlayableReward Roll(LootTableSchema table, Player player)
    {
        var dice = player.Dice("loot");
        var drops = table
            .Loot.Where(entry => player.IsOfLevel(entry.MinLevel, entry.MaxLevel))
            .Where(entry => entry.DropRate >= 1 || dice.NextDouble() < entry.DropRate * Rarity)
            .ToList();
        return new(
            (int)Math.Round(drops.Sum(entry => entry.Xp) * Xp),
            [
                .. drops
                    .SelectMany(entry => entry.Currencies)
                    .GroupBy(drop => drop.CurrencyId, drop => Amount(drop.MinValue, drop.MaxValue, Currency))
                    .Select(amounts => new CurrencyValueModel(amounts.Key, amounts.Sum()))
                    .Where(amount => amount.Value > 0),
            ],
            [
                .. drops
                    .SelectMany(entry => entry.Items)
                    .GroupBy(drop => drop.itemId, drop => Amount(drop.minQuantity, drop.maxQuantity, Items))
                    .Select(amounts => new ItemAndQuantity(amounts.Key, amounts.Sum()))
                    .Where(stack => stack.Quantity > 0),
            ]
        );

        // A fraction is the chance of one more, so that a small bonus counts for single items too.
        int Amount(int least, int most, float multiplier) =>
            (int)(dice.Next(least, Math.Max(least, most) + 1) * (double)multiplier + dice.NextDouble());
    }
}
