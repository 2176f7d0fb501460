namespace Vexar.Core.Content;

/// <summary>The log text that all prerequisite answers share.</summary>
internal static class PrereqText
{
    public static string Verdict<T>(bool isMet, bool shouldHide, Option<T> message) =>
        (isMet ? "PASS" : "FAIL")
        + (shouldHide ? " & Hide" : "")
        + (message.HasVal ? $" message: '{message.Val}'" : "");

    public static string Inversion(bool invert) => invert ? "(invert) " : "";

    /// <summary>Bounds of which -1 is unset, or <paramref name="unbounded"/> when both are.</summary>
    public static string Bounds(int min, int max, string unbounded) =>
        (min, max) switch
        {
            (-1, -1) => unbounded,
            (-1, _) => $"< {max}",
            (_, -1) => $"> {min}",
            _ => $"{min}-{max}",
        };
}
