namespace Vexar.Utilities;

/// <summary>Questions about an optional text, and the text of an option with a fallback.</summary>
public static class OptionStringExtensions
{
    public static bool IsNoneOrNullOrWhitespace(this Option<string> subject) =>
        string.IsNullOrWhiteSpace(subject.ValOr(null));

    public static bool IsNoneOrNullOrEmpty(this Option<string> subject) => string.IsNullOrEmpty(subject.ValOr(null));

    public static string ToValString<T>(this Option<T> subject, string fallbackStr = "") =>
        subject.HasVal ? subject.ToString() : fallbackStr;

    public static string ToValString<T>(this Option<T> subject, Func<T, string> toString, string fallbackStr = "") =>
        subject.HasVal ? toString(subject.Val) : fallbackStr;
}
