namespace Vexar.Basics;

/// <summary>
/// Where a program keeps each kind of file for its user: its settings, its logs, what it can fetch again, and what it
/// must never lose (the accounts and the saved login). Each system has its own custom for these; on Linux they are the
/// XDG base directories.
/// </summary>
public sealed record PlatformFolders(string Settings, string Logs, string Cache, string Data)
{
    /// <summary>Everything in one folder, as a folder named on the command line has it.</summary>
    public static PlatformFolders InOne(string path)
    {
        var full = Path.GetFullPath(path);
        return new(full, full, full, full);
    }

    /// <summary>This user's folders for the program on this system.</summary>
    public static PlatformFolders Of(string program) =>
        Of(
            program,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(
                Environment.SpecialFolder.UserProfile,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            OperatingSystem.IsWindows() ? Platform.Windows
                : OperatingSystem.IsMacOS() ? Platform.MacOS
                : Platform.Unix
        );

    /// <summary>The folders on a given system, for a given environment and home.</summary>
    public static PlatformFolders Of(string program, Func<string, string?> environment, string home, Platform platform)
    {
        switch (platform)
        {
            case Platform.Windows:
            {
                var local = Base(environment, "LOCALAPPDATA", Path.Combine(home, "AppData", "Local"));
                var roaming = Base(environment, "APPDATA", Path.Combine(home, "AppData", "Roaming"));
                var data = Path.Combine(local, program);
                return new(
                    Path.Combine(roaming, program),
                    Path.Combine(data, "Logs"),
                    Path.Combine(data, "Cache"),
                    data
                );
            }
            case Platform.MacOS:
            {
                var library = Path.Combine(home, "Library");
                var support = Path.Combine(library, "Application Support", program);
                return new(
                    support,
                    Path.Combine(library, "Logs", program),
                    Path.Combine(library, "Caches", program),
                    support
                );
            }
            default:
                return new(
                    Path.Combine(Base(environment, "XDG_CONFIG_HOME", Path.Combine(home, ".config")), program),
                    Path.Combine(Base(environment, "XDG_STATE_HOME", Path.Combine(home, ".local", "state")), program),
                    Path.Combine(Base(environment, "XDG_CACHE_HOME", Path.Combine(home, ".cache")), program),
                    Path.Combine(Base(environment, "XDG_DATA_HOME", Path.Combine(home, ".local", "share")), program)
                );
        }
    }

    /// <summary>
    /// The one folder in which earlier versions of the game kept all of their files: the system's folder for a user's
    /// local application data.
    /// </summary>
    public static string Former(string program) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            program
        );

    /// <summary>Each folder once, in the order settings, logs, cache, data.</summary>
    public IEnumerable<string> Distinct() => new[] { Settings, Logs, Cache, Data }.Distinct(PathComparer);

    /// <summary>Paths are told apart as the system tells its file names apart.</summary>
    public static StringComparer PathComparer =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparer.OrdinalIgnoreCase
            : StringComparer.Ordinal;

    // A relative path in one of these variables is to be ignored, as the base directories ask.
    private static string Base(Func<string, string?> environment, string variable, string fallback) =>
        environment(variable) is { Length: > 0 } value && Path.IsPathFullyQualified(value) ? value : fallback;
}

/// <summary>The kinds of system whose folders differ.</summary>
public enum Platform
{
    Unix,
    MacOS,
    Windows,
}
