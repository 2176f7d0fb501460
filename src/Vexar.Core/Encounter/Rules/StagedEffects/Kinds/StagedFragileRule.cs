namespace Vexar.Core.Encounter;

/// <summary>Lowers defence, and invites critical hits.</summary>
[BoundToRuleModel(typeof(StagedFragileRuleModel))]
public sealed class StagedFragileRule(IPawnChassis chassis, StagedFragileRuleModel m)
    : StagedEffectRule<StagedFragileRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Fragile;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.FragileFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.FragileCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsFragile;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.FragileInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.FragileOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.FragileDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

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
