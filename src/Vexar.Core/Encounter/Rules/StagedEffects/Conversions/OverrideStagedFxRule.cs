namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its own look for a status effect, whether that effect's rule comes before or after it.</summary>
[BoundToRuleModel(typeof(OverrideStagedFxRuleModel))]
public sealed class OverrideStagedFxRule : PawnRuleController<OverrideStagedFxRuleModel>
{
    public OverrideStagedFxRule(IPawnChassis chassis, OverrideStagedFxRuleModel m)
        : base(chassis, m)
    {
        StagedFxStatValue own = new(m.Fxs, m.UpFxi, m.DownFxi);
        if (chassis.Stats.Get(m.TargetKey, out var current))
            chassis.Stats.Set(m.TargetKey, current.SetForValidFx(own));
        else
            chassis.Stats.Create(m.TargetKey, own);
    }
}
