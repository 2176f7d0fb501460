namespace Vexar.Engine;

/// <summary>
/// Where one animator is in its graph. Time moves from stop to stop (an event, a transition's opening, the clip's end)
/// and what is left of the frame carries on, so the same things happen in the same order at any frame rate.
/// </summary>
internal sealed class AnimatorPlayback
{
    // Ends the frame for a graph whose states lead round in a circle without taking any time.
    private const int MostStops = 1000;

    // Lets frames that add up to an event's time reach it in spite of rounding.
    private const float Slack = 1e-5f;

    private readonly Animator _animator;
    private readonly AnimatorGraph _graph;
    private readonly float[] _values;
    private readonly StateBehaviour[][] _behaviours;
    private PartRig? _rig;
    private AnimatorState? _requested;
    private int _nextEvent;
    private float _fadeLength;
    private float _fadeLeft;
    private int _rewinds;

    public AnimatorPlayback(Animator animator, AnimatorGraph graph)
    {
        (_animator, _graph) = (animator, graph);
        _values = [.. graph.Parameters.Select(parameter => parameter.Default)];
        _behaviours =
        [
            .. graph.States.Select(state => state.Behaviours.Select(behaviour => behaviour.Copy()).ToArray()),
        ];
    }

    public AnimatorState? State { get; private set; }
    public float Time { get; private set; }
    public bool IsFading => _fadeLeft > 0;
    public IEnumerable<StateBehaviour> Behaviours => _behaviours.SelectMany(behaviours => behaviours);

    /// <summary>The copies of each state's behaviours, in the order of the states.</summary>
    internal StateBehaviour[][] BehavioursByState => _behaviours;

    public float this[int hash]
    {
        get => _graph.SlotOf(hash) is var slot and >= 0 ? _values[slot] : 0;
        set
        {
            if (_graph.SlotOf(hash) is var slot and >= 0)
                _values[slot] = value;
        }
    }

    public void Request(AnimatorState state) => _requested = state;

    public void RestorePose() => _rig?.Show(null, 0);

    public void Rewind()
    {
        _rewinds++;
        Leave();
        (_requested, Time, _fadeLeft) = (null, 0, 0);
        for (var i = 0; i < _values.Length; i++)
            _values[i] = _graph.Parameters[i].Default;
        RestorePose();
    }

    public void Advance(float seconds)
    {
        _rig ??= new PartRig(_animator.Transform, _graph.States.Select(state => state.Clip).OfType<AnimationClip>());

        // Any callback may freeze the animator or send its object back to a pool.
        var rewinds = _rewinds;
        for (var stop = 0; stop < MostStops && _animator.IsLive && rewinds == _rewinds; stop++)
        {
            if (State is not { } state || _requested is not null)
                Enter(_requested ?? _graph.States[0], 0);
            else if (!FireEvent(state) && !TakeTransition(state) && !StartOver(state) && !MoveOn(state, ref seconds))
                break;
        }
        if (State is not null)
            Show();
    }

    private bool FireEvent(AnimatorState state)
    {
        if (state.Clip is not { Events: var events } || _nextEvent == events.Count || events[_nextEvent].Time > Time)
            return false;
        events[_nextEvent++].Deliver(_animator.SceneObject);
        return true;
    }

    private bool TakeTransition(AnimatorState state)
    {
        var transition =
            FindOpen(_graph.FromAnyState, state, mayRepeat: false)
            ?? FindOpen(state.Transitions, state, mayRepeat: true);
        if (transition is null)
            return false;
        transition.UseTriggers(_values);
        Show();
        _rig!.Hold();
        Enter(transition.Target, transition.FadeTime);
        return true;
    }

    private AnimatorTransition? FindOpen(List<AnimatorTransition> transitions, AnimatorState state, bool mayRepeat)
    {
        foreach (var transition in transitions)
        {
            // A flag that stays set must not restart its state in every frame.
            var restarts = transition.Target == state && !mayRepeat && !transition.HasTrigger;
            if (!restarts && Time >= transition.Opening * state.Length && transition.Holds(_values))
                return transition;
        }
        return null;
    }

    private bool StartOver(AnimatorState state)
    {
        if (state.Clip is not { IsLooping: true, Length: > 0 } || Time < state.Length)
            return false;
        (Time, _nextEvent) = (0, 0);
        return true;
    }

    /// <summary>Spends time up to the next stop, and says whether it got there.</summary>
    private bool MoveOn(AnimatorState state, ref float seconds)
    {
        if (!(seconds > 0))
            return false;
        var speed = state.SpeedFor(_values);
        var stop = NextStop(state);
        var runs = speed > 0 && stop > Time;
        var arrives = runs && (stop - Time) / speed <= seconds + Slack;
        var spent = arrives ? (stop - Time) / speed : seconds;
        if (runs)
            Time = arrives ? stop : Time + spent * speed;
        _fadeLeft -= spent;
        seconds -= spent;
        return arrives;
    }

    private float NextStop(AnimatorState state)
    {
        var stop =
            state.Clip is { Events: var events } && _nextEvent < events.Count ? events[_nextEvent].Time : state.Length;
        foreach (var transition in state.Transitions)
        {
            var opening = transition.Opening * state.Length;
            if (opening > Time && opening < stop)
                stop = opening;
        }
        return stop;
    }

    private void Enter(AnimatorState state, float fadeLength)
    {
        var rewinds = _rewinds;
        _requested = null;
        Leave();
        if (rewinds != _rewinds)
            return;
        (State, Time, _nextEvent, _fadeLength, _fadeLeft) = (state, 0, 0, fadeLength, fadeLength);
        foreach (var behaviour in _behaviours[state.Index])
        {
            if (State == state)
                Guard.Run(
                    (behaviour, _animator, state),
                    static call => call.behaviour.OnStateEnter(call._animator, call.state)
                );
        }
    }

    private void Leave()
    {
        if (State is not { } state)
            return;
        State = null;
        foreach (var behaviour in _behaviours[state.Index])
            Guard.Run(
                (behaviour, _animator, state),
                static call => call.behaviour.OnStateExit(call._animator, call.state)
            );
    }

    private void Show() =>
        _rig!.Show(State!.Clip, Time, IsFading ? Maths.MixSmoothly(1, 0, _fadeLeft / _fadeLength) : 1);
}
