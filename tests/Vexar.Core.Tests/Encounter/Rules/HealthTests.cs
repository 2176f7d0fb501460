/*
 * Checks how a pawn's health falls, heals and runs out, and what follows from that on its ring,
 * its floating numbers, its corpse and its killer. The tests spawn fighters through FighterTest,
 * strike or send impulses, step the host where time matters, and then read stats, widgets or the
 * error log. The expected numbers rest on the 100 health a fresh fighter has. Where a pawn may
 * leave the world, its reference is taken before the blow, because the lookup afterwards goes by
 * that reference.
 */
namespace Vexar.Core.Tests;

public sealed class HealthTests : FighterTest
{
    [Fact]
    public void Damage_is_halved_between_friends_and_rounded_up_and_only_hostile_strangers_are_remembered()
    {
        var (hero, foe, friend) = (Hero(), Foe(), Fighter(EncounterTeam.Baddy, new(1, 3)));

        // From 100 health, 9.2 rounds up to 10 and leaves 90, the friend's 9 is halved to 4.5 and
        // rounds up to 5 for 85, and the blow to itself counts in full for 75.
        Strike(hero, foe, Damage(9.2f));
        Strike(friend, foe, Damage(9));
        Strike(foe, foe, Damage(10));

        Assert.Equal(75, HealthOf(foe));
        var memory = Stat(foe, RuntimeStat.ReceivedHitAwareness);
        // The biggest effort is the unrounded 9.2 and not 10, which shows that the pawn's blow to
        // itself was left out; the friend's hostile hit is the second one remembered.
        Assert.Equal((2, 9.2f), (memory.Hits.Count, memory.BiggestHit.Val.Effort));
        Assert.Empty(Stat(hero, RuntimeStat.ReceivedHitAwareness).Hits);
        Assert.Equal("75 / 100", foe.Mandala.Rings.OfType<MandalaRing>().Single().ValueText.Now);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_health_ring_goes_with_a_maximum_below_one_and_comes_back_with_a_new_one()
    {
        var foe = Foe();
        // Queries the mandala anew at each call, so it sees rings removed or added since the last
        // one.
        MandalaRing[] Rings() => [.. foe.Mandala.Rings.OfType<MandalaRing>().Where(ring => ring.TitleText.Now == "HP")];

        foe.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(0, 0));
        Assert.Empty(Rings());

        foe.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(3, 4));
        var ring = Assert.Single(Rings());
        Assert.Equal(("3 / 4", 0.75f), (ring.ValueText.Now, ring.Fill.Now));
    }

    /// <summary>
    /// Each row starts at 40 health after 60 damage. A flat 2.5 gives 42, its fraction dropped; 90%
    /// of the maximum would give 130 and stops at 100; "up to" 50% lifts 40 to 50, and "up to" 20%
    /// leaves 40 alone because it is already past 20.
    /// </summary>
    [Theory]
    [InlineData(HealImpulse.HealProtocol.FlatAmount, 2.5f, 42)]
    [InlineData(HealImpulse.HealProtocol.PercentOfMaxHealth, 0.9f, 100)]
    [InlineData(HealImpulse.HealProtocol.UpToPercentOfMaxHealth, 0.5f, 50)]
    [InlineData(HealImpulse.HealProtocol.UpToPercentOfMaxHealth, 0.2f, 40)]
    public void Heals_follow_their_protocol(HealImpulse.HealProtocol protocol, float amount, int health)
    {
        var foe = Foe();
        Send(foe, Damage(60), new HealImpulse(amount, protocol, IsScalable: true));
        Assert.Equal(health, HealthOf(foe));
    }

    [Fact]
    public void A_heal_of_an_unknown_kind_changes_nothing_and_says_so()
    {
        var foe = Foe();
        // The cast makes a protocol the rule has no case for. The damage before it still counts,
        // so 40 is the health of a pawn that was hurt and not healed.
        Send(foe, Damage(60), new HealImpulse(0.5f, (HealImpulse.HealProtocol)7, IsScalable: false));
        Assert.Equal(40, HealthOf(foe));
        Assert.Contains(
            Host.Errors,
            entry => entry.Message == "HasHealthRule::ApplyAsReceiver_Heal failed to handle HealProtocol 7"
        );
    }

    [Fact]
    public void A_heal_floats_in_the_colour_of_healing_and_a_hit_in_that_of_damage()
    {
        var foe = Foe();
        Send(foe, Damage(30), new HealImpulse(10, HealImpulse.HealProtocol.FlatAmount, IsScalable: false));
        Host.StepFor(0.5f);

        var lines = Scenes
            .FindAll<ImpulseFeedbackContentWidget>()
            .Where(line => line.SceneObject.IsActiveInHierarchy)
            .ToList();
        // The texts are the keys, and a duplicate key throws, so the damage and the heal need
        // different amounts.
        var shown = lines.ToDictionary(line => line._label.Text, line => line._label.Tmp.Color);
        var palette = Resolve.Find<IAppResourceRepo>()!.Palette;
        Assert.Equal(palette.ImpulseDamage.Color, shown["30"]);
        Assert.Equal(palette.ImpulseHeal.Color, shown["10"]);
        // The words carry the colour; each line's icon keeps its own.
        Assert.Single(lines.Select(line => line._icon.Color).Distinct());
    }

    [Fact]
    public void A_corpse_stops_blocking_and_is_removed_after_its_lifetime()
    {
        var (hero, foe) = (Hero(), Foe());
        var corpse = foe.GetRef();
        Host.FrameLength = 0.1f;

        // Damage of 200 against 100 health still leaves a corpse, whereas the 201 of the overkill
        // test removes the pawn at once.
        Strike(hero, foe, Damage(200));
        Assert.Equal(
            (0, false, false),
            (HealthOf(foe), Stat(foe, CommonStat.IsAlive), Stat(foe, CommonStat.BlocksMovement))
        );
        // The corpse lasts 30 seconds: at 29.5 it is still there, and at 30.5 it has gone and its
        // cell is empty.
        Host.StepFor(29.5f);
        Assert.True(IsInWorld(corpse));
        Host.StepFor(1);
        Assert.False(IsInWorld(corpse));
        Assert.True(Stage.Chunk.Pawns.IsEmpty(new(0, 3)));
    }

    [Fact]
    public void Overkill_removes_a_pawn_in_the_middle_of_the_hit_and_the_victor_can_no_longer_die()
    {
        var (hero, foe) = (Hero(), Foe(new HasPoiseRuleModel(), new DamageRuleModel()));
        var victim = foe.GetRef();

        // The first impulse takes the foe out of the world, so the second arrives for a pawn that
        // is gone, and this must log no error. The 150 sent to the hero would be more than its
        // whole health.
        Strike(hero, foe, Damage(201), Damage(5));
        Send(hero, Damage(150));

        Assert.False(IsInWorld(victim));
        Assert.True(Stat(hero, CommonStat.IsAlive));
        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pawn_raised_while_it_dissolves_is_whole_again(bool isResurrected)
    {
        var (hero, foe) = (Hero(), Foe(new CommonStatMathRuleModel()));
        Strike(hero, foe, new DieImpulse(DeathParams.Default with { DeathType = DeathType.GibFade }));
        // A death by GibFade gives a corpse 3 seconds, so 2.5 is late enough for the dissolve to
        // be complete and early enough for the pawn to be there to raise.
        Host.StepFor(2.5f);
        Assert.Equal(1, Dissolve());

        // Both ways bring the pawn back to life, but only the resurrection refills its health;
        // taking away its ability to die leaves it alive at 0.
        Send(foe, isResurrected ? ResurrectImpulse.Default : new StatPreventionAddImpulse(CommonStat.CanDie));
        Host.StepFor(1);

        Assert.Equal((true, isResurrected ? 100 : 0, 0f), (Stat(foe, CommonStat.IsAlive), HealthOf(foe), Dissolve()));
        // The lifetime is back at the full 30 seconds, not what was left of the shorter one.
        Assert.Equal(new(30, 30), Stat(foe, CommonStat.CorpseLifetime));

        // Tick(0) reads the animation without moving it on. The value of the last block wins, and
        // a body with no blocks gives NaN, which fails the assertions.
        float Dissolve()
        {
            var dissolve = float.NaN;
            foe.Anatomy.ForeachZaz(block => dissolve = block.AnimCorpseDissolveLerp.Tick(0));
            return dissolve;
        }
    }

    [Fact]
    public void A_ghost_survives_even_an_overkill_once_and_is_never_reported_dead_while_it_stands()
    {
        var (hero, foe) = (Hero(), Foe(new GhostlyReviveRuleModel()));
        List<bool> reports = [];
        Stage.World.Pawns.OnPawnIsAliveChanged.Subscribe(change => reports.Add(change.Val));

        // 500 is well past the overkill that removes an ordinary pawn, yet the ghost is back at
        // 100. The second blow, of exactly 100, finds the revival spent.
        Strike(hero, foe, Damage(500));
        Assert.Equal(100, HealthOf(foe));
        Assert.DoesNotContain(false, reports);

        Strike(hero, foe, Damage(100));
        Assert.False(reports[^1]);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_killer_can_choose_the_manner_of_death_and_a_kill_is_recorded_once()
    {
        var hero = Hero(
            new OverrideDeathRuleModel { DeathParams = DeathParams.Default with { DeathType = DeathType.GibFade } }
        );
        var foe = Foe(
            new RecordOnDeathRuleModel(),
            new ImpulseOnDeathRuleModel { Payload = [HostileIntentImpulse.Default] }
        );
        List<string> heard = [];
        Stage.Rerariri.RegisterApplyAsSender<ModifyCharacterRecordImpulse>(
            ImpulsePriority.FinalUse,
            "",
            foe,
            (_, _) => heard.Add("record")
        );
        Stage.Rerariri.RegisterApplyAsSender<HostileIntentImpulse>(
            ImpulsePriority.FinalUse,
            "",
            foe,
            (_, _) => heard.Add("payload")
        );

        // One hit kills, raises and kills again, so the foe dies twice: its payload goes out both
        // times, its record only the first time.
        Strike(hero, foe, Damage(100), ResurrectImpulse.Default, Damage(100));

        Assert.Equal(["record", "payload", "payload"], heard);
        // The 3 seconds come from the killer's GibFade; an ordinary corpse has 30.
        Assert.Equal(3, Stat(foe, CommonStat.CorpseLifetime).Max);
    }

    [Fact]
    public void The_player_is_taught_about_health_once()
    {
        var hero = Hero();
        hero.Stats.Create(PlayerStat.IsLocalPlayer, true);
        // Health goes to 70, which asks for no tutorial. The next two impulses take it to 60 and
        // then 20, and together they may ask only once.
        Send(hero, Damage(30));
        Assert.Empty(Stage.Tutorials.Requests);
        Send(hero, Damage(10), Damage(40));
        Assert.Single(Stage.Tutorials.Requests);
    }
}
