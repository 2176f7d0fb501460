/*
 * Shortens enemy pauses through a config layer that replaces the baseline multiplier, then spawns
 * a strafing enemy and reads the wait it has chosen. No frame is stepped in between, so the wait
 * is the one set while spawning.
 */
namespace Vexar.Core.Tests;

public sealed class EnemyPauseTests() : BattleTest(new MinimalConfigSystem(FiveTimesFaster))
{
    // The testers' "baddy speed x5" layer: enemies wait a fifth as long.
    private static readonly ConfigMutator FiveTimesFaster = new(
        "baddy pauses",
        MutatorPriority.Base,
        [
            .. BaselineMutatorDefinition
                .Baseline.GetAllRecords()
                .Where(r => r.StringKey != Configs.BaddyPauseTimeMultiplier.Value),
            Configs.BaddyPauseTimeMultiplier + 0.2f,
        ]
    );

    [Fact]
    public void A_strafing_enemys_waits_follow_the_testers_pause_multiplier()
    {
        var pawn = Stage.SpawnBaddy(new AiStrafeShooterRuleModel());
        var ai = pawn.Rules.GetAllRules().OfType<AiStrafeShooterRule>().Single();

        var wait = Assert.IsType<WaitIntention>(ai.Intention.Val);
        // With the multiplier at 0.2, a wait of 0.02 stands for 0.1 unscaled.
        Assert.Equal(0.02f, wait.WaitTime, 5);
    }
}
