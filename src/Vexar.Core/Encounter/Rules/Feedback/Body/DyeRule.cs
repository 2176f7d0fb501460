/*
 * Passes dye changes on to the body's PropBaseColorDye. The model's own changes go first, in array
 * order, while the rule is built; after that each ApplyDyeImpulse the pawn receives brings one
 * more. The rule keeps no record of the colours.
 */
namespace Vexar.Core.Encounter;

/// <summary>Tints a pawn's body with its first colours, then with each dye that is sent to it.</summary>
[BoundToRuleModel(typeof(DyeRuleModel))]
public sealed class DyeRule : PawnRuleController<DyeRuleModel>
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

    public static bool ShowLog => false;

    public DyeRule(IPawnChassis chassis, DyeRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        foreach (var change in m.InitialDyeChanges)
            chassis.Anatomy.PropBaseColorDye.Change(change);
        // Registered after the first colours are on, so dyes that arrive by impulse are laid over
        // them.
        _wiring.ApplyAsReceiver<ApplyDyeImpulse>("dyes", ApplyAsReceiver_ApplyDye);
    }

    private void ApplyAsReceiver_ApplyDye(ApplyDyeImpulse dye, IImpulsePipeHandle handle) =>
        Chassis.Anatomy.PropBaseColorDye.Change(dye.Change);
}
