namespace Vexar.Desktop;

/// <summary>Writes the log to the data folder, and keeps that of the run before. Errors also go to the console.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "vexar.log";

    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    public LogFile(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        if (File.Exists(path))
            File.Move(path, folder.PathOf("vexar.previous.log"), overwrite: true);
        _writer = new(path) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
            Console.Error.WriteLine(entry.Message);
        lock (_gate)
            _writer?.WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} {entry}");
    }
}
