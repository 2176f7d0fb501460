namespace Vexar.Core.Tests;

public sealed class OutcomeTextTests
{
    // Support reads these lines, so a record it cannot find must still be named by what was asked for.
    [Fact]
    public void MissingCurrenciesAreNamedByTheKindOfOutcome()
    {
        var content = new ContentRepo();
        var missing = new Id<CurrencyModel>(424242);
        var reward = new RewardOutcomeModel { Reward = new(5, [new(missing, 3)], []) };
        var cost = new CostOutcomeModel { CurrencyCost = [new(missing, 3)] };

        Assert.Equal(
            $"RewardOutcomeModel\n5 xp\n1 currencies\n3 unknown CurrencyModel @ {missing}\n0 items",
            reward.GetDetailsStr(null!, content)
        );
        Assert.Equal(
            $"CostOutcomeModel\n1 currencies\n3 unknown CurrencyValueModel @ {missing}\n0 items",
            cost.GetDetailsStr(null!, content)
        );
    }

    [Fact]
    public void TextFormsReadAsTheLogsExpect()
    {
        var quest = new Id<QuestModel>(7);
        Assert.Equal("xp: 0, currencies: , items: 'empty'", PlayableReward.Empty.ToString());
        Assert.Equal(
            $"ClaimQuestOutcomeModel questId: '{quest}'",
            new ClaimQuestOutcomeModel { QuestId = quest }.ToString()
        );
        Assert.Equal(" currencies: , items: ''", new CostOutcomeModel().ToString());
    }
}
