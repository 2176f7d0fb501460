namespace Vexar.Core.Encounter;

/// <summary>A yes-or-no question about a stat's value.</summary>
public interface IStatTest<TValue>
{
    bool DoesPass(TValue v);
}

/// <summary>A yes-or-no question about the values of two stats.</summary>
public interface IStatTest<T1, T2>
{
    bool DoesPass(T1 a, T2 b);
}
