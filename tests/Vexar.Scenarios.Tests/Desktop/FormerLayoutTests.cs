/*
 * Builds a former folder by hand, has FormerLayout.MoveInto move it, and compares the files on
 * disk with the expected ones. Everything() maps each relative path to its text, so a file that is
 * lost, changed, misplaced or added breaks a single comparison. The lines that MoveInto returns
 * are checked too: Info for what went well, a warning for a file that had to stay.
 */
using Vexar.Basics;
using Vexar.Desktop;
using Vexar.Engine;

namespace Vexar.Scenarios.Tests;

/// <summary>The files of the single folder that earlier versions kept, moved into the platform's folders.</summary>
[Collection(DesktopTest.Collection)]
public sealed class FormerLayoutTests : DesktopTest
{
    /// <summary>
    /// With true, the former folder is itself the platform's data folder, so the database and login
    /// keys must stay where they are while the rest leaves; with false they move as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFolder_of_the_former_layout_is_moved_into_the_platform_sFolders_with_nothing_lost(bool isDataFolder)
    {
        var former = Path.Combine(Folder.FullPath, "share", "Vexar");
        Dictionary<string, string> files = new()
        {
            ["preferences.json"] = "{\"user_config\": {}}",
            ["vexar.log"] = "the last run",
            ["vexar.previous.log"] = "the run before",
            ["vexar.failed.log"] = "a failed run",
            ["analytics.log"] = "events",
            ["server.db"] = "accounts",
            ["login-keys/key-1.xml"] = "<key/>",
            ["prod_sun_1.kestrum"] = "shipped",
            ["prod_sun_1_dt.kestrum"] = "date 1",
            ["dev_sun_1.kestrum"] = "shipped",
            ["dev_sun_1_dt.kestrum"] = "date 2",
            ["custom_sun_1.kestrum"] = "pulled from a server of its own",
            ["custom_sun_1_dt.kestrum"] = "date 3",
        };
        foreach (var (name, text) in files)
        {
            // Needed for "login-keys/key-1.xml", which lies one folder deeper; for the other names
            // the folder exists after the first round and the call does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(former, name))!);
            File.WriteAllText(Path.Combine(former, name), text);
        }
        var paths = new PlatformFolders(
            Path.Combine(Folder.FullPath, "config", "Vexar"),
            Path.Combine(Folder.FullPath, "state", "Vexar"),
            Path.Combine(Folder.FullPath, "cache", "Vexar"),
            isDataFolder ? former : Path.Combine(Folder.FullPath, "data", "Vexar")
        );
        var folders = new GameFolders(paths);

        var done = FormerLayout.MoveInto(former, folders);

        Assert.DoesNotContain(done, line => line.Severity != LogSeverity.Info);
        // Only vexar.previous.log changes its name, to vexar.2.log; the others keep theirs in the
        // new folder.
        Dictionary<string, string> expected = new()
        {
            ["config/Vexar/preferences.json"] = files["preferences.json"],
            ["state/Vexar/vexar.log"] = "the last run",
            ["state/Vexar/vexar.2.log"] = "the run before",
            ["state/Vexar/vexar.failed.log"] = "a failed run",
            ["state/Vexar/analytics.log"] = "events",
            ["cache/Vexar/prod_sun_1.kestrum"] = "shipped",
            ["cache/Vexar/prod_sun_1_dt.kestrum"] = "date 1",
            ["cache/Vexar/dev_sun_1.kestrum"] = "shipped",
            ["cache/Vexar/dev_sun_1_dt.kestrum"] = "date 2",
            ["cache/Vexar/custom_sun_1.kestrum"] = "pulled from a server of its own",
            ["cache/Vexar/custom_sun_1_dt.kestrum"] = "date 3",
        };
        var data = isDataFolder ? "share/Vexar" : "data/Vexar";
        expected[$"{data}/server.db"] = "accounts";
        expected[$"{data}/login-keys/key-1.xml"] = "<key/>";
        // Both sides are sorted by path, because neither a dictionary nor a folder listing
        // promises an order.
        Assert.Equal(expected.OrderBy(pair => pair.Key), Everything().OrderBy(pair => pair.Key));

        // A later start finds nothing more to move.
        Assert.Empty(FormerLayout.MoveInto(former, folders));
        Assert.Equal(expected.OrderBy(pair => pair.Key), Everything().OrderBy(pair => pair.Key));
    }

    [Fact]
    public void A_former_file_whose_place_is_taken_stays_where_it_was()
    {
        var former = Directory.CreateDirectory(Path.Combine(Folder.FullPath, "former")).FullName;
        File.WriteAllText(Path.Combine(former, "preferences.json"), "old");
        // State, cache and data are all the former folder, which leaves the settings as the one
        // kind of file with somewhere else to go.
        var folders = new GameFolders(
            new PlatformFolders(Path.Combine(Folder.FullPath, "config"), former, former, former)
        );
        // WriteAllText makes no folders, so this relies on the settings folder existing by now. It
        // must come before the move, so that the place is taken.
        File.WriteAllText(folders.Settings.PathOf("preferences.json"), "new");

        var done = FormerLayout.MoveInto(former, folders);

        Assert.Equal(LogSeverity.Warning, Assert.Single(done).Severity);
        Assert.Equal(
            ("old", "new"),
            (File.ReadAllText(Path.Combine(former, "preferences.json")), Read("config/preferences.json"))
        );
    }
}
