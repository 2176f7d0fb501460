namespace Vexar.Core.Presentation;

/// <summary>A range of whole numbers that excludes its maximum, unless that is also its minimum.</summary>
public sealed class IntRange(int min, int max) : IRange<int>
{
    public IntRange(int solid)
        : this(solid, solid) { }

    /// <summary>A new range at zero each time, so that no owner changes another's.</summary>
    public static IntRange Zero => new(0);

    public int Min { get; set; } = min;
    public int Max { get; set; } = max;

    public int SampleRange() => Min == Max ? Min : Rand.Range(Min, Max);
}
