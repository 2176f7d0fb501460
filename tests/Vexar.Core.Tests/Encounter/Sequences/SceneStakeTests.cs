/*
 * Checks SceneSteps.Withhold and GiveBack, which record a scene's stake in a token passed by ref,
 * against a caged pawn and a pawn lacking the permission.
 */
namespace Vexar.Core.Tests;

/// <summary>What a scripted scene holds back from a pawn, it gives back without taking what another holder holds.</summary>
public sealed class SceneStakeTests : BattleTest
{
    [Fact]
    public void AScenesStakeInACagedPawnsMindLeavesTheCagesVetoInPlace()
    {
        var elemental = Stage.SpawnBaddy(
            new HasHealthRuleModel(),
            new AiStrafeShooterRuleModel(),
            new IsCagedRuleModel { InitialCageHealth = 30 }
        );
        Assert.False(elemental.Stats.Get(AiStat.AiEnabled, PreventionSetStatValue.Allowed).AsBool);
        var stake = default(PreventToken);

        // Both calls are doubled on one token: a repeated Withhold must leave nothing behind, and
        // a repeated GiveBack must not lift the cage's veto.
        SceneSteps.Withhold(elemental, AiStat.AiEnabled, ref stake);
        SceneSteps.Withhold(elemental, AiStat.AiEnabled, ref stake);
        SceneSteps.GiveBack(elemental, AiStat.AiEnabled, ref stake);
        SceneSteps.GiveBack(elemental, AiStat.AiEnabled, ref stake);

        Assert.False(elemental.Stats.Get(AiStat.AiEnabled, PreventionSetStatValue.Allowed).AsBool);
        // Emptying the cage's health ends its own veto. The fallback passed to Get is the opposite
        // of the expected answer, so a missing permission would fail the check.
        elemental.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(0, 30));
        Assert.True(elemental.Stats.Get(AiStat.AiEnabled, PreventionSetStatValue.Prevented).AsBool);
    }

    [Fact]
    public void APawnWithoutThePermissionIsLeftAlone()
    {
        var dummy = Stage.SpawnBaddy();
        var stake = default(PreventToken);

        SceneSteps.Withhold(dummy, AiStat.AiCanSpeakThoughts, ref stake);

        Assert.False(dummy.Stats.Has(AiStat.AiCanSpeakThoughts));
    }
}
