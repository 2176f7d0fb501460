/*
 * Checks two charms on the pawn that ItemRuleTest provides: a cat whose happiness decays, rises
 * when petted and may end in a bite, and a paw that offers wishes after a delay. Cat tests call
 * ClockTick and PetCat directly and read the happiness stat, while paw tests let the host's time
 * run and accept offers by hand. Both kinds of rule are added through Add and cast to their own
 * type to reach those methods. Chance is fixed by equal bounds or by replacing the shared random
 * source for one pet.
 */
namespace Vexar.Core.Tests;

public sealed class CharmRuleTests : ItemRuleTest
{
    /// <summary>
    /// The bundle comes from the game's content, and the paw test relies on it raising defence
    /// power by 15 through a ModStatIntRule.
    /// </summary>
    private static readonly Id<PawnRuleBundle> IronWish = ContentShorthand.IdOf<PawnRuleBundle>("paw_wish_of_iron");

    // With 2 a second the loss builds up 0.6 a tick and comes to exactly 1 on the fifth and the tenth, which wait.
    [Theory]
    [InlineData(1f, new[] { 0, 0, 0, -1, -1, -1, -2 })]
    [InlineData(2f, new[] { 0, -1, -1, -2, -2, -3, -4, -4, -5, -5, -6 })]
    public void The_cat_forgets_with_time_and_a_pet_starts_from_the_floor_again(float perSecond, int[] expected)
    {
        var cat = (ManekiNekoRule)Add(
            new ManekiNekoPrm
            {
                HappyMax = 100,
                HappyFromPet = 10,
                HappyDecayPerSecond = perSecond,
            }
        );
        Given(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(0, 100));
        List<int> happiness = [];
        foreach (var _ in expected)
        {
            // A point is lost when the pile passes 1, and the rest is carried on. At 1 a second
            // the pile grows by 0.3: 0.3, 0.6, 0.9, then 1.2 takes a point and leaves 0.2, so the
            // next point goes on the seventh tick. Happiness may sink below 0 this way.
            cat.ClockTick();
            happiness.Add(Now(CommonStat.ManekiNekoHappy).Current);
        }
        Assert.Equal(expected, happiness);

        // The floor of 0 applies to the sum, not to the value before the pet: -40 + 10 is raised
        // to 0, while -5 + 10 gives 5 and not 10.
        Given(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(-40, 100));
        cat.PetCat();
        Assert.Equal(0, Now(CommonStat.ManekiNekoHappy).Current);
        Given(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(-5, 100));
        cat.PetCat();
        Assert.Equal(5, Now(CommonStat.ManekiNekoHappy).Current);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 0f, false)]
    public void A_happy_cat_bites_its_bearer_as_often_as_its_chance_says(float min, float max, bool bites)
    {
        var cat = (ManekiNekoRule)Add(
            new ManekiNekoPrm
            {
                HappyMax = 100,
                HappyFromPet = 60,
                MinHappyForBite = 50,
                MinBiteChance = min,
                MaxBiteChance = max,
                BitePayload = [Damage(7)],
            }
        );
        // Happiness goes from 0 to 60, past the 50 a bite needs. With both bounds equal the chance
        // is the same at any happiness, so 1 must bite for 7 and 0 must not.
        cat.PetCat();
        Assert.Equal((bites ? 93 : 100, 60), (HealthOf(Pawn), Now(CommonStat.ManekiNekoHappy).Current));
    }

    // From 50 to 100 the chance runs from 0.1 to 0.5: a pet that ends at 75 bites three draws in ten.
    [Theory]
    [InlineData(40, 0.29f, true)]
    [InlineData(40, 0.31f, false)]
    [InlineData(65, 0.49f, true)]
    [InlineData(65, 0.51f, false)]
    [InlineData(14, 0f, false)]
    public void The_bite_chance_grows_from_its_least_to_its_most_as_the_cat_gets_happier(
        int pet,
        float draw,
        bool bites
    )
    {
        var cat = (ManekiNekoRule)Add(
            new ManekiNekoPrm
            {
                HappyMax = 100,
                HappyFromPet = pet,
                MinHappyForBite = 50,
                MinBiteChance = 0.1f,
                MaxBiteChance = 0.5f,
                BitePayload = [Damage(7)],
            }
        );
        // Starting at 35, a pet of 40 ends at 75, halfway, for a chance of 0.3; one of 65 ends at
        // 100 for 0.5. A pet of 14 ends at 49, one short of the minimum, so even a draw of 0 does
        // not bite.
        Given(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(35, 100));
        // The source is shared beyond this test, so it is put back even when petting throws;
        // otherwise later tests would go on drawing the same value.
        var shared = Rand.Source;
        try
        {
            Rand.Source = new Draw(draw);
            cat.PetCat();
        }
        finally
        {
            Rand.Source = shared;
        }
        Assert.Equal(
            (bites ? 93 : 100, Math.Min(35 + pet, 100)),
            (HealthOf(Pawn), Now(CommonStat.ManekiNekoHappy).Current)
        );
    }

    /// <summary>
    /// Gives one fixed value for both float and double draws, since Random passes NextDouble of a
    /// derived class through Sample.
    /// </summary>
    private sealed class Draw(float value) : Random
    {
        public override float NextSingle() => value;

        protected override double Sample() => value;
    }

    [Fact]
    public void A_second_cat_shows_nothing_and_keeps_the_first_ones_happiness()
    {
        Add(new ManekiNekoPrm { HappyMax = 100 });
        Given(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(30, 100));
        // The smaller maximum of 50 would show if the second cat had set the stat up again; the
        // stat must stay at 30 of 100 and the refusal must be logged.
        Add(new ManekiNekoPrm { HappyMax = 50 });
        Assert.Equal(new IntWithMaxStatValue(30, 100), Now(CommonStat.ManekiNekoHappy));
        Assert.Contains(Host.Errors, error => error.Message.Contains("already has"));
    }

    [Fact]
    public void The_paw_tempts_after_its_delay_and_holds_back_while_a_temptation_waits()
    {
        var paw = Paw();
        List<bool> tempting = [];
        Stage.Clock.OnTick.Subscribe(() => tempting.Add(paw.IsTempting));
        // At 0.3 seconds a tick, 3.2 seconds hold exactly ten ticks; the eleventh would come at
        // 3.3.
        Host.StepFor(3.2f);

        // Three seconds are ten ticks of 0.3 s, and the tenth brings the countdown to 0.
        Assert.Equal(9, tempting.IndexOf(true));
        Host.StepFor(30);
        Assert.True(paw.IsTempting);
    }

    // A paw tempts after its delay while it has a wish left to grant, its last one too, and its countdown stands still
    // while a temptation waits.
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, false)]
    public void The_paw_tempts_while_a_wish_is_left_and_waits_while_tempting(int wishes, int taken, bool tempts)
    {
        var paw = Paw(wishes);
        // Index 2 holds the big offers, both of which are valid, so there is a wish to accept
        // before the delay has run out.
        for (var wish = 0; wish < taken; wish++)
            paw.OnOfferAccepted(paw.OffersLeft[2][wish]);
        Host.StepFor(3.2f);
        Assert.Equal(tempts, paw.IsTempting);

        // Whether a temptation is waiting or the wishes are used up, 20 more seconds must move
        // neither the flag nor the countdown.
        var left = paw.SecondsUntilNextOffer;
        Host.StepFor(20);
        Assert.Equal((tempts, left), (paw.IsTempting, paw.SecondsUntilNextOffer));
    }

    [Fact]
    public void Invalid_offers_are_dropped_and_a_granted_bundle_ends_with_the_paw()
    {
        Given(CommonStat.DefensePower, new IntStatValue(10));
        var paw = Paw();
        // One small offer has no tooltips and one medium offer has neither payload nor bundle, so
        // each of those sizes keeps one of two and logs one error. Both big offers stay.
        Assert.Equal([1, 1, 2], paw.OffersLeft.Select(offers => offers.Count));
        Assert.Equal(2, Host.Errors.Count(error => error.Message.Contains("::TryGetValidOffer @")));

        var wish = paw.OffersLeft[2].Single(offer => offer.PrbO.HasVal);
        paw.OnOfferAccepted(wish);
        // The bundle adds 15 to the 10 set above. One of two wishes is left, which the icon shows
        // as a fill of 0.5 and the label 1.
        Assert.Equal((25, 1), (Now(CommonStat.DefensePower).Total, paw.RemainingOffers));
        var icon = Assert.Single(Pawn.Mandala.Icons, icon => icon.TitleLoc.Now.Code == "The Monkey's Paw");
        Assert.Equal((0.5f, "1"), (icon.Fill.Now, icon.Label.Now));
        // A wish that is only rules is told by its bundle's texts.
        var told = string.Join("\n", wish.PrbInfo.Select(info => info.GetStrWithVibeColorTag()));
        Assert.NotEqual("", told);
        Assert.Equal(told, icon.DescriptionLoc.Now.Code);

        // The granted rule is ended, not just taken out of the block, so its bonus goes with it.
        Pawn.RemoveRule(paw);
        paw.Dispose();
        Assert.Equal(10, Now(CommonStat.DefensePower).Total);
        Assert.DoesNotContain(Pawn.Mandala.Icons, icon => icon.TitleLoc.Now.Code == "The Monkey's Paw");
        Assert.DoesNotContain(Pawn.Rules.GetAllRules(), rule => rule is ModStatIntRule);
    }

    /// <summary>
    /// Builds a paw with two offers of each size, one small and one medium of them deliberately
    /// incomplete; tests that add no wishes of their own get two.
    /// </summary>
    private MonkeysPawDilemmaPawnRule Paw(int wishes = 2)
    {
        TooltipRef[] said =
        [
            new SimpleTooltipRef { TooltipId = ContentShorthand.IdOf<SimpleTooltipModel>("paw_offer_mend") },
        ];
        var model = new MonkeysPawDilemmaPrm
        {
            DilemmaCount = wishes,
            SmallOffers = [new() { Payload = [Damage(1)], PayloadTooltips = said }, new() { Payload = [Damage(1)] }],
            MediumOffers = [new() { Payload = [Damage(1)], PayloadTooltips = said }, new() { PayloadTooltips = said }],
            BigOffers =
            [
                new() { PawnRuleBundle = IronWish, PayloadTooltips = said },
                new() { Payload = [Damage(1)], PayloadTooltips = said },
            ],
        };
        return (MonkeysPawDilemmaPawnRule)Add(model);
    }
}
