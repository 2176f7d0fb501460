/*
 * Picks one amount from each kind of value and hands it to the float overload, which alone
 * compares.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes amounts below the target.</summary>
public readonly record struct LessThan(float Target)
    : IStatTest<float>,
        IStatTest<int>,
        IStatTest<IntWithMaxStatValue>,
        IStatTest<FloatWithMaxStatValue>,
        IStatTest<StagedStatValue>
{
    public static readonly LessThan Zero = new(0);

    /// <summary>
    /// An equal amount fails, so Zero passes -1 but not 0. NaN fails too.
    /// </summary>
    public bool DoesPass(float v) => v < Target;

    public bool DoesPass(int v) => DoesPass((float)v);

    public bool DoesPass(IntWithMaxStatValue v) => DoesPass((float)v.Current);

    public bool DoesPass(FloatWithMaxStatValue v) => DoesPass(v.Current);

    /// <summary>
    /// The stage itself is ignored: stage 3 with progress 0 is below 1.
    /// </summary>
    public bool DoesPass(StagedStatValue v) => DoesPass(v.Progress);

    public override string ToString() => nameof(LessThan);
}
