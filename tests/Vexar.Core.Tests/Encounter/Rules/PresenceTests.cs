/*
 * Checks how pawns take up, leave and fight over cells of the board, and how rules tied to place
 * or time act on whoever is there. Tests place fighters, move them by position or by impulse, and
 * read cells, turf and health back from the stage. Rules that run on encounter ticks do nothing
 * until the stage's clock plays, while the host's steps move time on. TicksHurtIn joins the two
 * for the timing tests, and AddBundle supplies the three extra levels by which the bundle tests
 * see a bundle come and go.
 */
namespace Vexar.Core.Tests;

public sealed class PresenceTests : FighterTest
{
    [Fact]
    public void The_cell_follows_the_position_and_the_turf_grows_up_to_the_gap_before_the_enemy()
    {
        var hero = Hero();
        var drives = new List<BoardPos>();
        // The handler is registered before the first move, so it would also record a drive that
        // the accepted move should not cause.
        Stage.Rerariri.RegisterApplyAsReceiver<DriveToBoardPosImpulse>(
            ImpulsePriority.FinalUse,
            "",
            hero,
            (drive, _) => drives.Add(drive.Goal.Pos)
        );

        // Row -1 is accepted: the cell follows, the turf grows to 5 rows and two rows are counted
        // as travelled. Row 2 is not: the cell stays at (0, -1), and the only drive sends the pawn
        // back there.
        foreach (var row in new[] { -1, 2 })
        {
            hero.Position = Stage.Chunk.ToWs(new(0, row));
            Host.Step();
        }

        Assert.Equal(
            (new BoardPos(0, -1), 5, 2),
            (CellOf(hero), Stat(hero, CommonStat.TeamTurfSize), Stat(hero, CommonStat.BoardRowsTravelled))
        );
        Assert.Equal([new(0, -1)], drives);
        Assert.Same(hero, Stage.Chunk.Pawns.Get(new(0, -1)).Single());
    }

    [Fact]
    public void A_pawn_mirrors_its_team_s_turf_and_hands_its_poise_to_the_team_at_the_next_change()
    {
        var hero = Fighter(EncounterTeam.Player, new(0, -3), new HasPoiseRuleModel());
        var (players, baddies) = (
            Stage.Chunk.Teams.TryGet(EncounterTeam.Player).Val,
            Stage.Chunk.Teams.TryGet(EncounterTeam.Baddy).Val
        );
        // Three rows of eleven, less the three that a team can never hold.
        Assert.Equal((3, 0.375f), (Stat(hero, CommonStat.TeamTurfSize), Stat(hero, CommonStat.TeamTurfPercentOfBoard)));
        // The pool is read before the first change and after each of two, since the delay between
        // pawn and team is what is tested.
        var pooled = new List<float> { players.PoiseMax };

        // The maximum of 200 is not in the team's pool after this write, which still reads 100.
        // The next write, which changes only the current value, brings it over.
        hero.Stats.Set(CommonStat.Poise, new IntWithMaxStatValue(50, 200));
        pooled.Add(players.PoiseMax);
        hero.Stats.Set(CommonStat.Poise, new IntWithMaxStatValue(40, 200));
        pooled.Add(players.PoiseMax);
        Assert.Equal([100, 100, 200], pooled);

        // The other turf is expanded before the pawn changes team, so the new 5 rows of the usable
        // 8, or 0.625, can only have come from the baddies.
        Stage.Chunk.Turf.TryGet(EncounterTeam.Baddy).Val.Expand(1);
        hero.Stats.Set(CommonStat.Team, EncounterTeam.Baddy);
        Assert.Contains(hero, baddies.Pawns);
        Assert.Equal((5, 0.625f), (Stat(hero, CommonStat.TeamTurfSize), Stat(hero, CommonStat.TeamTurfPercentOfBoard)));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_push_into_a_blocker_hurts_both_and_breaks_its_poise_but_the_edge_of_the_board_is_harmless()
    {
        // Lane 2 is the last lane: the first push goes over the edge and the second into the
        // blocker in lane 1. The mover loses 5 health once, not twice, which shows the edge cost
        // nothing, and it keeps its poise while the blocker's falls from full to 0.
        var mover = Fighter(EncounterTeam.Baddy, new(2, 5), new HasPoiseRuleModel());
        var blocker = Fighter(EncounterTeam.Baddy, new(1, 5), new HasPoiseRuleModel());

        Send(
            mover,
            new BoardLaneMoveImpulse(1, BoardSpaceMoveType.Push),
            new BoardLaneMoveImpulse(-1, BoardSpaceMoveType.Push)
        );

        Assert.Equal(
            (95, 100, new BoardPos(2, 5)),
            (HealthOf(mover), Stat(mover, CommonStat.Poise).Current, CellOf(mover))
        );
        Assert.Equal((95, 0), (HealthOf(blocker), Stat(blocker, CommonStat.Poise).Current));
    }

    [Fact]
    public void The_dead_stop_blocking_and_holding_turf_and_a_pawn_put_away_leaves_its_cell_until_it_is_back()
    {
        var foe = Foe();
        // The cell is kept from the start because the pawn is looked up there while it is put away
        // and again once it is back.
        var cell = CellOf(foe);
        (bool, bool) Presence() => (Stat(foe, CommonStat.BlocksMovement), Stat(foe, CommonStat.HoldsTurf));

        Assert.Equal((true, true), Presence());
        // Only the stat is written, with no death impulse, so the two presence stats must follow
        // IsAlive both down and up again.
        foe.Stats.Set(CommonStat.IsAlive, false);
        Assert.Equal((false, false), Presence());
        foe.Stats.Set(CommonStat.IsAlive, true);
        Assert.Equal((true, true), Presence());

        foe.SceneObject.SetActive(false);
        Assert.Empty(Stage.Chunk.Pawns.Get(cell));
        foe.SceneObject.SetActive(true);
        Assert.Same(foe, Stage.Chunk.Pawns.Get(cell).Single());
    }

    [Fact]
    public void A_charge_pays_its_own_payload_when_it_moves_and_the_blocker_s_when_it_does_not()
    {
        // The same charge is sent twice. The first moves the charger to the free cell (1, 3) and
        // costs it 1 health. The second finds the blocker in (2, 3), so the charger stays without
        // paying again, and the blocker ends at 90 from a payload of 20.
        var (charger, blocker) = (Foe(), Fighter(EncounterTeam.Baddy, new(2, 3)));
        var charge = new BoardChargeImpulse(
            1,
            0,
            BoardSpaceMoveType.Teleport,
            HitConfig.DefaultFriendly,
            [Damage(1)],
            HitConfig.DefaultHostile,
            [Damage(20)]
        );
        Send(charger, charge, charge);
        Assert.Equal((new BoardPos(1, 3), 99, 90), (CellOf(charger), HealthOf(charger), HealthOf(blocker)));
    }

    [Fact]
    public void A_gaze_hurts_enemies_in_its_lane_until_the_gazer_dies()
    {
        // The second fighter stands one lane aside, so its full health shows that the gaze keeps
        // to its lane.
        var (hero, aside) = (Hero(), Fighter(EncounterTeam.Player, new(1, -3)));
        var gazer = Foe(
            new GazeRuleModel { HitPayload = [Damage(10)], PawnTeamConstraint = TeamConstraint.RequiresOppositeTeam }
        );
        Stage.Clock.Play();
        // Two gazes of 10 bring the hero to 80. The gazer then dies, and a further second of play
        // must not bring a third.
        Host.StepUntil(() => HealthOf(hero) == 80);
        Send(gazer, DieImpulse.Default);
        Host.StepFor(1);
        Assert.Equal((80, 100), (HealthOf(hero), HealthOf(aside)));
    }

    // A cooldown of whole ticks lets them all pass before the next gaze; 2.5 s is the gazer's.
    [Theory]
    [InlineData(0.6f, new[] { 3, 6, 9 })]
    [InlineData(0.9f, new[] { 4, 8 })]
    [InlineData(2.5f, new[] { 9 })]
    public void A_gaze_waits_out_its_whole_cooldown_before_it_hits_again(float cooldown, int[] hitTicks)
    {
        // The first hit comes after one whole cooldown, not on the first tick, and the gaps are as
        // long: every 3 ticks for 0.6 and every 4 for 0.9. With 2.5 the first hit falls on tick 9,
        // the last one played.
        var hero = Hero();
        Foe(
            new GazeRuleModel
            {
                HitPayload = [Damage(1)],
                PawnTeamConstraint = TeamConstraint.RequiresOppositeTeam,
                Cooldown = cooldown,
            }
        );
        Assert.Equal(hitTicks, TicksHurtIn(hero, 9));
    }

    [Fact]
    public void A_pawn_sends_its_start_payload_to_itself_once_as_it_arrives()
    {
        // The extra second gives a repeated payload time to show: twice would leave 80.
        var pawn = Fighter(EncounterTeam.Baddy, new(1, 3), new SelfImpulseOnStartRuleModel([Damage(10)]));
        Host.StepFor(1);
        Assert.Equal(90, HealthOf(pawn));
    }

    [Fact]
    public void A_trap_fires_on_every_second_step_and_vanishes_when_its_time_is_up()
    {
        // The trap aims its payload at itself, so its own health counts the shots.
        var trigger = new ImpulseOnConditionRuleModel
        {
            Conditions = [new WalkedOnCondition()],
            CountRequiredPerImpulse = 2,
            TickCooldown = 0,
            Repeat = ImpulsePayloadRepeatMode.Repeat,
            PayloadOrigin = [new AtSenderOrigin()],
            Payload = [Damage(10)],
        };
        var trap = Fighter(
            EncounterTeam.Baddy,
            new(1, 3),
            new CanBeWalkedOverRuleModel(),
            trigger,
            new HasLifetimeRuleModel { Lifetime = 2 }
        );
        // The reference is taken while the trap exists, to ask for it after it has gone.
        var (walker, trapRef) = (Foe(), trap.GetRef());

        // Five round trips make five steps onto the trap. With two needed for each shot it fires
        // on the second and fourth, 100 - 20 = 80, and the fifth step is left waiting for a
        // partner.
        for (var i = 0; i < 5; i++)
            Send(walker, Step(1), Step(-1));

        Assert.Equal(80, HealthOf(trap));
        Host.StepFor(2);
        Assert.False(IsInWorld(trapRef));
    }

    // A trigger on every tick: the count gathers passed triggers, the cooldown holds the payload back without
    // spending them, and once means once.
    [Theory]
    [InlineData(ImpulsePayloadRepeatMode.DoOnce, 1, 1, new[] { 1 })]
    [InlineData(ImpulsePayloadRepeatMode.Repeat, 1, 3, new[] { 1, 4, 7 })]
    [InlineData(ImpulsePayloadRepeatMode.Repeat, 2, 0, new[] { 2, 4, 6, 8 })]
    [InlineData(ImpulsePayloadRepeatMode.Repeat, 2, 3, new[] { 2, 5, 8 })]
    [InlineData(ImpulsePayloadRepeatMode.DoOnce, 2, 0, new[] { 2 })]
    public void A_triggered_payload_waits_for_its_count_and_its_cooldown(
        ImpulsePayloadRepeatMode repeat,
        int count,
        int cooldown,
        int[] hitTicks
    )
    {
        // The condition passes on every tick. With a count of 2 and a cooldown of 3 the payload
        // goes out on tick 2; ticks 3 and 4 gather the next two triggers, which wait until tick 5,
        // and the one after comes on tick 8.
        var pawn = Fighter(
            EncounterTeam.Baddy,
            new(1, 3),
            new ImpulseOnConditionRuleModel
            {
                Conditions = [new GuarenteedCondition()],
                CountRequiredPerImpulse = count,
                TickCooldown = cooldown,
                Repeat = repeat,
                PayloadOrigin = [new AtSenderOrigin()],
                Payload = [Damage(1)],
            }
        );
        Assert.Equal(hitTicks, TicksHurtIn(pawn, 9));
    }

    [Fact]
    public void A_tile_lends_its_bundle_to_whoever_stands_on_it_and_takes_it_back_exactly_once()
    {
        var bundle = AddBundle();
        var tile = Fighter(
            EncounterTeam.Baddy,
            new(1, 3),
            new CanBeWalkedOverRuleModel(),
            new AppendRuleBundleToPawnsInTileRuleModel { RuleBundleId = bundle, ShowInMandala = false }
        );
        var walker = Foe(new HasLevelRuleModel { Level = 1 });
        List<int> levels = [];
        // Every change is recorded, not only the last level, so a bundle lent twice or taken back
        // twice would show in the list.
        walker.Stats.GetChangeEvent(CommonStat.Level).Subscribe((int level) => levels.Add(level));

        // On, off and on again gives 4, 1, 4 and leaves the walker on the tile.
        Send(walker, Step(1), Step(-1), Step(1));
        // The walker keeps what it got at the tile's old cell, takes another at its new one, and gives both back.
        Send(tile, Step(1));
        // The tile's own move changed no level. Stepping after it adds a second bundle for 7, and
        // stepping off takes both back one at a time, 4 and then 1.
        Send(walker, Step(1), Step(-1));
        Send(walker, Step(1));
        // The walker is removed while it stands on the tile, which gives the last 4 and 1.
        // Removing the tile afterwards must add nothing to the list.
        Stage.World.Pawns.Remove(walker.InstanceId);
        Stage.World.Pawns.Remove(tile.InstanceId);

        Assert.Equal([4, 1, 4, 7, 4, 1, 4, 1], levels);
        Assert.Empty(Host.Errors);
    }

    // The stand-in that holds a cell for a pawn still being made can take no rules: the tile says it could lend it
    // nothing.
    [Fact]
    public void A_tile_warns_that_it_could_lend_nothing_to_a_stand_in_on_its_cell()
    {
        var bundle = AddBundle();
        var tile = Fighter(
            EncounterTeam.Baddy,
            new(1, 3),
            new CanBeWalkedOverRuleModel(),
            new AppendRuleBundleToPawnsInTileRuleModel { RuleBundleId = bundle, ShowInMandala = false }
        );
        var standIn = new DummyPawnChassis("stand_in", Stage.World.Pawns.GetFreshId());
        Stage.Chunk.Pawns.Add(standIn, new(1, 3));

        var warned = Assert.Single(
            Host.Logged,
            entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("failed to append rule")
        );
        // Only the start and the end of the message are checked; the text between the quotes is
        // left open.
        Assert.StartsWith(
            $"AppendRuleBundleToPawnsInTileRule::OnPawnEnterBsPos @ {tile.DebugName} i: '",
            warned.Message
        );
        Assert.EndsWith($"', failed to append rule for model {bundle}", warned.Message);
    }

    [Fact]
    public void A_team_has_a_bundle_while_its_turf_holds_the_row()
    {
        var hero = Hero(new HasLevelRuleModel { Level = 1 });
        // The carrier stands in row -2. The hero's move brings that row into the players' turf and
        // raises the level from 1 to 4; drawing the front row back takes it out again and the
        // level returns to 1.
        Stage.Spawn(
            BattleStage.Dummy(new AppendRuleBundleForPawnsInTurfRuleModel { RuleBundleId = AddBundle() }),
            new() { BsPos = new(2, -2) }
        );

        Send(hero, new BoardRowMoveImpulse(-1, BoardSpaceMoveType.Teleport));
        Assert.Equal(4, Stat(hero, CommonStat.Level));
        Stage.Chunk.Turf.TryGet(EncounterTeam.Player).Val.DeltaFrontRow(-1);
        Assert.Equal(1, Stat(hero, CommonStat.Level));
    }

    [Fact]
    public void Minions_push_each_other_out_shield_their_summoner_and_die_with_it()
    {
        var definition = BattleStage.Dummy(new HasHealthRuleModel { InitialHealth = 40 });
        (definition.Id, definition.RequestDefaultBaddyRulesAtRuntime) = (new(1), false);
        // The definition must be in the content before the first summoning, which asks for it by
        // its id.
        Stage.Content.AppendToRepository(typeof(PawnDefinition), [definition]);
        var (hero, lich) = (
            Hero(),
            Foe(new CanHaveMinionsRuleModel(), new HasPhylacteryPrm(), new AddMinionHealthToPhylacteryPrm())
        );

        // The second summoning kills the first minion, as there is room for one, and the icon
        // reads "1/1".
        var (first, second) = (Summon(), Summon());
        Assert.False(Stat(first, CommonStat.IsAlive));
        Assert.Equal("1/1", lich.Mandala.Icons.Single().Label.Now);
        // The living minion fills the phylactery, so a blow of 150 against 100 health stops at 1
        // and the lich lives.
        Strike(hero, lich, Damage(150));
        Assert.Equal(1, HealthOf(lich));

        // The 50 damage kills the minion of 40 and empties the pool, so the lich can die again
        // when its turn comes. The third minion is there to die with it.
        Strike(hero, second, Damage(50));
        Assert.Equal(0, Stat(lich, CommonStat.Phylactery).Current);
        var third = Summon();
        Send(lich, DieImpulse.Default);
        Assert.False(Stat(third, CommonStat.IsAlive));
        Assert.Empty(Host.Errors);

        IPawnChassis Summon()
        {
            Send(lich, new CreateMinionImpulse(definition.Id, []));
            // Making a minion takes time, so the collection is read only after these steps. It
            // must then hold exactly one entry, or Single throws.
            Host.StepFor(0.5f);
            return Stage.World.Pawns.TryGet(Stat(lich, RuntimeStat.MinionCollection).Content.Single().Pawn).Val;
        }
    }

    // A minion whose summoner cannot be found, or has died already, does not outlive its own making.
    [Fact]
    public void A_minion_without_a_living_summoner_dies_as_it_is_made()
    {
        var (_, summoner) = (Hero(), Foe());
        Send(summoner, DieImpulse.Default);
        // One minion names no parent at all, the other a parent that is already dead. Both must be
        // dead after a single step.
        var (orphan, bereaved) = (
            Foe(new IsMinionRuleModel()),
            Foe(new IsMinionRuleModel { ParentPawn = summoner.GetRef() })
        );
        Host.Step();

        Assert.Equal([false, false], [Stat(orphan, CommonStat.IsAlive), Stat(bereaved, CommonStat.IsAlive)]);
        Assert.Contains(
            Host.Errors,
            entry =>
                entry.Message.StartsWith("IsMinionRule failed to resolve parent pawn @ '", StringComparison.Ordinal)
        );
    }

    private static BoardLaneMoveImpulse Step(int lanes) => new(lanes, BoardSpaceMoveType.Teleport);

    /// <summary>Plays the encounter for a number of its ticks and tells in which of them the pawn lost health.</summary>
    private List<int> TicksHurtIn(IPawnChassis pawn, int ticks)
    {
        // A tick is listed once however many hits fall in it, because health is compared only
        // between one tick and the next. The last value is also updated when health rises, so a
        // loss after healing is still seen. Callers make their pawns before this starts the clock,
        // so tick 1 is the first one those pawns live through.
        List<int> hurt = [];
        var (health, tick) = (HealthOf(pawn), 0);
        Stage.Clock.OnTick.Subscribe(() =>
        {
            tick++;
            if (HealthOf(pawn) < health)
                hurt.Add(tick);
            health = HealthOf(pawn);
        });
        Stage.Clock.Play();
        Host.StepUntil(() => tick >= ticks);
        return hurt;
    }

    private Id<PawnRuleBundle> AddBundle()
    {
        // The three levels are a step that tells one bundle from two: a pawn of level 1 reads 4
        // with one and 7 with both.
        var bundle = new PawnRuleBundle { Id = new(1), Rules = [new ModLevelRuleModel { Delta = 3 }] };
        Stage.Content.AppendToRepository(typeof(PawnRuleBundle), [bundle]);
        return bundle.Id;
    }
}
