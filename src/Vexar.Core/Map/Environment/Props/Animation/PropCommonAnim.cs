namespace Vexar.Core.Map;

/// <summary>Drives a real animator. Parameters that its graph does not have are skipped.</summary>
public class PropCommonAnim : IPropAnim
{
    private const int MaxAnimsForType = 10;

    private readonly IEncounterClock? _encounterClock;
    private readonly HashSet<int> _knownParameters;
    private readonly Dictionary<EmoteAnimationType, int> _emoteVariants;
    private readonly HashSet<StateCrierAnimSmb> _busyStates = [];
    private HoldSet _pauses = null!;
    private CancelBundle _clockCancels = new();
    private EmoteAnimParams _currentEmoteParams;

    public PropCommonAnim(
        string debugName,
        Animator animator,
        AnimEventCrier animEventCrier,
        bool isExpectingAnimatorController,
        IEncounterClock? encounterClock
    )
    {
        (DebugName, EngineAnim, AnimEventCrier, _encounterClock) = (
            debugName,
            animator,
            animEventCrier,
            encounterClock
        );
        if (animator.Graph is null && isExpectingAnimatorController)
            Log.Error($"{GetType().Name} {debugName} encountered an animator without a graph @ {animator.Name}");

        _knownParameters = [.. animator.Parameters.Select(parameter => parameter.Hash)];
        _emoteVariants = CountVariants<EmoteAnimationType>(GetParamNameForEmote);
        StartPauses();
        animEventCrier.OnAnimStateEnter.Subscribe(NoteBusy);
        animEventCrier.OnAnimStateExit.Subscribe(NoteBusy);
        animEventCrier.OnEmoteStateEnter.Subscribe(AnnounceEmoteEnter);
        animEventCrier.OnEmoteStateExit.Subscribe(AnnounceEmoteExit);
        ResetAnimationBehaviours();
    }

    public IAnimEventCrier AnimEventCrier { get; }
    public bool IsBusyInTransition => _busyStates.Count > 0;
    public bool IsLoopingEmote { get; protected set; }
    public SubEvent<EmoteAnimParams> OnEmoteIntro { get; } = new();
    public SubEvent<EmoteAnimParams> OnEmoteLoopStart { get; } = new();
    public SubEvent<EmoteAnimParams> OnEmoteLoopStop { get; } = new();
    public SubEvent<EmoteAnimParams> OnEmoteOutro { get; } = new();
    public SubEvent<BoolParamChange> OnBoolParamChange { get; } = new();
    protected string DebugName { get; }
    protected Animator EngineAnim { get; }

    public static string GetParamNameForEmote(EmoteAnimationType type, int index) =>
        $"on_emote_{type.ToString().ToLowerInvariant()}_{index}";

    /// <summary>Makes the animator stop and go with the encounter clock, until it is cleared.</summary>
    public void Initialize()
    {
        if (_encounterClock is null)
            return;
        _clockCancels += _encounterClock.OnPaused.Subscribe(() => EngineAnim.Enabled = false);
        _clockCancels += _encounterClock.OnResumed.Subscribe(RefreshPause);
    }

    public void Clear()
    {
        StartPauses();
        _clockCancels.Clear();
        RefreshPause();
        if (EngineAnim.Exists())
            EngineAnim.RestorePose();
        ResetAnimationBehaviours();
    }

    public void ResetAllTriggers()
    {
        foreach (var parameter in EngineAnim.Parameters.Where(p => p.Kind == AnimatorParameterKind.Trigger))
            EngineAnim.ResetTrigger(parameter.Hash);
    }

    public void Set(AnimBoolKey key, bool value, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        if (!Knows(key.Hash, key.Name, "bool", value, p) || EngineAnim.GetBool(key) == value)
            return;
        EngineAnim.SetBool(key, value);
        OnBoolParamChange.Invoke(new(key, !value, value));
    }

    public void Set(AnimFloatKey key, float value, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        if (Knows(key.Hash, key.Name, "float", value, p))
            EngineAnim.SetFloat(key, value);
    }

    public void Set(AnimTrigKey key, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        if (Knows(key.Hash, key.Name, "trig", true, p))
            EngineAnim.SetTrigger(key);
    }

    public Option<bool> TryGet(AnimBoolKey key) => EngineAnim.GetBool(key).SomeIf(_knownParameters.Contains(key.Hash));

    public Option<float> TryGet(AnimFloatKey key) =>
        EngineAnim.GetFloat(key).SomeIf(_knownParameters.Contains(key.Hash));

    public bool HasEmote(EmoteAnimationType type) => _emoteVariants.ContainsKey(type);

    public void DoEmote(EmoteAnimationType type, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        if (_emoteVariants.TryGetValue(type, out var count))
            DoEmote(type, Rand.Range(0, count), loop, p);
        else
            Log.Warning(
                $"{GetType().Name}::DoEmote @ \"{DebugName}\" has no indices for EmoteAnimationType \"{type}\""
            );
    }

    public void DoEmote(EmoteAnimationType type, int index, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        if (!HasEmote(type))
        {
            if (p == AnimLogProtocol.LogIfMissing)
                Log.Info($"{EngineAnim.Name} {GetType().Name} missing emote for type {type}");
            return;
        }
        EngineAnim.ResetTrigger(AnimTrig.EmoteEnd);
        IsLoopingEmote |= loop;
        Set(AnimParam.IsLoopingEmote, loop, p);
        Set(new AnimTrigKey(GetParamNameForEmote(type, index)), p);
        _currentEmoteParams = new(type, index);
    }

    public void DoEmoteEnd()
    {
        if (!IsLoopingEmote)
            return;
        IsLoopingEmote = false;
        Set(AnimTrig.EmoteEnd);
    }

    public void CullNullStates() => _busyStates.RemoveWhere(state => !state.IsActive);

    public CancelToken Pause() => _pauses.Hold();

    // Every pause holds the one flag; a clear starts a new one, so that a token kept from before frees nothing after.
    private void StartPauses()
    {
        var pauses = _pauses = new HoldSet();
        pauses.OnIsHeldChanged.Subscribe(_ =>
        {
            if (pauses == _pauses)
                RefreshPause();
        });
    }

    public override string ToString() =>
        $"{GetType().Name} {DebugName} @ {EngineAnim.Name} isBusy: {IsBusyInTransition}, "
        + $"busyStates: {_busyStates.Count} '{_busyStates.ToGroceryList()}'";

    /// <summary>How many variants of each kind the graph has, numbered from 0 without a gap.</summary>
    protected Dictionary<TKind, int> CountVariants<TKind>(Func<TKind, int, string> triggerName)
        where TKind : struct, Enum =>
        EnumMore
            .For<TKind>()
            .SelectMany(kind =>
                Enumerable
                    .Repeat(kind, MaxAnimsForType)
                    .TakeWhile((_, index) => _knownParameters.Contains(Animator.Hash(triggerName(kind, index))))
            )
            .CountBy(kind => kind)
            .ToDictionary();

    protected void ResetAnimationBehaviours()
    {
        _busyStates.Clear();
        foreach (var state in EngineAnim.GetBehaviours<StateCrierAnimSmb>())
        {
            state.PropLabel = EngineAnim.Name;
            NoteBusy(state);
        }
    }

    private bool Knows<T>(int hash, string name, string kind, T value, AnimLogProtocol p)
    {
        var isKnown = _knownParameters.Contains(hash);
        if (p == AnimLogProtocol.Log || (p == AnimLogProtocol.LogIfMissing && !isKnown))
            Log.Info(
                $"{GetType().Name} {DebugName} @ {EngineAnim.Name} {(isKnown ? "" : "missing ")}{kind} anim param '{name}' = {value}"
            );
        return isKnown;
    }

    private void RefreshPause() => EngineAnim.IfExists()?.Enabled = !_pauses.IsHeld;

    private void NoteBusy(StateCrierAnimSmb state)
    {
        if (state is { IsActive: true, State: StateCrierAnimSmb.StateType.Transition })
            _busyStates.Add(state);
        else
            _busyStates.Remove(state);
    }

    private void AnnounceEmoteEnter(PawnEmoteCrierAnimSmb state)
    {
        if (state.EmoteAnimState == CommonPawnAnimState.EmoteIntro)
            OnEmoteIntro.Invoke(_currentEmoteParams);
        else if (state.EmoteAnimState == CommonPawnAnimState.EmoteLoop)
            OnEmoteLoopStart.Invoke(new(state.Type, state.Index));
        else if (state.EmoteAnimState == CommonPawnAnimState.EmoteOutro)
            OnEmoteOutro.Invoke(_currentEmoteParams);
    }

    private void AnnounceEmoteExit(PawnEmoteCrierAnimSmb state)
    {
        if (state.State == StateCrierAnimSmb.StateType.Loop)
            OnEmoteLoopStop.Invoke(new(state.Type, state.Index));
    }
}
