namespace Vexar.Core.Presentation;

/// <summary>A range of whole numbers that excludes its maximum, unless that is also its minimum.</summary>
public record struct IntRange(int Min, int Max) : IRange<int>
{
    public IntRange(int solid)
        : this(solid, solid) { }

    public static IntRange Zero => default;

    public readonly int SampleRange() => Min == Max ? Min : Rand.Range(Min, Max);
}
