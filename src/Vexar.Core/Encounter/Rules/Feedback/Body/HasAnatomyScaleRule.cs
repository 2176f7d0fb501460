namespace Vexar.Core.Encounter;

/// <summary>Sizes a pawn's body, enemies by the game's setting too, and follows its anatomy scale from then on.</summary>
[BoundToRuleModel(typeof(HasAnatomyScaleRuleModel))]
public sealed class HasAnatomyScaleRule : PawnRuleController<HasAnatomyScaleRuleModel>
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

    [ResolveStatic]
    private readonly IConfig _config = null!;

    public HasAnatomyScaleRule(IPawnChassis chassis, HasAnatomyScaleRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        var scale = _wiring.IsLocalPlayer ? m.Scale : _config.Get(Configs.BaddyScaleMultiplier) * m.Scale;
        chassis.Anatomy.PropScale.SetScale(scale, m.ScaleMode);
        _wiring.Stats.Create(CommonStat.AnatomyScale, new FloatStatValue(scale));
        // The setting's multiplier is in the stat's base already.
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.AnatomyScale).Subscribe(OnAnatomyScaleChanged);
    }

    private void OnAnatomyScaleChanged(FloatStatValue scale) =>
        Chassis.Anatomy.PropScale.SetScale(scale.Total, M.ScaleMode);
}
