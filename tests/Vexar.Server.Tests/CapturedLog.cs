/*
 * Collects server log entries in memory for tests to read: every logger it creates adds to one
 * list, guarded by a lock because server threads may log at once.
 */
using Microsoft.Extensions.Logging;

namespace Vexar.Server.Tests;

/// <summary>Keeps what the server logs, each entry with its exception, if any, as the game's log would write it.</summary>
internal sealed class CapturedLog : ILoggerProvider
{
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    /// <summary>
    /// Each read copies the list under the lock, so a test can enumerate it while the server logs
    /// on; later entries need a new read.
    /// </summary>
    public List<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public ILogger CreateLogger(string categoryName) => new Writer(this);

    /// <summary>
    /// The entries stay readable after the logging that owns this provider is disposed.
    /// </summary>
    public void Dispose() { }

    private sealed class Writer(CapturedLog log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            // Formatters commonly leave the exception out, so it is added on a line below.
            var text = exception is null ? formatter(state, exception) : $"{formatter(state, exception)}\n{exception}";
            lock (log._lines)
                log._lines.Add((logLevel, text));
        }
    }
}
