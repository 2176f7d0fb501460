/*
 * Carries a pawn through repeated leases of one pooled scene object. Set takes a model, builds
 * fresh stats, rules, widgets and feedback for it, binds the body and subscribes to the encounter
 * clock. From then on the frame step, the fixed step and the clock tick each drive the rule block,
 * while the pawn is valid and the clock runs. DisposeM undoes this in a fixed order and ends by
 * giving the body back. Where there is no model or body, readers get dummy objects instead of
 * null.
 */
using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>The pooled scene object of a pawn with a body. Each model that it is given is another pawn.</summary>
[UniversalEditorIcon(EditorIcon.Pawn, false)]
public sealed class PawnChassis : FlowRuleChassis<PawnChassis.Model>, IPawnChassis
{
    /// <summary>
    /// Stands in for the label and names before the first Set, and for the label of a model that
    /// has no local config.
    /// </summary>
    private const string Unset = "unset";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    // Resolved with the others, though the chassis itself asks none of them.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    /// <summary>The body of the last lease that had one; it stays for inspection after the lease.</summary>
    private PawnAnatomyController? _anatomy;
    private string _localLabel = Unset;
    private string _debugName = Unset;

    /// <summary>
    /// Plain number copied from InstanceId in Set, so the two must change together; -1 until the
    /// first Set.
    /// </summary>
    [ShowOnly]
    private int _instanceIdVal = -1;

    internal bool _showLog;

    /// <summary>When the rules' debug shapes are drawn.</summary>
    public EngineGizmoDrawProtocol ShowGizmos;

    // A chassis is registered before its body has loaded, so it must be safe to read without a model.
    public new PawnInstanceId InstanceId { get; private set; } = PawnInstanceId.DummyInvalid;
    /// <summary>
    /// The body's centre of mass while one is bound. Set and DisposeM change it together with
    /// Anatomy and Animator, so the three never point at different bodies.
    /// </summary>
    public ITref AsTref { get; private set; } = StaticTref.Default;
    public IPawnAnatomy Anatomy { get; private set; } = DummyPawnAnatomy.Empty;
    public IPawnAnim Animator { get; private set; } = PawnDummyAnim.Empty;

    /// <summary>
    /// Null before the first Set, or when CreateFeedback met a mode it doesn't handle; callers then
    /// get the empty block.
    /// </summary>
    public IImpulseFeedbackBlock ImpulseFeedback => _impulseFeedback ?? DummyImpulseFeedbackBlock.Empty;

    [field: NotCopied]
    public IMandala Mandala { get; private set; } = new DummyMandalaBlock();

    /// <summary>
    /// Replaced in each Set and disposed in DisposeM, so a reference kept from one lease doesn't
    /// show the stats of the next.
    /// </summary>
    [field: NotCopied]
    public StatBlock Stats { get; private set; } = new(Unset);

    /// <summary>The rule block of the current lease of this body.</summary>
    internal RuleBlock? RawRules { get; private set; }

    /// <summary>The charm widgets of the current lease.</summary>
    internal ExtempuiBlock? RawExtempui { get; private set; }
    public string LocalizedTitle { get; private set; } = "";
    /// <summary>
    /// Created once for the scene object and not renewed by Set, so a subscriber has to cancel its
    /// own subscription when it is done with the pawn.
    /// </summary>
    public SubEvent<bool> OnIsActiveChanged { get; } = new();

    [NotCopied]
    private IImpulseFeedbackBlock? _impulseFeedback;
    private Option<CancelToken> _clockTickT;
    private Option<CancelToken> _clockChangeT;
    private Option<CancelToken> _animPauseDuringClockPauseT;

    public string LocalLabel => _localLabel;
    public string DebugName => _debugName;
    public PawnMode Mode => PawnMode.Normal;
    /// <summary>
    /// Reads the model only while one is held, so code that asks for the world too early gets the
    /// virtual one.
    /// </summary>
    public IWorld World => HasM ? M.World : VirtualEncounterWorld.Empty;
    /// <summary>
    /// DisposeM disposes the block but keeps the reference, so the dummy's rules answer only before
    /// the first Set.
    /// </summary>
    public IRuleBlock Rules => RawRules ?? DummyPawnChassis.Dummy.Rules;
    public IExtempui Extempui => RawExtempui ?? DummyPawnChassis.Dummy.Extempui;
    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>
    /// Shared gate of the three rule ticks. OnStep alone also asks the world whether pawns may act.
    /// </summary>
    private bool CanTick => HasM && IsValid && !_encounterClock.IsPaused;

    public override void Set(Model m)
    {
        // Must come first: CreateFeedback, at the end, reads World, which is the model's only once
        // a model is held.
        base.Set(m);
        SceneObject.Transform.Zero();
        (InstanceId, _instanceIdVal) = (m.InstanceId, m.InstanceId.Value);
        ShowGizmos = EngineGizmoDrawProtocol.WhenSelected;
        LocalizedTitle = m.LocalizedTitle;
        _localLabel = m.Local?.Label ?? Unset;
        // Id 12 without a local config and with the title "Big Rat" gives "12_unset_big_rat". The
        // invariant culture keeps the number the same on every machine.
        _debugName =
            $"{InstanceId.Value.ToString(CultureInfo.InvariantCulture)}_{_localLabel}_{LocalizedTitle.ToSnakeCase()}";
        Mandala = m.MandalaMode == MandalaMode.RealMandala ? new MandalaBlock() : new DummyMandalaBlock();
        Stats = new(LocalizedTitle);
        RawRules = new(this);
        // Takes the debug name, so it has to follow the line that builds it.
        RawExtempui = new(_debugName);

        // The references are assigned before body.Set receives this chassis, so whatever reads
        // Anatomy through it during that call already finds the new body.
        if (m.AnatomyO.HasValOut(out var body))
        {
            (_anatomy, Anatomy, AsTref, Animator) = (body, body, body.CenterOfMass, body.PawnAnim);
            body.Set(new(this, new PropContext(m.PinChassis, new(this)), ScalingSpace.World));
        }
        else
        {
            // A missing body is logged, not thrown: the pawn carries on with dummies, and its
            // rules still tick.
            Log.Error($"{nameof(PawnChassis)}::Set @ \"{_debugName}\" encountered unloaded anatomy fab");
            (AsTref, Anatomy, Animator) = (StaticTref.Default, DummyPawnAnatomy.Empty, PawnDummyAnim.Empty);
        }

        _clockTickT = _encounterClock.OnTick.Subscribe(OnClockTick).Some();
        _clockChangeT = _encounterClock.OnStateChanged.Subscribe(OnClockStateChanged).Some();
        // Comes after the body is bound, because the third-person modes anchor to Anatomy.
        _impulseFeedback = CreateFeedback(m.FeedbackMode);
    }

    public void Dispose() => End();

    /// <summary>
    /// Does nothing once the scene object is gone. Listeners hear of the change from OnEnable and
    /// OnDisable, not from here.
    /// </summary>
    public void SetActive(bool isActive) => SceneObject.IfExists()?.SetActive(isActive);

    public void SetActiveTrue() => SetActive(true);

    public void SetActiveFalse() => SetActive(false);

    public bool CanAddRule(Type ruleType) => Rules.CanAddRule(ruleType);

    public void AddRule(IPawnRule rule) => Rules.AddRule(rule);

    public void RemoveRule(IPawnRule rule) => Rules.RemoveRule(rule);

    /// <summary>Draws the rules' debug shapes whatever <see cref="ShowGizmos"/> says.</summary>
    public void HandleDrawGizmos() => RawRules?.DrawGizmos();

    /// <summary>Draws the rules' debug shapes while the pawn is valid, in the passes <see cref="ShowGizmos"/> allows.</summary>
    public void DrawGizmos(bool isSelected)
    {
        // A selected pass and an ordinary pass ask different questions of the protocol. Set puts
        // it back to WhenSelected for each lease.
        if (IsValid && (isSelected ? ShowGizmos.PassesDrawGizmoSelected() : ShowGizmos.PassesDrawGizmo()))
            HandleDrawGizmos();
    }

    public override string ToString() => HasM ? $"{M.KestrumName} {LocalLabel}" : Unset;

    protected override void OnEnable()
    {
        if (_showLog)
            Log.Info($"{nameof(PawnChassis)}::OnEnable @ \"{_debugName}\"");
        OnIsActiveChanged.Invoke(true);
    }

    protected override void OnDisable()
    {
        if (_showLog)
            Log.Info($"{nameof(PawnChassis)}::OnDisable @ \"{_debugName}\"");
        OnIsActiveChanged.Invoke(false);
    }

    protected override void OnStep()
    {
        base.OnStep();
        // Frame time reaches the rules only here; the fixed and clock ticks pass no delta and
        // ignore AllowPawnAction.
        if (CanTick && World.AllowPawnAction)
            RawRules?.FrameTick(FrameTime.Delta);
    }

    protected override void OnFixedStep()
    {
        if (CanTick)
            RawRules?.FixedTick();
    }

    protected override void DisposeM()
    {
        // Makes a second call harmless, and guards the read of M further down.
        if (NoM)
            return;
        if (_showLog)
            Log.Info($"{nameof(PawnChassis)}::DisposeM @ \"{_debugName}\"");
        (AsTref, Anatomy, Animator) = (StaticTref.Default, DummyPawnAnatomy.Empty, PawnDummyAnim.Empty);

        // Anatomy and Animator are dummies by now, so a part that reads them through the chassis
        // while it is disposed no longer reaches the body. World is still the model's.
        DisposePart(_impulseFeedback, nameof(ImpulseFeedback));
        DisposePart(RawRules, nameof(RawRules));
        DisposePart(Stats, nameof(Stats));
        DisposePart(Mandala, nameof(Mandala));
        // The widgets are cleared, not disposed, hence the separate branch. Like DisposePart it
        // only warns on null, so the teardown still gets as far as OnDisposed.
        if (RawExtempui is null)
            WarnMissing(nameof(RawExtempui));
        else
            RawExtempui.Clear();

        _clockTickT = _clockTickT.Consume();
        _clockChangeT = _clockChangeT.Consume();
        // Releases a pause that is still held before the body is given back, so that the body
        // doesn't return to its pool with its animator frozen.
        _animPauseDuringClockPauseT = _animPauseDuringClockPauseT.Consume();
        // Needs the model, so it has to run before the base class disposes of it.
        M.OnDisposed.Consume();
        base.DisposeM();
    }

    private void DisposePart(IDisposable? part, string name)
    {
        if (part is null)
            WarnMissing(name);
        else
            part.Dispose();
    }

    private void WarnMissing(string name) =>
        Log.Warning($"{nameof(PawnChassis)}::DisposeM @ \"{_debugName}\" {name} was null!");

    private void OnClockTick()
    {
        if (CanTick)
            RawRules?.ClockTick();
    }

    /// <summary>The animator holds still while the fight is paused; at most one pause is held.</summary>
    private void OnClockStateChanged(ClockState now)
    {
        // Released on any state change, so a repeated Paused swaps one pause for another instead
        // of stacking two.
        _animPauseDuringClockPauseT = _animPauseDuringClockPauseT.Consume();
        if (now == ClockState.Paused)
            _animPauseDuringClockPauseT = Animator.Pause().Some();
    }

    /// <summary>
    /// Null comes back only for an unhandled mode, and DisposeM then warns about it. Hidden returns
    /// the empty block, which is disposed without a warning.
    /// </summary>
    private IImpulseFeedbackBlock? CreateFeedback(ImpulseFeedbackMode mode)
    {
        switch (mode)
        {
            case ImpulseFeedbackMode.FirstPerson:
                return new FirstPersonImpulseFeedbackBlock(_vexarNotifications);
            case ImpulseFeedbackMode.ThirdPersonSmall:
                // The lift grows with the world: a scale of 1 gives 0.7, a scale of 2 gives 0.9.
                // It is worked out once per Set, so a later change of scale doesn't move it.
                return FloatingFeedback(
                    Anatomy.CenterOfMass,
                    localOffset: new(0, 0, -0.5f),
                    lift: 0.5f + 0.2f * World.WorldScale
                );
            case ImpulseFeedbackMode.ThirdPersonLarge:
                return FloatingFeedback(Anatomy.Floor, localOffset: new(0, Anatomy.MandalaHeight, 0.5f), lift: 0);
            case ImpulseFeedbackMode.Hidden:
                return DummyImpulseFeedbackBlock.Empty;
            default:
                Log.Error(
                    $"{nameof(PawnChassis)} @ \"{_debugName}\" could not handle {nameof(ImpulseFeedbackMode)} \"{mode}\""
                );
                return null;
        }
    }

    /// <summary>
    /// The offset and the lift stay separate arguments: a lift of 0.7 becomes the vector (0, 0.7,
    /// 0) beside the local offset.
    /// </summary>
    private ImpulseFeedbackBlock FloatingFeedback(ITref anchor, Vector3 localOffset, float lift) =>
        new(
            _appResourceRepo,
            World,
            _camMaster,
            _pools,
            this,
            new WrapTref(anchor, localOffset, lift * Vector3.Up, Quaternion.Identity, Vector3.Zero)
        );

    /// <summary>Who the chassis is, until it is ended.</summary>
    public readonly record struct Model : IFlowModel
    {
        /// <param name="AnatomyO">None when the body did not load.</param>
        /// <param name="PinChassis">The pin that owns a pawn on the map.</param>
        /// <param name="OnDisposed">Runs last when the pawn ends, and gives its body back.</param>
        public Model(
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
        )
        {
            (this.InstanceId, this.AnatomyO, this.LocalizedTitle, this.KestrumName) = (
                InstanceId,
                AnatomyO,
                LocalizedTitle,
                KestrumName
            );
            (this.World, this.PinChassis, this.Local) = (World, PinChassis, Local);
            (this.FeedbackMode, this.MandalaMode, this.OnDisposed) = (
                FeedbackMode,
                MandalaMode,
                OnDisposed.SomeNotNull()
            );
        }

        public PawnInstanceId InstanceId { get; init; }
        public Option<PawnAnatomyController> AnatomyO { get; init; }
        public string LocalizedTitle { get; init; }
        public string KestrumName { get; init; }
        public IWorld World { get; init; }
        public Option<IPinChassis> PinChassis { get; init; }
        public PawnLocalConfig? Local { get; init; }
        public ImpulseFeedbackMode FeedbackMode { get; init; }
        public MandalaMode MandalaMode { get; init; }
        /// <summary>
        /// A null action becomes none, so DisposeM can consume it without a check.
        /// </summary>
        public Option<Action> OnDisposed { get; init; }
    }
}
