/*
 * Follows a StoreBundleBlock through its purchase limits, one per character and one per day, and
 * what they do to stock, visibility and highlight. RefreshForPurchase is the step that moves
 * things: it lowers both counters, and the flags are read again afterwards. The tests build the
 * block from a StoreBundle record and the context of the current character.
 */
namespace Vexar.Core.Tests;

public sealed class StoreBundleLimitTests : CharacterTest
{
    // Limits of -1 are none; a counter of -1 has not been counted yet and reads as the limit.
    [Theory]
    [InlineData(3, 1, 5, 2, true, 1, 3, StorePurchaseLimitType.PerCharacterLimit)]
    [InlineData(3, 2, 5, 2, true, 2, 5, StorePurchaseLimitType.DailyLimit)]
    [InlineData(2, -1, -1, -1, true, 2, 2, StorePurchaseLimitType.PerCharacterLimit)]
    [InlineData(-1, -1, -1, -1, false, -1, -1, StorePurchaseLimitType.None)]
    public void The_nearest_limit_is_reported_and_a_tie_goes_to_the_day(
        int characterLimit,
        int characterLeft,
        int dailyLimit,
        int dailyLeft,
        bool found,
        int remaining,
        int limit,
        StorePurchaseLimitType type
    )
    {
        var bundle = Bundle(characterLimit, characterLeft, dailyLimit, dailyLeft);

        // With 1 left for the character and 2 for the day, the character's limit is nearer. At 2
        // and 2 the day wins, and the limit reported is its 5. A character counter of -1 under a
        // limit of 2 reads as 2 left. With no limits the answer is false and both numbers are -1.
        Assert.Equal(
            (found, remaining, limit, type),
            (bundle.TryGetMostImmediatePurchaseLimit(out var r, out var l, out var t), r, l, t)
        );
        Assert.False(bundle.IsOutOfStock);
    }

    [Fact]
    public void A_purchase_lowers_the_counters_to_zero_at_most_and_one_never_counted_from_its_limit()
    {
        // The character's counter starts uncounted and so from its limit: 2 - 1 = 1. The day's
        // starts from the 2 left, not from its limit of 5: 2 - 1 = 1.
        var bundle = Bundle(2, -1, 5, 2);

        bundle.RefreshForPurchase(1, Context);
        Assert.Equal((1, 1), (bundle.RemainingCharacterPurchases, bundle.RemainingDailyPurchases));
        Assert.True(bundle.IsVisibleInStore.Now);

        // Buying 3 with 1 left would give -2; both counters stop at 0.
        bundle.RefreshForPurchase(3, Context);
        Assert.Equal((0, 0), (bundle.RemainingCharacterPurchases, bundle.RemainingDailyPurchases));
        Assert.True(bundle.IsOutOfStock);
        Assert.False(bundle.IsVisibleInStore.Now);
    }

    [Fact]
    public void A_bundle_without_a_sale_window_may_be_bought_on_any_day() =>
        Assert.True(Bundle(-1, -1, -1, -1).IsAvailableForPurchaseToday(DateTime.UnixEpoch));

    [Fact]
    public void A_bundle_of_unknown_items_is_hidden_and_one_that_sells_out_for_the_day_loses_its_highlight()
    {
        var unknown = new StoreBundleBlock(
            Content,
            new StoreBundle { Items = [new(Item<Ingredient>(987654), 1)] },
            Context
        );
        // An item the content does not know is left out of the block, and a bundle with no items
        // left is not shown.
        Assert.Empty(unknown.ItemsPurchased);
        Assert.False(unknown.IsVisibleInStore.Now);

        var lit = new StoreBundleBlock(
            Content,
            new StoreBundle
            {
                HighlightInStore = true,
                Items = [new(Item<Ingredient>(1), 0), new(Item<Ingredient>(2), 3)],
                CharacterPurchaseLimit = 2,
                RemainingCharacterPurchaseLimit = 2,
                DailyPurchaseLimit = 1,
                RemainingDailyPurchaseLimit = 1,
            },
            Context
        );
        // The first item has a quantity of 0 and is passed over as the primary output.
        Assert.Equal(Item<Ingredient>(2).Some(), lit.TryGetPrimaryOutputId());
        Assert.True(lit.HasHighlight.Now && lit.AreAllEvalsMet);
        var purchases = 0;
        lit.OnPurchased.Subscribe(() => purchases++);

        lit.RefreshForPurchase(1, Context);
        // The day's only purchase is gone (1 - 1 = 0), which is enough to be out of stock. The
        // character still has 2 - 1 = 1, so the bundle stays visible and loses just its highlight.
        Assert.True(lit.IsOutOfStock);
        Assert.True(lit.IsVisibleInStore.Now, "a purchase left for the character, yet the bundle was hidden");
        Assert.False(lit.HasHighlight.Now);
        Assert.Equal(1, purchases);

        // Without a character nothing can be met.
        Assert.False(new StoreBundleBlock(Content, lit.M, new(Content, default, default)).AreAllEvalsMet);
    }

    private StorePurchasePrereqContext Context => new(Content, Me.Some(), default);

    /// <summary>
    /// Takes the four limit numbers in the order of the theory's columns. The one item is there so
    /// that the bundle can be visible at all.
    /// </summary>
    private StoreBundleBlock Bundle(int characterLimit, int characterLeft, int dailyLimit, int dailyLeft) =>
        new(
            Content,
            new StoreBundle
            {
                Price = new(Content.GetTheOnly<ContentItemManifest>().GoldId, 1),
                Items = [new(Item<Ingredient>(1), 1)],
                CharacterPurchaseLimit = characterLimit,
                RemainingCharacterPurchaseLimit = characterLeft,
                DailyPurchaseLimit = dailyLimit,
                RemainingDailyPurchaseLimit = dailyLeft,
            },
            Context
        );
}
