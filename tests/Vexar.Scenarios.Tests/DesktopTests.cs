/*
 * Plays whole runs of the desktop program inside the test process: a run is a LogFile opened on
 * the test's folder, written to and disposed, and the next start is another LogFile on that
 * folder. Opening that second log moves the earlier ones along and gives a failed run's log its
 * own name, after which CrashReport.TakeUntold can be asked for a report. ForGame's log also hears
 * the process-wide Log, while one made by the constructor takes what is written to it directly.
 * Further tests cover the folder lock, the summons to a running window, the former layout and the
 * signals.
 */
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vexar.Basics;
using Vexar.Desktop;
using Vexar.Engine;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// The class names no collection, so by xunit's defaults other test classes can run beside it in
/// the same process. A test that listens to the shared Log must therefore pick out its own lines.
/// </summary>
public sealed class DesktopTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("vexar-desktop-").FullName);

    [Fact]
    public void The_last_runs_are_kept_and_the_log_of_a_failed_run_outlives_the_runs_after_it()
    {
        Run("the first run broke", new InvalidOperationException("no display"));
        // Five kept runs fit the names below: this makes runs 2 to 6 after the failed one, and the
        // log opened next is the seventh. The files 1 to 4 then hold runs 6, 5, 4 and 3.
        for (var run = 2; run <= LogFile.KeptRuns + 1; run++)
            Run($"run {run} went well", failure: null);
        using (LogFile.ForGame(_folder, "Vexar 9.9.9"))
        {
            // Run 1 is too old for the numbered files, so its text can only come from the copy
            // kept as failed.
            Assert.Contains("The game stopped: System.InvalidOperationException: no display", Read("vexar.failed.log"));
            Assert.StartsWith(
                $"Vexar 9.9.9 on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}",
                Read("vexar.failed.log")
            );
            // Ordinal order puts digits before letters and "failed" before "log", whatever the
            // machine's language.
            Assert.Equal(
                ["vexar.1.log", "vexar.2.log", "vexar.3.log", "vexar.4.log", "vexar.failed.log", "vexar.log"],
                Directory.GetFiles(_folder.FullPath).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            );
            Assert.Contains($"run {LogFile.KeptRuns + 1} went well", Read("vexar.1.log"));
            Assert.Contains("run 3 went well", Read("vexar.4.log"));
        }
    }

    [Fact]
    public void A_run_s_log_is_bounded_and_keeps_its_warnings_errors_and_end_for_longer()
    {
        const long quota = 4096;
        using (var log = new LogFile(_folder, "small", "Vexar 9.9.9", quota))
        {
            for (var line = 0; line < 1000; line++)
                log.Write(
                    new(line % 100 == 0 ? LogSeverity.Error : LogSeverity.Info, $"line {line} {new string('x', 40)}")
                );
        }
        var text = Read("small.log");
        // The upper bound is 8592 characters, far below the 47,000 and more that the whole
        // thousand lines would take.
        Assert.InRange(text.Length, quota, quota * 2 + 400);
        Assert.Contains("The log is full: only warnings and errors follow.", text);
        Assert.Contains("[Error] line 100 ", text);
        Assert.DoesNotContain("[Info] line 999 ", text);
        // The end line is written when the log is disposed, so the text is read after the using
        // block.
        Assert.EndsWith(LogFile.EndLine, text.TrimEnd());
        // The mode is for the owner alone, and can only be asked for where Unix modes exist.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(_folder.PathOf("small.log"))
            );
    }

    [Fact]
    public void A_players_game_makes_no_account_and_a_tester_asks_for_the_two_that_the_settings_name()
    {
        using var serverLog = new LogFile(_folder, "server", "Vexar server 9.9.9");
        var folders = new GameFolders(PlatformFolders.InOne(_folder.FullPath));
        var settings = Vexar.Core.App.BuildSettings.Current;

        // Without the flag the list of accounts is empty. With it the addresses must come in the
        // order given below, since sequences are compared item by item.
        Assert.Empty(DesktopGame.ServerOptionsFor(folders, serverLog).SeededAccounts);
        Assert.Equal(
            [settings.QuickDevEmail, settings.PlayerEmail],
            DesktopGame.ServerOptionsFor(folders, serverLog, withTestAccounts: true).SeededAccounts.Select(a => a.Email)
        );
    }

    [Fact]
    public void The_server_in_the_game_logs_beside_the_game_s_log()
    {
        using (var serverLog = new LogFile(_folder, "server", "Vexar server 9.9.9"))
        {
            var options = DesktopGame.ServerOptionsFor(
                new GameFolders(PlatformFolders.InOne(_folder.FullPath)),
                serverLog
            );
            // The options carry their logging set-up as a callback, so the test can hand it to a
            // plain service collection and needs no server. The provider is disposed before
            // serverLog, so no logger outlives the log that it writes to.
            using var services = new ServiceCollection().AddLogging(options.Logging!).BuildServiceProvider();
            var logger = services.GetRequiredService<ILoggerFactory>().CreateLogger("Kestrel");
            // This line must not reach the file: the comparison below leaves no room for it.
            logger.LogInformation("chatter");
            logger.LogWarning("a warning");
            logger.LogError("an error");
        }

        var lines = Read("server.log").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("Vexar server 9.9.9 on ", lines[0]);
        // The first line is the header. The others are cut to start at their severity, so what
        // stands before it does not matter; a line without "] " is left whole.
        Assert.Equal(
            ["[Warning] Kestrel: a warning", "[Error] Kestrel: an error", LogFile.EndLine],
            lines[1..].Select(line => line.Contains("] ") ? line[line.IndexOf('[')..] : line)
        );
    }

    /// <summary>
    /// The two cases differ in the data folder alone: with true it is the former folder itself, and
    /// the database and keys have nowhere to go; with false it is a separate folder and they move.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_of_the_former_layout_is_moved_into_the_platform_s_folders_with_nothing_lost(bool isDataFolder)
    {
        var former = Path.Combine(_folder.FullPath, "share", "Vexar");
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
            // Makes the login-keys folder for the one nested name; a folder that exists already is
            // left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(former, name))!);
            File.WriteAllText(Path.Combine(former, name), text);
        }
        var paths = new PlatformFolders(
            Path.Combine(_folder.FullPath, "config", "Vexar"),
            Path.Combine(_folder.FullPath, "state", "Vexar"),
            Path.Combine(_folder.FullPath, "cache", "Vexar"),
            isDataFolder ? former : Path.Combine(_folder.FullPath, "data", "Vexar")
        );
        var folders = new GameFolders(paths);

        var done = FormerLayout.MoveInto(former, folders);

        // A warning or an error here would mean that something could not be moved.
        Assert.DoesNotContain(done, line => line.Severity != LogSeverity.Info);
        Dictionary<string, string> expected = new()
        {
            ["config/Vexar/preferences.json"] = files["preferences.json"],
            ["state/Vexar/vexar.log"] = "the last run",
            ["state/Vexar/vexar.2.log"] = "the run before",
            ["state/Vexar/vexar.failed.log"] = "a failed run",
            ["state/Vexar/analytics.log"] = "events",
            ["cache/Vexar/prod_sun_1.kestrum"] = "shipped",
            ["cache/Vexar/prod_sun_1_dt.kestrum"] = "date 1",
            ["cache/Vexar/custom_sun_1.kestrum"] = "pulled from a server of its own",
            ["cache/Vexar/custom_sun_1_dt.kestrum"] = "date 3",
        };
        var data = isDataFolder ? "share/Vexar" : "data/Vexar";
        expected[$"{data}/server.db"] = "accounts";
        expected[$"{data}/login-keys/key-1.xml"] = "<key/>";
        // Sorted on both sides, because dictionaries and folder listings promise no order. The
        // whole tree is compared, so a stray file fails the test as well as a missing one.
        Assert.Equal(expected.OrderBy(pair => pair.Key), Everything().OrderBy(pair => pair.Key));

        // A later start finds nothing more to move.
        Assert.Empty(FormerLayout.MoveInto(former, folders));
        Assert.Equal(expected.OrderBy(pair => pair.Key), Everything().OrderBy(pair => pair.Key));
    }

    [Fact]
    public void A_former_file_whose_place_is_taken_stays_where_it_was()
    {
        var former = Directory.CreateDirectory(Path.Combine(_folder.FullPath, "former")).FullName;
        File.WriteAllText(Path.Combine(former, "preferences.json"), "old");
        // Three of the four folders are the former one, so the settings are the only thing that
        // has to leave it.
        var folders = new GameFolders(
            new PlatformFolders(Path.Combine(_folder.FullPath, "config"), former, former, former)
        );
        // Takes the place before the move. The settings folder must exist by now, since
        // WriteAllText does not make it.
        File.WriteAllText(folders.Settings.PathOf("preferences.json"), "new");

        var done = FormerLayout.MoveInto(former, folders);

        // Exactly one line, a warning: the clash is told of and nothing else was done.
        Assert.Equal(LogSeverity.Warning, Assert.Single(done).Severity);
        // Both texts are compared at once, so a failure shows whether the old file, the new one or
        // both were touched.
        Assert.Equal(
            ("old", "new"),
            (File.ReadAllText(Path.Combine(former, "preferences.json")), Read("config/preferences.json"))
        );
    }

    [Theory]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM)]
    public async Task Told_to_end_while_the_server_starts_the_game_stops_waiting_and_a_second_signal_ends_it_at_once(
        PosixSignal kind
    )
    {
        var cancel = TestContext.Current.CancellationToken;
        var endings = 0;
        using var stop = new StopSignals(() => Interlocked.Increment(ref endings));
        // Nothing ever completes this task, so only a signal can end the wait.
        var neverStarts = new TaskCompletionSource().Task;
        // WaitFor blocks its thread until it has an answer, so it gets a thread of its own through
        // LongRunning and holds up none of the pool's.
        var waited = Task.Factory.StartNew(
            () => stop.WaitFor(neverStarts),
            cancel,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        // WhenAny gives back whichever task ends first. After 50 ms that must be the delay, which
        // shows that the wait did not return by itself.
        Assert.NotSame(waited, await Task.WhenAny(waited, Task.Delay(50, cancel)));

        var first = new PosixSignalContext(kind);
        // Handed over directly, so the test process gets no real signal. Cancel becomes true,
        // which keeps the runtime from ending the process and leaves that to the game.
        stop.Hear(first);
        Assert.True(first.Cancel);
        Assert.True(stop.IsAsked);
        // A bound that a loaded machine meets: before the signal the wait would have lasted for ever.
        Assert.False(await waited.WaitAsync(TimeSpan.FromSeconds(30), cancel));
        // Once the game has been asked to end, a new wait gives false at once. This call runs on
        // the test's own thread, so a wait that blocked would hang the test.
        Assert.False(stop.WaitFor(neverStarts));

        var second = new PosixSignalContext(kind);
        stop.Hear(second);
        // Left false, so the signal's default action ends the process. The count stays at 1: the
        // callback ran for the first signal only.
        Assert.False(second.Cancel);
        Assert.Equal(1, endings);
    }

    [Fact]
    public void The_program_opens_no_console_window_of_its_own()
    {
        // Looks at the program file's header and starts nothing, so it also works away from
        // Windows. Disposing the reader closes the stream too.
        using var program = new PEReader(File.OpenRead(typeof(DesktopGame).Assembly.Location));
        Assert.Equal(Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);
    }

    [Fact]
    public void An_exception_that_kills_a_run_leaves_a_report_that_the_next_start_tells_of_once()
    {
        // Written to the file alone: the game's log also takes what tests beside this one write meanwhile, and those
        // lines could push the last ones out of the report.
        using (var log = new LogFile(_folder, GameLogName, "Vexar 9.9.9"))
        {
            for (var i = 1; i <= CrashReport.QuotedLines + 5; i++)
                log.Write(new LogEntry(LogSeverity.Warning, $"line {i}"));
            // The report quotes the end of the log file, so it is written after the lines and
            // while the run is still going, as in a real crash.
            CrashReport.Write(
                _folder,
                "Vexar 9.9.9",
                Thrown(new InvalidOperationException("the map fell")),
                LogFile.FileName
            );
            log.Fail(new InvalidOperationException("the map fell"));
        }

        using (LogFile.ForGame(_folder, "Vexar 9.9.9"))
        {
            // Asked only after the next log is open, because by then the crashed run's log lies
            // under its failed name.
            var told = CrashReport.TakeUntold(_folder, FailedLog);
            Assert.Equal(_folder.PathOf(CrashReport.ToldFileName), told);
            var report = File.ReadAllText(told!);
            Assert.StartsWith("Vexar 9.9.9, crashed ", report);
            Assert.Contains("System.InvalidOperationException: the map fell", report);
            // The method's name can only come from the stack trace, so this shows that the trace
            // is in the report and not just the message.
            Assert.Contains(nameof(Thrown), report);
            Assert.Contains($"line {CrashReport.QuotedLines + 5}", report);
            Assert.DoesNotContain("line 5\n", report);
            // The first call has marked the report as told, so a second one finds nothing.
            Assert.Null(CrashReport.TakeUntold(_folder, FailedLog));
        }
    }

    // A database that the server will not open is the player's to mend, not a fault of the game's: the next start must
    // not say that the last run crashed.
    [Fact]
    public void Only_a_crash_and_not_a_refusal_leaves_a_report_for_the_next_start()
    {
        // Both kinds are failures that the player can do something about: a database that cannot
        // be read, and a folder that another copy holds.
        Exception[] refusals =
        [
            new Vexar.Server.DatabaseUnusableException(
                "The server's database 'server.db' cannot be read: not a database"
            ),
            new DataFolderUnavailableException("Another copy of Vexar is using the data folder."),
        ];
        foreach (var refusal in refusals)
        {
            // The log is closed before the next one of the same name is opened, which is the order
            // in which two runs of the game follow each other.
            using (var log = new LogFile(_folder, GameLogName, "Vexar 9.9.9"))
                DesktopGame.KeepFailure(log, _folder, "Vexar 9.9.9", refusal);
            using (new LogFile(_folder, GameLogName, "Vexar 9.9.9"))
            {
                // A refusal still counts as a failed run, so its message is kept in the failed log
                // although there is no crash report.
                Assert.Contains(refusal.Message, Read(FailedLog));
                Assert.Null(CrashReport.TakeUntold(_folder, FailedLog));
            }
        }

        // The same steps with an ordinary exception do leave a report, which shows that the nulls
        // above come from the kind of failure and not from the set-up.
        using (var log = new LogFile(_folder, GameLogName, "Vexar 9.9.9"))
            DesktopGame.KeepFailure(log, _folder, "Vexar 9.9.9", new InvalidOperationException("the map fell"));
        using (new LogFile(_folder, GameLogName, "Vexar 9.9.9"))
            Assert.Contains("the map fell", File.ReadAllText(CrashReport.TakeUntold(_folder, FailedLog)!));
    }

    [Fact]
    public void A_folder_in_the_log_s_place_is_set_aside_whole_and_the_log_says_where()
    {
        var path = _folder.PathOf(LogFile.FileName);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "mine.txt"), "kept");

        using (LogFile.ForGame(_folder, "Vexar 9.9.9")) { }

        // The log's own path is a file again, so the only folder left is the one moved aside, with
        // its contents still in it.
        var aside = Assert.Single(Directory.GetDirectories(_folder.FullPath));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "mine.txt")));
        Assert.Contains($"[Warning] '{path}' was a folder. It was set aside as '{aside}'.", Read(LogFile.FileName));
    }

    [Fact]
    public void A_log_that_cannot_be_written_refuses_the_start_by_its_name()
    {
        // Leaves a vexar.log behind, so that the next start has something to move out of the way.
        using (LogFile.ForGame(_folder, "Vexar 9.9.9")) { }
        // The last run's log cannot make way for this one's.
        Directory.CreateDirectory(_folder.PathOf(LogFile.FileNameOf("vexar", 1)));

        var refusal = Assert.Throws<DataFolderUnavailableException>(() => LogFile.ForGame(_folder, "Vexar 9.9.9"));

        Assert.StartsWith($"The log '{_folder.PathOf(LogFile.FileName)}' cannot be written:", refusal.Message);
        // Being a refusal, this ends the start without a crash report, as the test of refusals
        // above shows for the same exception type.
        Assert.True(DesktopGame.IsRefusal(refusal));
        // The log that could not be moved still has its text: the refused start did not write over
        // it.
        Assert.Contains("Vexar 9.9.9", Read(LogFile.FileName));
    }

    [Fact]
    public void A_lock_deleted_while_the_game_runs_is_made_again_and_still_keeps_a_second_start_out()
    {
        // Held to the end of the test, so that the start tried at the bottom meets a lock in use.
        using var claim = new DataFolderLock(_folder.FullPath);
        var path = _folder.PathOf("vexar.lock");
        using var heldAgain = new ManualResetEventSlim();
        // Log.Written brings lines from the whole process, so the message must name this test's
        // own path to count.
        void Heard(LogEntry entry)
        {
            if (entry.Message.StartsWith($"'{path}' was deleted while the game ran, and is made again"))
                heldAgain.Set();
        }
        // Subscribed before the deletion, or the message could come while nobody listens and the
        // wait would run out.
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
            // The event outlives the test, so a handler left on it would go on being called and
            // would touch a disposed wait handle.
            Log.Written -= Heard;
        }

        // The second claim comes from the same process, so the lock must hold within one process
        // as well as between two.
        var refusal = Assert.Throws<DataFolderUnavailableException>(() => new DataFolderLock(_folder.FullPath));
        Assert.True(refusal.IsTaken);
    }

    [Fact]
    public void A_folder_in_the_lock_s_place_refuses_the_start_by_the_lock_s_name()
    {
        var path = _folder.PathOf("vexar.lock");
        Directory.CreateDirectory(path);

        var refusal = Assert.Throws<DataFolderUnavailableException>(() => new DataFolderLock(_folder.FullPath));

        // IsTaken tells another running copy from other trouble; a folder in the way is no sign of
        // a copy.
        Assert.False(refusal.IsTaken);
        Assert.StartsWith($"'{path}' is a folder, where the game keeps its lock.", refusal.Message);
        // The folder stays where it is, unlike one in the log's place, which is moved aside.
        Assert.True(Directory.Exists(path));
    }

    // A player who starts the game again from the desktop sees no terminal: the window that runs comes forward.
    [Fact]
    public void A_second_start_is_refused_the_data_folder_and_brings_the_running_window_forward()
    {
        using var claim = new DataFolderLock(_folder.FullPath);
        // A semaphore counts, and each wait uses up one release, so the second round cannot pass
        // on the call made in the first.
        using var called = new SemaphoreSlim(0);
        using var summons = new WindowSummons(_folder.FullPath, () => called.Release());

        // Goes round twice, because a summons must still work after an earlier one was answered.
        // The running game is start 1, so the rounds are starts 2 and 3 in the failure's message.
        for (var start = 0; start < 2; start++)
        {
            var refusal = Assert.Throws<DataFolderUnavailableException>(() => new DataFolderLock(_folder.FullPath));
            Assert.True(refusal.IsTaken);
            Assert.StartsWith("Another copy of Vexar is using the data folder", refusal.Message);
            // Sent by hand here: the refused lock does not call the window forward by itself, and
            // Send needs nothing but the folder's path.
            Assert.True(WindowSummons.Send(_folder.FullPath));
            // Only a bound on a failure's wait: the system tells of the note as soon as it is written.
            Assert.True(
                called.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken),
                $"start {start + 2} did not bring the window forward"
            );
        }
        // A folder that cannot be made is no other copy's, and summons nothing.
        File.WriteAllText(_folder.PathOf("plain"), "");
        // "plain" is a file, so no folder can be made below it on any system, whatever rights the
        // test has.
        var unwritable = Assert.Throws<DataFolderUnavailableException>(() =>
            new DataFolderLock(Path.Combine(_folder.FullPath, "plain", "data"))
        );
        Assert.False(unwritable.IsTaken);
    }

    [Fact]
    public void A_native_fault_s_stacks_are_made_into_a_report_with_the_failed_run_s_version_and_last_lines()
    {
        // Written to the file alone, as above.
        using (var log = new LogFile(_folder, GameLogName, "Vexar 1.2.3"))
            log.Write(new LogEntry(LogSeverity.Warning, "the loot was added"));
        // Killed by the fault: the log has no end, and the runtime has left the threads' stacks.
        File.Copy(_folder.PathOf(LogFile.FileName), _folder.PathOf(FailedLog));
        // The name is put together from the two constants that CrashReport looks for, so the file
        // is found without being told of.
        var stacks = _folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding);
        File.WriteAllText(stacks, NativeStacks);
        var died = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        // The file's time stands for the moment of death. A fixed one, well away from the present,
        // shows whether the report used it or the clock.
        File.SetLastWriteTimeUtc(stacks, died);

        // TakeUntold is given no version, so "Vexar 1.2.3" in the report can only come from the
        // failed run's log.
        var report = File.ReadAllText(CrashReport.TakeUntold(_folder, FailedLog)!);

        // When the run died, not when the report was made.
        Assert.StartsWith(
            $"Vexar 1.2.3, crashed {new DateTimeOffset(died).ToLocalTime():yyyy-MM-dd HH:mm:ss zzz}",
            report
        );
        Assert.Contains("fault in native code", report);
        // The runtime's text lists thread 0x1 first, but the report must put the crashed one, 0x2,
        // ahead of it. A missing heading gives -1 and fails the range as well.
        var crashed = report.IndexOf("The thread that crashed 0x2", StringComparison.Ordinal);
        Assert.InRange(crashed, 0, report.IndexOf("Thread 0x1", StringComparison.Ordinal));
        // A native frame is written as module, offset and name where there is one; a managed frame
        // as method, IL offset and file.
        Assert.Contains("  libSDL3.so+0x1234 SDL_PollEvent\n", report);
        Assert.Contains("  Vexar.Engine.Sdl.NativeWindow.TryTakeEvent() (IL 0x10) in Vexar.Engine.Sdl.dll\n", report);
        Assert.Contains("the loot was added", report);
        // The stacks are removed once they are in a report, so a later start does not tell of the
        // same fault again.
        Assert.False(File.Exists(_folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding)));
    }

    [Fact]
    public void A_run_that_died_of_an_exception_keeps_its_own_report_over_the_runtime_s_stacks()
    {
        // Both traces of one death are present: the report that the game wrote itself and the
        // runtime's stacks. The game's own wins, since it holds the exception.
        CrashReport.Write(_folder, "Vexar 9.9.9", new InvalidOperationException("the map fell"), LogFile.FileName);
        File.WriteAllText(_folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding), NativeStacks);

        var report = File.ReadAllText(CrashReport.TakeUntold(_folder, FailedLog)!);

        Assert.Contains("the map fell", report);
        Assert.DoesNotContain("native code", report);
        // The unused stacks are deleted too; left behind, they would look like a new fault at a
        // later start.
        Assert.Empty(Directory.GetFiles(_folder.FullPath, "*" + CrashReport.NativeStacksEnding));
    }

    [Fact]
    public void A_runtime_report_that_is_not_one_is_quoted_as_it_stands()
    {
        // The text breaks off and does not parse as JSON, so it comes back unchanged and no
        // exception is thrown.
        Assert.Equal("{ cut sh", CrashReport.DescribeStacks("{ cut sh"));
    }

    [Fact]
    public void A_runtime_report_far_too_long_to_be_one_is_quoted_only_from_its_beginning()
    {
        var stacks = _folder.PathOf(CrashReport.NativeStacksName + CrashReport.NativeStacksEnding);
        // SetLength makes a file of 40 MiB, 41,943,040 bytes, without the test having to write
        // them.
        using (var file = File.Create(stacks))
            file.SetLength(40 << 20);

        var report = CrashReport.TakeUntold(_folder, FailedLog)!;

        // The report may have 102,400 bytes at most, which leaves room for the 65,536 quoted and
        // the text around them.
        Assert.InRange(new FileInfo(report).Length, 1, 100 << 10);
        // 41,943,040 less 65,536 gives 41,877,504 bytes left out, and the report must name that
        // number.
        Assert.Contains($"(and {(40 << 20) - (64 << 10)} bytes more, left out)", File.ReadAllText(report));
        Assert.False(File.Exists(stacks));
    }

    /// <summary>
    /// The name under which a failed run's log is kept; the tests of crash reports pass it to
    /// TakeUntold as the log to quote from.
    /// </summary>
    private static readonly string FailedLog = LogFile.FailedFileNameOf("vexar");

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

    /// <summary>
    /// An exception gets its stack trace only by being thrown, so this throws and catches the one
    /// it is given and hands back the same object. Its own name is then in the trace, which the
    /// crash test looks for.
    /// </summary>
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

    /// <summary>
    /// The name without its ending, because the LogFile constructor adds ".log" itself, as "small"
    /// becomes small.log above.
    /// </summary>
    private static readonly string GameLogName = Path.GetFileNameWithoutExtension(LogFile.FileName);

    /// <summary>
    /// Runs after each test, failed ones included. On Windows a file still open would stop the
    /// deletion, so tests must close their logs and locks first.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder.FullPath, recursive: true);

    /// <summary>
    /// Plays one run from start to end. The line goes through the shared Log, which the open log
    /// hears, so it must be written before the log is disposed on return; a failure comes after it
    /// and marks the run as failed.
    /// </summary>
    private void Run(string line, Exception? failure)
    {
        using var log = LogFile.ForGame(_folder, "Vexar 9.9.9");
        Log.Warning(line);
        if (failure is not null)
            log.Fail(failure);
    }

    /// <summary>
    /// The name may hold a path below the folder, such as "config/preferences.json".
    /// </summary>
    private string Read(string name) => File.ReadAllText(Path.Combine(_folder.FullPath, name));

    /// <summary>
    /// Maps each file below the folder to its text. Backslashes become slashes, so that the same
    /// expected paths fit on Windows and elsewhere.
    /// </summary>
    private Dictionary<string, string> Everything() =>
        Directory
            .EnumerateFiles(_folder.FullPath, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(_folder.FullPath, path).Replace('\\', '/'), File.ReadAllText);
}
