/*
 * Holds a panache pool of 0 to 100 and turns it into bonuses on CritMulti and DefensePower.
 * Changes to the stat reach OnPanacheChanged, which redraws the ring and swaps the old bonuses for
 * new ones. Hostile hits that the pawn receives lower the pool through the same stat, so they need
 * not touch the bonuses themselves.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn flair, which sharpens its critical hits and its defence until blows knock it away.</summary>
public sealed class HasPanacheRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(HasPanacheRuleModel))]
internal sealed class HasPanacheRule : PawnRuleController<HasPanacheRuleModel>, IUniqueRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    private const int MaxPanache = 100;
    /// <summary>
    /// A full pool gives 100 * 0.01 = 1 on top of the critical multiplier, and a pool of 30 gives
    /// 0.3.
    /// </summary>
    private const float CritMultiPerPoint = 0.01f;
    private const float DefensePerPoint = 0.25f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly StatRing panacheMandalaO;
    private readonly GameConstantsManifest _constants;
    /// <summary>
    /// The bonuses now in force. They go to ReplaceBonus by reference so that a new bonus takes the
    /// place of the last one; if they were lost, bonuses would pile up with each change.
    /// </summary>
    private float _lastCritMultiDelta;
    private float _lastDefenseDelta;

    public HasPanacheRule(IPawnChassis chassis, HasPanacheRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        PanacheStyle = _appResourceRepo.Palette.StatGroupPanache;
        panacheMandalaO = new(chassis.Mandala, "panache")
        {
            Title = "PANACHE",
            Priority = 50,
            Style = PanacheStyle,
            KeepWhenMinimized = false,
            IsPlain = true,
        };
        _wiring.Stats.Create(CommonStat.Panache, new(0, MaxPanache));
        _wiring.Stats.Create(CommonStat.PanacheDecayPerTick, new(_constants.BasePanacheDecayPerTick));
        // Run by hand once, before the watch exists, so that the ring and the bonuses match the
        // starting pool of zero.
        OnPanacheChanged(new(_wiring.Stats.Get(CommonStat.Panache).Val));
        _wiring.Watch(CommonStat.Panache, OnPanacheChanged);
        _wiring.ProcessReceivedHits(
            ImpulsePriority.FinalUse,
            "loses panache",
            ApplyAsReceiver_HostileHit,
            HasHostilityFilter.GreaterThanZero
        );
    }

    public HexStyle PanacheStyle { get; }

    public bool ShowLog => false;

    public override void Dispose()
    {
        // The ring hangs on the pawn's mandala and not on this rule, so it is taken down
        // explicitly.
        panacheMandalaO.Hide();
        _wiring.End();
        base.Dispose();
    }

    // A hit costs panache once, however many impulses it carries.
    private EncounterHit ApplyAsReceiver_HostileHit(EncounterHit hit, IHitPipeHandle handle)
    {
        // A loss below 1 turns the cost off. Without that test a negative constant would add
        // panache, as the delta is the constant negated.
        if (hit.Scale <= 0 || !hit.Config.IsHostile || hit.IsCancelled || _constants.PanacheLossOnHit < 1)
            return hit;
        if (_wiring.Stats.Get(CommonStat.Panache, out var panache))
            _wiring.Stats.Set(CommonStat.Panache, panache.WithDelta(-_constants.PanacheLossOnHit));
        return hit;
    }

    private void OnPanacheChanged(ValChange<IntWithMaxStatValue> change)
    {
        var panache = change.New;
        panacheMandalaO.Show(panache, panache.Current > 0);
        _wiring.Stats.ReplaceBonus(CommonStat.CritMulti, ref _lastCritMultiDelta, panache.Current * CritMultiPerPoint);
        // Defence is rounded to a whole number, with halves going to the even one: a pool of 10
        // gives 2.5 and so 2, and a pool of 30 gives 7.5 and so 8.
        _wiring.Stats.ReplaceBonus(
            CommonStat.DefensePower,
            ref _lastDefenseDelta,
            MathF.Round(panache.Current * DefensePerPoint)
        );
    }
}
