namespace Vexar.Core.Encounter;

/// <summary>What all delivery bodies share: their set-up, their rules and their end. A body ignores the pushes it has no use for.</summary>
public abstract partial class AbstractDeliveryChassis
    : MonoRuleChassis,
        IDeliveryChassis,
        IRuleChassisCanAdd<IDeliveryRuleController>,
        ICanEnd,
        IBaked
{
    /// <summary>A template whose root is a delivery body.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<AbstractDeliveryChassis>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [BakeLocal]
    internal Transform _t = null!;

    /// <summary>The visible parts, which take the hex's colours.</summary>
    internal StyleMatcherMono[] _stylables = [];

    [NotCopied]
    private readonly AdHocTref _target = new();

    private RuleBlock? _rules;
    private CancelToken? _clockTicks;
    private Action? _onConcluded;
    private bool _isConclusionHeld;
    private bool _isConclusionDue;
    private Vector3 _normalizedTargetSpread;
    private Vector3 _targetSpreadByAxis;
    private (Vector3 Ws, BoardPos Bs)? _start;

    public Transform T => _t;
    public DeliveryConfig M { get; private set; }
    public bool HasM { get; private set; }
    public new DeliveryInstanceId InstanceId { get; private set; }
    public string DebugLabel { get; private set; } = "";
    public string DebugName => Name;
    public Option<EncounterHitContext> Context { get; private set; }
    public Option<PawnInstanceRef> Sender => Context.HasVal ? Context.Val.Sender : default;
    public Option<HexInstanceRef> Hex => Context.HasVal ? Context.Val.Hex : default;
    public VolumeChannel AudioGroup => M.AudioGroup;
    public HexStyle Style => HasM ? M.Style : HexStyle.Default;
    public ITref TargetTref => _target;

    /// <summary>The target whose position the body keeps up to date.</summary>
    public AdHocTref RawTargetTref => _target;

    /// <summary>Whether a payload that ends the delivery ends it at once; a kind may keep going and end itself.</summary>
    public virtual bool AutoConcludeDelivery => true;
    public BoardChunkId ChunkId => M.ChunkId;
    public BoardRowFace BoardFace { get; set; }
    public BoardPos OriginBoardPos { get; private set; }
    public DeliverySequenceConfig SequenceConfig => M.Sequence;
    public DeliveryPierceConfig PierceConfig => M.Pierce;
    public DeliveryPayloadHandlingConfig PayloadHandlingConfig => M.PayloadHandling;
    public int PirecesElapsed { get; private set; }
    public float TimeScale => M.TimeScale;
    public float SpeedMult { get; set; }
    public virtual float ElapsedLifeTime { get; private set; }
    public abstract Vector3 Velocity { get; }
    public abstract float Speed { get; }

    // Shots in flight wait, as their casters do, while a scene holds the board and the player cannot act.
    protected bool IsRunning => HasM && !_encounterClock.IsPaused && M.World.AllowPawnAction;

    /// <summary>Between a <see cref="Set"/> and the start of the <see cref="End"/> that follows it.</summary>
    protected bool IsSet => _rules is not null;

    /// <summary>This frame's time in the delivery's own scale.</summary>
    protected float FrameSeconds => _config.Get(Configs.DeliveryTimescaleMult) * FrameTime.Delta * TimeScale;

    /// <summary>False once that delivery has ended, even if the body has been lent again since.</summary>
    public bool IsServing(DeliveryInstanceId id) => HasM && InstanceId == id;

    public virtual void Set(
        string debugLabel,
        DeliveryInstanceId instanceId,
        Option<EncounterHitContext> context,
        DeliveryConfig config,
        Action? onConcluded
    )
    {
        (DebugLabel, InstanceId, Context, M, HasM) = (debugLabel, instanceId, context, config, true);
        (PirecesElapsed, SpeedMult, ElapsedLifeTime) = (0, 1, -config.ExtraDelay);
        (_rules, _onConcluded, _start) = (new(this), onConcluded, null);
        (_isConclusionHeld, _isConclusionDue) = (false, false);

        var roll = _encounterNormalizedRollProvider;
        _normalizedTargetSpread = new(roll.RollNeg1To1(), roll.RollNeg1To1(), roll.RollNeg1To1());
        _targetSpreadByAxis = Vector3.Zero;
        FollowTarget();

        var origin = config.OriginTref;
        (BoardFace, OriginBoardPos) = context.HasValOut(out var cast)
            ? (cast.BoardFace, cast.OriginBoardPos)
            : (BoardRowFace.Positive, CellAt(origin.Position));
        (T.Position, T.Rotation, T.LocalScale) = (origin.Position, origin.Rotation, origin.Scale);
        foreach (var part in _stylables)
            part.RefreshForStyle(Style);

        _clockTicks = _encounterClock.OnTick.Subscribe(OnClockTick);
    }

    public void HandleConcludeDelivery()
    {
        if (_isConclusionHeld)
        {
            _isConclusionDue = true;
            return;
        }
        var conclude = _onConcluded;
        _onConcluded = null;
        conclude?.Invoke();
    }

    public virtual void End()
    {
        if (_rules is not { } rules)
            return;

        // Parting hits can lead back here, and must find nothing left to end.
        (_rules, _onConcluded) = (null, null);
        rules.Dispose();
        _clockTicks?.Cancel();
        Context = default;
        M.OnEnded();
        HasM = false;
    }

    /// <summary>Until <see cref="ReleaseConclusion"/>, a conclusion waits, so one pass can touch all it was meant to.</summary>
    protected void HoldConclusion() => (_isConclusionHeld, _isConclusionDue) = (true, false);

    protected void ReleaseConclusion()
    {
        var isDue = _isConclusionDue;
        (_isConclusionHeld, _isConclusionDue) = (false, false);
        if (isDue)
            HandleConcludeDelivery();
    }

    public bool CanAddRule(Type ruleType) => _rules?.CanAddRule(ruleType) == true;

    public void AddRule(IDeliveryRuleController rule) => _rules?.AddRule(rule);

    public void RemoveRule(IDeliveryRuleController rule) => _rules?.RemoveRule(rule);

    public void AddTargetSpread(Vector3 spreadByAxis)
    {
        _targetSpreadByAxis += spreadByAxis;
        FollowTarget();
    }

    public abstract void SetPosition(Vector3 newPos);

    public abstract void ApplyPositionDelta(Vector3 posDelta);

    public abstract void ApplyForce(Vector3 force);

    public abstract void ApplyRotation(Vector3 eulerDelta);

    public abstract void DampenVelocity(float mult);

    public abstract void LimitVelocity(float maxSpeed, float limitScale);

    public abstract void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis);

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>
    /// Each frame while the clock runs: the start is taken on the first, the target followed, the life counted and the
    /// rules ticked. A kind moves after this, and only while the same delivery still runs.
    /// </summary>
    protected override void OnStep()
    {
        if (!IsRunning)
            return;

        _start ??= (Position, CellAt(Position));
        FollowTarget();
        var seconds = FrameSeconds;
        ElapsedLifeTime += seconds;
        _rules?.FrameTick(seconds);
    }

    protected sealed override void OnFixedStep()
    {
        if (IsRunning)
            _rules?.FixedTick();
    }

    protected sealed override void BeforeDestroy() => End();

    protected virtual void OnClockTick()
    {
        if (IsRunning)
            _rules?.ClockTick();
    }

    private void FollowTarget()
    {
        // A target that has gone leaves its last place behind.
        if (M.ToTref.IsValid || _start is null)
            _target.Position = M.ToTref.Position + _normalizedTargetSpread * _targetSpreadByAxis;
    }

    private BoardPos CellAt(Vector3 position) => M.World.BoardSpace.RoundToBs(position);
}
