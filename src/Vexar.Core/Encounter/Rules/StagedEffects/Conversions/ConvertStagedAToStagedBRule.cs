/*
 * Converts part of one staged effect into another, both inside hits and for effects that the pawn
 * hands out. The constructor registers ProcessHit, which passes Take to the shared Conversions
 * code: Take cuts the share out of each matching impulse and adds it to a tally. With
 * self-application on, a second handler, Apply_StatStagedAdd, answers single impulses and gives
 * the converted share to the pawn itself. Both paths get their amounts from GetPowerConvert and
 * GetStageConvert, and Dispose cancels the registrations.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns part of one status effect that a pawn gives or gets into another.</summary>
[BoundToRuleModel(typeof(ConvertStagedAToStagedBPrm))]
public class ConvertStagedAToStagedBRule : PawnRuleController<ConvertStagedAToStagedBPrm>
{
    /// <summary>
    /// The constructor body already uses this, so it must be resolved before that body runs.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private CancelBundle _cancels = new();

    public ConvertStagedAToStagedBRule(IPawnChassis chassis, ConvertStagedAToStagedBPrm m)
        : base(chassis, m)
    {
        var senderText = string.Format("{0} sender {1} -> {2}", m.Application, m.StagedEffectFrom, m.StagedEffectTo);
        _cancels += new CancelToken(
            Conversions
                .Register(
                    _encounterRerariri,
                    this,
                    chassis,
                    (m.ProcessHitsAsReceiver, m.ProcessHitsAsSender, m.HitFilter),
                    string.Format("{0} received {1} -> {2}", m.Application, m.StagedEffectFrom, m.StagedEffectTo),
                    senderText,
                    ProcessHit
                )
                .Clear
        );
        // Both flags are needed here: self-application is a variant of handling hits as sender,
        // not a mode of its own.
        if (m.ProcessHitsAsSender && m.ApplyHitsAsSenderToSelf)
        {
            _cancels += _encounterRerariri.RegisterApply<StatStagedAddImpulse>(
                ImpulsePriority.FinalUse,
                NodeLabelBuilder.LabelFor(this, senderText),
                chassis.Some(),
                default,
                Apply_StatStagedAdd,
                new TargetsStatImpulseFilter(m.StagedEffectFrom)
            );
        }
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle) =>
        Conversions.ProcessHit(M.Application, M.ApplyHitsAsSenderToSelf, M.StagedEffectTo, hit, Take);

    /// <summary>
    /// Works on a copy made by the with expression, so the impulse that set it off keeps its own
    /// power and stages.
    /// </summary>
    public void Apply_StatStagedAdd(StatStagedAddImpulse imp, IImpulsePipeHandle handle) =>
        Conversions.GiveToSelf(
            _encounterRerariri,
            Chassis,
            M.StagedEffectTo,
            imp with
            {
                Power = GetPowerConvert(imp.Power),
                DeltaStage = GetStageConvert(imp.DeltaStage),
                Clash = AttackDefenseClash.Fresh,
            }
        );

    public float GetPowerConvert(float ogPower) =>
        Conversions.ConvertOrNothing(this, Chassis, M.ValueType, M.PowerToConvert, ogPower, nameof(GetPowerConvert));

    /// <summary>
    /// Stages are whole numbers, so a small share can vanish: 0.3 of a stage rounds to 0 even
    /// though the power beside it is still converted.
    /// </summary>
    public int GetStageConvert(float ogStage) =>
        Maths.Round(
            Conversions.ConvertOrNothing(this, Chassis, M.ValueType, M.StageToConvert, ogStage, nameof(GetStageConvert))
        );

    /// <summary>
    /// The two impulse types get an arm each so that the copy keeps its own type and other data.
    /// Impulses of other types, or for another effect, come back unchanged.
    /// </summary>
    private IEncounterImpulse Take(IEncounterImpulse impulse, Conversions.Tally tally) =>
        impulse switch
        {
            StatStagedAddImpulse plain when plain.TargetStat == M.StagedEffectFrom => plain with
            {
                Power = Conversions.TakePower(plain.Power, tally, GetPowerConvert),
                DeltaStage = TakeStages(plain.DeltaStage, tally),
            },
            RolledStatStagedAddImpulse rolled when rolled.TargetStat == M.StagedEffectFrom => rolled with
            {
                Power = Conversions.TakePower(rolled.Power, tally, GetPowerConvert),
                DeltaStage = TakeStages(rolled.DeltaStage, tally),
            },
            _ => impulse,
        };

    /// <summary>
    /// Splits stages between tally and impulse: with 5 stages and a share of 2, the tally gains 2
    /// and 3 stay. The clamp keeps a share larger than the stages from leaving a negative rest.
    /// </summary>
    private int TakeStages(int stages, Conversions.Tally tally)
    {
        var share = GetStageConvert(stages);
        tally.Stages += share;
        return Math.Max(stages - share, 0);
    }
}
