/*
 * Sends a friendly hit carrying the model's payload from the rule's constructor, and only for a
 * pawn in Normal mode. The wiring has to be built first because it supplies the hit's context.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sends a payload to a pawn once, when the rule is added.</summary>
public sealed class SelfImpulseOnStartRuleModel : PawnRuleModel
{
    public SelfImpulseOnStartRuleModel() { }

    public SelfImpulseOnStartRuleModel(IEncounterImpulse[] payload) => Payload = payload;

    public override int Priority => RulePriority.PostMod;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
}

[BoundToRuleModel(typeof(SelfImpulseOnStartRuleModel))]
public sealed class SelfImpulseOnStartRule : PawnRuleController<SelfImpulseOnStartRuleModel>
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

    /// <summary>
    /// Nothing records that the payload was sent, so constructing the rule again for the same pawn
    /// sends it again. A pawn in any other mode gets nothing, even if its mode changes later.
    /// </summary>
    public SelfImpulseOnStartRule(IPawnChassis chassis, SelfImpulseOnStartRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        if (chassis.Mode == PawnMode.Normal)
            _encounterRerariri.Do(_wiring.OwnContext(), new EncounterHit(HitConfig.DefaultFriendly, m.Payload));
    }
}
