namespace Vexar.Utilities;

/// <summary>Makes options of the texts that say something.</summary>
public static class OptionNoneSomeStringExtensions
{
    public static Option<string> SomeIfNotNullOrWhitespace(this string? o) => o.SomeIf(!string.IsNullOrWhiteSpace(o));
}
