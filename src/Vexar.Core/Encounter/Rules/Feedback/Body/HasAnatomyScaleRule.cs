namespace Vexar.Core.Encounter;

/// <summary>Sizes a pawn's body, enemies by the game's setting too, and follows its anatomy scale from then on.</summary>
[BoundToRuleModel(typeof(HasAnatomyScaleRuleModel))]
public sealed class HasAnatomyScaleRule : BattleRule<HasAnatomyScaleRuleModel>
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    public HasAnatomyScaleRule(IPawnChassis chassis, HasAnatomyScaleRuleModel m)
        : base(chassis, m)
    {
        var scale = IsLocalPlayer ? m.Scale : _config.Get(Configs.BaddyScaleMultiplier) * m.Scale;
        chassis.Anatomy.PropScale.SetScale(scale, m.ScaleMode);
        Stats.Create(CommonStat.AnatomyScale, new FloatStatValue(scale));
        // The setting's multiplier is in the stat's base already.
        _cancels += Stats.GetChangeEvent(CommonStat.AnatomyScale).Subscribe(OnAnatomyScaleChanged);
    }

    private void OnAnatomyScaleChanged(FloatStatValue scale) =>
        Chassis.Anatomy.PropScale.SetScale(scale.Total, M.ScaleMode);
}
