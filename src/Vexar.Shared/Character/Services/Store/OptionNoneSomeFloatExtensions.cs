namespace Vexar.Utilities;

/// <summary>
/// Makes options of the counts, indices and currency amounts that pass a sign check. It stands beside the currency
/// amount rather than with the other option builders, since they cannot see it.
/// </summary>
public static class OptionNoneSomeFloatExtensions
{
    public static Option<int> SomeIfGreaterThanZero(this int o) => o.SomeIf(o > 0);

    public static Option<int> SomeIfGreaterThanMinusOne(this int o) => o.SomeIf(o > -1);

    /// <summary>The whole amount, its currency untouched, when there is at least one of it.</summary>
    public static Option<CurrencyValueModel> SomeIfGreaterThanZero(this CurrencyValueModel o) => o.SomeIf(o.Value > 0);
}
