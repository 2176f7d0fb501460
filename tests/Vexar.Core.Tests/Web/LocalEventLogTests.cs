/*
 * Puts a folder, a pipe or a link where the event log belongs, appends three events, and checks
 * that the obstacle is renamed aside once while the events reach a file at the usual path.
 */
namespace Vexar.Core.Tests;

public sealed class LocalEventLogTests : IDisposable
{
    private readonly ScratchDataFolder _scratch = new("vexar-events-");

    public void Dispose() => _scratch.Dispose();

    // A folder refused every event with a warning of its own, for as long as the game ran; a pipe held the game up.
    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to a file elsewhere")]
    public void What_stands_in_the_log_s_place_is_set_aside_once_and_the_events_go_on(string standIn)
    {
        var path = GameFolders.Current.Logs.PathOf(LocalEventLog.FileName);
        var elsewhere = Path.Combine(_scratch.Folder.FullName, "elsewhere", "kept.txt");
        if (standIn == "a folder")
            Directory.CreateDirectory(path);
        else if (standIn == "a link to a file elsewhere")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
            File.WriteAllText(elsewhere, "the player's own\n");
            File.CreateSymbolicLink(path, elsewhere);
        }
        else
        {
            Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
            // With no reader at the other end, an ordinary open of this pipe for writing blocks.
            System.Diagnostics.Process.Start("mkfifo", [path])!.WaitForExit();
        }

        // Appending on its own thread lets the timed Join turn a hang into a failure; as a
        // background thread, a stuck one cannot keep the process alive.
        var writing = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
                LocalEventLog.Append("test", $"event {i}");
        })
        {
            IsBackground = true,
        };
        writing.Start();

        Assert.True(writing.Join(TimeSpan.FromSeconds(30)), "the events waited");
        Assert.Equal(3, File.ReadAllLines(path).Length);
        // Only the link case checks this: appending through the link would have added lines to its
        // target.
        Assert.True(standIn != "a link to a file elsewhere" || File.ReadAllText(elsewhere) == "the player's own\n");
        // One entry from three appends means events 1 and 2 did not set the new log aside again.
        Assert.Single(
            Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, $"{LocalEventLog.FileName}.unreadable-*")
        );
        Assert.Single(
            _scratch.Host.Logged,
            entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains(path)
        );
    }
}
