namespace Vexar.Core.Encounter;

/// <summary>Tints a pawn's body with its first colours, then with each dye that is sent to it.</summary>
[BoundToRuleModel(typeof(DyeRuleModel))]
public sealed class DyeRule : BattleRule<DyeRuleModel>
{
    public static bool ShowLog => false;

    public DyeRule(IPawnChassis chassis, DyeRuleModel m)
        : base(chassis, m)
    {
        foreach (var change in m.InitialDyeChanges)
            chassis.Anatomy.PropBaseColorDye.Change(change);
        ApplyAsReceiver<ApplyDyeImpulse>("dyes", ApplyAsReceiver_ApplyDye);
    }

    private void ApplyAsReceiver_ApplyDye(ApplyDyeImpulse dye, IImpulsePipeHandle handle) =>
        Chassis.Anatomy.PropBaseColorDye.Change(dye.Change);
}
