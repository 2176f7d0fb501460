namespace Vexar.Core.Encounter;

/// <summary>Bleeds on every tick of the clock, and much more while the pawn moves.</summary>
[BoundToRuleModel(typeof(StagedWoundRuleModel))]
public sealed class StagedWoundRule(IPawnChassis chassis, StagedWoundRuleModel m)
    : StagedDamageOverTimeRule<StagedWoundRuleModel>(
        chassis,
        m,
        new("Wound", ImpulseDefenseType.Physical, StagedEffectFlags.Negative),
        StagedStat.WoundDamageInMult
    )
{
    // The rate is dealt on every tick of the clock, not every second.
    protected override float GetTickDamage(float multiplier) =>
        (IsMoving ? Constants.WoundDamageWhileMovingMult : 1) * (Constants.WoundDamagePerSecond * multiplier);
}
