/*
 * Checks the rules that decide how a pawn looks, sounds and expresses itself: thoughts, mandalas,
 * death effects, dyes, facing, footsteps, scale and overrides. Most tests spawn a pawn with the
 * rule in question, push it by an impulse, a stat change or an invoked stat event, and read back
 * the stat or scene object that the rule should have changed. Where an effect takes time, the
 * clock or host is run first. Several tests use asset ids that do not exist and count the errors,
 * which shows that an effect was asked for without needing a real one.
 */
namespace Vexar.Core.Tests;

public sealed class PresentationRuleTests : BattleTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// The second thought is refused for coming after 0.5 s, though it is the strongest. By 1.2 s
    /// the wait is over and the first thought's 5 has faded to somewhere between 3 and 4, so 3 is
    /// refused and 4 gets through. A refused thought does not start the wait again, or the last one
    /// would fail.
    /// </summary>
    [Fact]
    public void A_thought_needs_a_second_since_the_last_and_a_strength_that_fades()
    {
        var baddy = Stage.SpawnBaddy(new ExpressThoughtsRuleModel());
        Stage.Clock.Play();
        Host.StepFor(1.1f);

        Think(baddy, "angry", 5);
        Host.StepFor(0.5f);
        Think(baddy, "ignored while cooling", 9);
        Host.StepFor(0.7f);
        Think(baddy, "too weak", 3);
        Think(baddy, "strong enough", 4);

        Assert.Equal("strong enough", baddy.Stats.Get(AiStat.AiThought).Val.Label);
    }

    // Both sides voice a thought, but only an enemy wears it over its head.
    [Fact]
    public void Only_an_enemy_shows_its_thought_in_a_bubble()
    {
        // A function rather than a shared value, so that each pawn gets a model of its own.
        ExpressThoughtsRuleModel Taunting() => new() { EmoteTaunt = new() { Text = [LocId.Missing] } };
        var (baddy, player) = (Stage.SpawnBaddy(Taunting()), Stage.SpawnPlayer(Taunting()));
        // The bubble depends on the side, so both pawns need a team; it is created only where
        // spawning has not already done so.
        foreach (var (pawn, team) in new[] { (baddy, EncounterTeam.Baddy), (player, EncounterTeam.Player) })
            if (!pawn.Stats.Has(CommonStat.Team))
                pawn.Stats.Create(CommonStat.Team, team);
        Stage.Clock.Play();
        Host.StepFor(1.1f);

        // The player thinks first, while no bubble exists, so that the empty result cannot be
        // confused with the enemy's bubble.
        Think(player, "mine", 5);
        Host.StepFor(0.2f);
        Assert.Empty(Bubbles());
        Think(baddy, "theirs", 5);
        Host.StepFor(0.2f);
        Assert.Single(Bubbles());

        BaddyThoughtWidget[] Bubbles() => [.. Scenes.FindAll<BaddyThoughtWidget>()];
    }

    [Fact]
    public void A_pawn_that_keeps_its_thoughts_to_itself_never_thinks()
    {
        var baddy = Stage.SpawnBaddy(new ExpressThoughtsRuleModel { ShowThoughts = false });
        Stage.Clock.Play();
        // Two seconds is past the wait between thoughts, so a refusal here is due to the setting
        // and not to the timing.
        Host.StepFor(2);
        Think(baddy, "hidden", 5);

        Assert.Equal("", baddy.Stats.Get(AiStat.AiThought).Val.Label);
    }

    /// <summary>
    /// The first rule supplies a line for attacks and the second adds one for a mood that the first
    /// has no line for. Both must end up in the same table, with the moods in the order asserted
    /// below.
    /// </summary>
    [Fact]
    public void Enemy_lines_are_added_to_their_moods_even_without_a_field_for_them()
    {
        var baddy = Stage.SpawnBaddy(
            new ExpressThoughtsRuleModel { HexAttack = new() { Audio = [new("encounter_hit_crit")] } },
            new AddBaddyExpressionsRuleModel
            {
                Dialogues = [new() { Vibe = PawnThoughtVibe.SearchingForTarget, Text = [LocId.Missing] }],
            }
        );

        var moods = baddy.Stats.Get(AiStat.AiThoughtExpressions).Val.Content;
        Assert.Equal([PawnThoughtVibe.PlanAttack, PawnThoughtVibe.SearchingForTarget], moods.Keys);
        // The attack line was given audio alone, so its text must come out as an empty list and
        // not as null, which would fail here.
        Assert.Empty(moods[PawnThoughtVibe.PlanAttack][0].Text);
    }

    [Fact]
    public void A_mandala_is_drawn_only_while_its_pawn_lives_and_the_clock_runs()
    {
        Stage.Clock.Play();
        var baddy = Stage.SpawnBaddy(new HasMandalaRuleModel(), new HasHealthRuleModel());
        // Hidden is not the same as not drawn: the mandala object is in the scene although its
        // visibility is Hidden. The checks below count objects for that reason.
        Assert.Equal((1, MandalaVisibility.Hidden), (Drawn(), baddy.Mandala.Visibility));

        Stage.Clock.Pause();
        Host.Step();
        Assert.Equal(0, Drawn());
        // The clock is started again before the death, so that the second zero is owed to the
        // death and not to the pause.
        Stage.Clock.Play();
        Send(baddy, DieImpulse.Default);
        Host.Step();
        Assert.Equal(0, Drawn());

        static int Drawn() => Scenes.FindAll<RadialMandala>().Length;
    }

    [Fact]
    public void The_target_is_shown_and_the_last_one_recedes_by_its_side()
    {
        var player = Stage.SpawnPlayer(
            new HasTeamRuleModel { Team = EncounterTeam.Player },
            new RevealsMandalaRuleModel()
        );
        var enemy = Stage.SpawnBaddy(new HasTeamRuleModel { Team = EncounterTeam.Baddy });
        var friend = Stage.Spawn(
            BattleStage.Dummy(new HasTeamRuleModel { Team = EncounterTeam.Player }),
            new() { BsPos = new(1, -3) }
        );
        // The event is invoked by hand with the old and the new target, so no aiming is needed to
        // change targets.
        var targets = player.Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange);

        // There is no earlier target at the start, so nothing has to recede.
        targets.Invoke(default, enemy.GetRefSome());
        Assert.Equal(MandalaVisibility.Visible, enemy.Mandala.Visibility);
        targets.Invoke(enemy.GetRefSome(), friend.GetRefSome());
        Assert.Equal(
            (MandalaVisibility.Minimized, MandalaVisibility.Visible),
            (enemy.Mandala.Visibility, friend.Mandala.Visibility)
        );
        // Going back again shows the other half of the rule: an enemy that loses the target is
        // minimized, as above, but a friend is hidden.
        targets.Invoke(friend.GetRefSome(), enemy.GetRefSome());
        Assert.Equal(
            (MandalaVisibility.Visible, MandalaVisibility.Hidden),
            (enemy.Mandala.Visibility, friend.Mandala.Visibility)
        );
    }

    // Of the pawns it comes to know, an enemy's rings shrink and a bystander's vanish; the target keeps its rings, and
    // a pawn that cannot be a target is left as it is.
    [Fact]
    public void Known_pawns_recede_by_their_side_but_the_target_and_the_untargetable_stay()
    {
        var player = Stage.SpawnPlayer(
            new HasTeamRuleModel { Team = EncounterTeam.Player },
            new RevealsMandalaRuleModel()
        );
        var enemy = Stage.SpawnBaddy(new HasTeamRuleModel { Team = EncounterTeam.Baddy });
        var target = Stage.Spawn(
            BattleStage.Dummy(new HasTeamRuleModel { Team = EncounterTeam.Baddy }),
            new() { Team = EncounterTeam.Baddy, BsPos = new(1, 3) }
        );
        var bystander = Stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(1, -3) });
        var untargetable = Stage.Spawn(
            BattleStage.Dummy(new HasTeamRuleModel { Team = EncounterTeam.Baddy }),
            new() { Team = EncounterTeam.Baddy, BsPos = new(2, 3) }
        );
        // Shown beforehand, so that being left alone can be told from being hidden or minimized.
        untargetable.Mandala.Show();
        // The target has to be set before the known pawns arrive, since it is what exempts that
        // pawn from receding.
        player
            .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange)
            .Invoke(default, target.GetRefSome());

        // The last value of each entry says whether the pawn can be a target. The fourth is an
        // enemy like the first and differs in that flag, which is why it stays visible.
        player
            .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.KnownPawnsChange)
            .Invoke(
                [],
                [
                    new(enemy.GetRef(), 1, true),
                    new(target.GetRef(), 1, true),
                    new(bystander.GetRef(), 1, true),
                    new(untargetable.GetRef(), 1, false),
                ]
            );

        Assert.Equal(
            [
                MandalaVisibility.Minimized,
                MandalaVisibility.Visible,
                MandalaVisibility.Hidden,
                MandalaVisibility.Visible,
            ],
            new[] { enemy, target, bystander, untargetable }.Select(pawn => pawn.Mandala.Visibility)
        );
        Assert.False(player.Rules.GetAllRules().OfType<RevealsMandalaRule>().Single().ShowLog);
    }

    [Fact]
    public void Each_death_plays_its_effect_and_a_revival_ends_the_lasting_one()
    {
        var baddy = Stage.SpawnBaddy(
            new FxWhenDeadRuleModel
            {
                WhileDeadFxsId = new("no_such_lasting_effect"),
                OnDeadFxiId = new("no_such_effect"),
            }
        );
        // No health rule is present in this test, so the stat that the effects listen to is made
        // by hand.
        baddy.Stats.Create(CommonStat.IsAlive, true);

        baddy.Stats.Set(CommonStat.IsAlive, false);
        baddy.Stats.Set(CommonStat.IsAlive, true);
        baddy.Stats.Set(CommonStat.IsAlive, false);
        Host.StepFor(0.5f);
        Stage.World.Pawns.Remove(baddy.InstanceId);

        // Neither id exists, so each attempt to play one logs an error. Two deaths with two
        // effects each make four; the revival and the removal must add none.
        Assert.Equal(4, Host.Errors.Count(error => $"{error}".Contains("no_such_")));
    }

    /// <summary>
    /// Override to red comes first and the half-strength multiply second, so red ends at 1 x 0.5 =
    /// 0.5. In the other order the override would win and leave it at 1.
    /// </summary>
    [Fact]
    public void Dyes_apply_in_their_order_and_a_sent_dye_changes_only_its_receiver()
    {
        var red = new Color(1, 0, 0, 1);
        var tint = new DyeChange(DyeColorMode.Override, true, true, true, true, red, 1);
        var baddy = Stage.SpawnBaddy(new DyeRuleModel { InitialDyeChanges = [tint] });
        var other = Stage.Spawn(BattleStage.Dummy(new DyeRuleModel()), new() { BsPos = new(1, 3) });
        // The second pawn has the same rule but receives no dye, so its colours must be the same
        // before and after.
        var before = Colors(other);

        Send(
            baddy,
            new ApplyDyeImpulse(new DyeChange(DyeColorMode.Mult, true, true, true, true, new(0.5f, 0.5f, 0.5f, 1), 1))
        );
        // The dye colours are lerped, so they are given a second to arrive before they are read.
        Host.StepFor(1);

        Assert.Equal(before, Colors(other));
        Assert.Contains(Colors(baddy), color => MathF.Abs(color.R - 0.5f) < 0.01f);
    }

    /// <summary>
    /// The seed joins the level's seed with the pawn's instance id, so a pawn faces the same way
    /// whenever that level is built, while two pawns in one level differ.
    /// </summary>
    [Fact]
    public void A_random_facing_is_the_same_for_the_same_level_and_pawn()
    {
        var pawns = Enumerable.Range(0, 2).Select(_ => Stage.SpawnBaddy(new FacesRandomRuleModel())).ToArray();
        var yaws = pawns.Select(pawn => pawn.Rotation.Euler.Y).ToArray();

        Assert.NotEqual(yaws[0], yaws[1]);
        // The yaw lies on a grid of 3.6 degrees, a hundredth of a turn: 90 degrees, for example,
        // is exactly 25 steps, so the remainder must be zero.
        Assert.All(yaws, yaw => Assert.Equal(0, yaw / 3.6f - MathF.Round(yaw / 3.6f), 2));
        var seed = $"{Stage.Level.Graph.RandomSeed}_faces_random_{pawns[0].InstanceId}".GetStableHash();
        Assert.Equal(new Random(seed).Next(0f, 360f), yaws[0], 2);
    }

    /// <summary>
    /// Three sounds make a cycle of three steps. Seven steps hold two whole cycles and one step
    /// more, so the payload must arrive twice, not once for each step.
    /// </summary>
    [Fact]
    public void A_stepping_sequence_sends_its_payload_each_time_its_cycle_comes_round()
    {
        // The stepper borrows the anatomy of an existing pawn and has no rule but the one under
        // test.
        var legs = Stage.Content.GetAll<PawnDefinition>().Single(definition => definition.KestrumName == "imp");
        var stepper = new HasSpecialFootstepSequenceWithPayloadRuleModel
        {
            Sounds =
            [
                new("encounter_hit_bad_quality"),
                new("encounter_hit_bad_quality_1"),
                new("encounter_hit_bad_quality_2"),
            ],
            OtherPlaylistProtocol = FootstepSequencePlayProtocol.PlayInSequence,
            Payload = [HealImpulse.Default with { HealAmount = 1 }],
            PayloadOrigin = [AtSenderOrigin.PrimaryDeliveryOrigin],
            PayloadTarget = [AtSenderOrigin.PrimaryDeliveryOrigin],
        };
        var baddy = Stage.Spawn(
            new PawnDefinition
            {
                KestrumName = "stepper",
                AnatomyId = legs.AnatomyId,
                Rules = [stepper],
            },
            new() { BsPos = new(0, 3) }
        );
        // The payload is sent from the pawn to itself, so the listener is attached to the same
        // pawn that walks.
        Stage.Rerariri.WhenReceived<HealImpulse>(baddy, _ => _heard.Add("payload"));
        var crier = (AnimEventCrier)baddy.Animator.AnimEventCrier;

        for (var step = 0; step < 7; step++)
        {
            // Feet alternate as in a real walk, left on the even steps and right on the odd ones.
            crier.OnClipEvent(new(0, step % 2 == 0 ? "FootStepLeft" : "FootStepRight"));
            Host.StepFor(0.1f);
        }

        Assert.Equal(2, _heard.Count);
    }

    /// <summary>
    /// The footstep comes from an animation event and not from movement, so the count goes up to 1
    /// while the distance stays at 0.
    /// </summary>
    [Fact]
    public void Each_footstep_is_counted_and_told_while_standing_still_moves_nothing()
    {
        var walker = Stage.SpawnBaddy(new HasMovementAwarenessRuleModel());
        walker
            .Stats.GetEvent(PlayerStat.MovementAwareness, PlayerEvent.StepTaken)
            .Subscribe((MovementAwarenessStatValue.Step step) => _heard.Add($"{step.Index} {step.Foot}"));
        Stage.Clock.Play();

        ((AnimEventCrier)walker.Animator.AnimEventCrier).OnClipEvent(new(0, "FootStepLeft"));
        Host.StepFor(0.5f);

        var moves = walker.Stats.Get(PlayerStat.MovementAwareness).Val;
        Assert.Equal(["1 Left"], _heard);
        Assert.Equal((1, 0f), (moves.StepsTaken, moves.TotalDistanceMoved));
    }

    /// <summary>
    /// The base scale of 2 is applied on spawning. A bonus of 1 makes it 3, so the body must grow
    /// by 3 / 2 = 1.5 against the size noted before the change.
    /// </summary>
    [Fact]
    public void A_body_takes_its_scale_and_follows_later_bonuses_to_it()
    {
        var big = Stage.SpawnBaddy(new HasAnatomyScaleRuleModel(2));
        var first = big.Anatomy.PropScale.Val;
        var scale = big.Stats.Get(CommonStat.AnatomyScale).Val;

        big.Stats.Set(CommonStat.AnatomyScale, scale with { AddBonus = 1 });

        Assert.Equal(2, scale.Total);
        Assert.Equal(1.5f, big.Anatomy.PropScale.Val.Y / first.Y, 3);
    }

    /// <summary>
    /// The gib stat exists and takes the new value. The third rule aims at a stat that the pawn
    /// lacks and must report one error, while the ward material rule writes to the log.
    /// </summary>
    [Fact]
    public void Overrides_change_only_the_stats_a_pawn_has_and_say_so_otherwise()
    {
        var gib = new AssetId<ImpulseFx>("gib_of_its_own", Folders.Prefab.Some());
        var pawn = Stage.SpawnBaddy(
            new OverrideDefaultGibFxRuleModel { GibFxi = gib },
            new OverrideFxiRuleModel { TargetKey = CommonStat.DefaultGibFxi, Value = gib },
            new OverrideFxsRuleModel { TargetKey = new("no_such_effect_stat") },
            new SetWardMatRuleModel()
        );

        Assert.Equal(gib, pawn.Stats.Get(CommonStat.DefaultGibFxi).Val);
        Assert.Single(Host.Errors, error => $"{error}".Contains(nameof(OverrideFxsRule)));
        Assert.Contains(Host.Logged, line => $"{line}".Contains($"{nameof(SetWardMatRule)} @"));
    }

    /// <summary>
    /// Reads the current dye colour of each block; the tick of 0 asks for the value without letting
    /// time pass.
    /// </summary>
    private static Color[] Colors(IPawnChassis pawn)
    {
        List<Color> colors = [];
        pawn.Anatomy.ForeachZaz(block => colors.Add(block.DyeRColorLerp.Tick(0)));
        return [.. colors];
    }

    /// <summary>
    /// The mood is the same in each call, so thoughts in these tests differ by label and intensity
    /// alone.
    /// </summary>
    private void Think(IPawnChassis pawn, string label, float intensity) =>
        Send(pawn, new HaveThoughtImpulse(label, PawnThoughtVibe.Taunt, intensity, false));

    /// <summary>
    /// The pawn is the only party named in the context, so it receives the impulse that it sends.
    /// </summary>
    private void Send(IPawnChassis pawn, IEncounterImpulse impulse) =>
        Stage.Rerariri.Do(EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule), impulse);
}
