namespace Vexar.Core.Encounter;

/// <summary>Compares an amount with a target, and knows which member of each kind of value is its amount.</summary>
public abstract class ThresholdTest(float target)
    : IStatTest<float>,
        IStatTest<int>,
        IStatTest<IntWithMaxStatValue>,
        IStatTest<FloatWithMaxStatValue>,
        IStatTest<ManaPoolStatValue>,
        IStatTest<StagedStatValue>
{
    public float Target { get; } = target;

    public abstract bool DoesPass(float v);

    public bool DoesPass(int v) => DoesPass((float)v);

    public bool DoesPass(IntWithMaxStatValue v) => DoesPass(v.Current);

    public bool DoesPass(FloatWithMaxStatValue v) => DoesPass(v.Current);

    public bool DoesPass(ManaPoolStatValue v) => DoesPass(v.AvailableChargeToSpend);

    public bool DoesPass(StagedStatValue v) => DoesPass(v.Progress);
}
