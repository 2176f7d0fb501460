namespace Vexar.Engine;

/// <summary>
/// The folders of this run: the settings, the logs, the cache of what can be fetched again, and the data that must not
/// be lost. They may all be one folder.
/// </summary>
public sealed class GameFolders
{
    /// <summary>Opens the folders, creating any that are missing.</summary>
    public GameFolders(PlatformFolders paths)
    {
        Paths = paths;
        Dictionary<string, DataFolder> opened = new(PlatformFolders.PathComparer);
        DataFolder Open(string path) =>
            opened.TryGetValue(Path.GetFullPath(path), out var folder)
                ? folder
                : opened[Path.GetFullPath(path)] = new DataFolder(path);
        Data = Open(paths.Data);
        Settings = Open(paths.Settings);
        Logs = Open(paths.Logs);
        Cache = Open(paths.Cache);
    }

    /// <summary>This run's folders: one scratch folder until <see cref="Use"/>, so no test touches a player's files.</summary>
    public static GameFolders Current
    {
        get => field ??= new GameFolders(PlatformFolders.InOne(Directory.CreateTempSubdirectory("vexar-").FullName));
        private set;
    }

    public PlatformFolders Paths { get; }

    public DataFolder Settings { get; }

    public DataFolder Logs { get; }

    public DataFolder Cache { get; }

    public DataFolder Data { get; }

    /// <summary>Lets only their owner into the folders.</summary>
    /// <param name="isOwnLayout">
    /// The folders are the system's own for the game, so everything in them is the game's and is made private too.
    /// A folder that the player named may hold anything: only the folder itself is closed to others, which keeps what
    /// is in it out of their reach. A folder that belongs to someone else cannot be changed and is left as it is, with
    /// a warning; the files the game writes in it are still its player's alone.
    /// </param>
    public void MakePrivate(bool isOwnLayout)
    {
        foreach (var folder in new[] { Settings, Logs, Cache, Data }.Distinct())
            if (isOwnLayout)
                folder.MakePrivate();
            else
                folder.CloseToOthers();
    }

    /// <summary>Makes these folders this run's, and reads the preferences in the settings and data folders.</summary>
    public static void Use(PlatformFolders paths) => Use(new GameFolders(paths));

    /// <inheritdoc cref="Use(PlatformFolders)"/>
    public static void Use(GameFolders folders)
    {
        Current = folders;
        PreferenceStore.Current = new PreferenceStore(Current.Settings, Current.Data);
    }
}
