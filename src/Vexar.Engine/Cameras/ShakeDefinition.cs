namespace Vexar.Engine;

/// <summary>The course of a camera shake: a strength over the times 0 to 1, stretched to a duration in seconds.</summary>
[Shared]
public sealed record ShakeDefinition(Curve Shape, float Duration, ShakeReach Reach = ShakeReach.Uniform)
{
    /// <summary>The bits of <see cref="CameraBrain.ShakeChannels"/> that feel it.</summary>
    public int Channel { get; init; } = 1;

    /// <summary>The distance at which nothing is left of it.</summary>
    public float DissipationDistance { get; init; } = 100;

    /// <summary>How early it weakens with distance: evenly at 0.25, and sooner above that.</summary>
    public float DissipationRate { get; init; } = 0.25f;

    /// <summary>In units a second.</summary>
    public float PropagationSpeed { get; init; } = 343;

    internal float DelayAt(float distance) =>
        Reach == ShakeReach.Propagating && PropagationSpeed > 0 ? distance / PropagationSpeed : 0;

    internal float StrengthAt(float age, float distance)
    {
        var time = age - DelayAt(distance);
        if (time < 0 || time >= Duration)
            return 0;
        var left = Reach == ShakeReach.Uniform ? 1 : 1 - distance / DissipationDistance;
        return left > 0 ? Shape.Evaluate(time / Duration) * MathF.Pow(left, DissipationRate * 4) : 0;
    }
}

/// <summary>How a shake depends on a camera's distance from it.</summary>
public enum ShakeReach
{
    Uniform,

    /// <summary>Weaker further away.</summary>
    Dissipating,

    /// <summary>Weaker and later further away.</summary>
    Propagating,
}
