/*
 * Reduces each kind of value to one float amount and leaves the comparison to the float overload,
 * so a change to the rule belongs there.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes amounts that reach the target.</summary>
public readonly record struct GreaterThanOrEqualTo(float Target)
    : IStatTest<float>,
        IStatTest<int>,
        IStatTest<IntWithMaxStatValue>,
        IStatTest<FloatWithMaxStatValue>,
        IStatTest<ManaPoolStatValue>,
        IStatTest<StagedStatValue>
{
    public static readonly GreaterThanOrEqualTo Zero = new(0);

    public bool DoesPass(float v) => v >= Target;

    /// <summary>
    /// Without the cast this would call itself forever.
    /// </summary>
    public bool DoesPass(int v) => DoesPass((float)v);

    public bool DoesPass(IntWithMaxStatValue v) => DoesPass((float)v.Current);

    public bool DoesPass(FloatWithMaxStatValue v) => DoesPass(v.Current);

    public bool DoesPass(ManaPoolStatValue v) => DoesPass((float)v.AvailableChargeToSpend);

    /// <summary>
    /// The stage is not counted in: stage 2 with progress 10 fails a target of 50.
    /// </summary>
    public bool DoesPass(StagedStatValue v) => DoesPass(v.Progress);

    public override string ToString() => nameof(GreaterThanOrEqualTo);
}
