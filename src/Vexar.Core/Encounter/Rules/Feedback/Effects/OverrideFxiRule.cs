namespace Vexar.Core.Encounter;

/// <summary>Replaces one of a pawn's one-shot effects, if the pawn has it.</summary>
[BoundToRuleModel(typeof(OverrideFxiRuleModel))]
public sealed class OverrideFxiRule : PawnRuleController<OverrideFxiRuleModel>
{
    public OverrideFxiRule(IPawnChassis chassis, OverrideFxiRuleModel m)
        : base(chassis, m)
    {
        if (chassis.Stats.Has(m.TargetKey))
            chassis.Stats.Set(m.TargetKey, m.Value);
        else
            Log.Info(
                $"{nameof(OverrideFxiRule)} @ {chassis.DebugName} could not apply, does not have TargetKey '{m.TargetKey}'"
            );
    }
}
