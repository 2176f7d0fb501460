namespace Vexar.Utilities;

/// <summary>Makes options of the counts and indices that pass a sign check.</summary>
public static class OptionNoneSomeFloatExtensions
{
    public static Option<int> SomeIfGreaterThanZero(this int o) => o.SomeIf(o > 0);

    public static Option<int> SomeIfGreaterThanMinusOne(this int o) => o.SomeIf(o > -1);
}
