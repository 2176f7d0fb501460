/*
 * Builds the store a player sees and carries out purchases. Stock gathers the racks and passes
 * each bundle through Offer, which writes the remaining limits on a copy. Sell asks Objection
 * before it changes anything, then books the shared stock, the belongings, the tally and the quest
 * count. Personal limits come from PurchaseTally, and limits across all players from SharedStock.
 * In all of them a negative limit means there is none.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Server;

/// <summary>Shows each player the stores with the limits that are left to them, and sells.</summary>
internal sealed class Store(SharedStock stock)
{
    public const int MaxQuantity = 9999;

    /// <summary>The most bundles of one kind that a single purchase may take, as the game's amount picker allows.</summary>
    public const int MaxBundlesAtOnce = 50;

    /// <summary>The store's racks, with the bundles that the character's quests add.</summary>
    public StoreDeployment Stock(Player player, Id<StoreDeployment> id, LocalStoreBundleByRack[] additions)
    {
        var racks = player.Content.All<StoreRackSchema>().Where(rack => rack.StoreId == id).ToList();
        // A category without additions yields an empty sequence here, so the lookups below need no
        // check.
        var added = additions
            .SelectMany(rack => rack.InjectedBundles, (rack, bundle) => (rack.RackCategoryId, bundle))
            .ToLookup(pair => pair.RackCategoryId, pair => pair.bundle);
        // Additions for a category that the store has no rack for would otherwise never be shown,
        // so each such category gets a rack titled after it.
        foreach (
            var category in added.Select(bundles => bundles.Key).Except(racks.Select(rack => rack.Category)).ToList()
        )
            racks.Add(new() { Category = category, RackName = player.Content.Get(category).Title });
        // Where several racks share a category, only the first receives the additions, so they are
        // not shown twice. Union also drops a bundle that the rack already holds.
        return new()
        {
            Id = id,
            KestrumName = player.Content.Get(id).KestrumName,
            StoreRacks =
            [
                .. racks.Select(rack => new StoreDeploymentRack
                {
                    RackName = rack.RackName,
                    RackType = rack.RackType,
                    Category = rack.Category,
                    RackContents =
                    [
                        .. rack
                            .Bundles.Union(
                                rack == racks.Find(first => first.Category == rack.Category) ? added[rack.Category] : []
                            )
                            .Select(bundle => Offer(player, player.Content.Get(bundle))),
                    ],
                }),
            ],
        };
    }

    public StoreBundle Offer(Player player, StoreBundle bundle)
    {
        // The copy is shallow: limits may be replaced on it, but lists and other objects inside
        // are still the content's and must not be changed.
        var (offer, bought) = (Copy(bundle), PurchaseTally.Of(player, bundle));
        offer.RemainingDailyPurchaseLimit = Left(bundle.DailyPurchaseLimit, bought.ThatDay);
        offer.RemainingCharacterPurchaseLimit = Left(bundle.CharacterPurchaseLimit, bought.Ever);
        // Without a shared limit the copy keeps the content's value and the database is not asked.
        if (bundle.TotalQuantityLimit >= 0)
            offer.TotalQuantityLimit = Left(bundle.TotalQuantityLimit, stock.Taken(StockName(bundle)));
        return offer;

        // A limit of 5 with 2 used leaves 3. With 7 used it leaves 0, not -2, which would read as
        // no limit.
        static int Left(int limit, int used) => limit < 0 ? -1 : Math.Max(0, limit - used);
    }

    // The offer is the content's bundle with the player's own limits written over it; the content stays untouched.
    private static StoreBundle Copy(StoreBundle bundle) => (StoreBundle)MemberwiseCopy(bundle);

    /// <summary>
    /// MemberwiseClone is protected, so the runtime binds this method to it directly.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object MemberwiseCopy(object original);

    /// <summary>Why the player may not buy so many, price aside; null if nothing is in the way.</summary>
    public Refusal? Objection(Player player, StoreBundle bundle, int quantity)
    {
        // The tally already starts a new day at zero. With a limit of 5 and 3 bought, 2 more pass
        // and 3 are refused.
        var bought = PurchaseTally.Of(player, bundle);
        if (bundle.PurchasePrerequisites.OfType<IsDevPrereq>().Any() && !player.Account.Has(Access.Developer))
            return Refusal.Forbidden("That is for developers only.");
        if (bundle.HasCharacterPurchaseLimit && bought.Ever + quantity > bundle.CharacterPurchaseLimit)
            return Refusal.Invalid("You cannot buy any more of that.", ExceededCharacterPurchaseLimit);
        if (bundle.HasDailyPurchaseLimit && bought.ThatDay + quantity > bundle.DailyPurchaseLimit)
            return Refusal.Invalid("You cannot buy any more of that today.", ExceededDailyPurchaseLimit);
        // Only an early answer: others may buy before this player is saved, so SharedStock.Take
        // counts again then.
        return bundle.TotalQuantityLimit >= 0 && stock.Taken(StockName(bundle)) + quantity > bundle.TotalQuantityLimit
            ? SoldOut()
            : null;
    }

    public void Sell(Player player, StoreBundle bundle, int quantity)
    {
        // The range comes first, as a quantity of zero or less would pass the limits and turn the
        // price into a gain.
        Refusal.UnlessWithin(quantity, 1, MaxBundlesAtOnce, "quantity");
        if (Objection(player, bundle, quantity) is { } objection)
            throw objection;
        // This only queues the write. It runs as the player is saved, and if the stock has run out
        // by then it refuses the whole sale.
        if (bundle.TotalQuantityLimit >= 0)
            stock.Take(player, StockName(bundle), quantity, bundle.TotalQuantityLimit, SoldOut());

        // Objection leaves the price aside, so payment is dealt with here alone.
        player.Belongings.Add(bundle.Price.CurrencyId, -bundle.Price.Value * quantity);
        foreach (var stack in bundle.Items)
            player.Belongings.Add(stack.InventoryItemId, (long)stack.Quantity * quantity);
        foreach (var amount in bundle.CurrencyPurchased)
            player.Belongings.Add(amount.CurrencyId, amount.Value * quantity);
        // Read through Of, not from the save, so that yesterday's count is dropped: 7 ever and 3
        // on a day now over become 9 and 2 after buying 2.
        var bought = PurchaseTally.Of(player, bundle);
        player.Save.Purchases[bundle.Id.Value] = bought with
        {
            Ever = bought.Ever + quantity,
            ThatDay = bought.ThatDay + quantity,
        };
        // The game counts a purchase once, whatever its quantity.
        player.Quests.Count([player.Content.Only<ContentKeywordManifest>().VerbPurchaseBundle], bundle.Keywords);
    }

    /// <summary>
    /// The key under which the count is kept in the database; with another wording, counts already
    /// kept would no longer be found.
    /// </summary>
    private static string StockName(StoreBundle bundle) => $"bundle {bundle.Id.Value}";

    private static Refusal SoldOut() => Refusal.Invalid("That is sold out.", InvalidState);
}
