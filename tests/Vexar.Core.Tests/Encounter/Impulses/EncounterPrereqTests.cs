/*
 * Judges encounter prerequisites against contexts built by hand. One group checks the answer for a
 * given sender, receiver and hit, mostly with prerequisites read from content text. The other
 * checks the random roll, first from plain seeds, then through a battle context, which must agree
 * with the plain seed, and through a map pin context.
 */
namespace Vexar.Core.Tests;

public sealed class EncounterPrereqTests : BattleTest
{
    /// <summary>
    /// The hero hits an imp of the other team that burns at stage 2. The plain team check fails for
    /// opposing teams; Inverse or invert alone flips it, and both together cancel out. Stage limits
    /// include their own value, so min 2 and max 2 pass while min 3 and max 1 fail, and max 0
    /// counts as a real limit. With no limits the stat must still be there: burn passes and wet
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq'", false)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', target_relative: 'Inverse'", true)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', invert: true", true)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', target_relative: 'Inverse', invert: true", false)]
    [InlineData("type: 'is_receiver_pawn_casting_prereq'", false)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, min_stage: 2", true)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, max_stage: 1", false)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, max_stage: 0", false)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, max_stage: 2", true)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }, min_stage: 3", false)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'burn' }", true)]
    [InlineData("type: 'receiver_pawn_has_stage_prereq', target_stat: { label: 'wet' }", false)]
    [InlineData("type: 'sender_pawn_has_stage_prereq', target_stat: { label: 'burn' }", false)]
    [InlineData("type: 'was_hit_crit_prereq', invert: true", true)]
    public void Prerequisites_from_content_judge_a_hit_on_a_burning_enemy(string members, bool passes)
    {
        var (hero, imp) = (
            Stage.SpawnPlayer(new HasTeamRuleModel { Team = EncounterTeam.Player }),
            Stage.SpawnBaddy(new HasTeamRuleModel { Team = EncounterTeam.Baddy })
        );
        imp.Stats.Create(StagedStat.Burn, new StagedStatValue(2, 0, 100));
        var context = new EncounterPrereqContext(
            Stage.World,
            new EncounterNormalizedRollProvider(),
            Stub.Of<ICharacter>(),
            TestPawns.Between(hero, imp),
            default
        );
        // The braces make the members a whole object, and reading it as the interface lets type
        // choose the prerequisite, so content names and defaults are tested too.
        Assert.Equal(passes, Json.Read<IEncounterPrereq>($"{{ {members} }}").IsPrereqMet(context).IsPrereqMet);
    }

    /// <summary>
    /// The hit is critical, has no sender and lands on a priming pawn. Without a sender the team
    /// check fails, and invert turns that into a pass.
    /// </summary>
    [Theory]
    [InlineData("type: 'is_receiver_pawn_casting_prereq'", true)]
    [InlineData("type: 'was_hit_crit_prereq'", true)]
    [InlineData("type: 'was_hit_crit_prereq', invert: true", false)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq'", false)]
    [InlineData("type: 'is_receiver_and_sender_team_relative_prereq', invert: true", true)]
    public void Prerequisites_judge_a_critical_hit_from_nowhere_on_a_priming_pawn(string members, bool passes)
    {
        var imp = Stage.SpawnBaddy(new HasTeamRuleModel { Team = EncounterTeam.Baddy });
        var cast = new HexCastStatValue(default(HexInstanceRef).Some())
        {
            CurrentState = HexCastStatValue.State.Priming,
        };
        // Create is used where the pawn lacks the stat and Set where it has one, so the test does
        // not depend on what spawning gives it.
        if (!imp.Stats.Get(RuntimeStat.HexCast).HasVal)
            imp.Stats.Create(RuntimeStat.HexCast, cast);
        else
            imp.Stats.Set(RuntimeStat.HexCast, cast);
        var hit = new EncounterHit(HitConfig.DefaultHostile) { Crit = HitCrit.Fresh with { IsCrit = true } };
        // Built from the imp to itself to get a receiver, then stripped of its sender.
        var context = new EncounterPrereqContext(
            Stage.World,
            new EncounterNormalizedRollProvider(),
            Stub.Of<ICharacter>(),
            EncounterHitContext.FromAndTo(imp, ImpulseCause.HexCast) with
            {
                Sender = Option<PawnInstanceRef>.None,
            },
            hit.Some<IEncounterHitKind>()
        );
        Assert.Equal(passes, Json.Read<IEncounterPrereq>($"{{ {members} }}").IsPrereqMet(context).IsPrereqMet);
    }

    // A receiver counts as casting while it primes a hex and while it maintains one, and not once it has stopped.
    [Theory]
    [InlineData(HexCastStatValue.State.Priming, true)]
    [InlineData(HexCastStatValue.State.Maintaining, true)]
    [InlineData(HexCastStatValue.State.None, false)]
    public void A_receiver_is_casting_while_it_primes_or_maintains_a_hex(HexCastStatValue.State state, bool passes)
    {
        var (hero, imp) = (Stage.SpawnPlayer(), Stage.SpawnBaddy());
        // The stat holds a hex reference in all three cases, so the answer has to come from
        // CurrentState.
        var cast = new HexCastStatValue(default(HexInstanceRef).Some()) { CurrentState = state };
        if (!imp.Stats.Get(RuntimeStat.HexCast).HasVal)
            imp.Stats.Create(RuntimeStat.HexCast, cast);
        else
            imp.Stats.Set(RuntimeStat.HexCast, cast);
        var context = new EncounterPrereqContext(
            Stage.World,
            new EncounterNormalizedRollProvider(),
            Stub.Of<ICharacter>(),
            TestPawns.Between(hero, imp),
            default
        );
        Assert.Equal(passes, new IsReceiverPawnCastingPrereq().IsPrereqMet(context).IsPrereqMet);
    }

    [Fact]
    public void A_roll_passes_when_its_draw_out_of_a_hundred_is_at_most_the_chance()
    {
        var seeds = Enumerable.Range(0, 2000).ToArray();
        int Passes(float chance) => seeds.Count(new RandomRollPrereq { ChanceOfPass = chance }.IsPrereqMet);
        Assert.Equal(seeds.Length, Passes(1));
        // A draw of 0 passes even a chance of 0, so at least one of the 2000 seeds gets through,
        // but no more than 100. At 0.5, between 900 and 1140 must pass.
        Assert.InRange(Passes(0), 1, seeds.Length / 20);
        Assert.InRange(Passes(0.5f), seeds.Length * 45 / 100, seeds.Length * 57 / 100);
        // Each call builds a new prerequisite, so equal answers show that the seed decides and
        // nothing is carried over.
        Assert.All(seeds, seed => Assert.Equal(Passes1(seed), Passes1(seed)));

        static bool Passes1(int seed) => new RandomRollPrereq { ChanceOfPass = 0.3f }.IsPrereqMet(seed);
    }

    // In a battle the roll is drawn anew from the battle's roll of 0 to 100 each time; on the map the pin's identifier
    // is the seed, so a pin keeps its answer however often it is asked and whichever copy of it is asked.
    [Fact]
    public void A_roll_is_seeded_by_the_battles_roll_and_on_the_map_by_the_pins_identifier()
    {
        var roll = new RandomRollPrereq();
        var asked = new List<(int, int)>();
        var next = 0;
        // World and hit context are null, so the roll cannot lean on them. The stubbed provider
        // notes the range it is asked for and returns the seed set in the loop.
        var battle = new EncounterPrereqContext(
            null!,
            Stub.Of<IEncounterNormalizedRollProvider>(
                (
                    "Roll",
                    (Func<int, int, int>)(
                        (min, max) =>
                        {
                            asked.Add((min, max));
                            return next;
                        }
                    )
                )
            ),
            Stub.Of<ICharacter>(),
            null!,
            default
        );
        foreach (var seed in Enumerable.Range(0, 200))
        {
            next = seed;
            Assert.Equal(roll.IsPrereqMet(seed), ((IEncounterPrereq)roll).IsPrereqMet(battle).IsPrereqMet);
        }
        Assert.All(asked, range => Assert.Equal((0, 100), range));
        // One draw for each check through the context; the direct call with a seed asks for none.
        Assert.Equal(200, asked.Count);

        bool OnPin(string id) =>
            ((IMapPinPrereq)roll)
                .IsPrereqMet(new MapPinPrereqContext(Stub.Of<ICharacter>(), null!, new PinModel { InstanceId = id }))
                .IsPrereqMet;
        var ids = Enumerable.Range(0, 200).Select(i => $"pin-{i}").ToArray();
        var answers = ids.Select(OnPin).ToArray();
        // The copied strings have the same characters but are new objects, so the seed must come
        // from the text. Both answers must occur as well, or a constant answer would pass.
        Assert.Equal(answers, ids.Select(id => OnPin(new string(id.ToCharArray()))));
        Assert.Contains(true, answers);
        Assert.Contains(false, answers);
    }
}
