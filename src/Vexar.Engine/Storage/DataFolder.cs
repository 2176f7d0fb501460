namespace Vexar.Engine;

/// <summary>The folder in which the game keeps its files between runs. Only its owner can read them.</summary>
public sealed class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Opens a folder, creating it if need be, with any missing folders above it, all private.</summary>
    public DataFolder(string path)
    {
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(FullPath);
        else
            CreatePrivately(FullPath);
    }

    // The runtime gives its mode to the last folder only, and the others the process's default: each missing folder is
    // made here, from the outermost in.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreatePrivately(string path)
    {
        var missing = new Stack<string>();
        for (var folder = path; folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
            missing.Push(folder);
        while (missing.TryPop(out var folder))
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>This run's folder of what must not be lost; <see cref="GameFolders"/> has the others.</summary>
    public static DataFolder Current => GameFolders.Current.Data;

    public string FullPath { get; }

    /// <summary>Makes one folder this run's for everything, and reads the preferences in it.</summary>
    public static void Use(string path) => GameFolders.Use(PlatformFolders.InOne(path));

    /// <summary>
    /// Lets only the owner into the folder and what it holds, whatever an earlier version or another program left.
    /// A file that cannot be changed is left as it is.
    /// </summary>
    public void MakePrivate()
    {
        if (OperatingSystem.IsWindows())
            return;
        Restrict(FullPath, OwnerOnly | UnixFileMode.UserExecute);
        // A folder inside that cannot be read is closed itself, and what it holds is left as it is.
        var everything = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var entry in new DirectoryInfo(FullPath).EnumerateFileSystemInfos("*", everything))
        {
            if (entry.LinkTarget is not null)
                continue;
            Restrict(entry.FullName, entry is DirectoryInfo ? OwnerOnly | UnixFileMode.UserExecute : OwnerOnly);
        }
    }

    /// <summary>
    /// Lets only the owner into the folder itself, and leaves what it holds as it is. A folder that belongs to someone
    /// else, or one made for everyone to share (with the sticky bit, as /tmp has), is left as it is, with a warning
    /// when others can reach into it.
    /// </summary>
    public void CloseToOthers()
    {
        if (OperatingSystem.IsWindows())
            return;
        var mode = File.GetUnixFileMode(FullPath);
        if ((mode & UnixFileMode.StickyBit) != 0 || IsSomeoneElses(FullPath))
        {
            if ((mode & ~(OwnerOnly | UnixFileMode.UserExecute)) != 0)
                Log.Warning($"'{FullPath}' is another user's or shared by all, so it is left open to others as it is");
            return;
        }
        Restrict(FullPath, OwnerOnly | UnixFileMode.UserExecute);
    }

    // Where the system cannot say whose the folder is, the change itself is refused to anyone but its owner, and told.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool IsSomeoneElses(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        // The kernel's statx record, whose layout is the same on every machine: the owner's number is at byte 20.
        var record = new byte[256];
        try
        {
            return statx(AtCurrentFolder, path, 0, StatxOwner, record) == 0
                && BitConverter.ToUInt32(record, 20) != geteuid();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const uint StatxOwner = 0x8;

    /// <summary>
    /// Whether what stands at the path, or where a link there leads, is neither a file nor a folder: a pipe, which a
    /// read waits on until something writes to it, or a device, which a read may never finish. A reader treats it as it
    /// treats a folder in a file's place. Nothing there, or a system that cannot say, answers false.
    /// </summary>
    public static bool IsNeitherFileNorFolder(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        // The kernel's statx record: the kind of file is in the top bits of the mode, at byte 28.
        var record = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, record) != 0)
                return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        var kind = BitConverter.ToUInt16(record, 28) & KindBits;
        return kind is not (PlainFile or Folder);
    }

    private const int KindBits = 0xF000;
    private const int PlainFile = 0x8000;
    private const int Folder = 0x4000;

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int statx(
        int folder,
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        byte[] record
    );

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern uint geteuid();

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
    /// looked at; a folder that stands where the file should be is moved so too. Answers a sentence for the log that
    /// says where it went, or why it could not be moved.
    /// </summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.unreadable-{WallClock.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return $"It was set aside as '{aside}'.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"It could not be set aside: {e.Message}";
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Restrict(string path, UnixFileMode mode)
    {
        try
        {
            if ((File.GetUnixFileMode(path) & ~mode) != 0)
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & mode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not make '{path}' private: {e.Message}");
        }
    }

    /// <summary>
    /// Writes a file whole: whenever the process dies, it holds the old bytes or the new. A folder in the file's place is
    /// set aside first, and the log says where it went.
    /// </summary>
    public void Replace(string fileName, ReadOnlySpan<byte> contents)
    {
        var path = PathOf(fileName);
        if (Directory.Exists(path))
            Log.Warning($"'{path}' is a folder where the game keeps a file. {SetAside(path)}");
#pragma warning disable RS0030 // A draft's name is never seen, and must not meet another writer's.
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
#pragma warning restore RS0030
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
