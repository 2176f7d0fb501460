/*
 * Keeps a pooled ring display on a pawn in step with two conditions: the pawn is alive and the
 * encounter clock is running. The constructor makes a first attempt and then listens to changes of
 * both, and each change leads to RefreshDisplay, which creates or removes the display. If the
 * model, the mandala or the setting rules the rings out, nothing is subscribed and the rule stays
 * idle.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Puts a pawn's rings around it while it lives and the fight runs, and starts them hidden until something reveals
/// them.
/// </summary>
[BoundToRuleModel(typeof(HasMandalaRuleModel))]
public sealed class HasMandalaRule : PawnRuleController<HasMandalaRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private Option<AssetPoolResult<RadialMandala>> _mandalaFp;

    public HasMandalaRule(IPawnChassis chassis, HasMandalaRuleModel m)
        : base(chassis, m)
    {
        // Comes before the early return because Dispose needs it even for an idle rule.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // The setting is read once, so switching it on later does not give this pawn rings.
        if (!m.ShowMandala || !chassis.Mandala.IsValid || !_config.Get(Configs.ShowMandalas))
            return;

        RefreshDisplay();
        chassis.Mandala.Hide();
        _cancels += _encounterClock.OnStateChanged.Subscribe(OnClockStateChanged);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChanged);
    }

    public override void Dispose()
    {
        RemoveDisplay();
        _wiring.End();
        base.Dispose();
    }

    private void OnClockStateChanged(ClockState state) => RefreshDisplay();

    private void OnIsAliveChanged(bool isAlive) => RefreshDisplay();

    private void RefreshDisplay()
    {
        // A pawn without the IsAlive stat counts as living. The field check below keeps repeated
        // events from borrowing a second display.
        if (!_wiring.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True) || _encounterClock.State != ClockState.Running)
            RemoveDisplay();
        else if (_mandalaFp.IsNone && _wiring.IsInPlay)
            CreateDisplay();
    }

    private void CreateDisplay()
    {
        // Leaving here keeps the field empty, so a later clock or life change tries again.
        if (!Chassis.Transform.HasValOut(out var parent) || Chassis.Mode == PawnMode.Virtual)
            return;
        _mandalaFp = _pools
            .GetForScene(
                _appResourceRepo.Prefabs.RadialMandala.Id,
                parent,
                new RadialMandala.Model(Chassis, Chassis.Mandala),
                null
            )
            .Some();
    }

    /// <summary>
    /// The result must be stored back, since RefreshDisplay creates a display only while the field
    /// is none.
    /// </summary>
    private void RemoveDisplay() => _mandalaFp = _mandalaFp.Consume();
}
