namespace Vexar.Core.Encounter;

/// <summary>Turns part of the damage that a pawn deals or takes into a status effect.</summary>
[BoundToRuleModel(typeof(ConvertHitDamageToStagedRuleModel))]
public sealed class ConvertHitDamageToStagedRule : ConversionRule<ConvertHitDamageToStagedRuleModel>
{
    public ConvertHitDamageToStagedRule(IPawnChassis chassis, ConvertHitDamageToStagedRuleModel m)
        : base(chassis, m, "damage", m.TargetStagedEffect)
    {
        if (AppliesToSelf)
        {
            Cancels += _rerariri.RegisterApplyAsSender<DamageImpulse>(
                ImpulsePriority.FinalUse,
                SenderLabel,
                chassis,
                Apply_Damage
            );
        }
    }

    private void Apply_Damage(DamageImpulse imp, IImpulsePipeHandle handle) =>
        GiveToSelf(StatStagedAddImpulse.Default with { Power = GetConvert(M.DamageToConvert, imp.DamageAmount) });

    protected override IEncounterImpulse Take(IEncounterImpulse impulse, Tally tally) =>
        impulse switch
        {
            DamageImpulse plain => plain with
            {
                DamageAmount = TakePower(M.DamageToConvert, plain.DamageAmount, tally),
            },
            RolledDamageImpulse rolled => rolled with
            {
                DamageAmount = TakePower(M.DamageToConvert, rolled.DamageAmount, tally),
            },
            _ => impulse,
        };
}
