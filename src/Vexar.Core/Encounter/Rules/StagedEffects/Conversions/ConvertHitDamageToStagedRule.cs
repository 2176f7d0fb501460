namespace Vexar.Core.Encounter;

/// <summary>Turns part of the damage that a pawn deals or takes into a status effect.</summary>
[BoundToRuleModel(typeof(ConvertHitDamageToStagedRuleModel))]
public sealed class ConvertHitDamageToStagedRule : ConversionRule<ConvertHitDamageToStagedRuleModel>
{
    public ConvertHitDamageToStagedRule(IPawnChassis chassis, ConvertHitDamageToStagedRuleModel m)
        : base(
            chassis,
            m,
            string.Format("{0} received damage -> {1}", m.Application, m.TargetStagedEffect),
            string.Format("{0} sender damage -> {1}", m.Application, m.TargetStagedEffect),
            m.TargetStagedEffect
        )
    {
        if (AppliesToSelf)
        {
            _cancels += _encounterRerariri.RegisterApplyAsSender<DamageImpulse>(
                ImpulsePriority.FinalUse,
                SenderLabel,
                chassis,
                Apply_Damage
            );
        }
    }

    private void Apply_Damage(DamageImpulse imp, IImpulsePipeHandle handle) =>
        GiveToSelf(StatStagedAddImpulse.Default with { Power = GetConvert(imp.DamageAmount) });

    /// <summary>The damage converted out of an impulse's damage.</summary>
    public float GetConvert(float originalDamage) => Convert(M.DamageToConvert, originalDamage);

    protected override float ConvertPower(float original) => GetConvert(original);

    protected override IEncounterImpulse Take(IEncounterImpulse impulse, Tally tally) =>
        impulse switch
        {
            DamageImpulse plain => plain with { DamageAmount = TakePower(plain.DamageAmount, tally) },
            RolledDamageImpulse rolled => rolled with { DamageAmount = TakePower(rolled.DamageAmount, tally) },
            _ => impulse,
        };
}
