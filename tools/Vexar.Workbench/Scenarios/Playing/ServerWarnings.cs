/*
 * Gives each log category a writer that puts "server" and the category before the formatted
 * message and passes it to the game's log as an error or a warning; lower levels are dropped.
 */
using Microsoft.Extensions.Logging;

namespace Vexar.Workbench;

/// <summary>Writes the warnings and errors that a scenario's server logs into the game's own log, where the run sees them.</summary>
internal sealed class ServerWarnings : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Writer(categoryName);

    public void Dispose() { }

    private sealed class Writer(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            var text = $"server {category}: {formatter(state, exception)}";
            // A caller may log without asking IsEnabled, so the level is tested again here. Log
            // alone would mean this method, hence the full name.
            if (logLevel >= LogLevel.Error)
                Vexar.Basics.Log.Error(text);
            else if (logLevel == LogLevel.Warning)
                Vexar.Basics.Log.Warning(text);
        }
    }
}
