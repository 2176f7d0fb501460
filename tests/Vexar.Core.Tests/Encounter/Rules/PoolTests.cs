/*
 * Puts pawns with poise, ward, cage, panache or phylactery rules through strikes, sent impulses
 * and direct stat writes, then compares the pools, health, mandala rings and log with worked
 * numbers. The fighters come from the shared fighter base, and a test writes a stat only after the
 * pawn has its rules, so that the rules see the change. Time moves only when the host is stepped,
 * which is why the refill tests step between blows. Rings and stats are read through small helpers
 * that fail when a pawn shows two rings of one name.
 */
namespace Vexar.Core.Tests;

public sealed class PoolTests : FighterTest
{
    [Fact]
    public void Broken_poise_knocks_a_pawn_back_gives_up_a_row_and_refills_undisturbed_in_five_seconds()
    {
        // A single stagger of 100 empties the foe's poise: one heavy stagger is raised, the foe
        // ends in row 4, and its team's turf is down to 2 rows.
        var (hero, foe) = (Hero(), Foe(new HasPoiseRuleModel()));
        var staggers = 0;
        foe.Stats.GetEvent(CommonStat.Poise, CommonEvent.HeavyStaggered).Subscribe(() => staggers++);

        Strike(hero, foe, StaggerImpulse.Default with { StaggerAmount = 100 });
        Assert.Equal((1, new BoardPos(0, 4), 2), (staggers, CellOf(foe), Stat(foe, CommonStat.TeamTurfSize)));

        // After 2.52 of the 5 seconds poise is back at 50, and the blow of 10 that lands then
        // takes nothing from it. After 5.12 seconds in all it is full again, so the next blow of
        // 10 counts and leaves 90. Had the first blow disturbed the refill, the second sum would
        // not come out.
        Host.StepFor(2.52f);
        Strike(hero, foe, Damage(10));
        Assert.Equal(50, Stat(foe, CommonStat.Poise).Current);

        Host.StepFor(2.6f);
        Strike(hero, foe, Damage(10));
        Assert.Equal(90, Stat(foe, CommonStat.Poise).Current);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Poise_set_while_a_pawn_is_hidden_is_what_its_ring_shows_when_it_reappears()
    {
        // The stat is written between the two SetActive calls, so the ring has to take up a value
        // that changed while its pawn was away. A value made from one number is its own maximum,
        // hence "1 / 1".
        var (hero, foe) = (Hero(), Foe(new HasPoiseRuleModel()));
        foe.SetActive(false);
        foe.Stats.Set(CommonStat.Poise, new IntWithMaxStatValue(1));
        foe.SetActive(true);
        Host.StepFor(0.5f);
        Assert.Equal("1 / 1", PoiseRing(foe).ValueText.Now);

        // Ten stagger against a single point of poise stops at 0 instead of going to -9, and the
        // ring shows it without another step.
        Strike(hero, foe, StaggerImpulse.Default with { StaggerAmount = 10 });
        Assert.Equal("0 / 1", PoiseRing(foe).ValueText.Now);
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// With a maximum of 100 and 30 to start from: flat 12.5 gives 42.5, kept as 42; 25 percent of
    /// the maximum adds 25 for 55; "up to 50 percent" fills to 50, and leaves 70 alone because it
    /// never lowers poise. The undefined value 9 leaves 30.
    /// </summary>
    [Theory]
    [InlineData(HealPoiseImpulse.HealPoiseProtocol.FlatAmount, 12.5f, 30, 42)]
    [InlineData(HealPoiseImpulse.HealPoiseProtocol.PercentOfMaxPoise, 0.25f, 30, 55)]
    [InlineData(HealPoiseImpulse.HealPoiseProtocol.UpToPercentOfMaxPoise, 0.5f, 30, 50)]
    [InlineData(HealPoiseImpulse.HealPoiseProtocol.UpToPercentOfMaxPoise, 0.5f, 70, 70)]
    [InlineData((HealPoiseImpulse.HealPoiseProtocol)9, 0.5f, 30, 30)]
    public void Poise_heals_by_its_protocol_and_an_unknown_one_changes_nothing_aloud(
        HealPoiseImpulse.HealPoiseProtocol protocol,
        float amount,
        int before,
        int after
    )
    {
        var foe = Foe(new HasPoiseRuleModel());
        foe.Stats.Set(CommonStat.Poise, new IntWithMaxStatValue(before, 100));

        Send(foe, new HealPoiseImpulse(amount, protocol, IsScalable: false));

        Assert.Equal(after, Stat(foe, CommonStat.Poise).Current);
        // The comparison works both ways: the undefined protocol must log the error, and a defined
        // one must not.
        var unknown = !Enum.IsDefined(protocol);
        Assert.Equal(
            unknown,
            Host.Errors.Any(entry =>
                entry.Message.StartsWith("HasPoiseRule::ApplyAsReceiver_HealPoise @ ")
                && entry.Message.EndsWith("failed to handle HealPoiseProtocol 9")
            )
        );
    }

    /// <summary>
    /// The loss is rounded, not what remains: damage of 2.5 costs 2 and 3.5 costs 4, while a
    /// stagger of 2.7 costs 2. A row sets one of the two amounts and leaves the other at 0, which
    /// picks the impulse to strike with.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 98)]
    [InlineData(3.5f, 0, 96)]
    [InlineData(0, 2.7f, 98)]
    public void Poise_lost_to_damage_rounds_half_to_even_and_to_stagger_rounds_down(
        float damage,
        float stagger,
        int left
    )
    {
        var (hero, foe) = (Hero(), Foe(new HasPoiseRuleModel()));
        Strike(hero, foe, damage > 0 ? Damage(damage) : StaggerImpulse.Default with { StaggerAmount = stagger });
        Assert.Equal(left, Stat(foe, CommonStat.Poise).Current);
    }

    /// <summary>
    /// The sums are those of poise, from 30 of 100: 42.5 is kept as 42, a quarter of the maximum
    /// makes 55, and filling up to half stops at 50.
    /// </summary>
    [Theory]
    [InlineData(HealWardImpulse.HealPoiseProtocol.FlatAmount, 12.5f, 42)]
    [InlineData(HealWardImpulse.HealPoiseProtocol.PercentOfMaxPoise, 0.25f, 55)]
    [InlineData(HealWardImpulse.HealPoiseProtocol.UpToPercentOfMaxPoise, 0.5f, 50)]
    [InlineData((HealWardImpulse.HealPoiseProtocol)9, 0.5f, 30)]
    public void Ward_heals_by_its_protocol_and_an_unknown_one_changes_nothing_aloud(
        HealWardImpulse.HealPoiseProtocol protocol,
        float amount,
        int after
    )
    {
        var foe = Foe(new HasWardRuleModel());
        foe.Stats.Set(CommonStat.Ward, new IntWithMaxStatValue(30, 100));

        Send(foe, new HealWardImpulse(amount, protocol, IsScalable: false));

        Assert.Equal(after, Stat(foe, CommonStat.Ward).Current);
        // The whole message is compared here, since it carries no pawn's name between the rule and
        // the protocol.
        Assert.Equal(
            !Enum.IsDefined(protocol),
            Host.Errors.Any(entry =>
                entry.Message == "HasWardRule::ApplyAsReceiver_HealWard failed to handle HealPoiseProtocol 9"
            )
        );
    }

    private static MandalaRing PoiseRing(IPawnChassis pawn) =>
        pawn.Mandala.Rings.OfType<MandalaRing>().Single(ring => ring.DebugName == "poise");

    /// <summary>
    /// Each point the ward absorbs costs a point of poise, and a blow it absorbs in full still
    /// costs 1 health. Of 60 damage the ward of 30 takes 30, so poise falls to 70 and the other 30
    /// goes to health.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 80, 99)]
    [InlineData(30, 0, 70, 99)]
    [InlineData(60, 0, 70, 70)]
    public void Ward_absorbs_what_it_can_at_the_price_of_poise(int damage, int ward, int poise, int health)
    {
        // StaggerMulti is 0 so that the damage does not wear down poise by itself and the ward's
        // price is the only loss seen.
        var (hero, foe) = (Hero(), Foe(new HasPoiseRuleModel(), Ward(30)));
        Strike(hero, foe, Damage(damage) with { StaggerMulti = 0 });
        Assert.Equal(
            (ward, poise, health),
            (Stat(foe, CommonStat.Ward).Current, Stat(foe, CommonStat.Poise).Current, HealthOf(foe))
        );
    }

    [Fact]
    public void A_broken_ward_absorbs_nothing_until_it_has_recharged_in_full()
    {
        // Health tells which blows the ward took: the blow of 30 breaks it and costs 1, leaving
        // 99. Ten seconds later it is about half full, yet the first 9 goes straight to health,
        // leaving 90. At 15.5 seconds it is full, takes the second 9, drops to 21 and lets 1
        // through, leaving 89.
        var (hero, foe) = (Hero(), Foe(Ward(30)));
        Host.FrameLength = 0.1f;
        Strike(hero, foe, Damage(30));
        Host.StepFor(10);
        Assert.InRange(Stat(foe, CommonStat.Ward).Current, 14, 16);

        Strike(hero, foe, Damage(9));
        Host.StepFor(5.5f);
        Strike(hero, foe, Damage(9));
        Assert.Equal((89, 21), (HealthOf(foe), Stat(foe, CommonStat.Ward).Current));
    }

    [Fact]
    public void A_cage_swallows_whole_blows_and_frees_its_pawn_when_it_breaks()
    {
        // The blow of 500 breaks a cage of 20, and the 480 left over is lost with it. Only the 5
        // that follows reaches health, and the pawn can die again.
        var (hero, foe) = (Hero(), Foe(new IsCagedRuleModel { InitialCageHealth = 20 }));
        Assert.False(Stat(foe, CommonStat.CanDie).AsBool);
        Strike(hero, foe, Damage(500), Damage(5));
        Assert.Equal((95, true), (HealthOf(foe), Stat(foe, CommonStat.CanDie).AsBool));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Panache_replaces_its_bonus_as_blows_wear_it_down_and_a_vampire_drinks_them()
    {
        var hero = Hero(new HasPanacheRuleModel(), new CanCriticalRuleModel { Multi = 2 });
        var foe = Foe(new VampiricRuleModel());
        hero.Stats.Set(CommonStat.Panache, new(50, 100));

        // The two blows come to 15.7 damage, of which the vampire keeps 15 whole points. Each blow
        // changes panache, so a bonus left over from an earlier value would show in the critical
        // total.
        Strike(foe, hero, Damage(12.7f), Damage(3));

        Assert.Equal(2.4f, Stat(hero, CommonStat.CritMulti).Total, 0.001f);
        Assert.Equal(15, Stat(foe, CommonStat.VampiricBlood).Current);
    }

    [Fact]
    public void A_phylactery_holds_its_minions_health_and_keeps_its_pawn_alive_only_while_it_holds_life()
    {
        var lich = Foe(new CanHaveMinionsRuleModel(), new HasPhylacteryPrm(), new AddMinionHealthToPhylacteryPrm());
        Assert.Equal((new IntWithMaxStatValue(0, 0), null, true), Pool());

        // The minions are plain fighters that the lich does not know of until Gain raises the
        // event for them.
        var (first, second) = (Minion(new(1, 4)), Minion(new(2, 4)));
        Gain(first, new(30, 40));
        Assert.Equal((new IntWithMaxStatValue(30, 40), (0.75f, "30 / 40"), false), Pool());

        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(20, 40));
        Assert.Equal((new IntWithMaxStatValue(20, 40), (0.5f, "20 / 40"), false), Pool());
        // At no life the maximum of 40 stays, but the ring goes and the lich can die.
        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(0, 40));
        Assert.Equal((new IntWithMaxStatValue(0, 40), null, true), Pool());

        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(30, 40));
        Gain(second, new(10, 10));
        // The pool is the sum over both minions: 30 / 40 and 10 / 10 make 40 / 50. From here a
        // change in one minion's health or maximum moves the pool by the same amount.
        Assert.Equal(new IntWithMaxStatValue(40, 50), Stat(lich, CommonStat.Phylactery));
        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(40, 40));
        Assert.Equal(new IntWithMaxStatValue(50, 50), Stat(lich, CommonStat.Phylactery));
        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(40, 45));
        Assert.Equal(new IntWithMaxStatValue(50, 55), Stat(lich, CommonStat.Phylactery));

        // A blow past zero and death's raise back to zero take out what was left, and give nothing back.
        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(-60, 45));
        first.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(0, 45));
        // The first minion had 40 left, so 50 falls to 10, the second minion's share.
        Assert.Equal(new IntWithMaxStatValue(10, 55), Stat(lich, CommonStat.Phylactery));

        // No pawn has this id, so the rule can only warn; the pool is left out of the check.
        var gone = new PawnInstanceRef(new(999));
        lich.Stats.GetEvent(RuntimeStat.MinionCollection, CommonEvent.OnMinionAdded).Invoke(gone);
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message
                    == $"AddMinionHealthToPhylacteryRule::OnMinionAdded @ \"{lich.DebugName}\" could not resolve new minion @ \"{gone}\""
        );

        // A pool with life but no size shows nothing and shields nobody.
        lich.Stats.Set(CommonStat.Phylactery, new IntWithMaxStatValue(5, 0));
        Assert.Equal((new IntWithMaxStatValue(5, 0), null, true), Pool());

        // Ending the rule takes back its own veto on death and leaves another's standing.
        lich.Stats.Set(CommonStat.Phylactery, new IntWithMaxStatValue(5, 10));
        // This token stands for some other rule's veto and is never given back, so one of the two
        // preventions must remain after the rule ends.
        var other = PreventToken.Empty;
        lich.Stats.Set(CommonStat.CanDie, Stat(lich, CommonStat.CanDie).Prevent(ref other));
        var rule = lich.Rules.GetAllRules().OfType<HasPhylacteryRule>().Single();
        lich.RemoveRule(rule);
        rule.Dispose();
        Assert.Equal((null, 1), (Ring(), Stat(lich, CommonStat.CanDie).PreventionsCount));
        Assert.Empty(Host.Errors);

        (IntWithMaxStatValue, (float, string)?, bool) Pool() =>
            (
                Stat(lich, CommonStat.Phylactery),
                Ring() is { } ring ? (ring.Fill.Now, ring.ValueText.Now) : null,
                Stat(lich, CommonStat.CanDie).AsBool
            );

        MandalaRing? Ring() =>
            lich.Mandala.Rings.OfType<MandalaRing>().SingleOrDefault(ring => ring.DebugName == "phylactery");

        PawnChassis Minion(BoardPos cell) => Fighter(EncounterTeam.Baddy, cell);

        // Health is set before the event is raised, because the rule takes the minion's health as
        // it stands on joining.
        void Gain(PawnChassis minion, IntWithMaxStatValue health)
        {
            minion.Stats.Set(CommonStat.Health, health);
            lich.Stats.GetEvent(RuntimeStat.MinionCollection, CommonEvent.OnMinionAdded).Invoke(minion.GetRef());
        }
    }

    private static HasWardRuleModel Ward(int size) => new() { InitialWard = size, MaximumWard = size };
}
