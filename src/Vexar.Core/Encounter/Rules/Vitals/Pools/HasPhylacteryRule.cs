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

    private readonly StatRing _ring;
    private PreventToken _canDieT;

    public HasPhylacteryRule(IPawnChassis chassis, HasPhylacteryPrm m)
        : base(chassis, m)
    {
        _ring = new(chassis.Mandala, "phylactery")
        {
            Title = "",
            Priority = 3,
            Style = _appResourceRepo.Palette.StatGroupPhylactery,
            Thickness = Configs.WardStatMandalaRingThickness,
        };
        Stats.Create(CommonStat.Phylactery, IntWithMaxStatValue.Zero);
        Watch(CommonStat.Phylactery, change => Protect(change.New));
    }

    public override void Dispose()
    {
        Protect(IntWithMaxStatValue.Zero);
        base.Dispose();
    }

    private void Protect(IntWithMaxStatValue pool)
    {
        PreventIf(pool.IsGreaterThanZero, CommonStat.CanDie, ref _canDieT);
        _ring.Show(pool, pool.IsGreaterThanZero);
    }
}
