namespace Vexar.Basics;

/// <summary>
/// One line of the log, with the exception behind it if there was one. A line of information stays one line: what it
/// tells of is kept for those who read the entries, and not written out.
/// </summary>
public sealed record LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() =>
        Exception is null || Severity == LogSeverity.Info
            ? $"[{Severity}] {Message}"
            : $"[{Severity}] {Message}{Environment.NewLine}{Exception}";
}
