using System.Runtime.InteropServices;
using System.Text;

namespace Vexar.Desktop;

/// <summary>
/// One run's log in the logs folder, beginning with what wrote it and on what machine. The logs of the last few runs
/// are kept under numbered names, and apart from them that of the last run that failed, which later runs that go well
/// leave alone. A run's log is bounded: past a size it takes only warnings and errors, and past twice that nothing but
/// how the run ended.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The file of the game's own log of this run.</summary>
    public const string FileName = "vexar.log";

    /// <summary>The last line of a run that ended as it should. A log without it is of a run that failed.</summary>
    public const string EndLine = "The game has ended.";

    /// <summary>How many runs' logs are kept, this one's among them.</summary>
    public const int KeptRuns = 5;

    /// <summary>The size past which only warnings and errors are written.</summary>
    public const long Quota = 8 << 20;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private long _length;
    private bool _hasFailed;
    private bool _isFull;
    private bool _isGame;

    /// <param name="folder">The logs folder.</param>
    /// <param name="name">The log's name: the file is the name with ".log".</param>
    /// <param name="header">The first line: what writes this log, and its version.</param>
    /// <param name="quota">The size past which only warnings and errors are written.</param>
    public LogFile(DataFolder folder, string name, string header, long quota = Quota)
    {
        Name = name;
        QuotaBytes = quota;
        var path = folder.PathOf(FileNameOf(name));
        // A folder in the log's place is moved out of the way, and the log says so once it is open.
        var told =
            Directory.Exists(path) ? $"'{path}' was a folder. {DataFolder.SetAside(path)}"
            // A pipe would hold up the start for ever, as the last run's log is read.
            : DataFolder.IsNeitherFileNorFolder(path) ? $"'{path}' was not a file. {DataFolder.SetAside(path)}"
            : null;
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.Read,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        FilePath = path;
        try
        {
            if (File.Exists(path))
                told ??= KeepEarlierRuns(folder, path);
            _writer = new(path, new UTF8Encoding(false), options) { AutoFlush = true };
            // Written here rather than through WriteLine, so that a disk already full refuses the start.
            var first =
                $"{header} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), "
                + $"{RuntimeInformation.FrameworkDescription}, started {WallClock.Source.GetLocalNow():yyyy-MM-dd HH:mm:ss zzz}";
            _writer.WriteLine(first);
            _length = Encoding.UTF8.GetByteCount(first) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            throw new DataFolderUnavailableException(
                $"The log '{path}' cannot be written: {e.Message} Free some space or move it away, or choose another folder with --data."
            );
        }
        if (told is not null)
            WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} [Warning] {told}");
    }

    public string Name { get; }

    private string FilePath { get; }

    private long QuotaBytes { get; }

    /// <summary>The file of this run's log.</summary>
    public static string FileNameOf(string name) => $"{name}.log";

    /// <summary>The file of the log so many runs back: 1 is the run before this one.</summary>
    public static string FileNameOf(string name, int runsBack) => $"{name}.{runsBack}.log";

    /// <summary>The file of the last run that failed.</summary>
    public static string FailedFileNameOf(string name) => $"{name}.failed.log";

    /// <summary>Opens the game's log, which takes every line that the game logs and sends its errors to the console.</summary>
    public static LogFile ForGame(DataFolder folder, string header)
    {
        var log = new LogFile(folder, Path.GetFileNameWithoutExtension(FileName), header);
        Log.Written += log.Write;
        log._isGame = true;
        return log;
    }

    /// <summary>Writes a line, unless the log is full for lines of its kind.</summary>
    public void Write(LogEntry entry)
    {
        if (_isGame && entry.Severity == LogSeverity.Error)
            Console.Error.WriteLine(entry.Message);
        lock (_gate)
        {
            if (_length > QuotaBytes * 2 || (entry.Severity < LogSeverity.Warning && _length > QuotaBytes))
            {
                if (!_isFull)
                    WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} The log is full: only warnings and errors follow.");
                _isFull = true;
                return;
            }
            WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} {entry}");
        }
    }

    /// <summary>Writes why the run failed, with where, to the file alone; the run's own log is then kept as failed.</summary>
    public void Fail(Exception failure)
    {
        lock (_gate)
        {
            _hasFailed = true;
            WriteLine($"{WallClock.LocalNow:HH:mm:ss.fff} The game stopped: {failure}");
        }
    }

    public void Dispose()
    {
        if (_isGame)
            Log.Written -= Write;
        lock (_gate)
        {
            if (!_hasFailed)
                WriteLine(EndLine);
            Close();
        }
    }

    // A disk that fills up while the game runs ends the log there, with one line to the console, and not whatever
    // logged the line that found it full.
    private void WriteLine(string line)
    {
        if (_writer is null)
            return;
        try
        {
            _writer.WriteLine(line);
            _length += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log '{FilePath}' ends here, as it cannot be written: {e.Message}");
            Close();
        }
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What it still held is lost with the space; the line to the console said so.
        }
    }

    // The oldest kept log makes way, each later one moves one number back, and the last run's becomes the first.
    // A last log that cannot be read is still moved along with the others, and only not looked at: answers what the
    // new log should say of that.
    private string? KeepEarlierRuns(DataFolder folder, string path)
    {
        string? unread = null;
        bool endedWell;
        try
        {
            endedWell = EndedWell(path);
        }
        catch (UnauthorizedAccessException e)
        {
            endedWell = true;
            unread =
                $"'{path}' could not be read, so it was kept as '{FileNameOf(Name, 1)}' without being looked at: {e.Message}";
        }
        if (!endedWell)
            KeepAsFailed(folder, path, Name);
        for (var back = KeptRuns - 1; back > 1; back--)
        {
            var later = folder.PathOf(FileNameOf(Name, back - 1));
            if (File.Exists(later))
                File.Move(later, folder.PathOf(FileNameOf(Name, back)), overwrite: true);
        }
        File.Move(path, folder.PathOf(FileNameOf(Name, 1)), overwrite: true);
        return unread;
    }

    // Copied beside it and then swapped in, so that a kill half-way leaves the last failed run's log whole, and a link in
    // its place is replaced rather than written through to the file that it leads to.
    private static void KeepAsFailed(DataFolder folder, string path, string name)
    {
        var failed = folder.PathOf(FailedFileNameOf(name));
#pragma warning disable RS0030 // A draft's name is never seen, and must not meet another writer's.
        var draft = $"{failed}.{Guid.NewGuid():N}.tmp";
#pragma warning restore RS0030
        try
        {
            File.Copy(path, draft);
            File.Move(draft, failed, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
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
}
