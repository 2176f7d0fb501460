using System.Runtime.CompilerServices;

namespace Vexar.Basics;

/// <summary>The log. Any thread may write to it; the host decides where the entries go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Whether anything is written. Switched off, the log writes no entry of any level.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Info(object? message) => Write(LogSeverity.Info, message);

    /// <param name="about">What the line tells of, for those who read the entries; it is not written out.</param>
    public static void Info(object? message, Exception about) => Write(LogSeverity.Info, message, about);

    public static void Warning(object? message) => Write(LogSeverity.Warning, message);

    public static void Error(object? message, Exception? cause = null) => Write(LogSeverity.Error, message, cause);

    public static void Exception(Exception exception) => Error(exception.Message, exception);

    /// <summary>
    /// The start of a line that says where it was written: <c>Owner::Member</c>, with the member that really runs, so
    /// that the name cannot go stale when the member is renamed or moved.
    /// </summary>
    public static string At(string owner, [CallerMemberName] string member = "") => $"{owner}::{member}";

    private static void Write(LogSeverity severity, object? message, Exception? cause = null)
    {
        if (IsEnabled)
            Written?.Invoke(new LogEntry(severity, message?.ToString() ?? "null", cause));
    }
}
