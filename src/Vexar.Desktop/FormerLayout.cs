namespace Vexar.Desktop;

/// <summary>
/// Earlier versions kept every file in one folder. This moves each into the folder that now holds its kind, leaving
/// alone any whose place is taken.
/// </summary>
public static class FormerLayout
{
    private static readonly Dictionary<string, (Func<GameFolders, DataFolder> Folder, string Name)> Known = new()
    {
        ["preferences.json"] = (folders => folders.Settings, "preferences.json"),
        ["vexar.log"] = (folders => folders.Logs, "vexar.log"),
        // The log of the run before the last, as the last will move back one when the game next starts.
        ["vexar.previous.log"] = (folders => folders.Logs, "vexar.2.log"),
        ["vexar.failed.log"] = (folders => folders.Logs, "vexar.failed.log"),
        ["analytics.log"] = (folders => folders.Logs, "analytics.log"),
        ["analytics.log.old"] = (folders => folders.Logs, "analytics.log.old"),
    };

    // The lock belongs to the folder it is in, and another copy may hold it.
    private const string LockName = "vexar.lock";

    /// <summary>Moves what the former folder holds into the folders of this layout. Answers what it did, for the log.</summary>
    public static IReadOnlyList<LogEntry> MoveInto(string former, GameFolders folders)
    {
        List<LogEntry> done = [];
        if (!Directory.Exists(former))
            return done;
        var formerPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(former));
        try
        {
            foreach (var entry in new DirectoryInfo(formerPath).EnumerateFileSystemInfos().ToList())
            {
                if (entry.Name == LockName)
                    continue;
                var (folder, name) = Destination(entry, folders);
                if (PlatformFolders.PathComparer.Equals(folder.FullPath, formerPath) && name == entry.Name)
                    continue;
                Move(entry, folder.PathOf(name), done);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            done.Add(
                new(LogSeverity.Warning, $"Could not look through the former data folder '{former}': {e.Message}")
            );
        }
        return done;
    }

    private static (DataFolder Folder, string Name) Destination(FileSystemInfo entry, GameFolders folders)
    {
        if (entry is FileInfo && Known.TryGetValue(entry.Name, out var known))
            return (known.Folder(folders), known.Name);
        if (entry is FileInfo && entry.Extension == ".kestrum")
            return (folders.Cache, entry.Name);
        return (folders.Data, entry.Name);
    }

    private static void Move(FileSystemInfo entry, string destination, List<LogEntry> done)
    {
        try
        {
            if (File.Exists(destination) || Directory.Exists(destination))
            {
                done.Add(
                    new(
                        LogSeverity.Warning,
                        $"'{entry.FullName}' was left where it was, as '{destination}' is already there."
                    )
                );
                return;
            }
            if (entry is DirectoryInfo directory)
                MoveDirectory(directory, destination);
            else
                File.Move(entry.FullName, destination);
            done.Add(new(LogSeverity.Info, $"Moved '{entry.FullName}' to '{destination}'."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            done.Add(new(LogSeverity.Warning, $"Could not move '{entry.FullName}' to '{destination}': {e.Message}"));
        }
    }

    // A folder cannot be renamed onto another disk, so it is copied there whole before the old one goes.
    private static void MoveDirectory(DirectoryInfo directory, string destination)
    {
        try
        {
            directory.MoveTo(destination);
            return;
        }
        catch (IOException) when (!Directory.Exists(destination)) { }
        foreach (var file in directory.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(destination, Path.GetRelativePath(directory.FullName, file.FullName));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            file.CopyTo(copy);
        }
        directory.Delete(recursive: true);
    }
}
