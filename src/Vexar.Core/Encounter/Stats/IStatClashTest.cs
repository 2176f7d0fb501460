namespace Vexar.Core.Encounter;

/// <summary>Turns one stat of a pawn, or its absence, into a multiplier.</summary>
public interface IStatClashTest<TValue>
    where TValue : struct
{
    StatKey<TValue> Key { get; }

    float Clash(Option<TValue> v);
}
