/*
 * Checks how the chapel's static EndTheHold gives back the story permissions, calling it directly
 * without a graph. One test holds each permission twice and expects all but one back; the other
 * passes a pawn that has none of them.
 */
namespace Vexar.Core.Tests;

/// <summary>The conclave holds everyone still through its talks and lets them go for the fight.</summary>
public sealed class ConclaveSceneTests : BattleTest
{
    [Fact]
    public void TheRitualsEndFreesEveryoneHoweverOftenHeldButButternutStillCannotDie()
    {
        var pontiff = Stage.SpawnBaddy(new HasHealthRuleModel(), new AiStrafeShooterRuleModel());
        var butternut = Stage.SpawnBaddy(new HasHealthRuleModel(), new AiStrafeShooterRuleModel());
        var player = Stage.SpawnPlayer(new HasHealthRuleModel());
        IPawnChassis[] everyone = [pontiff, butternut, player];
        var held = new List<(IPawnChassis, StatKey<PreventionSetStatValue>)>();
        foreach (var pawn in everyone)
        foreach (var key in Conclave.StoryPermissions)
        {
            // Pawns lack some of these permissions, and a missing one is neither held nor checked.
            if (!pawn.Stats.Get(key, out var now))
                continue;
            // Two tokens make two separate holds, so lifting just one would leave the permission
            // prevented.
            var (first, second) = (default(PreventToken), default(PreventToken));
            pawn.Stats.Set(key, now.Prevent(ref first).Prevent(ref second));
            held.Add((pawn, key));
        }
        // Guards against an empty list, with which the loop below would pass without checking
        // anything.
        Assert.Contains((pontiff, AiStat.AiEnabled), held);
        Assert.Contains((player, CommonStat.CanDie), held);

        WccConclaveIntroChapelEfgNode.EndTheHold(everyone, butternut);

        foreach (var (pawn, key) in held)
            Assert.Equal(
                pawn == butternut && key == CommonStat.CanDie,
                !pawn.Stats.Get(key, PreventionSetStatValue.Prevented).AsBool
            );
    }

    [Fact]
    public void WithoutAnyoneToHoldTheEndChangesNothing()
    {
        var dummy = Stage.SpawnBaddy();

        WccConclaveIntroChapelEfgNode.EndTheHold([dummy], null);

        // Releasing must not create a permission that the pawn lacked.
        Assert.All(Conclave.StoryPermissions, key => Assert.False(dummy.Stats.Has(key)));
    }
}
