/*
 * Turns per-second rates into whole points and keeps the remainder between calls to Add; the time
 * step and the moment to refill are left to the caller.
 */
namespace Vexar.Core.Encounter;

/// <summary>Refills a whole-number pool by fractions, and knows whether the pool is coming back from empty.</summary>
internal sealed class PoolRegeneration(
    StatBlock stats,
    StatRing ring,
    StatKey<FloatStatValue> flatPerSecond,
    StatKey<FloatStatValue> shareOfMaxPerSecond,
    StatKey<MultiplierStatValue> inMulti
)
{
    private float _carryOver;

    /// <summary>
    /// Setting this clears the remainder, even when the value stays the same.
    /// </summary>
    public bool IsFromZero
    {
        get;
        set
        {
            (field, _carryOver) = (value, 0);
            ring.SetGreyedOut(value);
        }
    }

    public float PerSecond(int max) => Boosted(flatPerSecond) + Boosted(shareOfMaxPerSecond) * max;

    /// <summary>
    /// Two calls with 0.7 add 0, then 1, and keep 0.4.
    /// </summary>
    public IntWithMaxStatValue Add(IntWithMaxStatValue pool, float amount)
    {
        amount += _carryOver;
        _carryOver = amount % 1;
        return pool.WithDelta((int)MathF.Floor(amount));
    }

    private float Boosted(StatKey<FloatStatValue> rate) =>
        stats.Get(rate, FloatStatValue.Zero).CombineWith(stats.Get(inMulti, MultiplierStatValue.One)).Total;
}
