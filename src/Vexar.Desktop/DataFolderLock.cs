namespace Vexar.Desktop;

/// <summary>Keeps other copies of the game out of a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "vexar.lock";

    private readonly Lock _gate = new();
    private readonly FileSystemWatcher? _watcher;
    private FileStream? _file;

    /// <exception cref="DataFolderUnavailableException">The folder cannot be written, or another copy is using it.</exception>
    public DataFolderLock(string path)
    {
        try
        {
            Folder = new(path);
            // Opened for writing, a pipe would wait for a reader that never comes.
            if (DataFolder.IsNeitherFileNorFolder(Folder.PathOf(FileName)))
                throw new DataFolderUnavailableException(
                    $"'{Folder.PathOf(FileName)}' is not a file, where the game keeps its lock. Move it away, or choose another folder with --data."
                );
            _file = Open(Folder.PathOf(FileName));
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException && Directory.Exists(Path.Combine(path, FileName)))
        {
            throw new DataFolderUnavailableException(
                $"'{Path.Combine(path, FileName)}' is a folder, where the game keeps its lock. Move it away, or choose another folder with --data."
            );
        }
        catch (IOException) when (File.Exists(Path.Combine(path, FileName)))
        {
            throw new DataFolderUnavailableException(
                $"Another copy of Vexar is using the data folder '{path}'. Close it, or choose another folder with --data.",
                isTaken: true
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderUnavailableException(
                $"The data folder '{path}' cannot be written: {e.Message} Choose another with --data."
            );
        }
        _watcher = WatchForDeletion();
    }

    public DataFolder Folder { get; }

    public void Dispose()
    {
        _watcher?.Dispose();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    // Opened as it is, never emptied: a lock that a link has put elsewhere must not cut the file that it leads to.
    private static FileStream Open(string lockPath) =>
        new(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 1, FileOptions.None);

    // The system's lock holds the file, not its name: a lock deleted while the game runs would let a second copy
    // start on the same folder, so it is made and held again at once.
    private FileSystemWatcher? WatchForDeletion()
    {
        try
        {
            var watcher = new FileSystemWatcher(Folder.FullPath, FileName) { NotifyFilter = NotifyFilters.FileName };
            watcher.Deleted += (_, _) => ClaimAgain();
            watcher.Renamed += (_, _) => ClaimAgain();
            watcher.EnableRaisingEvents = true;
            return watcher;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"The lock of '{Folder.FullPath}' is not watched, and deleting it would let a second copy in: {e.Message}"
            );
            return null;
        }
    }

    private void ClaimAgain()
    {
        var path = Folder.PathOf(FileName);
        lock (_gate)
        {
            if (_file is null || File.Exists(path))
                return;
            try
            {
                var again = Open(path);
                _file.Dispose();
                _file = again;
                Log.Warning($"'{path}' was deleted while the game ran, and is made again to keep other copies out.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"'{path}' was deleted while the game ran, and cannot be made again: {e.Message}");
            }
        }
    }
}

/// <summary>Says in one line why a data folder cannot be used.</summary>
/// <param name="isTaken">Another copy of the game is using the folder.</param>
public sealed class DataFolderUnavailableException(string message, bool isTaken = false) : Exception(message)
{
    /// <summary>Another copy of the game is using the folder.</summary>
    public bool IsTaken => isTaken;
}
