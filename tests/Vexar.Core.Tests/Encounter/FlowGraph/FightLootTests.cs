/*
 * Checks that FightLoot.Describe turns a fight's reward tally into one line of text, with repeated
 * currency entries merged.
 */
namespace Vexar.Core.Tests;

public sealed class FightLootTests
{
    private static readonly ContentRepo Content = ContentFolder.Shipped.LoadRepo();

    [Fact]
    public void EachCurrencyIsToldOnceInSum()
    {
        // The language is set before any text is read, because the currencies are picked out by
        // their displayed names.
        var texts = new LocRepoSystem(Content);
        texts.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
        var currencies = Content.GetAll<CurrencyModel>().ToArray();
        var (gold, gems) = (
            currencies.Single(c => texts.Get(c.CurrencyName) == "Gold").Id,
            currencies.Single(c => texts.Get(c.CurrencyName) == "Gems").Id
        );
        // Two enemies paid gold and one paid gems, in the order in which they fell.
        var tally = new RewardAwarenessStatValue(0, [], 170, [new(gold, 2), new(gems, 1), new(gold, 30)], [], []);

        // Gold is 2 + 30 = 32.
        Assert.Equal("170 XP, 32 Gold, 1 Gems", FightLoot.Describe(tally, Content, texts).Val);
    }
}
