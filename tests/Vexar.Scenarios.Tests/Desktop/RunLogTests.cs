/*
 * Plays runs of the game by opening a LogFile on the test's folder, writing to it and disposing
 * it, then reads the files left behind. Opening the next log is what moves the earlier ones along
 * and keeps a failed one under its own name, so several tests open one more log just to cause
 * that. The rest put something in the log's place, or in the place it moves to, and check whether
 * the start sets it aside, goes on or is refused.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vexar.Basics;
using Vexar.Desktop;
using Vexar.Engine;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// The log of each run of the game and of its server: the runs kept, the bound on each, and what stops one being
/// written.
/// </summary>
[Collection(DesktopTest.Collection)]
public sealed class RunLogTests : DesktopTest
{
    [Fact]
    public void The_last_runs_are_kept_and_the_log_of_a_failed_run_outlives_the_runs_after_it()
    {
        // The names checked below fit five kept runs: runs 1 to 6 are made and a seventh is
        // opened, so run 6 is in vexar.1.log, run 3 in vexar.4.log, and runs 1 and 2 have dropped
        // out. Run 1 survives only as the failed log.
        Run("the first run broke", new InvalidOperationException("no display"));
        for (var run = 2; run <= LogFile.KeptRuns + 1; run++)
            Run($"run {run} went well", failure: null);
        using (LogFile.ForGame(Folder, "Vexar 9.9.9"))
        {
            Assert.Contains("The game stopped: System.InvalidOperationException: no display", Read("vexar.failed.log"));
            Assert.StartsWith(
                $"Vexar 9.9.9 on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}",
                Read("vexar.failed.log")
            );
            Assert.Equal(
                ["vexar.1.log", "vexar.2.log", "vexar.3.log", "vexar.4.log", "vexar.failed.log", "vexar.log"],
                Directory.GetFiles(Folder.FullPath).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            );
            Assert.Contains($"run {LogFile.KeptRuns + 1} went well", Read("vexar.1.log"));
            Assert.Contains("run 3 went well", Read("vexar.4.log"));
        }
    }

    [Fact]
    public void A_run_s_log_is_bounded_and_keeps_its_warnings_errors_and_end_for_longer()
    {
        const long quota = 4096;
        using (var log = new LogFile(Folder, "small", "Vexar 9.9.9", quota))
        {
            for (var line = 0; line < 1000; line++)
                log.Write(
                    new(line % 100 == 0 ? LogSeverity.Error : LogSeverity.Info, $"line {line} {new string('x', 40)}")
                );
        }
        var text = Read("small.log");
        // At most 8592 characters, where the thousand lines in full would take more than 47,000.
        Assert.InRange(text.Length, quota, quota * 2 + 400);
        Assert.Contains("The log is full: only warnings and errors follow.", text);
        Assert.Contains("[Error] line 100 ", text);
        Assert.DoesNotContain("[Info] line 999 ", text);
        Assert.EndsWith(LogFile.EndLine, text.TrimEnd());
        // Only the owner may read or write the log. Windows has no such mode, and asking for it
        // there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Folder.PathOf("small.log"))
            );
    }

    [Fact]
    public void The_server_in_the_game_logs_beside_the_game_s_log()
    {
        using (var serverLog = new LogFile(Folder, "server", "Vexar server 9.9.9"))
        {
            var options = DesktopGame.ServerOptionsFor(
                new GameFolders(PlatformFolders.InOne(Folder.FullPath)),
                serverLog
            );
            // The provider is disposed at the end of this block, before serverLog is, so the
            // loggers are gone when the log gets its end line.
            using var services = new ServiceCollection().AddLogging(options.Logging!).BuildServiceProvider();
            var logger = services.GetRequiredService<ILoggerFactory>().CreateLogger("Kestrel");
            logger.LogInformation("chatter");
            logger.LogWarning("a warning");
            logger.LogError("an error");
        }

        var lines = Read("server.log").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("Vexar server 9.9.9 on ", lines[0]);
        // The header is skipped and each line is cut to start at its severity, which drops what
        // stands before it; a line without "] " is compared whole. The information line must be
        // missing altogether.
        Assert.Equal(
            ["[Warning] Kestrel: a warning", "[Error] Kestrel: an error", LogFile.EndLine],
            lines[1..].Select(line => line.Contains("] ") ? line[line.IndexOf('[')..] : line)
        );
    }

    [Fact]
    public void AFolder_in_the_log_s_place_is_set_aside_whole_and_the_log_says_where()
    {
        var path = Folder.PathOf(LogFile.FileName);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "mine.txt"), "kept");

        using (LogFile.ForGame(Folder, "Vexar 9.9.9")) { }

        // The log's path is a file again by now, so the one folder left is the one set aside.
        var aside = Assert.Single(Directory.GetDirectories(Folder.FullPath));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "mine.txt")));
        Assert.Contains($"[Warning] '{path}' was a folder. It was set aside as '{aside}'.", Read(LogFile.FileName));
    }

    [Fact]
    public void A_pipe_in_the_log_s_place_is_set_aside_rather_than_waited_on()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
        var path = Folder.PathOf(LogFile.FileName);
        System.Diagnostics.Process.Start("mkfifo", [path])!.WaitForExit();

        // Opening a pipe can block until its other end is opened. On a background thread such a
        // hang fails the Join below, and does not keep the test process alive.
        var start = new Thread(() => LogFile.ForGame(Folder, "Vexar 9.9.9").Dispose()) { IsBackground = true };
        start.Start();

        Assert.True(start.Join(TimeSpan.FromSeconds(30)), "the start waited");
        var aside = Assert.Single(Directory.GetFiles(Folder.FullPath, $"{LogFile.FileName}.unreadable-*"));
        Assert.Contains($"[Warning] '{path}' was not a file. It was set aside as '{aside}'.", Read(LogFile.FileName));
    }

    // The last run's log is only a record: one that its owner cannot read is moved along with the others, unread.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_last_log_that_cannot_be_read_is_kept_unread_and_the_start_goes_on()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Mode bits do not hold the superuser back, so the log would be read and the test would
        // show nothing.
        Assert.SkipWhen(Environment.IsPrivilegedProcess, "the superuser reads every file");
        Run("the last run", failure: null);
        var path = Folder.PathOf(LogFile.FileName);
        // Renaming a file takes rights to its folder and not to the file, so the log can still be
        // moved.
        File.SetUnixFileMode(path, UnixFileMode.None);

        using (LogFile.ForGame(Folder, "Vexar 9.9.9")) { }

        // The empty mode has come along to the new name, so this is the same file.
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(Folder.PathOf(LogFile.FileNameOf("vexar", 1))));
        Assert.Contains(
            $"[Warning] '{path}' could not be read, so it was kept as 'vexar.1.log'",
            Read(LogFile.FileName)
        );
    }

    [Fact]
    public void A_log_that_cannot_be_written_refuses_the_start_by_its_name()
    {
        using (LogFile.ForGame(Folder, "Vexar 9.9.9")) { }
        // The last run's log cannot make way for this one's.
        Directory.CreateDirectory(Folder.PathOf(LogFile.FileNameOf("vexar", 1)));

        var refusal = Assert.Throws<DataFolderUnavailableException>(() => LogFile.ForGame(Folder, "Vexar 9.9.9"));

        Assert.StartsWith($"The log '{Folder.PathOf(LogFile.FileName)}' cannot be written:", refusal.Message);
        Assert.True(DesktopGame.IsRefusal(refusal));
        // The refused start has left the log of the run before it in place.
        Assert.Contains("Vexar 9.9.9", Read(LogFile.FileName));
    }
}
