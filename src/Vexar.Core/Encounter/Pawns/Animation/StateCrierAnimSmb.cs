namespace Vexar.Core.Encounter;

/// <summary>Describes an animator state to the game, and tells the crier when it is entered and left.</summary>
public class StateCrierAnimSmb : StateBehaviour
{
    /// <summary>Whether being in the state makes a body count as busy.</summary>
    public enum StateType
    {
        Ignore,
        Transition,
        Loop,
    }

    public AnimationClip? Clip { get; set; }
    public StateType State { get; set; }
    public string StateLabel { get; set; } = "";

    // Each animator holds its own copy of the graph's behaviours, so the crier found is that animator's.
    private AnimEventCrier? _animEventCrier;

    /// <summary>When false, the state reports nothing.</summary>
    public bool IsStateMotionValid { get; set; } = true;

    /// <summary>The name of the animator's object.</summary>
    public string PropLabel { get; set; } = "";
    public bool IsActive { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorState state)
    {
        if (Report(isActive: true, animator, nameof(OnStateEnter)) is { } crier)
            OnStateEnterWithValidCrier(crier);
    }

    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        if (Report(isActive: false, animator, nameof(OnStateExit)) is { } crier)
            OnStateExitWithValidCrier(crier);
    }

    public float GetClipLength() => Clip?.Length ?? 0;

    /// <summary>Seconds from the start of the clip to the first event of that name.</summary>
    public Option<float> TryGetEventTime(AnimClipEventKey eventKey)
    {
        // Asked in every frame of a cast, so by index: a foreach over the list's interface would box its enumerator.
        if (Clip is not { Events: var events })
            return default;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Name == eventKey.Name)
                return events[i].Time.Some();
        }
        return default;
    }

    protected virtual void OnStateEnterWithValidCrier(AnimEventCrier crier) => crier.AnimStateEnter(this);

    protected virtual void OnStateExitWithValidCrier(AnimEventCrier crier) => crier.AnimStateExit(this);

    /// <summary>Notes the change and answers with whom to tell. A repeated enter or exit is told to nobody.</summary>
    private AnimEventCrier? Report(bool isActive, Animator animator, string step)
    {
        if (!IsStateMotionValid || IsActive == isActive)
            return null;
        IsActive = isActive;
        _animEventCrier ??= animator.SceneObject.Get<AnimEventCrier>();
        if (_animEventCrier is null)
            Log.Error($"{GetType().Name}::{step} failed to resolve AnimEventCrier from animator @ '{animator.Name}'");
        return _animEventCrier;
    }
}
