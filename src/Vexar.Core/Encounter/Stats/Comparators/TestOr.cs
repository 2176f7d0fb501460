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

    /// <summary>The tests' texts joined by " || ". Among several, one without a text is left out; a lone one is kept.</summary>
    public override string ToString() => Tests.ToGroceryList(test => $"{test}", _ => " || ");
}
