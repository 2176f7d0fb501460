/*
 * Creates the Phylactery stat and, while it is above zero, blocks the pawn's CanDie stat. Changes
 * to the pool reach OnPhylacteryChanged, which sets or lifts the block and redraws the ring. The
 * rule only creates the pool empty; AddMinionHealthToPhylacteryRule is one source that fills it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps a pool of life outside a pawn, which cannot die while the pool holds any.</summary>
public sealed class HasPhylacteryPrm : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(HasPhylacteryPrm))]
internal sealed class HasPhylacteryRule : PawnRuleController<HasPhylacteryPrm>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly StatRing _phylacteryMandalaO;
    /// <summary>
    /// Stands for this rule's own block on CanDie. PreventIf takes it by reference, so the same
    /// token must be used to set the block and to lift it.
    /// </summary>
    private PreventToken _canDieT;

    public HasPhylacteryRule(IPawnChassis chassis, HasPhylacteryPrm m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        PhylacteryStyle = _appResourceRepo.Palette.StatGroupPhylactery;
        _phylacteryMandalaO = new(chassis.Mandala, "phylactery")
        {
            Title = "",
            Priority = 3,
            Style = PhylacteryStyle,
            Thickness = Configs.WardStatMandalaRingThickness,
        };
        _wiring.Stats.Create(CommonStat.Phylactery, IntWithMaxStatValue.Zero);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.Phylactery).Subscribe(OnPhylacteryChanged);
        // The stat was created before the subscription, so its starting value is passed in by
        // hand.
        OnPhylacteryChanged(_wiring.Stats.Get(CommonStat.Phylactery).Val);
    }

    public HexStyle PhylacteryStyle { get; }

    public override void Dispose()
    {
        _phylacteryMandalaO.Hide();
        // Lifts the block before the wiring ends; otherwise the pawn could stay unable to die
        // after the rule has gone.
        _wiring.PreventIf(false, CommonStat.CanDie, ref _canDieT);
        _wiring.End();
        base.Dispose();
    }

    private void OnPhylacteryChanged(IntWithMaxStatValue pool)
    {
        if (!_wiring.IsInPlay)
            return;
        // Runs on each change, not just at the edges: a pool that goes from 20 to 5 keeps the
        // block, and one that drops to 0 lifts it.
        _wiring.PreventIf(pool.IsGreaterThanZero, CommonStat.CanDie, ref _canDieT);
        _phylacteryMandalaO.Show(pool, pool is { Max: >= 1, Current: >= 1 });
    }
}
