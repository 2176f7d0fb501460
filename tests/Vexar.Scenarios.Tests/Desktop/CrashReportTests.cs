using Vexar.Basics;
using Vexar.Desktop;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// The report that a run which crashed leaves, from an exception or from native code, told once by the next start.
/// </summary>
[Collection(DesktopTest.Collection)]
public sealed class CrashReportTests : DesktopTest
{
    [Fact]
    public void An_exception_that_kills_a_run_leaves_a_report_that_the_next_start_tells_of_once()
    {
        // Written to the file alone: the game's log also takes what tests beside this one write meanwhile, and those
        // lines could push the last ones out of the report.
        using (var log = new LogFile(Folder, GameLogName, "Vexar 9.9.9"))
        {
            for (var i = 1; i <= CrashReport.QuotedLines + 5; i++)
                log.Write(new LogEntry(LogSeverity.Warning, $"line {i}"));
            CrashReport.Write(
                Folder,
                "Vexar 9.9.9",
                Thrown(new InvalidOperationException("the map fell")),
                LogFile.FileName
            );
            log.Fail(new InvalidOperationException("the map fell"));
        }

        using (LogFile.ForGame(Folder, "Vexar 9.9.9"))
        {
            var told = CrashReport.TakeUntold(Folder, FailedLog);
            Assert.Equal(Folder.PathOf(CrashReport.ToldFileName), told);
            var report = File.ReadAllText(told!);
            Assert.StartsWith("Vexar 9.9.9, crashed ", report);
            Assert.Contains("System.InvalidOperationException: the map fell", report);
            Assert.Contains(nameof(Thrown), report);
            Assert.Contains($"line {CrashReport.QuotedLines + 5}", report);
            Assert.DoesNotContain("line 5\n", report);
            Assert.Null(CrashReport.TakeUntold(Folder, FailedLog));
        }
    }

    // A database that the server will not open, or a damaged file of its content, is the player's to mend, not a fault
    // of the game's: the next start must not say that the last run crashed.
    [Fact]
    public void Only_a_crash_and_not_a_refusal_leaves_a_report_for_the_next_start()
    {
        Exception[] refusals =
        [
            new Vexar.Server.DatabaseUnusableException(
                "The server's database 'server.db' cannot be read: not a database"
            ),
            new DataFolderUnavailableException("Another copy of Vexar is using the data folder."),
            new Vexar.Server.ContentUnusableException(
                "The server's content cannot be read: content/client/quest_model/daily.json: not a number"
            ),
        ];
        foreach (var refusal in refusals)
        {
            using (var log = new LogFile(Folder, GameLogName, "Vexar 9.9.9"))
                DesktopGame.KeepFailure(log, Folder, "Vexar 9.9.9", refusal);
            using (new LogFile(Folder, GameLogName, "Vexar 9.9.9"))
            {
                Assert.Contains(refusal.Message, Read(FailedLog));
                Assert.Null(CrashReport.TakeUntold(Folder, FailedLog));
            }
        }

        using (var log = new LogFile(Folder, GameLogName, "Vexar 9.9.9"))
            DesktopGame.KeepFailure(log, Folder, "Vexar 9.9.9", new InvalidOperationException("the map fell"));
        using (new LogFile(Folder, GameLogName, "Vexar 9.9.9"))
            Assert.Contains("the map fell", File.ReadAllText(CrashReport.TakeUntold(Folder, FailedLog)!));
    }

    [Fact]
    public void A_native_fault_s_stacks_are_made_into_a_report_with_the_failed_run_s_version_and_last_lines()
    {
        // Written to the file alone, as above.
        using (var log = new LogFile(Folder, GameLogName, "Vexar 1.2.3"))
            log.Write(new LogEntry(LogSeverity.Warning, "the loot was added"));
        // Killed by the fault: the log has no end, and the runtime has left the threads' stacks.
        File.Copy(Folder.PathOf(LogFile.FileName), Folder.PathOf(FailedLog));
        var stacks = Folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding);
        File.WriteAllText(stacks, NativeStacks);
        var died = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(stacks, died);

        var report = File.ReadAllText(CrashReport.TakeUntold(Folder, FailedLog)!);

        // When the run died, not when the report was made.
        Assert.StartsWith(
            $"Vexar 1.2.3, crashed {new DateTimeOffset(died).ToLocalTime():yyyy-MM-dd HH:mm:ss zzz}",
            report
        );
        Assert.Contains("fault in native code", report);
        var crashed = report.IndexOf("The thread that crashed 0x2", StringComparison.Ordinal);
        Assert.InRange(crashed, 0, report.IndexOf("Thread 0x1", StringComparison.Ordinal));
        Assert.Contains("  libSDL3.so+0x1234 SDL_PollEvent\n", report);
        Assert.Contains("  Vexar.Engine.Sdl.NativeWindow.TryTakeEvent() (IL 0x10) in Vexar.Engine.Sdl.dll\n", report);
        Assert.Contains("the loot was added", report);
        Assert.False(File.Exists(Folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding)));
    }

    [Fact]
    public void A_run_that_died_of_an_exception_keeps_its_own_report_over_the_runtime_s_stacks()
    {
        CrashReport.Write(Folder, "Vexar 9.9.9", new InvalidOperationException("the map fell"), LogFile.FileName);
        File.WriteAllText(Folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding), NativeStacks);

        var report = File.ReadAllText(CrashReport.TakeUntold(Folder, FailedLog)!);

        Assert.Contains("the map fell", report);
        Assert.DoesNotContain("native code", report);
        Assert.Empty(Directory.GetFiles(Folder.FullPath, "*" + CrashReport.NativeStacksEnding));
    }

    // Read as the runtime's report, a pipe held up the start until something wrote to it.
    [Fact]
    public void A_pipe_in_place_of_the_runtime_s_stacks_is_set_aside_rather_than_waited_on()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
        var stacks = Folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding);
        System.Diagnostics.Process.Start("mkfifo", [stacks])!.WaitForExit();
        string? told = "not yet";
        var start = new Thread(() => told = CrashReport.TakeUntold(Folder, FailedLog)) { IsBackground = true };
        start.Start();

        Assert.True(start.Join(TimeSpan.FromSeconds(30)), "the start waited");
        Assert.Null(told);
        Assert.Single(Directory.GetFiles(Folder.FullPath, "*" + CrashReport.NativeStacksEnding + ".unreadable-*"));
    }

    [Fact]
    public void A_runtime_report_that_is_not_one_is_quoted_as_it_stands()
    {
        Assert.Equal("{ cut sh", CrashReport.DescribeStacks("{ cut sh"));
    }

    [Fact]
    public void A_runtime_report_far_too_long_to_be_one_is_quoted_only_from_its_beginning()
    {
        var stacks = Folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding);
        using (var file = File.Create(stacks))
            file.SetLength(40 << 20);

        var report = CrashReport.TakeUntold(Folder, FailedLog)!;

        Assert.InRange(new FileInfo(report).Length, 1, 100 << 10);
        Assert.Contains($"(and {(40 << 20) - (64 << 10)} bytes more, left out)", File.ReadAllText(report));
        Assert.False(File.Exists(stacks));
    }

    // Two threads as the runtime reports them, the one that crashed second.
    private const string NativeStacks = """
        {"payload": {"threads": [
          {"is_managed": "true", "crashed": "false", "native_thread_id": "0x1",
           "stack_frames": [{"is_managed": "false", "native_module": "libc.so.6", "native_image_offset": "0x99"}]},
          {"is_managed": "true", "crashed": "true", "native_thread_id": "0x2",
           "stack_frames": [
             {"is_managed": "false", "native_module": "libSDL3.so", "native_image_offset": "0x1234",
              "unmanaged_name": "SDL_PollEvent"},
             {"is_managed": "true", "method_name": "Vexar.Engine.Sdl.NativeWindow.TryTakeEvent()",
              "il_offset": "0x10", "filename": "Vexar.Engine.Sdl.dll"}]}
        ]}}
        """;

    private static Exception Thrown(Exception e)
    {
        try
        {
            throw e;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
