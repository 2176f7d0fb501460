/*
 * Covers who counts as whose enemy, how a team's turf moves, how shared poise breaks, and how the
 * balance of power follows the pawns. Tests place pawns on a TestBoard, change their stats
 * directly, and then call the team methods that recompute from those stats. The two constraint and
 * enmity tables need no pawns.
 */
namespace Vexar.Core.Tests;

public sealed class TeamTests : IDisposable
{
    private readonly TestBoard _board = new();

    public void Dispose() => _board.Dispose();

    // Friends go for the baddies, but the baddies go only for the player; nobody is the neutrals' enemy.
    [Theory]
    [InlineData(PawnTeam.Player, PawnTeam.Baddy, true)]
    [InlineData(PawnTeam.Friendly, PawnTeam.Baddy, true)]
    [InlineData(PawnTeam.Baddy, PawnTeam.Player, true)]
    [InlineData(PawnTeam.Baddy, PawnTeam.Friendly, false)]
    [InlineData(PawnTeam.Player, PawnTeam.Friendly, false)]
    [InlineData(PawnTeam.Baddy, PawnTeam.Baddy, false)]
    [InlineData(PawnTeam.Neutral, PawnTeam.Baddy, false)]
    [InlineData(PawnTeam.Baddy, PawnTeam.Neutral, false)]
    public void EnmityRunsFromFriendsToBaddiesAndFromBaddiesOnlyToThePlayer(PawnTeam me, PawnTeam them, bool isEnemy) =>
        Assert.Equal(isEnemy, me.IsEnemiesWith(them));

    /// <summary>
    /// Expand takes a target row, not a number of rows. The baddies hold rows 3 to 5, so Expand(4)
    /// would shrink them and raises no event, while Expand(2) moves the front to 2. DeltaFrontRow
    /// counts forward from the team's own side: -9 means retreat, stopped at back row 5. The centre
    /// is halved towards zero, so 2 and 5 give 3, and -2 and -5 give -3.
    /// </summary>
    [Fact]
    public void TurfGrowsToARowAndNeverShrinksBelowOne()
    {
        var seen = new List<(int Front, int Back, int Center)>();
        _board.Chunk.Turf.OnTurfChanged.Subscribe(turf => seen.Add((turf.FrontRow, turf.BackRow, turf.CenterRow)));

        _board.Baddies.Turf.Expand(4);
        _board.Baddies.Turf.Expand(2);
        _board.Baddies.Turf.DeltaFrontRow(-9);
        _board.Players.Turf.Expand(-2);

        Assert.Equal([(2, 5, 3), (5, 5, 5), (-2, -5, -3)], seen);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void BrokenPoiseGivesUpTheFrontRowOnlyIfItIsCleared(bool isPushed, int front)
    {
        var baddies = _board.Baddies;
        var vanguard = _board.Place(baddies, 0, 3);
        _board.Place(baddies, 0, 5, poise: 60);
        var broken = new List<Option<PawnInstanceRef>>();
        _board.Rerariri.RegisterApply<PoiseBreakImpulse>(
            ImpulsePriority.FinalUse,
            "push",
            default,
            default,
            (_, handle) =>
            {
                // Damage dealt from inside the break rule must not start a second break: the list
                // ends with one receiver, and poise is back at its full 130 despite these 500
                // points.
                broken.Add(handle.Context.Receiver);
                baddies.ApplyPoiseDamage(500);
                if (isPushed)
                    vanguard.Stats.Set(
                        CommonStat.BoardTransform,
                        new(_board.Chunk.Id, new(0, 4), BoardRowFace.Negative)
                    );
            }
        );

        baddies.ApplyPoiseDamage(65);
        Assert.Equal((130, 0.5f), (baddies.PoiseMax, baddies.PoisePercent));
        baddies.ApplyPoiseDamage(65);

        // The second 65 empties the pool and the break goes to the pawn on the front row. If the
        // rule has moved it from row 3 to 4, row 3 stands empty and the front falls back to 4;
        // otherwise the front holds.
        Assert.Equal([vanguard.GetRef().Some()], broken);
        Assert.Equal((front, 130), (baddies.Turf.FrontRow, baddies.PoiseCurrent));
    }

    [Fact]
    public void TheBalanceFollowsHealthAfterTheFirstSecond()
    {
        _board.Place(_board.Players, 0, -5);
        var baddy = _board.Place(_board.Baddies, 0, 5);
        var heard = new List<float>();
        _board.Teams.OnBalanceOfPowerChanged.Subscribe((float balance) => heard.Add(MathF.Round(balance, 2)));

        // Halving the baddy's health raises no report until more than a second has been passed to
        // Update. The two half-second updates before its death add one report between them, 1.67,
        // and the death then gives 100.
        baddy.Stats.Set(CommonStat.Health, new(5, 10));
        _board.Teams.Update(1);
        Assert.Empty(heard);
        _board.Teams.Update(0.5f);
        Assert.Equal(1.75f, _board.Teams.Intensity, 0.001f);
        _board.Teams.Update(0.5f);
        baddy.Stats.Set(CommonStat.IsAlive, false);
        _board.Teams.Update(0.5f);

        Assert.Equal([1.67f, 100], heard);
    }

    [Fact]
    public void ARemovedPawnStaysListedAsDeadEvenWhenItsChassisIsUsedAgain()
    {
        // The stub's lambdas capture these variables, so assigning new values later makes the same
        // chassis object report another pawn's id and stats.
        var (id, stats) = (1, new StatBlock("first"));
        var chassis = Stub.Of<IPawnChassis>(
            ("InstanceId", () => new PawnInstanceId(id)),
            ("Stats", () => stats),
            ("IsValid", true)
        );
        stats.Create(CommonStat.Team, EncounterTeam.Baddy);
        _board.Teams.RegisterPawn(chassis);
        _board.Baddies.Add(chassis);
        Assert.Equal(1, _board.Teams.BaddyTeam.Power);

        stats.Dispose();
        Assert.Equal(0, _board.Teams.BaddyTeam.RefreshPower());

        (id, stats) = (2, new StatBlock("second"));
        stats.Create(CommonStat.Team, EncounterTeam.Player);
        stats.Create(CommonStat.Poise, new(100));
        _board.Baddies.RefreshPoiseMax();

        // The reused chassis now carries a player with 100 poise, none of which may count for the
        // baddies. Their list still holds the first pawn, which reads as dead even though the
        // fallback passed to Get is true.
        Assert.Equal((0, 0), (_board.Teams.BaddyTeam.RefreshPower(), _board.Baddies.PoiseMax));
        Assert.False(Assert.Single(_board.Teams.BaddyTeam.Pawns).Stats.Get(CommonStat.IsAlive, true));
    }

    [Theory]
    [InlineData(TeamConstraint.RequiresSameTeam, true, false, false, false)]
    [InlineData(TeamConstraint.RequiresSameTeamOrNeutral, true, false, true, true)]
    [InlineData(TeamConstraint.RequiresOppositeTeam, false, true, false, false)]
    [InlineData(TeamConstraint.RequiresOppositeTeamOrNeutral, false, true, true, true)]
    [InlineData(TeamConstraint.RequiresNeutral, false, false, true, true)]
    public void NeutralsAreNobodysFriendOrEnemy(
        TeamConstraint constraint,
        bool friends,
        bool enemies,
        bool oneNeutral,
        bool bothNeutral
    )
    {
        Assert.Equal(friends, constraint.IsConstraintMet(EncounterTeam.Player, EncounterTeam.Player));
        Assert.Equal(enemies, constraint.IsConstraintMet(EncounterTeam.Player, EncounterTeam.Baddy));
        Assert.Equal(oneNeutral, constraint.IsConstraintMet(EncounterTeam.Player, EncounterTeam.Neutral));
        // Two neutrals have equal teams, yet RequiresSameTeam refuses them.
        Assert.Equal(bothNeutral, constraint.IsConstraintMet(EncounterTeam.Neutral, EncounterTeam.Neutral));
    }
}
