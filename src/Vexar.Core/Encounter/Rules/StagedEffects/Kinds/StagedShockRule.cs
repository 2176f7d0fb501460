namespace Vexar.Core.Encounter;

/// <summary>Spends a stage to hurt the pawn whenever it finishes a cast, the more the costlier the hex.</summary>
[BoundToRuleModel(typeof(StagedShockRuleModel))]
public sealed class StagedShockRule : StagedEffectRule<StagedShockRuleModel>
{
    public StagedShockRule(IPawnChassis chassis, StagedShockRuleModel m)
        : base(chassis, m, new("Shock", ImpulseDefenseType.Elemental, StagedEffectFlags.Negative))
    {
        chassis.Stats.Create(StagedStat.ShockDamageInMult, MultiplierStatValue.One);
        Cancels += chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnPrimeOutro);
    }

    protected override AppMaterial? Overlay => AppResourceRepo.Materials.OverlayStagedShock;

    private void OnPrimeOutro(HexCastStatValue.CastEndSummary cast)
    {
        if (!cast.DidFinishPrime || Stage < 1)
            return;

        var perStage =
            Constants.ShockPrimeEndDamageBase + Constants.ShockPrimeEndDamagePerMana * cast.Hex.Mana.PrimeCost;
        var amount = Chassis.Multiplier(StagedStat.ShockDamageInMult).Total * (perStage * Stage);
        SpendStage();
        Show(AppResourceRepo.Prefabs.StagedShockZapFxi, new(FxTref, Style, ScalingMode.Multiply, 1));
        var damage = Damage(amount, Gib(AppResourceRepo.Prefabs.FxiGibShock, AppResourceRepo.Audio.GibShock));
        SendToSelf(damage with { IsScalable = true, CritConfig = ImpulseCritConfig.DefaultAllow });
    }
}
