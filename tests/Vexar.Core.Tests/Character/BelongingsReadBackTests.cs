namespace Vexar.Core.Tests;

/// <summary>The wallet and the items read back from the server, after an answer that may have been lost.</summary>
public sealed class BelongingsReadBackTests : CharacterTest
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    // The wallet is read first and the items after it; the caller hears once both are in, and the wallet then shows
    // what the server holds.
    [Fact]
    public void TheWalletAndThenTheItemsAreReadBeforeTheCallerIsAnswered()
    {
        Me.Wallet.Delta(Gold, 100);
        var answers = new List<string>();

        Resolve
            .Find<IStoreApi>()!
            .ReadBackBelongings(
                Me,
                new FailableRequest(() => answers.Add("read"), failure => answers.Add(failure.Message))
            );
        Assert.EndsWith("/c/wallet", Calls[^1].Path);
        ((IFailableRequest<WalletElement[]>)Calls[^1].Request).Respond([new() { ItemId = Gold, Quantity = 90 }]);
        Assert.EndsWith("/c/inventory", Calls[^1].Path);
        Assert.Empty(answers);
        ((IFailableRequest<CharacterInventoryModel>)Calls[^1].Request).Respond(new CharacterInventoryModel());

        Assert.Equal(["read"], answers);
        Assert.Equal(90, Me.Wallet.GetQuantity(Gold, 0));
    }

    [Fact]
    public void AReadBackThatFailsSaysSoAndChangesNothing()
    {
        Me.Wallet.Delta(Gold, 100);
        var failures = 0;
        Resolve.Find<IStoreApi>()!.ReadBackBelongings(Me, new FailableRequest(null, _ => failures++));
        ((IFailableRequest<WalletElement[]>)Calls[^1].Request).Respond(new VexarException("down"));
        Assert.Equal((1, 100L), (failures, Me.Wallet.GetQuantity(Gold, 0)));
    }
}
