/*
 * Checks the text an item reward prints and the name, icon and delta that currency rewards report,
 * on values built directly, without host or scene.
 */
namespace Vexar.Core.Tests;

public sealed class RewardRecordTests
{
    [Fact]
    public void AnItemRewardPrintsItsItemAndQuantityAndEachAmountItsNameAndIcon()
    {
        var item = new Id<InventoryItem>(typeof(ConsumableHexItem).Some(), 11);
        // The initializer runs after the constructor, so 3 is printed, not 2.
        var reward = new InventoryItemReward(item, 2) { Quantity = 3 };

        Assert.Equal($"{item} x3", reward.ToString());
        Assert.Equal(
            [("xp", "ui_logo", 5), ("gold", "ui_gold", 0), ("gems", "ui_gem", 0)],
            new CurrencyReward[]
            {
                new XpReward(10, 15, 5),
                new GoldReward(),
                Activator.CreateInstance<GemsReward>(),
            }.Select(amount => (amount.DisplayName, amount.IconName, amount.Delta))
        );
    }
}
