using Vexar.Basics;
using Vexar.Desktop;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// The lock that keeps a data folder to one copy of the game, and the second start that it turns away.
/// </summary>
[Collection(DesktopTest.Collection)]
public sealed class DataFolderLockTests : DesktopTest
{
    [Fact]
    public void A_lock_deleted_while_the_game_runs_is_made_again_and_still_keeps_a_second_start_out()
    {
        using var claim = new DataFolderLock(Folder.FullPath);
        var path = Folder.PathOf("vexar.lock");
        using var heldAgain = new ManualResetEventSlim();
        void Heard(LogEntry entry)
        {
            if (entry.Message.StartsWith($"'{path}' was deleted while the game ran, and is made again"))
                heldAgain.Set();
        }
        Log.Written += Heard;
        try
        {
            File.Delete(path);
            // Only a bound on a failure's wait: the system tells of the deletion as soon as it is made.
            Assert.True(
                heldAgain.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken),
                "the lock was not made again"
            );
        }
        finally
        {
            Log.Written -= Heard;
        }

        var refusal = Assert.Throws<DataFolderUnavailableException>(() => new DataFolderLock(Folder.FullPath));
        Assert.True(refusal.IsTaken);
    }

    [Fact]
    public void AFolder_in_the_lock_s_place_refuses_the_start_by_the_lock_s_name()
    {
        var path = Folder.PathOf("vexar.lock");
        Directory.CreateDirectory(path);

        var refusal = Assert.Throws<DataFolderUnavailableException>(() => new DataFolderLock(Folder.FullPath));

        Assert.False(refusal.IsTaken);
        Assert.StartsWith($"'{path}' is a folder, where the game keeps its lock.", refusal.Message);
        Assert.True(Directory.Exists(path));
    }

    // Opened for writing, a pipe waits for a reader, which never comes: the start and a second start's note hung.
    [Fact]
    public void A_pipe_in_the_lock_s_place_refuses_the_start_by_the_lock_s_name_and_a_pipe_in_the_note_s_is_replaced()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
        var path = Folder.PathOf("vexar.lock");
        var note = Folder.PathOf("vexar.forward");
        foreach (var pipe in new[] { path, note })
            System.Diagnostics.Process.Start("mkfifo", [pipe])!.WaitForExit();
        Exception? refusal = null;
        var isSent = false;
        var start = new Thread(() =>
        {
            refusal = Record.Exception(() => new DataFolderLock(Folder.FullPath).Dispose());
            isSent = WindowSummons.Send(Folder.FullPath);
        })
        {
            IsBackground = true,
        };
        start.Start();

        Assert.True(start.Join(TimeSpan.FromSeconds(30)), "the start waited");
        Assert.StartsWith(
            $"'{path}' is not a file, where the game keeps its lock.",
            Assert.IsType<DataFolderUnavailableException>(refusal).Message
        );
        Assert.True(isSent);
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(note));
    }

    // A player who starts the game again from the desktop sees no terminal: the window that runs comes forward.
    [Fact]
    public void A_second_start_is_refused_the_dataFolder_and_brings_the_running_window_forward()
    {
        using var claim = new DataFolderLock(Folder.FullPath);
        using var called = new SemaphoreSlim(0);
        using var summons = new WindowSummons(Folder.FullPath, () => called.Release());

        for (var start = 0; start < 2; start++)
        {
            var refusal = Assert.Throws<DataFolderUnavailableException>(() => new DataFolderLock(Folder.FullPath));
            Assert.True(refusal.IsTaken);
            Assert.StartsWith("Another copy of Vexar is using the data folder", refusal.Message);
            Assert.True(WindowSummons.Send(Folder.FullPath));
            // Only a bound on a failure's wait: the system tells of the note as soon as it is written.
            Assert.True(
                called.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken),
                $"start {start + 2} did not bring the window forward"
            );
        }
        // A folder that cannot be made is no other copy's, and summons nothing.
        File.WriteAllText(Folder.PathOf("plain"), "");
        var unwritable = Assert.Throws<DataFolderUnavailableException>(() =>
            new DataFolderLock(Path.Combine(Folder.FullPath, "plain", "data"))
        );
        Assert.False(unwritable.IsTaken);
    }
}
