using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Vexar.Utilities;

/// <summary>The game's naming rule, its stable hash, and small conversions and cuts of text.</summary>
public static partial class StringMore
{
    /// <summary>
    /// The one naming rule of JSON members, stat labels, systems and child objects. Every capital and every digit
    /// starts a word: MaxHealth gives max_health, HP gives h_p and _item12 gives item_1_2.
    /// </summary>
    public static string ToSnakeCase(this string input)
    {
        var result = new StringBuilder(input.Length + 8);
        foreach (var c in input.AsSpan().Trim(" _"))
        {
            if (result.Length > 0 && (char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c)))
                result.Append('_');
            result.Append(c == ' ' ? '_' : c);
        }
        // The whole text at once, so that a letter written as two code units is lowered too.
        return result.ToString().ToLowerInvariant();
    }

    /// <summary>
    /// A hash that is the same in every run and on every device, unlike <see cref="string.GetHashCode()"/>.
    /// Seeds, identifiers and cache file names depend on its exact values.
    /// </summary>
    public static int GetStableHash(this string text)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        return unchecked(lanes[0] + lanes[1] * 1566083941);
    }

    /// <summary>max_health gives MaxHealth.</summary>
    public static string ToCamelCase(this string input) => string.Concat(input.Split('_').Select(Capitalize));

    /// <summary>max_health gives Max Health, capitalised as the device's culture does it.</summary>
    public static string ToFormalString(this string input) =>
        string.Join(
            ' ',
            input.Split('_', ' ').Select(word => word.Length == 0 ? word : char.ToUpper(word[0]) + word[1..])
        );

    /// <summary>abc gives a b c.</summary>
    public static string ToAesthetic(this string input) => string.Join(' ', input.AsEnumerable());

    /// <summary>Keeps only the shape of the words, for laying them out before they are shown.</summary>
    public static string ToInvisibleWords(this string str) => string.Concat(str.Select(c => c == ' ' ? ' ' : 'A'));

    public static string GetRepeated(this string input, int count) =>
        string.Concat(Enumerable.Repeat(input, Math.Max(count, 0)));

    /// <summary>The text after the first target; all of it when that is missing or stands at either end.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? GetAfterFirst(this string? input, char target) =>
        string.IsNullOrEmpty(input) ? input : After(input, input.IndexOf(target));

    /// <summary>The text after the last target; all of it when that is missing or stands at either end.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? GetAfterLast(this string? input, char target) =>
        string.IsNullOrEmpty(input) ? input : After(input, input.LastIndexOf(target));

    /// <summary>The positions of the occurrences that do not overlap, found lazily.</summary>
    public static IEnumerable<int> AllIndexesOf(this string str, string value)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentException("empty find string", nameof(value));
        for (var i = 0; (i = str.IndexOf(value, i, StringComparison.Ordinal)) >= 0; i += value.Length)
            yield return i;
    }

    public static bool HasAtEnd(this string str, string target) => str.EndsWith(target, StringComparison.Ordinal);

    /// <summary>Cuts at the separator before the last occurrence: Data/Items without Items gives Data.</summary>
    public static string Remove(this string str, string target) =>
        str[..(str.LastIndexOf(target, StringComparison.Ordinal) - 1)];

    public static string GetExpandSmallestString(string smaller, string larger) => smaller.PadRight(larger.Length);

    public static bool IsEmail(this string? subject) => subject is not null && EmailPattern().IsMatch(subject);

    private static string Capitalize(string word) =>
        word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];

    private static string After(string input, int index) =>
        index > 0 && index < input.Length - 1 ? input[(index + 1)..] : input;

    [GeneratedRegex(@"^([a-zA-Z0-9_\-\.]+)@([a-zA-Z0-9_\-\.]+)\.([a-zA-Z]{2,5})$")]
    private static partial Regex EmailPattern();
}
