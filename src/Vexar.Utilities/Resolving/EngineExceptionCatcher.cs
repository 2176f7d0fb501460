namespace Vexar.Utilities;

/// <summary>Echoes a log message together with its stack trace.</summary>
public class EngineExceptionCatcher : ISystemHasInit
{
    // It must not listen to the log that it writes to, or every echo would be echoed.
    public void SystemInit() { }

    public void LogCallback(string condition, string stackTrace, LogSeverity level) =>
        Log.Info($"condition: {condition}\nstackTrace: {stackTrace}");
}
