namespace Vexar.Engine;

/// <summary>The limits between which each particle draws a value. Write it as one number or as (min, max).</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) limits) => new(limits.Min, limits.Max);

    internal float Draw() => float.Lerp(Min, Max, ParticleDice.Value);
}
