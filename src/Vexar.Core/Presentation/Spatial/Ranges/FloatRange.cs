namespace Vexar.Core.Presentation;

/// <summary>A range of numbers that includes both ends.</summary>
public record struct FloatRange(float Min, float Max) : IRange<float>
{
    public FloatRange(float solid)
        : this(solid, solid) { }

    public static FloatRange Zero => default;

    public readonly float SampleRange() => Rand.Range(Min, Max);
}
