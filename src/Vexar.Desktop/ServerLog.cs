using Microsoft.Extensions.Logging;

namespace Vexar.Desktop;

/// <summary>Writes what the server in the game logs into the game's own log, each line under the server's name.</summary>
public sealed class ServerLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Writer(categoryName);

    public void Dispose() { }

    private sealed class Writer(string category) : ILogger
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
            var text = $"server {category}: {formatter(state, exception)}{(exception is null ? "" : $"\n{exception}")}";
            if (logLevel >= LogLevel.Error)
                Vexar.Basics.Log.Error(text);
            else if (logLevel == LogLevel.Warning)
                Vexar.Basics.Log.Warning(text);
            else
                Vexar.Basics.Log.Info(text);
        }
    }
}
