/*
 * Checks two calculations behind the celebration screen, both called directly on the handler
 * without a host: adding up a bundle's rewards, and making a mail's title from its text and emblem
 * number.
 */
namespace Vexar.Core.Tests;

public sealed class CelebrationTests
{
    private static readonly Id<InventoryItem> Draught = new(typeof(ConsumableHexItem).Some(), 11),
        Charm = new(typeof(ConsumableHexItem).Some(), 12);
    private static readonly Id<CurrencyModel> Gold = new(1),
        Gems = new(2);

    private static RewardOutcomeModel Reward(int xp, CurrencyValueModel[] money, params ItemAndQuantity[] items) =>
        new() { Reward = new(xp, money, items) };

    [Fact]
    public void TheRewardsOfABundleAreSummedByWhatTheyAreInTheOrderTheyFirstCome()
    {
        var bundle = new OutcomeBundle([
            Reward(10, [new(Gold, 5)], new ItemAndQuantity(Draught, 1)),
            new BuffOutcomeModel(),
            Reward(0, [new(Gems, 2), new(Gold, 7)], new ItemAndQuantity(Charm, 1), new ItemAndQuantity(Draught, 2)),
        ]);

        // Draught gives 1 + 2 = 3 and stays ahead of Charm, although Charm precedes it in the last
        // reward. Gold gives 5 + 7 = 12, ahead of Gems. The buff between them adds nothing.
        var (items, currencies, xp) = CelebrateOutcomePlayableHandler.SumRewards(bundle);

        Assert.Equal<ItemAndQuantity>([new(Draught, 3), new(Charm, 1)], items);
        Assert.Equal<CurrencyValueModel>([new(Gold, 12), new(Gems, 2)], currencies);
        Assert.Equal(10, xp);
        // An empty bundle gives empty arrays and zero, not null.
        var (noItems, noMoney, noXp) = CelebrateOutcomePlayableHandler.SumRewards(new OutcomeBundle([]));
        Assert.Equal((0, 0, 0), (noItems.Length, noMoney.Length, noXp));
    }

    /// <summary>
    /// Only a number above zero is appended, after a space; 0 and -1 both mean no number.
    /// </summary>
    [Theory]
    [InlineData(-1, "Welcome to Level")]
    [InlineData(0, "Welcome to Level")]
    [InlineData(3, "Welcome to Level 3")]
    public void AMailsTitleEndsInItsEmblemsNumberWhenItHasOne(int emblem, string title) =>
        Assert.Equal(
            title,
            CelebrateOutcomePlayableHandler.TitleOf(
                new MailSchema { Title = "Welcome to Level".ToPreResolvedLocId(), EmblemAsNumber = emblem },
                Stub.Of<ILocRepo>(("Get", (LocId id) => id.Code))
            )
        );
}
