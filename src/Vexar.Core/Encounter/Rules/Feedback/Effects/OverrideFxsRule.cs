namespace Vexar.Core.Encounter;

/// <summary>Replaces one of a pawn's lasting effects, if the pawn has it.</summary>
[BoundToRuleModel(typeof(OverrideFxsRuleModel))]
public sealed class OverrideFxsRule : PawnRuleController<OverrideFxsRuleModel>
{
    public OverrideFxsRule(IPawnChassis chassis, OverrideFxsRuleModel m)
        : base(chassis, m)
    {
        if (chassis.Stats.Has(m.TargetKey))
            chassis.Stats.Set(m.TargetKey, m.Value);
        else
            Log.Error(
                $"{nameof(OverrideFxsRule)} could not apply, {chassis.DebugName} does not have TargetKey '{m.TargetKey}'"
            );
    }
}
