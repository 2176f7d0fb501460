/*
 * Drives the store's read-back of a lost purchase by answering the newest entry of Calls by hand,
 * first the wallet and then the inventory. The caller's request completes only once both answers
 * are in. The wallet answer replaces the local gold and also decides whether the purchase is
 * booked, which shows in a quest record, the bundle's daily counter and the OnPurchase event.
 */
namespace Vexar.Core.Tests;

/// <summary>A purchase whose answer was lost, read back from the server.</summary>
public sealed class LostPurchaseTests : CharacterTest
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    // The server's gold after the lost purchase of one bundle at 10, from 100, and whether it was sold.
    [Theory]
    [InlineData(90, true)]
    [InlineData(100, false)]
    [InlineData(80, false)]
    public void ItCountsForQuestsAndLimitsOnlyWhenTheServerWalletShowsItsPricePaid(long onServer, bool sold)
    {
        Me.Wallet.Delta(Gold, 100);
        var keyword = Words.NounHexAttack;
        var record = new StoreBundle
        {
            Id = new(77),
            KestrumName = "moss",
            Keywords = [keyword],
            Price = new(Gold, 10),
            DailyPurchaseLimit = 3,
            RemainingDailyPurchaseLimit = 3,
        };
        var context = new StorePurchasePrereqContext(Content, Me.Some(), WallClock.UtcNow);
        var bundle = new StoreBundleBlock(Content, record, context);
        var store = Resolve.Find<IStoreApi>()!;
        var purchases = 0;
        store.OnPurchase.Subscribe(_ => purchases++);
        var answers = new List<string>();

        store.ReadBackBelongings(
            Me,
            new LostPurchase(bundle, 1, context),
            new FailableRequest(() => answers.Add("read"), failure => answers.Add(failure.Message))
        );
        // The wallet is asked for alone. The inventory call appears only after the wallet has
        // answered, so the two responses can't be given in the other order.
        Assert.EndsWith("/c/wallet", Calls[^1].Path);
        ((IFailableRequest<WalletElement[]>)Calls[^1].Request).Respond([new() { ItemId = Gold, Quantity = onServer }]);
        Assert.EndsWith("/c/inventory", Calls[^1].Path);
        Assert.Empty(answers);
        ((IFailableRequest<CharacterInventoryModel>)Calls[^1].Request).Respond(new CharacterInventoryModel());

        Assert.Equal(["read"], answers);
        Assert.Equal(onServer, Me.Wallet.GetQuantity(Gold, 0));
        var bought = Me.Records.GetProgress(new(Words.VerbPurchaseBundle, keyword), 0);
        // One bundle at 10 from 100 leaves 90, and only that balance books the purchase: progress
        // 1, 3 - 1 = 2 left today, one event. At 80 the gap is 20, so nothing is booked, though
        // the wallet still takes the 80.
        Assert.Equal(sold ? (1, 2, 1) : (0, 3, 0), (bought, bundle.RemainingDailyPurchases, purchases));
    }

    [Fact]
    public void AReadBackThatFailsSaysSoAndChangesNothing()
    {
        Me.Wallet.Delta(Gold, 100);
        var failures = 0;
        // A read-back needs no purchase to settle, nor a success callback.
        Resolve.Find<IStoreApi>()!.ReadBackBelongings(Me, null, new FailableRequest(null, _ => failures++));
        ((IFailableRequest<WalletElement[]>)Calls[^1].Request).Respond(new VexarException("down"));
        Assert.Equal((1, 100L), (failures, Me.Wallet.GetQuantity(Gold, 0)));
    }
}
