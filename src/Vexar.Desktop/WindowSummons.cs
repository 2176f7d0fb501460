namespace Vexar.Desktop;

/// <summary>
/// Lets a second start bring the running copy's window to the front, as a player who starts the game from the desktop
/// again expects, rather than only telling a terminal that they may never see. The second start leaves a note in the
/// data folder that both would use, and the running copy watches for it.
/// </summary>
public sealed class WindowSummons : IDisposable
{
    private const string FileName = "vexar.forward";

    private readonly Action _comeForward;
    private readonly FileSystemWatcher? _watcher;

    /// <param name="folder">The data folder that this copy holds.</param>
    /// <param name="comeForward">Called on a worker thread for each note that a second start leaves.</param>
    public WindowSummons(string folder, Action comeForward)
    {
        _comeForward = comeForward;
        try
        {
            _watcher = new FileSystemWatcher(folder, FileName) { NotifyFilter = NotifyFilters.LastWrite };
            // Writing the note changes it, whether it is new or left over from an earlier call.
            _watcher.Changed += Take;
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            // Without a watch a second start still says why it stopped; only the window is not brought forward.
            Log.Warning($"A second start will not bring this window forward: {e.Message}");
            _watcher?.Dispose();
            _watcher = null;
        }
    }

    /// <summary>Asks the copy that holds the data folder to bring its window forward.</summary>
    /// <returns>Whether the note was left.</returns>
    public static bool Send(string folder)
    {
        try
        {
            // A link in the note's place is taken away rather than written through, which would write over the file
            // that it leads to, and so is a pipe, which would wait for a reader.
            var path = Path.Combine(folder, FileName);
            if (new FileInfo(path).LinkTarget is not null || DataFolder.IsNeitherFileNorFolder(path))
                File.Delete(path);
            // Never empty, so that writing it changes it even where an earlier note was left.
            File.WriteAllText(path, $"{Environment.ProcessId}\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public void Dispose() => _watcher?.Dispose();

    private void Take(object sender, FileSystemEventArgs note) => _comeForward();
}
