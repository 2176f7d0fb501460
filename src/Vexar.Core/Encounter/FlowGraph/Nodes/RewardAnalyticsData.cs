/*
 * Condenses a pawn's RewardAwareness tally into flat figures for reports, looking up currency ids
 * and item rarities in the content repository.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a fight has earned so far, summed up for the analytics.</summary>
public readonly record struct RewardAnalyticsData(
    int XpReward,
    int GoldReward,
    int GemsReward,
    int ItemRewardCount,
    int ItemRewardHighestRarity,
    string ItemStr
)
{
    public static RewardAnalyticsData Of(IPawnChassis localPlayer, IContentRepo content)
    {
        // With no tally the rarity is -1, the same value the aggregate below starts from when no
        // item has a known frame.
        if (!localPlayer.Stats.Get(PlayerStat.RewardAwareness, out var tally))
            return new(0, 0, 0, 0, -1, "none");

        var manifest = content.GetTheOnly<ContentItemManifest>();
        // Items or frames missing from the content are skipped here, yet their stacks still count
        // in ItemRewardCount, which counts stacks and not quantities.
        var rarities =
            from stack in tally.Items
            from item in content.TryGet(stack.InventoryItemId).ToEnumerable()
            from frame in content.TryGet(item.FrameId).ToEnumerable()
            select frame.RarityRanking;
        return new(
            (int)tally.XpGained,
            Gained(manifest.GoldId),
            Gained(manifest.GemsId),
            tally.Items.Count,
            rarities.Aggregate(-1, Math.Max),
            $"items: {tally.Items.ToGroceryList()}"
        );

        int Gained(Id<CurrencyModel> currency) =>
            (int)tally.CurrencyGained.Find(entry => entry.CurrencyId == currency).Value;
    }
}
