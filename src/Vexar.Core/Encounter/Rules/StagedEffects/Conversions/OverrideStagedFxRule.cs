namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its own look for a status effect, whether that effect's rule comes before or after it.</summary>
[BoundToRuleModel(typeof(OverrideStagedFxRuleModel))]
public sealed class OverrideStagedFxRule : PawnRuleController<OverrideStagedFxRuleModel>
{
    public OverrideStagedFxRule(IPawnChassis chassis, OverrideStagedFxRuleModel m)
        : base(chassis, m)
    {
        StagedFxStatValue own = new(m.Fxs, m.UpFxi, m.DownFxi);
        if (!chassis.Stats.Get(m.TargetKey, out var current))
        {
            chassis.Stats.Create(m.TargetKey, own);
            return;
        }

        var merged = current.SetForValidFx(own);
        Log.Info(string.Format("{0} '{1}'", GetType().Name, merged));
        chassis.Stats.Set(m.TargetKey, merged);
    }
}
