namespace Vexar.Utilities;

/// <summary>Questions about an optional text, and the text of an option with a fallback.</summary>
public static class OptionStringExtensions
{
    public static bool IsNoneOrNullOrWhitespace(this Option<string> subject) =>
        string.IsNullOrWhiteSpace(subject.ValOr(null));

    public static bool IsNoneOrNullOrEmpty(this Option<string> subject) => string.IsNullOrEmpty(subject.ValOr(null));

    /// <summary>The held value's own text, as it gives it; the fallback only for an empty option.</summary>
    public static string ToValString<T>(this Option<T> subject, string fallbackStr = "") =>
        subject.HasVal ? subject.Val!.ToString()! : fallbackStr;

    public static string ToValString<T>(this Option<T> subject, Func<T, string> toString, string fallbackStr = "") =>
        subject.HasVal ? toString(subject.Val) : fallbackStr;
}
