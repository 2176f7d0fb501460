namespace Vexar.Engine;

/// <summary>A state of an <see cref="AnimatorGraph"/>: a clip, its behaviours, and the ways out in order of trial.</summary>
[Shared]
public sealed class AnimatorState
{
    private readonly AnimatorGraph _graph;
    private float _speed = 1;
    private int _speedSlot = -1;

    internal AnimatorState(AnimatorGraph graph, int index, string name, AnimationClip? clip) =>
        (_graph, Index, Name, Hash, Clip) = (graph, index, name, Animator.Hash(name), clip);

    public string Name { get; }
    public int Hash { get; }
    public AnimationClip? Clip { get; }

    internal int Index { get; }
    internal float Length => Clip?.Length ?? 0;
    internal List<StateBehaviour> Behaviours { get; } = [];
    internal List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorState AtSpeed(float speed)
    {
        _speed = speed;
        return this;
    }

    /// <summary>Multiplies the speed by a float parameter, which starts at 1 unless it is declared otherwise.</summary>
    public AnimatorState AtSpeed(string parameter)
    {
        _speedSlot = _graph.Use(parameter, AnimatorParameterKind.Float, 1);
        return this;
    }

    /// <summary>Adds a behaviour, of which each animator gets a copy.</summary>
    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Adds a way out. Without a condition it is taken at the end of the clip.</summary>
    public AnimatorTransition To(AnimatorState target)
    {
        Transitions.Add(new AnimatorTransition(_graph, target));
        return Transitions[^1];
    }

    public override string ToString() => Name;

    internal float SpeedFor(float[] values) => _speed * (_speedSlot < 0 ? 1 : values[_speedSlot]);
}
