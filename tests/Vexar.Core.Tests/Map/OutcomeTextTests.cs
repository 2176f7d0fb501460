/*
 * Fixes the exact wording of the texts that outcomes, rewards and playable sessions give for
 * support and logs. The expected strings are compared whole, so a changed line break, count or
 * space fails a test. The content repository is left empty, so a currency can only be described by
 * the id it was asked for.
 */
namespace Vexar.Core.Tests;

public sealed class OutcomeTextTests
{
    // Support reads these lines, so a record it cannot find must still be named by what was asked for.
    [Fact]
    public void MissingCurrenciesAreNamedByTheKindOfOutcome()
    {
        var content = new ContentRepo();
        var missing = new Id<CurrencyModel>(424242);
        // Five xp and one currency entry with an amount of 3: the text gives the number of entries
        // first, then the amount on the line of the currency that was not found.
        var reward = new RewardOutcomeModel { Reward = new(5, [new(missing, 3)], []) };
        var cost = new CostOutcomeModel { CurrencyCost = [new(missing, 3)] };

        Assert.Equal(
            $"RewardOutcomeModel\n5 xp\n1 currencies\n3 unknown CurrencyModel @ {missing}\n0 items",
            reward.GetDetailsStr(null!, content)
        );
        // The same missing id is reported under CurrencyValueModel here and under CurrencyModel
        // for the reward, so the line tells which kind of outcome asked.
        Assert.Equal(
            $"CostOutcomeModel\n1 currencies\n3 unknown CurrencyValueModel @ {missing}\n0 items",
            cost.GetDetailsStr(null!, content)
        );
    }

    [Fact]
    public void A_session_s_support_details_list_each_bundle_and_its_outcomes()
    {
        var content = new ContentRepo();
        // One bundle with a cost and one with nothing in it: the empty bundle still gets its
        // heading, with no lines beneath.
        OutcomeBundle[] bundles = [new([new CostOutcomeModel()]), new()];
        var served = new PlayableSessionModel
        {
            SessionId = new("s1"),
            Playable = new HarvestPlayableModel(),
            ResolvedBundles = [.. bundles],
        };
        var built = new PlayableSession<HarvestPlayableModel>(new("s2"), new() { IsLocalPlayable = true });
        // Must be read before the bundles are added, since the same session is described again
        // afterwards.
        var empty = built.GetDetailsStr(null!, content);
        foreach (var bundle in bundles)
            built.AddResolvedBundle(bundle);
        const string cost = "CostOutcomeModel\n0 currencies\n0 items";

        // The served session counts from zero up to the last index, so two bundles read 0/1 and
        // 1/1. The built session below states the total first and then numbers each outcome
        // heading.
        Assert.Equal(
            $"pid: s1\nis_local_playable: False\nresolved outcome bundle 0/1\n{cost}\nresolved outcome bundle 1/1",
            served.GetDetailsStr(null!, content)
        );
        Assert.Equal("pid: s2\nis_local_playable: True\n0 resolved outcome bundles", empty);
        Assert.Equal(
            $"pid: s2\nis_local_playable: True\n2 resolved outcome bundles\noutcome[0]\n{cost}\noutcome[1]",
            built.GetDetailsStr(null!, content)
        );
        // A playable that the game built stays its own: the flag never reaches the wire.
        Assert.DoesNotContain("local", Json.Write(built.PlayableT));
    }

    [Fact]
    public void TextFormsReadAsTheLogsExpect()
    {
        var quest = new Id<QuestModel>(7);
        // The empty reward prints its items as 'empty', while a new cost outcome prints '' and
        // starts with a space.
        Assert.Equal("xp: 0, currencies: , items: 'empty'", PlayableReward.Empty.ToString());
        Assert.Equal(
            $"ClaimQuestOutcomeModel questId: '{quest}'",
            new ClaimQuestOutcomeModel { QuestId = quest }.ToString()
        );
        Assert.Equal(" currencies: , items: ''", new CostOutcomeModel().ToString());
    }
}
