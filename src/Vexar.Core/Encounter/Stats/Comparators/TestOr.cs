namespace Vexar.Core.Encounter;

/// <summary>Passes when any of its tests does.</summary>
public readonly record struct TestOr<T>(params IStatTest<T>[] Tests) : IStatTest<T>
{
    public bool DoesPass(T v)
    {
        foreach (var test in Tests)
        {
            if (test.DoesPass(v))
                return true;
        }
        return false;
    }

    public override string ToString() => string.Join(" || ", Tests.AsEnumerable());
}
