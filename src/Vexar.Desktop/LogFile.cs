using System.Runtime.InteropServices;
using System.Text;

namespace Vexar.Desktop;

/// <summary>
/// Writes the log to the data folder, beginning with what the game and the machine are. It keeps the log of the run
/// before, and apart from it that of the last run that failed, which later runs that go well leave alone. Errors also
/// go to the console.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "vexar.log";
    public const string PreviousFileName = "vexar.previous.log";
    public const string FailedFileName = "vexar.failed.log";

    /// <summary>The last line of a run that ended as it should. A log without it is of a run that failed.</summary>
    public const string EndLine = "The game has ended.";

    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private bool _hasFailed;

    /// <param name="game">The game's name and version.</param>
    public LogFile(DataFolder folder, string game)
    {
        var path = folder.PathOf(FileName);
        if (File.Exists(path))
            File.Move(path, folder.PathOf(EndedWell(path) ? PreviousFileName : FailedFileName), overwrite: true);
        _writer = new(path) { AutoFlush = true };
        _writer.WriteLine(
            $"{game} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), "
                + $"{RuntimeInformation.FrameworkDescription}, started {WallClock.Source.GetLocalNow():yyyy-MM-dd HH:mm:ss zzz}"
        );
        Log.Written += Write;
    }

    /// <summary>Writes why the run failed, with where, to the file alone; the run's own log is then kept as failed.</summary>
    public void Fail(Exception failure)
    {
        lock (_gate)
        {
            _hasFailed = true;
            _writer?.WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} The game stopped: {failure}");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            if (!_hasFailed)
                _writer?.WriteLine(EndLine);
            _writer?.Dispose();
            _writer = null;
        }
    }

    private static bool EndedWell(string path)
    {
        using var file = File.OpenRead(path);
        var tail = new byte[Math.Min(file.Length, 256)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        return Encoding.UTF8.GetString(tail).TrimEnd().EndsWith(EndLine, StringComparison.Ordinal);
    }

    private void Write(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
            Console.Error.WriteLine(entry.Message);
        lock (_gate)
            _writer?.WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} {entry}");
    }
}
