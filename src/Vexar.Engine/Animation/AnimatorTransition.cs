namespace Vexar.Engine;

/// <summary>A way into a state, taken when all of its conditions hold. Naming a parameter here declares it.</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorGraph _graph;
    private readonly List<(int Slot, float Above, float Below)> _conditions = [];
    private readonly List<int> _triggers = [];
    private float? _after;

    internal AnimatorTransition(AnimatorGraph graph, AnimatorState target) => (_graph, Target) = (graph, target);

    internal AnimatorState Target { get; }
    internal float FadeTime { get; private set; } = 0.1f;
    internal bool HasTrigger => _triggers.Count > 0;

    /// <summary>The fraction of the clip that must have played.</summary>
    internal float Opening => _after ?? (_conditions.Count == 0 ? 1 : 0);

    /// <summary>Waits for a trigger, and uses it up.</summary>
    public AnimatorTransition On(string trigger)
    {
        _triggers.Add(_graph.Use(trigger, AnimatorParameterKind.Trigger));
        return Require(trigger, AnimatorParameterKind.Trigger, above: 0);
    }

    public AnimatorTransition When(string flag) => Require(flag, AnimatorParameterKind.Bool, above: 0);

    public AnimatorTransition Unless(string flag) => Require(flag, AnimatorParameterKind.Bool, below: 1);

    public AnimatorTransition Above(string number, float limit) =>
        Require(number, AnimatorParameterKind.Float, above: limit);

    public AnimatorTransition Below(string number, float limit) =>
        Require(number, AnimatorParameterKind.Float, below: limit);

    /// <summary>Waits until a fraction of the clip has played; in a loop, of the present round.</summary>
    public AnimatorTransition After(float fraction)
    {
        _after = Maths.Clamp01(fraction);
        return this;
    }

    public AnimatorTransition AtEnd() => After(1);

    /// <summary>Sets the seconds over which the old pose gives way to the new clip; a tenth by default.</summary>
    public AnimatorTransition Fade(float seconds)
    {
        FadeTime = seconds;
        return this;
    }

    internal bool Holds(float[] values)
    {
        foreach (var (slot, above, below) in _conditions)
        {
            if (!(values[slot] > above && values[slot] < below))
                return false;
        }
        return true;
    }

    internal void UseTriggers(float[] values)
    {
        foreach (var slot in _triggers)
            values[slot] = 0;
    }

    private AnimatorTransition Require(
        string parameter,
        AnimatorParameterKind kind,
        float above = float.NegativeInfinity,
        float below = float.PositiveInfinity
    )
    {
        _conditions.Add((_graph.Use(parameter, kind), above, below));
        return this;
    }
}
