/*
 * Builds an ability from its model and configuration, keeps its identity, stats, rules and
 * handlers, and drives what happens outside a cast. The constructor fills the backing fields and
 * picks charge, mana, aim and cast time handlers through overridable Init methods; the casting
 * phases then work through the matching properties. Tick recharges the hex and reports when
 * castability changes. AbandonCast is the silent way out of a cast, shared by a new prime, a
 * change of the pawn's life state and Dispose.
 */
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
    /// <summary>
    /// The constructor body already reads several of these service fields, such as AssetRepo and
    /// _locRepo, so they have to be filled before it runs.
    /// </summary>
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
    private readonly IConfig _settings = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private readonly RuleBlock _rules;
    /// <summary>
    /// Starts as false, so the first tick raises OnCanCastChanged if the hex is castable and stays
    /// quiet if it is not.
    /// </summary>
    private bool _couldCastLastTick;

    protected Hex(IPawnChassis chassis, HexInstanceId instanceId, THexModel m, HexInstanceConfig config)
        : base(chassis, m)
    {
        _instanceId = instanceId;
        Load = AssetRepo.KeyGen.Get(isImmediateResponse: false);
        // Configuration and title are stored ahead of GetDefaultFx and the Init methods, which
        // read them through Config and LocalizedTitle; moved below, those calls would find null.
        _config = config;
        // The configured title takes precedence, and the model's own name serves as the fallback,
        // with an empty string if that is null.
        _title = config.Title | (m.KestrumName ?? "").ToPreResolvedLocId();
        var localized = _locRepo.Get(_title, []);
        // The invariant culture keeps the debug name's number format independent of the machine's
        // language settings. The name also labels the stat block.
        _debugName = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{instanceId.Value}_{localized.ToSnakeCase()}"
        );
        _localizedTitle = new(localized);
        _defaultFx = GetDefaultFx();

        _stats = new(_debugName);
        _stats.Create(HexStat.PowerMulti, MultiplierStatValue.One);
        _stats.Create(HexStat.Difficulty, new IntStatValue(m.MagicDifficulty));
        _stats.Create(HexStat.CastPrimeTime, new FloatStatValue(m.CastTime));
        _stats.Create(HexStat.PerfectTimingGraceMulti, MultiplierStatValue.One);
        _rules = new RuleBlock(this);
        RawStyle = new(m.Style);
        RawLoadoutIndex = new(config.LoadoutIndex);

        if (m.Usage.UsageIcon.IsValid)
        {
            DefaultUsageIcon = AssetRepo.Sprites.ByRef.Get(m.Usage.UsageIcon);
            // Until the sprite arrives, UsageIcon has no value. The registration goes into
            // _cancels, so a late sprite does not reach a disposed hex.
            _cancels += DefaultUsageIcon.RegisterValidChange(sprite => RawUsageIcon.Set(sprite.Some()));
        }

        _difficulty = m.MagicDifficulty;
        // The model's events and the configuration's extras are both registered, so extras add to
        // the model's and do not replace them.
        FxEvents.RegisterEvents(m.FxEvents);
        FxEvents.RegisterEvents(config.ExtraFxEvents);

        _charge = InitChargeHandler();
        _mana = InitManaHandler();
        _aim = InitAimHandler();
        _castTime = InitCastTimeHandler();
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnDied);

        // Set after the Init methods have run, so an override of theirs must take the place from
        // the pawn, as CreateAimHandler does, and not from CastFxTref.
        CastFxTref = chassis.Anatomy.PrimaryDeliveryOrigin.AsTref;
        CastAudioTarget = CastFxTref.Some();
        CastItem = config.ItemAnatomy;
        ResolveCastAssets();
    }

    // What the constructor sets is kept in fields, so that a kind may override any of the hex's members without its
    // override being called before the kind itself is built.
    private readonly HexInstanceId _instanceId;
    private readonly HexInstanceConfig _config;
    private readonly LocId _title;
    private readonly Bindable<string> _localizedTitle;
    private readonly string _debugName;
    private readonly HexStatBlock _stats;
    private readonly int _difficulty;
    private readonly IHexChargeHandler _charge;
    private readonly IHexManaHandler _mana;
    private readonly IHexAimHandler _aim;
    private readonly IHexCastTimeHandler _castTime;

    public virtual HexInstanceId InstanceId => _instanceId;
    public virtual HexInstanceConfig Config => _config;
    public virtual LocId Title => _title;
    public virtual Bindable<string> LocalizedTitle => _localizedTitle;
    public virtual string KestrumName => M.KestrumName;
    public virtual string DebugName => _debugName;
    public virtual IReadable<int> LoadoutIndex => RawLoadoutIndex;
    public virtual IReadable<HexStyle> Style => RawStyle;
    public virtual IReadable<Option<Sprite>> UsageIcon => RawUsageIcon;
    public virtual CastingUsage Usage => M.Usage;
    public virtual int Difficulty => _difficulty;
    public virtual HexStatBlock Stats => _stats;
    public IRuleBlock RuleBlock => _rules;
    public virtual bool IsValid => Chassis.IsValid;
    public virtual PawnRuleModel? PawnRuleModel => null;

    public virtual IHexChargeHandler Charge => _charge;
    public virtual IHexManaHandler Mana => _mana;
    public virtual IHexAimHandler Aim => _aim;
    public virtual IHexCastTimeHandler CastTime => _castTime;

    public virtual bool IsCasting => IsPriming || IsMaintaining;
    public virtual SubEvent<bool> OnCanCastChanged { get; } = new();

    /// <summary>A load ticket of the hex's own, for a kind that loads assets as it goes.</summary>
    protected AssetLoadKey Load { get; }

    /// <summary>The loading of the usage icon, which ends with the hex.</summary>
    protected IAssetRef<Sprite>? DefaultUsageIcon { get; }

    protected Bindable<int> RawLoadoutIndex { get; }
    protected Bindable<HexStyle> RawStyle { get; }
    protected Bindable<Option<Sprite>> RawUsageIcon { get; } = new();

    /// <summary>Subscriptions that end with the hex.</summary>
    private CancelBundle _cancels = new();

    public virtual bool CanAddRule(Type ruleType) => _rules.CanAddRule(ruleType);

    public virtual void AddRule(IHexRule rule) => _rules.AddRule(rule);

    public virtual void RemoveRule(IHexRule rule) => _rules.RemoveRule(rule);

    /// <summary>
    /// The amount is scaled by the hex's own incoming multiplier: 2 at a multiplier of 1.5 adds 3.
    /// The pawn's passive multiplier plays no part here.
    /// </summary>
    public virtual void AddCharge(float charge) =>
        Charge.AddCharge(charge * Stats.Get(HexStat.ChargeInMulti, MultiplierStatValue.One).Total);

    public virtual void Tick(float tickScale)
    {
        // Passive recharge combines the pawn's passive multiplier with the hex's passive and
        // general ones, then scales by the tick. The handler is told not to charge passively while
        // a prime or maintain runs.
        var chargeSpeed = Chassis
            .Stats.Get(CommonStat.HexChargePassiveInMulti, MultiplierStatValue.One)
            .CombineWith(Stats.Get(HexStat.ChargePassiveInMulti, MultiplierStatValue.One))
            .CombineWith(Stats.Get(HexStat.ChargeInMulti, MultiplierStatValue.One));
        Charge.ApplyTick(chargeSpeed.Total * tickScale, canPassiveCharge: !IsCasting);

        // Read after the recharge, so a charge completed in this tick counts at once. Since
        // CanPrimeIntro also refreshes the mana verdict, that happens each tick too.
        var canCast = CanPrimeIntro;
        if (canCast != _couldCastLastTick)
            OnCanCastChanged.Invoke(canCast);
        _couldCastLastTick = canCast;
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

    /// <summary>
    /// The cast is abandoned while the handlers, the subscriptions and the rules are still in
    /// place, because its cleanup works through them; the base goes last. No outro plays and no
    /// cancel event is raised.
    /// </summary>
    public override void Dispose()
    {
        ReleaseCastAssets();
        AbandonCast();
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
            // The guarded case has to stand before the plain Innate one, which thereby catches
            // models with zero or negative charges. A recharge time of zero or less is replaced by
            // 1, so the handler receives a positive time.
            case HexChargeProtocol.Innate when M.MaxCharges > 0:
                return new InnateChargeHandler(
                    this,
                    M.MaxCharges,
                    M.CooldownRechargeTime > 0 ? M.CooldownRechargeTime : 1,
                    _settings.Get(Configs.GlobalHexPassiveChargeSpeedMultiplier)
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
        // Anything but Innate ends with the dummy handler. DummyIgnored is an expected choice and
        // passes silently, while other values are reported first.
        if (Config.ManaProtocol == HexManaProtocol.Innate)
            return new InnateManaHandler(this, EncounterRerariri, Chassis, KestrumName, M.ManaCost);
        if (Config.ManaProtocol != HexManaProtocol.DummyIgnored)
            Unhandled.Report(GetType().Name, Config.ManaProtocol);
        return new DummyManaHandler(isRelevantForFeedback: false);
    }

    /// <summary>
    /// By default the hex aims from the caster's delivery origin at the caster's own centre of
    /// mass. A kind with another target overrides this and can build its handler with
    /// CreateAimHandler.
    /// </summary>
    protected virtual IHexAimHandler InitAimHandler() =>
        CreateAimHandler(
            BasicHexReceiverType.Caster,
            [AtSenderOrigin.PrimaryDeliveryOrigin],
            [AtSenderTargetOrigin.CenterOfMass]
        );

    protected virtual IHexCastTimeHandler InitCastTimeHandler() =>
        Config.ObeysCastTime
            ? new HexCastTimeHandler(this, Chassis.Animator, Config.CanPerfectCast)
            : new DummyHexCastTimeHandler();

    /// <summary>
    /// The title is passed as plain text read at this moment, so a later change of LocalizedTitle
    /// does not reach the handler.
    /// </summary>
    protected AimHandler CreateAimHandler(
        BasicHexReceiverType receiver,
        IEncounterHexOrigin[] origins,
        IEncounterHexOrigin[] targets
    ) =>
        new(
            EncounterWorld,
            Chassis,
            Chassis.Anatomy.PrimaryDeliveryOrigin.AsTref,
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
        // Each cleanup lowers its own flag, so calling this again, or with no cast running, does
        // nothing. The flags are checked separately because a prime and a maintain may both be
        // open.
        if (HasUncleanedPrime)
            CleanUpPriming(HexPrimeFinishParams.CancelStop);
        if (HasUncleanedMaintain)
            CleanUpMaintain();
    }
}
