namespace Vexar.Core.Encounter;

/// <summary>Turns part of one status effect that a pawn gives or gets into another.</summary>
[BoundToRuleModel(typeof(ConvertStagedAToStagedBPrm))]
public sealed class ConvertStagedAToStagedBRule : ConversionRule<ConvertStagedAToStagedBPrm>
{
    public ConvertStagedAToStagedBRule(IPawnChassis chassis, ConvertStagedAToStagedBPrm m)
        : base(
            chassis,
            m,
            string.Format("{0} received {1} -> {2}", m.Application, m.StagedEffectFrom, m.StagedEffectTo),
            string.Format("{0} sender {1} -> {2}", m.Application, m.StagedEffectFrom, m.StagedEffectTo),
            m.StagedEffectTo
        )
    {
        if (AppliesToSelf)
        {
            _cancels += _encounterRerariri.RegisterApply<StatStagedAddImpulse>(
                ImpulsePriority.FinalUse,
                SenderLabel,
                chassis.Some(),
                default,
                Apply_StatStagedAdd,
                new TargetsStatImpulseFilter(m.StagedEffectFrom)
            );
        }
    }

    private void Apply_StatStagedAdd(StatStagedAddImpulse imp, IImpulsePipeHandle handle) =>
        GiveToSelf(
            imp with
            {
                Power = GetPowerConvert(imp.Power),
                DeltaStage = GetStageConvert(imp.DeltaStage),
                Clash = AttackDefenseClash.Fresh,
            }
        );

    public float GetPowerConvert(float ogPower) => ConvertOrNothing(M.PowerToConvert, ogPower, nameof(GetPowerConvert));

    protected override float ConvertPower(float original) => GetPowerConvert(original);

    protected override IEncounterImpulse Take(IEncounterImpulse impulse, Tally tally) =>
        impulse switch
        {
            StatStagedAddImpulse plain when plain.TargetStat == M.StagedEffectFrom => plain with
            {
                Power = TakePower(plain.Power, tally),
                DeltaStage = TakeStages(plain.DeltaStage, tally),
            },
            RolledStatStagedAddImpulse rolled when rolled.TargetStat == M.StagedEffectFrom => rolled with
            {
                Power = TakePower(rolled.Power, tally),
                DeltaStage = TakeStages(rolled.DeltaStage, tally),
            },
            _ => impulse,
        };

    public int GetStageConvert(float ogStage) =>
        Maths.Round(ConvertOrNothing(M.StageToConvert, ogStage, nameof(GetStageConvert)));

    private int TakeStages(int stages, Tally tally)
    {
        var share = GetStageConvert(stages);
        tally.Stages += share;
        return Math.Max(stages - share, 0);
    }
}
