/*
 * Wraps an animator, using the parameter hashes collected at construction to decide what may be
 * set and which emotes exist. DoEmote picks a variant and fires its trigger; the state criers then
 * report what the graph really entered or left, and those reports become the emote events and the
 * set of busy transitions. Whether the animator runs is written from two sides, the pause holds
 * and the encounter clock, and the latest write stands. Initialize connects the clock, and Clear
 * disconnects it, drops the holds and restores the pose, so Initialize is needed again before
 * reuse with a clock.
 */
using System.Globalization;
using GameLog = Vexar.Basics.Log;

namespace Vexar.Core.Map;

/// <summary>Drives a real animator. Parameters that its graph does not have are skipped.</summary>
public class PropCommonAnim : IPropAnim
{
    /// <summary>
    /// Indices 0 to 9 are probed, so a variant numbered 10 or higher is not found.
    /// </summary>
    private const int MaxAnimsForType = 10;

    private readonly IEncounterClock? _encounterClock;
    /// <summary>
    /// Holds the transition states that are active now. The prop is busy while at least one is in
    /// it.
    /// </summary>
    private readonly HashSet<StateCrierAnimSmb> _busyStates = [];
    /// <summary>
    /// Assigned by StartPauses, which the constructor calls before anything can read it.
    /// </summary>
    private HoldSet _pauses = null!;
    private CancelBundle _clockCancels = new();
    /// <summary>
    /// The emote last asked for. Intro and outro events report it, while loop events take their
    /// type and index from the state.
    /// </summary>
    private EmoteAnimParams _currentEmoteParams;

    public PropCommonAnim(
        string debugName,
        Animator animator,
        AnimEventCrier animEventCrier,
        bool isExpectingAnimatorController,
        IEncounterClock? encounterClock
    )
    {
        (DebugName, EngineAnim, RawAnimEventCrier, _encounterClock) = (
            debugName,
            animator,
            animEventCrier,
            encounterClock
        );
        StartPauses();
        animEventCrier.OnAnimStateEnter.Subscribe(NoteBusy);
        animEventCrier.OnAnimStateExit.Subscribe(NoteBusy);
        animEventCrier.OnEmoteStateEnter.Subscribe(AnnounceEmoteEnter);
        animEventCrier.OnEmoteStateExit.Subscribe(AnnounceEmoteExit);
        if (animator.Graph is not null)
        {
            // Triggers go into both sets: KnownParameters decides whether a key may be set, and
            // KnownTriggers is what ResetAllTriggers walks. Without a graph both stay empty, so
            // each Set is skipped.
            foreach (var parameter in animator.Parameters)
            {
                KnownParameters.Add(parameter.Hash);
                if (parameter.Kind == AnimatorParameterKind.Trigger)
                    KnownTriggers.Add(parameter.Hash);
            }
        }
        else if (isExpectingAnimatorController)
            GameLog.Error(
                $"{GetType().Name} " + debugName + " encountered null runtimeAnimationController @ " + animator.Name
            );
        // Catches states that were already active before the subscriptions above. The method is
        // virtual, so an override runs here before its own class's constructor body.
        ResetAnimationBehaviours();
        // Must follow the loop that fills KnownParameters, since variants are counted by looking
        // their trigger hashes up there.
        FindAvailableAnimationIndices(animator);
    }

    public AnimEventCrier RawAnimEventCrier { get; }
    public virtual IAnimEventCrier AnimEventCrier => RawAnimEventCrier;

    /// <summary>The highest variant of each kind of emote, numbered from 0 without a gap.</summary>
    public Dictionary<EmoteAnimationType, int> SupportedAnimationIndicesForEmoteType { get; } = [];
    public HashSet<int> KnownTriggers { get; } = [];

    /// <summary>Every parameter of the graph, its triggers too.</summary>
    public HashSet<int> KnownParameters { get; } = [];
    public int BusyTransitionStates => _busyStates.Count;
    public virtual bool IsBusyInTransition => _busyStates.Count > 0;
    public virtual bool IsLoopingEmote { get; protected set; }
    public virtual SubEvent<EmoteAnimParams> OnEmoteIntro { get; } = new();
    public virtual SubEvent<EmoteAnimParams> OnEmoteLoopStart { get; } = new();
    public virtual SubEvent<EmoteAnimParams> OnEmoteLoopStop { get; } = new();
    public virtual SubEvent<EmoteAnimParams> OnEmoteOutro { get; } = new();
    public virtual SubEvent<BoolParamChange> OnBoolParamChange { get; } = new();
    protected string DebugName { get; }
    protected Animator EngineAnim { get; }

    /// <summary>
    /// The graph must name its triggers in just this form, such as on_emote_x_0 for variant 0 of a
    /// type X. A change here would make existing triggers unknown, and their emotes would vanish
    /// from HasEmote.
    /// </summary>
    public static string GetParamNameForEmote(EmoteAnimationType type, int index) =>
        $"on_emote_{type.ToString().ToLowerInvariant()}_{index}";

    /// <summary>
    /// Makes the animator stop and go with the encounter clock, until it is cleared. The clock sets the animator as it
    /// goes, whatever pauses are held: a resume sets it going even while one is.
    /// </summary>
    public virtual void Initialize()
    {
        // Without a clock only the pause holds stop and start the animator.
        if (_encounterClock is null)
            return;
        _clockCancels += _encounterClock.OnPaused.Subscribe(() => EngineAnim.IfExists()?.Enabled = false);
        _clockCancels += _encounterClock.OnResumed.Subscribe(() => EngineAnim.IfExists()?.Enabled = true);
    }

    public virtual void Clear()
    {
        // The old holds are dropped by replacing their set, which raises no change, so
        // RefreshPause below has to start the animator again. The clock is let go before that, so
        // it can no longer stop the animator afterwards.
        StartPauses();
        _clockCancels.Clear();
        RefreshPause();
        if (EngineAnim.Exists())
            EngineAnim.RestorePose();
        ResetAnimationBehaviours();
    }

    public virtual void ResetAllTriggers()
    {
        foreach (var trigger in KnownTriggers)
            EngineAnim.ResetTrigger(trigger);
    }

    /// <summary>Jumps to the state with this hash at once.</summary>
    public void Play(int animHash) => EngineAnim.Play(new AnimatorKey(animHash));

    public IEnumerable<StateCrierAnimSmb> GetAnimSmbs() => EngineAnim.GetBehaviours<StateCrierAnimSmb>();

    /// <summary>Finds how many variants of each emote the graph has.</summary>
    public void FindAvailableAnimationIndices(Animator animator)
    {
        SupportedAnimationIndicesForEmoteType.Clear();
        if (animator.Graph is null)
        {
            GameLog.Error(
                $"{GetType().Name}::FindAvailableAnimationIndices @ " + DebugName + "missing runtimeAnimatorController"
            );
            return;
        }
        // Stores the highest index, not the count: triggers 0, 1 and 2 give 2. With 0, 1 and 3 the
        // count stops at the gap and gives 1. A type with no variant 0 gets no entry, which is
        // what HasEmote tests.
        foreach (var (type, count) in CountVariants<EmoteAnimationType>(GetParamNameForEmote))
            SupportedAnimationIndicesForEmoteType[type] = count - 1;
    }

    public virtual void Set(AnimBoolKey key, bool value, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        var isKnown = KnownParameters.Contains(key.Hash);
        Trace(
            isKnown,
            p,
            isKnown ? "{0} {1} @ {2} bool anim param '{3}' = {4}" : "{0} {1} @ {2} missing bool anim param '{3}' = {4}",
            key.Name,
            value
        );
        // Listeners hear real changes only. Since an equal value has returned here, the old value
        // below must be the opposite of the new one.
        if (!isKnown || EngineAnim.GetBool(key.Hash) == value)
            return;
        EngineAnim.SetBool(key.Hash, value);
        OnBoolParamChange.Invoke(new(key, !value, value));
    }

    public virtual void Set(AnimFloatKey key, float value, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        var isKnown = KnownParameters.Contains(key.Hash);
        Trace(
            isKnown,
            p,
            isKnown
                ? "{0} {1} @ {2} float anim param '{3}' = {4}"
                : "{0} {1} @ {2} missing float anim param '{3}' = {4}",
            key.Name,
            value
        );
        if (isKnown)
            EngineAnim.SetFloat(key.Hash, value);
    }

    public virtual void Set(AnimTrigKey key, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        var isKnown = KnownParameters.Contains(key.Hash);
        Trace(
            isKnown,
            p,
            isKnown ? "{0} {1} @ {2} setting anim trig param '{3}'" : "{0} {1} @ {2} missing anim trig '{3}'",
            key.Name,
            (object?)null
        );
        if (isKnown)
            EngineAnim.SetTrigger(key.Hash);
    }

    /// <summary>
    /// The animator is read before the key is checked, so an unknown key is still looked up and its
    /// value then discarded.
    /// </summary>
    public virtual Option<bool> TryGet(AnimBoolKey key) =>
        EngineAnim.GetBool(key.Hash).SomeIf(KnownParameters.Contains(key.Hash));

    public virtual Option<float> TryGet(AnimFloatKey key) =>
        EngineAnim.GetFloat(key.Hash).SomeIf(KnownParameters.Contains(key.Hash));

    public virtual bool HasEmote(EmoteAnimationType type) => SupportedAnimationIndicesForEmoteType.ContainsKey(type);

    public virtual void DoEmote(EmoteAnimationType type, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore)
    {
        // The clamp keeps the pick within 0 to highest, even if Range can return its upper bound.
        if (SupportedAnimationIndicesForEmoteType.TryGetValue(type, out var highest))
            DoEmote(type, Math.Clamp(Rand.Range(0, highest + 1), 0, highest), loop, p);
        else
            GameLog.Warning(
                $"{GetType().Name}::DoEmote @ \"{DebugName}\" has no indices for EmoteAnimationType \"{type}\""
            );
    }

    public virtual void DoEmote(
        EmoteAnimationType type,
        int index,
        bool loop,
        AnimLogProtocol p = AnimLogProtocol.Ignore
    )
    {
        if (!HasEmote(type))
        {
            if (p == AnimLogProtocol.LogIfMissing)
                GameLog.Info($"{EngineAnim.Name} {GetType().Name} missing emote for type {type}");
            return;
        }
        // An end trigger still waiting from an earlier emote would otherwise cut the new one
        // short.
        EngineAnim.ResetTrigger(AnimTrig.EmoteEnd.Hash);
        // Only ever raised here. A one-off emote started during a loop leaves it true, so
        // DoEmoteEnd still acts.
        IsLoopingEmote |= loop;
        Set(AnimParam.IsLoopingEmote, loop, p);
        Set(new AnimTrigKey(GetParamNameForEmote(type, index)), p);
        _currentEmoteParams = new(type, index);
    }

    public virtual void DoEmoteEnd()
    {
        // Without a loop to end, the trigger would stay set and wait for a later emote.
        if (!IsLoopingEmote)
            return;
        IsLoopingEmote = false;
        Set(AnimTrig.EmoteEnd);
    }

    /// <summary>
    /// Removes states that became inactive without their exit being noted, which would keep the
    /// prop busy.
    /// </summary>
    public virtual void CullNullStates() => _busyStates.RemoveWhere(state => !state.IsActive);

    public virtual CancelToken Pause() => _pauses.Hold();

    // Every pause holds the one flag; a clear starts a new one, so that a token kept from before frees nothing after.
    private void StartPauses()
    {
        var pauses = _pauses = new HoldSet();
        pauses.OnIsHeldChanged.Subscribe(_ =>
        {
            // A token from before a Clear changes only its own, replaced set. Comparing the sets
            // keeps that late change from touching the animator.
            if (pauses == _pauses)
                RefreshPause();
        });
    }

    /// <summary>
    /// Writes, in one line after the text form, each key with the value the animator holds for it: a trigger has none
    /// to read back.
    /// </summary>
    public void Log(params object[] keys) => GameLog.Info($"{this} {string.Join(", ", keys.Select(ReadBack))}");

    /// <summary>
    /// Reads by key type, without checking KnownParameters. Numbers are written in the invariant
    /// culture, so the log reads the same on every device.
    /// </summary>
    private string ReadBack(object key) =>
        key switch
        {
            AnimTrigKey trigger => $"{trigger.Name}: (no trigger val get)",
            AnimBoolKey flag => $"{flag.Name}: {EngineAnim.GetBool(flag.Hash)}",
            AnimIntKey count => $"{count.Name}: {EngineAnim.GetInt(count.Hash).ToString(CultureInfo.InvariantCulture)}",
            AnimFloatKey amount =>
                $"{amount.Name}: {EngineAnim.GetFloat(amount.Hash).ToString(CultureInfo.InvariantCulture)}",
            _ => $"{key}: unsupported key type '{key.GetType().Name}'",
        };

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
                    .TakeWhile((_, index) => KnownParameters.Contains(Animator.Hash(triggerName(kind, index))))
            )
            .CountBy(kind => kind)
            .ToDictionary();

    protected virtual void ResetAnimationBehaviours()
    {
        // Rebuilds the busy set from the states' present activity, so nothing from before a clear
        // lingers.
        _busyStates.Clear();
        foreach (var state in EngineAnim.GetBehaviours<StateCrierAnimSmb>())
        {
            state.PropLabel = EngineAnim.Name;
            NoteBusy(state);
        }
    }

    // A known parameter is told only when asked to log; a missing one when asked to log what is missing too.
    // Generic, so that a value is boxed only for a line that is written: a pawn sets its cast speed in every frame.
    private void Trace<T>(bool isKnown, AnimLogProtocol p, string format, string name, T value)
    {
        if (p == AnimLogProtocol.Log || (p == AnimLogProtocol.LogIfMissing && !isKnown))
            GameLog.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    format,
                    GetType().Name,
                    DebugName,
                    EngineAnim.Name,
                    name,
                    value
                )
            );
    }

    /// <summary>
    /// Looks at the holds alone, not at the clock, and does nothing once the animator is gone.
    /// </summary>
    private void RefreshPause() => EngineAnim.IfExists()?.Enabled = !_pauses.IsHeld;

    /// <summary>
    /// Serves both enter and exit, because it goes by the state's present activity and not by which
    /// event came. IsActive must therefore be up to date before the event is raised.
    /// </summary>
    private void NoteBusy(StateCrierAnimSmb state)
    {
        if (state is { IsActive: true, State: StateCrierAnimSmb.StateType.Transition })
            _busyStates.Add(state);
        else
            _busyStates.Remove(state);
    }

    private void AnnounceEmoteEnter(PawnEmoteCrierAnimSmb state)
    {
        // Intro and outro name the requested emote; the loop state names itself.
        if (state.EmoteAnimState == CommonPawnAnimState.EmoteIntro)
            OnEmoteIntro.Invoke(_currentEmoteParams);
        else if (state.EmoteAnimState == CommonPawnAnimState.EmoteLoop)
            OnEmoteLoopStart.Invoke(new(state.Type, state.Index));
        else if (state.EmoteAnimState == CommonPawnAnimState.EmoteOutro)
            OnEmoteOutro.Invoke(_currentEmoteParams);
    }

    private void AnnounceEmoteExit(PawnEmoteCrierAnimSmb state)
    {
        // Only leaving a loop is announced; leaving an intro or outro passes silently.
        if (state.State == StateCrierAnimSmb.StateType.Loop)
            OnEmoteLoopStop.Invoke(new(state.Type, state.Index));
    }
}
