/*
 * Hooks into the delivery impulses that a pawn sends and appends the model's rules to each, for as
 * long as the controller lives.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives further rules to every delivery that a pawn creates.</summary>
public sealed class AddRulesToDeliveriesRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
    /// <summary>
    /// Empty by default, which leaves the deliveries' rules as they were.
    /// </summary>
    public DeliveryRuleModel[] Rules { get; set; } = [];
}

[BoundToRuleModel(typeof(AddRulesToDeliveriesRuleModel))]
public sealed class AddRulesToDeliveriesRule : PawnRuleController<AddRulesToDeliveriesRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    public AddRulesToDeliveriesRule(IPawnChassis chassis, AddRulesToDeliveriesRuleModel m)
        : base(chassis, m)
    {
        // A virtual pawn registers nothing, so Dispose then clears an empty bundle.
        if (chassis.Mode == PawnMode.Virtual)
            return;
        // The impulse is copied with a longer array, so rules added earlier are kept: two present
        // and one here make three.
        _cancels += _encounterRerariri.RegisterProcessAsSender<CreateDeliveryImpulse>(
            ImpulsePriority.Append,
            "adds rules to deliveries",
            chassis,
            (create, _) => create with { AdditionalRules = create.AdditionalRules.AppendToArray(M.Rules) }
        );
    }
}
