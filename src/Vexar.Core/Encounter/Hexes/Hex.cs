namespace Vexar.Core.Encounter;

/// <summary>
/// One ability loaded on one pawn. A kind derives from this, is named after its model, and usually overrides just
/// <see cref="HandlePrimePayload"/>.
/// </summary>
/// <remarks>
/// The constructor calls the <c>Init</c> methods and <see cref="GetDefaultFx"/> before a kind's own constructor has run,
/// so their overrides may use only the model, the pawn, the configuration and the services.
/// </remarks>
public abstract partial class Hex<THexModel>
    : RuleController<THexModel, IPawnChassis>,
        IHexAndPawnRule,
        IGizmoDrawingRule
    where THexModel : HexRuleModel
{
    [ResolveStatic]
    protected readonly IAppResourceRepo AppResourceRepo = null!;

    [ResolveStatic]
    protected readonly IAssetRepo AssetRepo = null!;

    [ResolveStatic]
    protected readonly IContentRepo ContentRepo = null!;

    [ResolveStatic]
    protected readonly IAudio Audio = null!;

    [ResolveStatic]
    protected readonly IAudioMix AudioMix = null!;

    [ResolveStatic]
    protected readonly IFxFactory FxFactory = null!;

    [ResolveStatic]
    protected readonly IEncounterWorld EncounterWorld = null!;

    [ResolveStatic]
    protected readonly IEncounterRerariri EncounterRerariri = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private readonly RuleBlock _rules;
    private bool _couldCastLastTick;

    protected Hex(IPawnChassis chassis, HexInstanceId instanceId, THexModel m, HexInstanceConfig config)
        : base(chassis, m)
    {
        InstanceId = instanceId;
        Config = config;
        Title = config.Title | (m.KestrumName ?? "").ToPreResolvedLocId();
        LocalizedTitle = new(_locRepo.Get(Title));
        DebugName = $"{instanceId.Value}_{LocalizedTitle.Now.ToSnakeCase()}";
        RawStyle = new(m.Style);
        RawLoadoutIndex = new(config.LoadoutIndex);
        _rules = new RuleBlock(this);

        Stats = new(DebugName);
        Stats.Create(HexStat.PowerMulti, MultiplierStatValue.One);
        Stats.Create(HexStat.Difficulty, new IntStatValue(m.MagicDifficulty));
        Stats.Create(HexStat.CastPrimeTime, new FloatStatValue(m.CastTime));
        Stats.Create(HexStat.PerfectTimingGraceMulti, MultiplierStatValue.One);

        if (m.Usage.UsageIcon.IsValid)
        {
            DefaultUsageIcon = AssetRepo.Sprites.ByRef.Get(m.Usage.UsageIcon);
            _cancels += DefaultUsageIcon.RegisterValidChange(sprite => RawUsageIcon.Set(sprite.Some()));
        }

        FxEvents.RegisterEvents(m.FxEvents);
        FxEvents.RegisterEvents(config.ExtraFxEvents);
        CastFxTref = chassis.Anatomy.PrimaryDeliveryOrigin.AsTref;
        CastAudioTarget = CastFxTref.Some();
        ResolveCastAssets();

        Charge = InitChargeHandler();
        Mana = InitManaHandler();
        Aim = InitAimHandler();
        CastTime = InitCastTimeHandler();
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnDied);
    }

    public HexInstanceId InstanceId { get; }
    public HexInstanceConfig Config { get; }
    public LocId Title { get; }
    public Bindable<string> LocalizedTitle { get; }
    public string KestrumName => M.KestrumName;
    public string DebugName { get; }
    public IReadable<int> LoadoutIndex => RawLoadoutIndex;
    public IReadable<HexStyle> Style => RawStyle;
    public IReadable<Option<Sprite>> UsageIcon => RawUsageIcon;
    public CastingUsage Usage => M.Usage;
    public int Difficulty => M.MagicDifficulty;
    public HexStatBlock Stats { get; }
    public IRuleBlock RuleBlock => _rules;
    public bool IsValid => Chassis.IsValid;
    public PawnRuleModel? PawnRuleModel => null;

    public IHexChargeHandler Charge { get; }
    public IHexManaHandler Mana { get; }
    public IHexAimHandler Aim { get; }
    public IHexCastTimeHandler CastTime { get; }

    public bool IsCasting => IsPriming || IsMaintaining;
    public SubEvent<bool> OnCanCastChanged { get; } = new();

    /// <summary>The loading of the usage icon, which ends with the hex.</summary>
    protected IAssetRef<Sprite>? DefaultUsageIcon { get; }

    protected Bindable<int> RawLoadoutIndex { get; }
    protected Bindable<HexStyle> RawStyle { get; }
    protected Bindable<Option<Sprite>> RawUsageIcon { get; } = new();

    /// <summary>Subscriptions that end with the hex.</summary>
    private CancelBundle _cancels = new();

    public bool CanAddRule(Type ruleType) => _rules.CanAddRule(ruleType);

    public void AddRule(IHexRule rule) => _rules.AddRule(rule);

    public void RemoveRule(IHexRule rule) => _rules.RemoveRule(rule);

    public virtual void AddCharge(float charge) =>
        Charge.AddCharge(charge * Stats.Get(HexStat.ChargeInMulti, MultiplierStatValue.One).Total);

    public virtual void Tick(float tickScale)
    {
        var chargeSpeed = Chassis
            .Stats.Get(CommonStat.HexChargePassiveInMulti, MultiplierStatValue.One)
            .CombineWith(Stats.Get(HexStat.ChargePassiveInMulti, MultiplierStatValue.One))
            .CombineWith(Stats.Get(HexStat.ChargeInMulti, MultiplierStatValue.One));
        Charge.ApplyTick(chargeSpeed.Total * tickScale, canPassiveCharge: !IsCasting);

        var canCast = CanPrimeIntro;
        if (canCast == _couldCastLastTick)
            return;
        _couldCastLastTick = canCast;
        OnCanCastChanged.Invoke(canCast);
    }

    public virtual void DrawGizmos()
    {
        if (!IsCasting)
            return;
        GizmosMore.DrawString($"{DebugName} fx", CastFxTref.Position);
        GizmosMore.DrawString($"{DebugName} origin", Aim.OriginT.Position);
        GizmosMore.DrawString($"{DebugName} target", Aim.TargetT.Position);
        if (Aim.RequiresRaycastConfirm)
            GizmosMore.DrawString($"{DebugName} raycast", Aim.RaycastT.Position);
    }

    /// <summary>Debug switch of a kind's information lines; off unless a kind turns it on.</summary>
    public virtual bool ShowLog => false;

    /// <summary>Debug switch of a kind's per-frame lines; off unless a kind turns it on.</summary>
    public virtual bool ShowTickLog => false;

    public override void Dispose()
    {
        AbandonCast();
        ReleaseCastAssets();
        _cancels.Clear();
        DefaultUsageIcon?.Dispose();
        _rules.Dispose();
        base.Dispose();
    }

    public override string ToString() => $"{GetType().Name} '{LocalizedTitle}'";

    protected virtual IHexChargeHandler InitChargeHandler()
    {
        switch (Config.ChargeProtocol)
        {
            case HexChargeProtocol.DummyIgnored:
                return DummyChargeHandler.Default;
            case HexChargeProtocol.Innate when M.MaxCharges > 0:
                return new InnateChargeHandler(
                    this,
                    M.MaxCharges,
                    M.CooldownRechargeTime > 0 ? M.CooldownRechargeTime : 1,
                    _config.Get(Configs.GlobalHexPassiveChargeSpeedMultiplier)
                );
            case HexChargeProtocol.Innate:
                Log.Error(
                    $"{GetType().Name}::InitChargeHandler hex '{KestrumName}' has no max charges! (this means it cannot be cast)"
                );
                return DummyChargeHandler.Default;
            case HexChargeProtocol.Consumable:
                return new ConsumableHexChargeHandler(Chassis, Config.ConsumableItem, Config.ConsumableCharges);
            default:
                return Unhandled.Case(GetType().Name, Config.ChargeProtocol, DummyChargeHandler.Default);
        }
    }

    protected virtual IHexManaHandler InitManaHandler()
    {
        if (Config.ManaProtocol == HexManaProtocol.Innate)
            return new InnateManaHandler(this, EncounterRerariri, Chassis, KestrumName, M.ManaCost);
        if (Config.ManaProtocol != HexManaProtocol.DummyIgnored)
            Unhandled.Report(GetType().Name, Config.ManaProtocol);
        return new DummyManaHandler(isRelevantForFeedback: false);
    }

    protected virtual IHexAimHandler InitAimHandler() =>
        CreateAimHandler(
            BasicHexReceiverType.Caster,
            [AtSenderOrigin.PrimaryDeliveryOrigin],
            [AtSenderTargetOrigin.CenterOfMass]
        );

    protected virtual IHexCastTimeHandler InitCastTimeHandler() =>
        Config.ObeysCastTime
            ? new HexCastTimeHandler(this, Chassis.Animator, Config.CanPerfectCast)
            : DummyHexCastTimeHandler.Default;

    protected AimHandler CreateAimHandler(
        BasicHexReceiverType receiver,
        IEncounterHexOrigin[] origins,
        IEncounterHexOrigin[] targets
    ) =>
        new(
            EncounterWorld,
            Chassis,
            CastFxTref,
            LocalizedTitle.Now,
            Config.AutoConfirmAimInput,
            receiver,
            origins,
            targets
        );

    /// <summary>Runs when the pawn dies, and also when it comes back.</summary>
    protected virtual void OnDied() => AbandonCast();

    // Unlike cancelling, this plays nothing and tells nobody.
    private void AbandonCast()
    {
        if (HasUncleanedPrime)
            CleanUpPriming(HexPrimeFinishParams.CancelStop);
        if (HasUncleanedMaintain)
            CleanUpMaintain();
    }
}
