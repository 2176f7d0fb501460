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

    /// <summary>The tests' texts joined by " || ", leaving out any without a text.</summary>
    public override string ToString() =>
        string.Join(" || ", Tests.Select(test => $"{test}").Where(text => !string.IsNullOrWhiteSpace(text)));
}
