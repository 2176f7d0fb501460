namespace Vexar.Core.Encounter;

/// <summary>The pooled scene object of a pawn with a body. Each model that it is given is another pawn.</summary>
public sealed class PawnChassis : FlowRuleChassis<PawnChassis.Model>, IPawnChassis
{
    private const string Unset = "unset";

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    // A chassis is registered before its body has loaded, so it must be safe to read without a model.
    /// <summary>The rule block of the current lease of this body.</summary>
    internal RuleBlock? RawRules { get; private set; }

    /// <summary>The charm widgets of the current lease.</summary>
    internal ExtempuiBlock? RawExtempui { get; private set; }
    private CancelBundle _clockCancels = new();
    private CancelToken? _animPause;

    public new PawnInstanceId InstanceId { get; private set; } = PawnInstanceId.DummyInvalid;
    public string LocalLabel { get; private set; } = Unset;
    public string LocalizedTitle { get; private set; } = "";
    public string DebugName { get; private set; } = Unset;
    public PawnMode Mode => PawnMode.Normal;
    public IWorld World => HasM ? M.World : VirtualEncounterWorld.Empty;
    public IPawnAnatomy Anatomy => HasM && M.AnatomyO.HasValOut(out var body) ? body : DummyPawnAnatomy.Empty;
    public IPawnAnim Animator => Anatomy.PawnAnim;
    public ITref AsTref => Anatomy.CenterOfMass;
    public IRuleBlock Rules => RawRules ?? DummyPawnChassis.Dummy.Rules;
    public IExtempui Extempui => RawExtempui ?? DummyPawnChassis.Dummy.Extempui;
    public SubEvent<bool> OnIsActiveChanged { get; } = new();

    [field: NotCopied]
    public IImpulseFeedbackBlock ImpulseFeedback { get; private set; } = DummyImpulseFeedbackBlock.Empty;

    [field: NotCopied]
    public IMandala Mandala { get; private set; } = new DummyMandalaBlock();

    [field: NotCopied]
    public StatBlock Stats { get; private set; } = new(Unset);

    private RuleBlock? TickingRules => HasM && IsValid && !_encounterClock.IsPaused ? RawRules : null;

    public override void Set(Model m)
    {
        base.Set(m);
        SceneObject.Transform.Zero();
        InstanceId = m.InstanceId;
        LocalizedTitle = m.LocalizedTitle;
        LocalLabel = m.Local?.Label ?? Unset;
        DebugName = $"{InstanceId.Value}_{LocalLabel}_{LocalizedTitle.ToSnakeCase()}";
        Mandala = m.MandalaMode == MandalaMode.RealMandala ? new MandalaBlock() : new DummyMandalaBlock();
        Stats = new(LocalizedTitle);
        RawRules = new(this);
        RawExtempui = new(DebugName);

        if (m.AnatomyO.HasValOut(out var body))
            body.Set(new(this, new PropContext(m.PinChassis, new(this)), ScalingSpace.World));
        else
            Log.Error($"{nameof(PawnChassis)}::Set @ \"{DebugName}\" encountered unloaded anatomy fab");

        _clockCancels += _encounterClock.OnTick.Subscribe(() => TickingRules?.ClockTick());
        _clockCancels += _encounterClock.OnStateChanged.Subscribe(PauseWithClock);
        ImpulseFeedback = CreateFeedback(m.FeedbackMode);
    }

    public void Dispose() => End();

    public void SetActive(bool isActive) => SceneObject.IfExists()?.SetActive(isActive);

    public void SetActiveTrue() => SetActive(true);

    public void SetActiveFalse() => SetActive(false);

    public bool CanAddRule(Type ruleType) => Rules.CanAddRule(ruleType);

    public void AddRule(IPawnRule rule) => Rules.AddRule(rule);

    public void RemoveRule(IPawnRule rule) => Rules.RemoveRule(rule);

    public override string ToString() => HasM ? $"{M.KestrumName} {LocalLabel}" : Unset;

    protected override void OnEnable() => OnIsActiveChanged.Invoke(true);

    protected override void OnDisable() => OnIsActiveChanged.Invoke(false);

    protected override void OnStep()
    {
        base.OnStep();
        if (TickingRules is { } rules && World.AllowPawnAction)
            rules.FrameTick(FrameTime.Delta);
    }

    protected override void OnFixedStep() => TickingRules?.FixedTick();

    protected override void DisposeM()
    {
        if (NoM)
            return;
        ImpulseFeedback.Dispose();
        RawRules?.Dispose();
        Stats.Dispose();
        Mandala.Dispose();
        RawExtempui?.Clear();
        _clockCancels.Clear();
        _animPause?.Cancel();
        M.OnDisposed?.Invoke();
    }

    private void PauseWithClock(ClockState now)
    {
        _animPause?.Cancel();
        _animPause = now == ClockState.Paused ? Animator.Pause() : null;
    }

    private IImpulseFeedbackBlock CreateFeedback(ImpulseFeedbackMode mode) =>
        mode switch
        {
            ImpulseFeedbackMode.FirstPerson => new FirstPersonImpulseFeedbackBlock(_vexarNotifications),
            ImpulseFeedbackMode.ThirdPersonSmall => FloatingFeedback(
                Anatomy.CenterOfMass,
                localOffset: new(0, 0, -0.5f),
                lift: 0.5f + 0.2f * World.WorldScale
            ),
            ImpulseFeedbackMode.ThirdPersonLarge => FloatingFeedback(
                Anatomy.Floor,
                localOffset: new(0, Anatomy.MandalaHeight, 0.5f),
                lift: 0
            ),
            ImpulseFeedbackMode.Hidden => DummyImpulseFeedbackBlock.Empty,
            _ => Unhandled.Case(nameof(PawnChassis), mode, DummyImpulseFeedbackBlock.Empty),
        };

    private ImpulseFeedbackBlock FloatingFeedback(ITref anchor, Vector3 localOffset, float lift) =>
        new(
            _appResourceRepo,
            _pools,
            this,
            new WrapTref(anchor, localOffset, lift * Vector3.Up, Quaternion.Identity, Vector3.Zero)
        );

    /// <summary>Who the chassis is, until it is ended.</summary>
    /// <param name="AnatomyO">None when the body did not load.</param>
    /// <param name="PinChassis">The pin that owns a pawn on the map.</param>
    /// <param name="OnDisposed">Runs last when the pawn ends, and gives its body back.</param>
    public readonly record struct Model(
        PawnInstanceId InstanceId,
        Option<PawnAnatomyController> AnatomyO,
        string LocalizedTitle,
        string KestrumName,
        IWorld World,
        Option<IPinChassis> PinChassis,
        PawnLocalConfig? Local,
        ImpulseFeedbackMode FeedbackMode,
        MandalaMode MandalaMode,
        Action? OnDisposed
    ) : IFlowModel;
}
