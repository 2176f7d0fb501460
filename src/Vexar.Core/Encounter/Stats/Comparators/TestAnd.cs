namespace Vexar.Core.Encounter;

/// <summary>Passes when both tests do.</summary>
public readonly record struct TestAnd<T>(IStatTest<T> A, IStatTest<T> B) : IStatTest<T>
{
    public bool DoesPass(T v) => A.DoesPass(v) && B.DoesPass(v);

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
