namespace Vexar.Engine;

/// <summary>
/// The parameters, states and transitions that any number of animators share. It starts in its first state, and must
/// be complete before an animator plays it.
/// </summary>
[Shared]
public sealed class AnimatorGraph(string name)
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<int, int> _slots = [];
    private readonly List<AnimatorState> _states = [];

    public string Name => name;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;

    internal List<AnimatorTransition> FromAnyState { get; } = [];

    public AnimatorGraph Bool(string parameter, bool value = false) =>
        Declare(parameter, AnimatorParameterKind.Bool, value ? 1 : 0);

    public AnimatorGraph Int(string parameter, int value = 0) => Declare(parameter, AnimatorParameterKind.Int, value);

    public AnimatorGraph Float(string parameter, float value = 0) =>
        Declare(parameter, AnimatorParameterKind.Float, value);

    /// <summary>Adds a state. One without a clip shows the resting pose and is at its end at once.</summary>
    public AnimatorState State(string stateName, AnimationClip? clip = null)
    {
        if (FindState(Animator.Hash(stateName)) is not null)
            throw new ArgumentException($"'{Name}' already has a state '{stateName}'.", nameof(stateName));
        _states.Add(new AnimatorState(this, _states.Count, stateName, clip));
        return _states[^1];
    }

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorState State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>Adds a transition that can leave every state, and is tried before a state's own.</summary>
    public AnimatorTransition AnyTo(AnimatorState target)
    {
        FromAnyState.Add(new AnimatorTransition(this, target));
        return FromAnyState[^1];
    }

    public override string ToString() => Name;

    internal AnimatorState? FindState(int hash)
    {
        foreach (var state in _states)
        {
            if (state.Hash == hash)
                return state;
        }
        return null;
    }

    /// <summary>The parameter's place in the list, or -1.</summary>
    internal int SlotOf(int hash) => _slots.GetValueOrDefault(hash, -1);

    /// <summary>The place of a parameter that a state or transition names; the first mention declares it.</summary>
    internal int Use(string parameter, AnimatorParameterKind kind, float value = 0)
    {
        var hash = Animator.Hash(parameter);
        if (_slots.TryAdd(hash, _parameters.Count))
            _parameters.Add(new AnimatorParameter(parameter, kind, value));

        var known = _parameters[_slots[hash]];
        var bothNumbers = known.Kind == AnimatorParameterKind.Int && kind == AnimatorParameterKind.Float;
        if (known.Kind != kind && !bothNumbers)
            throw new ArgumentException(
                $"'{parameter}' of '{Name}' is a {known.Kind}, not a {kind}.",
                nameof(parameter)
            );
        return _slots[hash];
    }

    private AnimatorGraph Declare(string parameter, AnimatorParameterKind kind, float value)
    {
        var slot = Use(parameter, kind);
        _parameters[slot] = _parameters[slot] with { Default = value };
        return this;
    }
}
