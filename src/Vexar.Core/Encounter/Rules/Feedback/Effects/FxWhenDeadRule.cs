namespace Vexar.Core.Encounter;

/// <summary>Plays an effect as a pawn dies, and keeps another on it until it lives again.</summary>
[BoundToRuleModel(typeof(FxWhenDeadRuleModel))]
public sealed class FxWhenDeadRule : PawnRuleController<FxWhenDeadRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private Option<FxsToken> _activeWhileDeadFxs;

    public FxWhenDeadRule(IPawnChassis chassis, FxWhenDeadRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChanged);
    }

    public override void Dispose()
    {
        // The body goes back to its pool, and the effect must not follow it into its next life.
        StopWhileDead();
        _wiring.End();
        base.Dispose();
    }

    private void OnIsAliveChanged(bool isAlive)
    {
        if (isAlive)
        {
            StopWhileDead();
            return;
        }

        var center = Chassis.Anatomy.CenterOfMass;
        if (_activeWhileDeadFxs.IsNone)
            _activeWhileDeadFxs = _fxFactory
                .Do(_encounterWorld, M.WhileDeadFxsId, new SustainedFx.Model(center, M.Style))
                .Some();
        _fxFactory.Do(_encounterWorld, M.OnDeadFxiId, new ImpulseFx.Model(center, M.Style));
    }

    private void StopWhileDead()
    {
        if (_activeWhileDeadFxs.HasValOut(out var effect))
            effect.Stop();
        _activeWhileDeadFxs = default;
    }
}
