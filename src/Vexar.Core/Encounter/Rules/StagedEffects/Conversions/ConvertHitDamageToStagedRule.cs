/*
 * Converts damage in a pawn's hits into a staged effect, using the shared steps in Conversions.
 * Hits pass through ProcessHit, which calls Take on each impulse and, unless the effect is meant
 * for the sender, appends the gathered amount to the hit. For an effect on the sender, a second
 * registration calls Apply_Damage as the pawn's damage impulses apply.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns part of the damage that a pawn deals or takes into a status effect.</summary>
[BoundToRuleModel(typeof(ConvertHitDamageToStagedRuleModel))]
public class ConvertHitDamageToStagedRule : PawnRuleController<ConvertHitDamageToStagedRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private CancelBundle _cancels = new();

    public ConvertHitDamageToStagedRule(IPawnChassis chassis, ConvertHitDamageToStagedRuleModel m)
        : base(chassis, m)
    {
        var senderText = string.Format("{0} sender damage -> {1}", m.Application, m.TargetStagedEffect);
        // Register fills a bundle of its own, so its Clear is wrapped as a token; clearing this
        // rule's bundle then ends those registrations too.
        _cancels += new CancelToken(
            Conversions
                .Register(
                    _encounterRerariri,
                    this,
                    chassis,
                    (m.ProcessHitsAsReceiver, m.ProcessHitsAsSender, m.HitFilter),
                    string.Format("{0} received damage -> {1}", m.Application, m.TargetStagedEffect),
                    senderText,
                    ProcessHit
                )
                .Clear
        );
        if (m.ProcessHitsAsSender && m.ApplyHitsAsSenderToSelf)
        {
            _cancels += _encounterRerariri.RegisterApplyAsSender<DamageImpulse>(
                ImpulsePriority.FinalUse,
                NodeLabelBuilder.LabelFor(this, senderText),
                chassis,
                Apply_Damage
            );
        }
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle) =>
        Conversions.ProcessHit(M.Application, M.ApplyHitsAsSenderToSelf, M.TargetStagedEffect, hit, Take);

    /// <summary>
    /// Works from the impulse's damage at the time it applies, and the power is not rounded, unlike
    /// the one ProcessHit appends. GiveToSelf fills in the target stat.
    /// </summary>
    public void Apply_Damage(DamageImpulse imp, IImpulsePipeHandle handle) =>
        Conversions.GiveToSelf(
            _encounterRerariri,
            Chassis,
            M.TargetStagedEffect,
            StatStagedAddImpulse.Default with
            {
                Power = GetConvert(imp.DamageAmount),
            }
        );

    /// <summary>The damage converted out of an impulse's damage.</summary>
    public float GetConvert(float originalDamage) =>
        Conversions.Convert(M.ValueType, M.DamageToConvert, originalDamage);

    /// <summary>
    /// At 0.25 percent-type, 80 damage adds 20 to the tally and returns 60. A flat 30 takes all 80,
    /// and from 10 damage it tallies 30 and returns 0. The result is a copy, so with AddNew the hit
    /// keeps its full damage. Other impulses come back unchanged.
    /// </summary>
    private IEncounterImpulse Take(IEncounterImpulse impulse, Conversions.Tally tally) =>
        impulse switch
        {
            DamageImpulse plain => plain with
            {
                DamageAmount = Conversions.TakePower(plain.DamageAmount, tally, GetConvert),
            },
            RolledDamageImpulse rolled => rolled with
            {
                DamageAmount = Conversions.TakePower(rolled.DamageAmount, tally, GetConvert),
            },
            _ => impulse,
        };
}
