/*
 * Rewrites a DieImpulse as it is processed, replacing its DeathParams with those of the model. The
 * constructor registers HandleDeathOverride for the pawn as receiver, as sender or as both, as the
 * two flags tell; with both flags off, no death is changed.
 */
namespace Vexar.Core.Encounter;

/// <summary>Changes the manner of the deaths that a pawn causes or suffers.</summary>
public sealed class OverrideDeathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public bool OverrideOutgoingDeath { get; set; } = true;
    public bool OverrideIncomingDeath { get; set; }

    /// <summary>Whether an effect or sound that is left out here also replaces the death's own.</summary>
    public bool OverrideWithEmptyValues { get; set; }
    public DeathParams DeathParams { get; set; } = DeathParams.Default;
}

[BoundToRuleModel(typeof(OverrideDeathRuleModel))]
internal sealed class OverrideDeathRule : PawnRuleController<OverrideDeathRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    private const string Label = "overrides death type";

    public OverrideDeathRule(IPawnChassis chassis, OverrideDeathRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // One handler serves both roles. If an impulse passes through it twice, the second pass
        // gives the same values as the first, because the model's params win again wherever they
        // are valid.
        if (m.OverrideIncomingDeath)
            _wiring.ProcessAsReceiver<DieImpulse>(ImpulsePriority.FinalUseOverride, Label, HandleDeathOverride);
        if (m.OverrideOutgoingDeath)
            _wiring.ProcessAsSender<DieImpulse>(ImpulsePriority.FinalUseOverride, Label, HandleDeathOverride);
    }

    public IEncounterImpulse HandleDeathOverride(DieImpulse die)
    {
        var death = M.DeathParams;
        // Say the model has a valid effect but no valid audio. Without OverrideWithEmptyValues the
        // result has the model's effect and the impulse's own audio; with it, the audio stays
        // invalid. The other params come from the model in both cases.
        return new DieImpulse(
            M.OverrideWithEmptyValues
                ? death
                : death with
                {
                    FxiId = death.FxiId.ValidOr(die.Death.FxiId),
                    Audio = death.Audio.ValidOr(die.Death.Audio),
                }
        );
    }
}
