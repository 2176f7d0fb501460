namespace Vexar.Core.Encounter;

/// <summary>
/// Pits a stat against a fixed number and maps the outcome onto a range. An even clash gives the top of the range, and
/// a won one goes beyond it.
/// </summary>
public record struct IntClashTest(
    StatKey<IntStatValue> Key,
    int TestVs,
    bool IsKeyAttack,
    float MissingKeyFallbackVal,
    float ResultResampleMin,
    float ResultResampleMax
) : IStatClashTest<IntStatValue>
{
    public static readonly IntClashTest Default = new(default, 100, true, 1, 0, 1);

    public readonly float Clash(Option<IntStatValue> v)
    {
        if (v.IsNoneOut(out var stat))
            return MissingKeyFallbackVal;

        var multi = IsKeyAttack
            ? ImpulseMath.GetClashMulti(stat.Total, TestVs)
            : ImpulseMath.GetClashMulti(TestVs, stat.Total);
        return multi.RatioToValue(ResultResampleMin, ResultResampleMax);
    }
}
