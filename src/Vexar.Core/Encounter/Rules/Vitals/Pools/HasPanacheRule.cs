namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn flair, which sharpens its critical hits and its defence until blows knock it away.</summary>
public sealed class HasPanacheRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(HasPanacheRuleModel))]
internal sealed class HasPanacheRule : BattleRule<HasPanacheRuleModel>, IUniqueRule
{
    private const int MaxPanache = 100;
    private const float CritMultiPerPoint = 0.01f;
    private const float DefensePerPoint = 0.25f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly StatRing _ring;
    private float _lastCritMultiDelta;
    private float _lastDefenseDelta;

    public HasPanacheRule(IPawnChassis chassis, HasPanacheRuleModel m)
        : base(chassis, m)
    {
        _ring = new(chassis.Mandala, "panache")
        {
            Title = "PANACHE",
            Priority = 50,
            Style = _appResourceRepo.Palette.StatGroupPanache,
            KeepWhenMinimized = false,
            IsPlain = true,
        };
        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        Stats.Create(CommonStat.Panache, new(0, MaxPanache));
        Stats.Create(CommonStat.PanacheDecayPerTick, new(constants.BasePanacheDecayPerTick));
        Watch(CommonStat.Panache, change => OnPanacheChanged(change.New));
        ProcessReceivedHits(
            ImpulsePriority.FinalUse,
            "loses panache",
            (hit, _) =>
            {
                if (
                    !hit.IsCancelled
                    && constants.PanacheLossOnHit >= 1
                    && Stats.Get(CommonStat.Panache, out var panache)
                )
                    Stats.Set(CommonStat.Panache, panache.WithDelta(-constants.PanacheLossOnHit));
            },
            HasHostilityFilter.GreaterThanZero
        );
    }

    public override void Dispose()
    {
        _ring.Hide();
        base.Dispose();
    }

    private void OnPanacheChanged(IntWithMaxStatValue panache)
    {
        _ring.Show(panache, panache.Current > 0);
        Stats.ReplaceBonus(CommonStat.CritMulti, ref _lastCritMultiDelta, panache.Current * CritMultiPerPoint);
        Stats.ReplaceBonus(
            CommonStat.DefensePower,
            ref _lastDefenseDelta,
            MathF.Round(panache.Current * DefensePerPoint)
        );
    }
}
