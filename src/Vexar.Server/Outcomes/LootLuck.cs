namespace Vexar.Server;

/// <summary>The multipliers that the game claims for a roll of loot, and the roll itself.</summary>
internal sealed record LootLuck(float Rarity = 1, float Items = 1, float Currency = 1, float Xp = 1)
{
    private const float Most = 5;

    public static LootLuck Of(ApiCall call)
    {
        return new(Read("loot_rarity_multi"), Read("item_quant_multi"), Read("currency_quant_multi"), Read("xp_multi"));

        float Read(string name) =>
            ApiCall.Parse<float>(call.Find(name) ?? "1", name) is >= 0 and var value
                ? Math.Min(value, Most)
                : throw Refusal.Invalid($"'{name}' cannot be negative.");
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
                    .GroupBy(drop => drop.ItemId, drop => Amount(drop.MinQuantity, drop.MaxQuantity, Items))
                    .Select(amounts => new ItemAndQuantity(amounts.Key, amounts.Sum()))
                    .Where(stack => stack.Quantity > 0),
            ]
        );

        // A fraction is the chance of one more, so that a small bonus counts for single items too.
        int Amount(int least, int most, float multiplier) =>
            (int)(dice.Next(least, Math.Max(least, most) + 1) * (double)multiplier + dice.NextDouble());
    }
}
