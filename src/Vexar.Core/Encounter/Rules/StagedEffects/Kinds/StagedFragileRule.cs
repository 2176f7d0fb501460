namespace Vexar.Core.Encounter;

/// <summary>Lowers defence, and invites critical hits.</summary>
[BoundToRuleModel(typeof(StagedFragileRuleModel))]
public sealed class StagedFragileRule(IPawnChassis chassis, StagedFragileRuleModel m)
    : StagedEffectRule<StagedFragileRuleModel>(
        chassis,
        m,
        new("Fragile", ImpulseDefenseType.Physical, StagedEffectFlags.Negative)
    )
{
    private float _lastDefenseMalus;
    private float _hitInCritChance;

    protected override void HandleNewStage(ValChange<int> c)
    {
        base.HandleNewStage(c);
        var weakness = MathF.Round(Constants.FragileDamageResistMalusPerStage * c.New);
        AddMalus(CommonStat.DefensePower, weakness, ref _lastDefenseMalus);
        AddBonus(CommonStat.HitInCritChanceMod, weakness, ref _hitInCritChance);
        Tint(body => body.AnimFragileLerp, c.New);
    }
}
