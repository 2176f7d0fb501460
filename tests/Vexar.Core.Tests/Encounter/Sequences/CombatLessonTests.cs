/*
 * Drives single steps of the lesson's node without running the node through a graph. Each test
 * puts pawns and prevention tokens into the node's private fields by reflection, then calls one
 * private step with a request that counts its completions and fails the test if the step fails.
 * What the steps did is read from the pawns' stats, the recorded move impulses and the reported
 * analytics events. The tokens must be in the node before the step that gives the permissions
 * back.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The lesson's duel: Zodedod walks into the player's lane before he attacks.</summary>
public sealed class CombatLessonTests : FighterTest
{
    /// <summary>
    /// Filled by the subscription in the walking test; xUnit builds a new instance for each case,
    /// so every case starts with an empty list.
    /// </summary>
    private readonly List<BoardLaneMoveImpulse> _moves = [];

    // From two lanes off he walks the two lanes at once and the step ends as he arrives; from the player's lane the
    // step ends at once without a move. Either way he may reposition again.
    [Theory]
    [InlineData(2, -2)]
    [InlineData(-2, 2)]
    [InlineData(0, 0)]
    public void Zodedod_walks_into_the_players_lane_and_the_step_ends_as_he_arrives(int lane, int delta)
    {
        // The player stands in lane 0, so the expected delta is 0 minus Zodedod's lane: from lane
        // 2 it is -2.
        var player = Fighter(EncounterTeam.Player, new(0, -3));
        var zodedod = Fighter(
            EncounterTeam.Baddy,
            new(lane, 3),
            new AiDrivesByWalkingRuleModel { MaxSpeed = 3 },
            new ExistsOnBoardRuleModel()
        );
        if (!zodedod.Stats.Has(AiStat.AiCanReposition))
            zodedod.Stats.Create(AiStat.AiCanReposition, PreventionSetStatValue.Allowed);
        // Withhold fills the token by reference, and the node receives that same token below, so
        // the step can give back this very hold.
        var stake = default(PreventToken);
        SceneSteps.Withhold(zodedod, AiStat.AiCanReposition, ref stake);
        Stage.Rerariri.WhenReceived<BoardLaneMoveImpulse>(zodedod, _moves.Add);
        var node = Stage.Assets.World.Child("node").Add<ZodedodPaybackTutorialEfgNode>();
        Set(node, "_playerPawn", player);
        Set(node, "_zodedodPawn", zodedod);
        Set(node, "_zodedodCanRepoT", stake);
        var done = 0;

        Step(node, "DoSeq5_ZodedodMovesToPlayer", new FailableRequest(() => done++, _ => Assert.Fail("failed")));

        // Read before any time passes, so the permission must be back as the walk begins and not
        // on arrival.
        Assert.True(zodedod.Stats.Get(AiStat.AiCanReposition).Val.AsBool);
        Assert.Equal(delta == 0 ? 1 : 0, done);
        // Two lanes must come as one impulse of -2 or 2, not as two impulses of one lane; from
        // lane 0 the list stays empty.
        Assert.Equal(delta == 0 ? [] : [new BoardLaneMoveImpulse(delta, BoardSpaceMoveType.Walk)], _moves);
        Host.StepUntil(() => done > 0, withinSeconds: 5);
        // The extra second would expose a second completion or a walk that carries on past lane 0.
        Host.StepFor(1);
        Assert.Equal((1, 0), (done, CellOf(zodedod).Lane));
    }

    // The player's first prime that ends, finished or not, ends the casting lesson; then the hand-over to the fight
    // gives both fighters back their lives, and Zodedod his mind, his feet and his facing.
    [Fact]
    public void Any_ended_prime_ends_the_casting_lesson_and_the_fight_makes_both_mortal()
    {
        var player = Fighter(EncounterTeam.Player, new(0, -3));
        var zodedod = Fighter(EncounterTeam.Baddy, new(0, 3));
        var node = Stage.Assets.World.Child("node").Add<ZodedodPaybackTutorialEfgNode>();
        Set(node, "_playerPawn", player);
        Set(node, "_zodedodPawn", zodedod);
        (StatKey<PreventionSetStatValue> Key, IPawnChassis Pawn, string Token)[] stakes =
        [
            (AiStat.AiEnabled, zodedod, "_zodedodCanAiT"),
            (AiStat.AiCanReposition, zodedod, "_zodedodCanRepoT"),
            (CommonStat.CanFace, zodedod, "_zodedodCanFaceT"),
            (CommonStat.CanDie, zodedod, "_zodedodCanDieT"),
            (CommonStat.CanDie, player, "_ppCanDieT"),
        ];
        // Withholds five permissions and stores each token under the field that the node reads;
        // CanDie is held on both pawns, so it takes two separate tokens.
        foreach (var (key, pawn, token) in stakes)
        {
            if (!pawn.Stats.Has(key))
                pawn.Stats.Create(key, PreventionSetStatValue.Allowed);
            var stake = default(PreventToken);
            SceneSteps.Withhold(pawn, key, ref stake);
            Set(node, token, stake);
        }
        var analytics = new LogAnalyticsReporterSystem();
        List<string> reported = [];
        analytics.RegisterSecondaryAnalytics(
            Stub.Of<ISecondaryAnalytics>(("Report", (IVexarAnalyticsEvent e) => reported.Add(e.GetType().Name)))
        );
        Set(node, "_analyticsReporter", analytics);
        var done = 0;
        // Gives each step a fresh request over the same counter, so done reads 1 after the cast
        // and 2 after the hand-over.
        FailableRequest Counted() => new(() => done++, _ => Assert.Fail("failed"));

        Step(node, "DoSeq12_WaitForPlayerToCast", Counted());
        Assert.Equal(0, done);
        var cut = new HexCastStatValue.CastEndSummary(null!, ImpulseCost.Empty, false, false, default);
        player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Invoke(cut);
        // The same ending is raised again, and done must stay at 1: the step answers the first one
        // alone.
        player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Invoke(cut);
        Assert.Equal(1, done);

        // All five holds must still stand here, which shows that the hand-over step is what lifts
        // them.
        Assert.All(stakes, stake => Assert.False(stake.Pawn.Stats.Get(stake.Key).Val.AsBool));
        Step(node, "DoSeq18_GoToFight", Counted());
        Assert.Equal(2, done);
        Assert.Equal(
            [nameof(ZodedodPaybackHexTutorialCompleteEvent), nameof(ZodedodPaybackFightStartedEvent)],
            reported
        );
        Assert.All(stakes, stake => Assert.True(stake.Pawn.Stats.Get(stake.Key).Val.AsBool));
    }

    /// <summary>
    /// A name that matches no non-public instance field gives null, so a renamed field fails the
    /// test at this line.
    /// </summary>
    private static void Set(object node, string field, object value) =>
        node.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(node, value);

    /// <summary>
    /// Reflection wraps whatever the step throws in a TargetInvocationException, so look at the
    /// inner exception when a test fails here.
    /// </summary>
    private static void Step(object node, string step, IFailableRequest r) =>
        node.GetType().GetMethod(step, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(node, [r]);
}
