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
}
