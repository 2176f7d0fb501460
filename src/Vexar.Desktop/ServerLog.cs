/*
 * Adapts the logging framework to a LogFile: each category gets its own small writer, and the
 * writers of one provider share the file it was given.
 */
using Microsoft.Extensions.Logging;

namespace Vexar.Desktop;

/// <summary>Writes what the server in the game logs into a log of its own, beside the game's, each line under its source.</summary>
public sealed class ServerLog(LogFile file) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Writer(file, categoryName);

    /// <summary>
    /// The file was handed in, so it is left open here.
    /// </summary>
    public void Dispose() { }

    private sealed class Writer(LogFile file, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            // Levels are ordered numbers, so Critical also becomes Error, while Trace, Debug and
            // Information fall to Info.
            var severity = logLevel switch
            {
                >= LogLevel.Error => LogSeverity.Error,
                LogLevel.Warning => LogSeverity.Warning,
                _ => LogSeverity.Info,
            };
            var text = $"{category}: {formatter(state, exception)}";
            // Standard error gets only the formatted text; the exception itself is passed on with
            // the file's entry.
            if (severity == LogSeverity.Error)
                Console.Error.WriteLine($"server {text}");
            file.Write(new LogEntry(severity, text, exception));
        }
    }
}
