namespace Vexar.Core.Encounter;

/// <summary>Keeps a pool of life outside a pawn, which cannot die while the pool holds any.</summary>
public sealed class HasPhylacteryPrm : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(HasPhylacteryPrm))]
internal sealed class HasPhylacteryRule : BattleRule<HasPhylacteryPrm>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly StatRing _phylacteryMandalaO;
    private PreventToken _canDieT;

    public HasPhylacteryRule(IPawnChassis chassis, HasPhylacteryPrm m)
        : base(chassis, m)
    {
        PhylacteryStyle = _appResourceRepo.Palette.StatGroupPhylactery;
        _phylacteryMandalaO = new(chassis.Mandala, "phylactery")
        {
            Title = "",
            Priority = 3,
            Style = PhylacteryStyle,
            Thickness = Configs.WardStatMandalaRingThickness,
        };
        Stats.Create(CommonStat.Phylactery, IntWithMaxStatValue.Zero);
        _cancels += Stats.GetChangeEvent(CommonStat.Phylactery).Subscribe(OnPhylacteryChanged);
        OnPhylacteryChanged(Stats.Get(CommonStat.Phylactery).Val);
    }

    public HexStyle PhylacteryStyle { get; }

    public override void Dispose()
    {
        _phylacteryMandalaO.Hide();
        PreventIf(false, CommonStat.CanDie, ref _canDieT);
        base.Dispose();
    }

    private void OnPhylacteryChanged(IntWithMaxStatValue pool)
    {
        if (!IsInPlay)
            return;
        PreventIf(pool.IsGreaterThanZero, CommonStat.CanDie, ref _canDieT);
        _phylacteryMandalaO.Show(pool, pool is { Max: >= 1, Current: >= 1 });
    }
}
