namespace Vexar.Engine;

/// <summary>The folder in which the game keeps its files between runs. Only its owner can read them.</summary>
public sealed class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Opens a folder, creating it if need be.</summary>
    public DataFolder(string path)
    {
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(FullPath);
        else
            Directory.CreateDirectory(FullPath, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>This run's folder: a scratch one until <see cref="Use"/>, so no test touches a player's files.</summary>
    public static DataFolder Current
    {
        get => field ??= new DataFolder(Directory.CreateTempSubdirectory("vexar-").FullName);
        private set;
    }

    /// <summary>Where this system keeps a user's application data.</summary>
    public static string DefaultPath(string application) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            application
        );

    public string FullPath { get; }

    /// <summary>Makes a folder this run's, and reads the preferences in it.</summary>
    public static void Use(string path)
    {
        Current = new DataFolder(path);
        PreferenceStore.Current = new PreferenceStore(Current);
    }

    /// <summary>The path of a file directly in this folder.</summary>
    /// <exception cref="ArgumentException">The name would lead anywhere else.</exception>
    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." || fileName.AsSpan().ContainsAny("/\\:\0"))
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return Path.Combine(FullPath, fileName);
    }

    /// <summary>
    /// Moves an unreadable file out of the way under a name of its own, so that it is read as absent and can still be
    /// looked at. Answers a sentence for the log that says where it went, or why it could not be moved.
    /// </summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.unreadable-{WallClock.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, aside);
            return $"It was set aside as '{aside}'.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"It could not be set aside: {e.Message}";
        }
    }

    /// <summary>Writes a file whole: whenever the process dies, it holds the old bytes or the new.</summary>
    public void Replace(string fileName, ReadOnlySpan<byte> contents)
    {
        var path = PathOf(fileName);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
