namespace Vexar.Engine.Tests;

public sealed class PlatformFoldersTests
{
    [Theory]
    // The base directories' own defaults, and a variable that is set, or set to a relative path and so ignored.
    [InlineData("", "/h/.config/V", "/h/.local/state/V", "/h/.cache/V", "/h/.local/share/V")]
    [InlineData("/x", "/x/config/V", "/x/state/V", "/x/cache/V", "/x/data/V")]
    [InlineData("x", "/h/.config/V", "/h/.local/state/V", "/h/.cache/V", "/h/.local/share/V")]
    public void Linux_follows_the_base_directories(string root, string settings, string logs, string cache, string data)
    {
        string? Variable(string name) =>
            root switch
            {
                "" => null,
                ['/', ..] => $"{root}/{name["XDG_".Length..^"_HOME".Length].ToLowerInvariant()}",
                _ => root,
            };
        if (OperatingSystem.IsWindows())
            return;
        Assert.Equal(
            new PlatformFolders(settings, logs, cache, data),
            PlatformFolders.Of("V", Variable, "/h", Platform.Unix)
        );
    }

    [Fact]
    public void The_other_systems_keep_the_data_where_the_game_always_has()
    {
        if (OperatingSystem.IsWindows())
            return;
        var windows = PlatformFolders.Of(
            "V",
            name =>
                name switch
                {
                    "LOCALAPPDATA" => "/l",
                    "APPDATA" => "/r",
                    _ => null,
                },
            "/h",
            Platform.Windows
        );
        Assert.Equal(new PlatformFolders("/r/V", "/l/V/Logs", "/l/V/Cache", "/l/V"), windows);
        var mac = PlatformFolders.Of("V", _ => null, "/h", Platform.MacOS);
        Assert.Equal(
            new PlatformFolders(
                "/h/Library/Application Support/V",
                "/h/Library/Logs/V",
                "/h/Library/Caches/V",
                "/h/Library/Application Support/V"
            ),
            mac
        );
        Assert.Equal(PlatformFolders.Former("V"), PlatformFolders.Of("V").Data);
    }

    [Theory]
    // Which folders there were before the start, and whether they are the system's own for the game or one the
    // player named; then the modes of every folder on the way and of a file found inside.
    [InlineData(
        true,
        null,
        ".local=700 .local/state=700 .local/state/V=700 .config/V=700 .cache/V=700 .local/share/V=700"
    )]
    [InlineData(true, "755", ".local/state/V=700 .local/share/V=700 .local/share/V/old=600 .local/share/V/sub=700")]
    [InlineData(false, null, "given=700 given/data=700")]
    [InlineData(false, "755", "given/data=700 given/data/old=644 given/data/sub=755")]
    [InlineData(false, "750", "given/data=700")]
    [InlineData(false, "700", "given/data=700")]
    // A folder made for everyone to share, as /tmp is, stays so.
    [InlineData(false, "1777", "given/data=1777 given/data/old=644")]
    public void The_folders_the_game_makes_or_is_given_are_its_player_s_alone(
        bool isOwnLayout,
        string? existing,
        string expected
    )
    {
        if (OperatingSystem.IsWindows())
            return;
        var root = Directory.CreateTempSubdirectory("vexar-modes-").FullName;
        try
        {
            var paths = isOwnLayout
                ? PlatformFolders.Of("V", _ => null, root, Platform.Unix)
                : PlatformFolders.InOne(Path.Combine(root, "given", "data"));
            if (existing is not null)
            {
                // What an earlier version or the player left: a folder open to others, with a file and a folder in it.
                var mode = (UnixFileMode)Convert.ToInt32(existing, 8);
                var sub = Directory.CreateDirectory(Path.Combine(paths.Data, "sub"));
                File.WriteAllText(Path.Combine(paths.Data, "old"), "kept");
                File.SetUnixFileMode(Path.Combine(paths.Data, "old"), (UnixFileMode)Convert.ToInt32("644", 8));
                File.SetUnixFileMode(sub.FullName, (UnixFileMode)Convert.ToInt32("755", 8));
                File.SetUnixFileMode(paths.Data, mode);
            }

            new GameFolders(paths).MakePrivate(isOwnLayout);

            foreach (var pair in expected.Split(' '))
            {
                var (path, mode) = (pair.Split('=')[0], pair.Split('=')[1]);
                Assert.Equal(
                    (path, mode),
                    (path, Convert.ToString((int)File.GetUnixFileMode(Path.Combine(root, path)), 8))
                );
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_folder_named_for_the_data_that_is_someone_else_s_is_left_as_it_is()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var root = Directory.CreateTempSubdirectory("vexar-others-").FullName;
        try
        {
            var given = Path.Combine(root, "shared");
            Directory.CreateDirectory(given);
            File.SetUnixFileMode(given, (UnixFileMode)Convert.ToInt32("755", 8));
            // Only the administrator can give a folder away; anyone else has no such folder to try this with.
            if (chown(given, 12345, 12345) != 0)
                return;

            new GameFolders(PlatformFolders.InOne(given)).MakePrivate(isOwnLayout: false);

            Assert.Equal("755", Convert.ToString((int)File.GetUnixFileMode(given), 8));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int chown(
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path,
        int owner,
        int group
    );
}
