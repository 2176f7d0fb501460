namespace Vexar.Core.Encounter;

/// <summary>Spends ward on hostile hexes, at the price of poise. A broken ward absorbs nothing until it is full.</summary>
[BoundToRuleModel(typeof(HasWardRuleModel))]
public sealed class HasWardRule : BattleRule<HasWardRuleModel>, IFrameTickingRule, IUniqueRule
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private readonly StatRing _ring;
    private readonly PoolRegeneration _regeneration;
    private readonly WardOverlay _overlay;
    private float _regenDelayRemaining;

    public HasWardRule(IPawnChassis chassis, HasWardRuleModel m)
        : base(chassis, m)
    {
        _ring = new(chassis.Mandala, "ward")
        {
            Title = "WARD",
            Priority = 2,
            Style = _appResourceRepo.Palette.StatGroupWard,
            Thickness = Configs.WardStatMandalaRingThickness,
        };
        _regeneration = new(
            Stats,
            _ring,
            CommonStat.WardRegenPerSecondFlat,
            CommonStat.WardRegenPerSecondAsPercentOfMax,
            CommonStat.WardRegenInMulti
        );
        _overlay = new(chassis, _appResourceRepo.Materials.OverlayWard.Val);

        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        var material = _appResourceRepo.Materials.OverlayWard.Id;
        Stats.Create(CommonStat.Ward, new(m.InitialWard, m.MaximumWard));
        Stats.Create(CommonStat.WardOverlayMat, material);
        Stats.Create(CommonStat.WardBrokenFxi, DefaultBrokenFx);
        Stats.Create(CommonStat.WardRegenDelay, new(constants.BaseWardRechargeDelay));
        Stats.Create(CommonStat.WardRegenInMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.WardRegenPerSecondFlat, FloatStatValue.Zero);
        Stats.Create(CommonStat.WardRegenPerSecondAsPercentOfMax, new(constants.BaseWardRechargePercent));

        Watch(CommonStat.Ward, change => OnWardChanged(change.New));
        Watch(CommonStat.WardOverlayMat, change => _overlay.Load(change.New));
        ProcessReceivedHits(
            ImpulsePriority.ApplyWard,
            "wards hostile hexes",
            (hit, _) => Absorb(hit),
            new HasHostilityFilter(),
            new HasScaleFilter(),
            new CauseFilter(ImpulseCause.HexCast)
        );
        ApplyAsReceiver<HealWardImpulse>("has ward healed", (heal, _) => Ward = Ward.Healed(heal));
        _overlay.Load(material);
        OnWardChanged(Ward);
    }

    private AssetId<ImpulseFx> DefaultBrokenFx => _appResourceRepo.Prefabs.FxiWardBroken.Id;

    private IntWithMaxStatValue Ward
    {
        get => Stats.Get(CommonStat.Ward, IntWithMaxStatValue.Zero);
        set => Stats.Set(CommonStat.Ward, value);
    }

    public void FrameTick(float tickScale)
    {
        _regenDelayRemaining -= tickScale;
        _overlay.Tick(tickScale);
        var ward = Ward;
        if (ward.Current >= ward.Max || ward.Max < 1 || _regenDelayRemaining > 0)
            return;
        Ward = _regeneration.Add(
            ward,
            _regeneration.PerSecond(ward.Max) * (_config.Get(Configs.GlobalWardRegenMultiplier) * tickScale)
        );
    }

    public override void Dispose()
    {
        _ring.Hide();
        _overlay.Dispose();
        base.Dispose();
    }

    private void Absorb(EncounterHit hit)
    {
        if (_regeneration.IsFromZero || hit.WasAvoided || hit.IsCancelled || hit.Config.IgnoreWard)
            return;

        _regenDelayRemaining = Stats.Get(CommonStat.WardRegenDelay, FloatStatValue.Zero).Total;
        var ward = Ward;
        var scale = hit.Payload.OfType<IWardableImpulse>().Sum(impulse => impulse.GetScale());
        if (ward.Current < 1 || scale == 0)
            return;

        var blow = (int)MathF.Round(scale);
        var absorbed = Math.Min(blow, ward.Current);
        var holds = blow < ward.Current;
        hit.ScalePayload<IWardableImpulse>(holds ? 0 : (blow - absorbed) / (float)blow);
        if (holds)
            hit.SetWasWarded(AvoidanceQuality.Perfect);
        else
            _fxFactory.Do(
                Stats.Get(CommonStat.WardBrokenFxi, DefaultBrokenFx).ValidOr(DefaultBrokenFx),
                new ImpulseFx.Model(Center, HexStyle.Default)
            );

        var recoil = new StaggerImpulse(
            absorbed,
            StaggerMulti: 1,
            IsScalable: false,
            ClashMode.Ignore,
            AttackDefenseClash.Fresh,
            ImpulseCritConfig.Ignored
        );
        Rerariri.Do(OwnContext(), new EncounterHit(HitConfig.HostileUnavoidable, recoil));
        hit.RefreshMetadata();

        ward = ward.WithDelta(-absorbed);
        _overlay.Flash(ward);
        Ward = ward;
    }

    private void OnWardChanged(IntWithMaxStatValue ward)
    {
        if (!_regeneration.IsFromZero && ward.Current < 1 && ward.Current < ward.Max)
            _regeneration.IsFromZero = true;
        if (ward.Percent >= 1)
        {
            _overlay.Rest();
            _regeneration.IsFromZero = false;
        }
        _ring.Show(ward, ward.IsGreaterThanZero);
    }
}
