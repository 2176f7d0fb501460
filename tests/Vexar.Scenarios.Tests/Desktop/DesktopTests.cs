/*
 * Checks the desktop program from two sides: by calling its helpers and its signal handler
 * directly, and by starting the built executable as a child process and looking at what it leaves
 * behind. Both kinds work in the folder that the base class makes for the test and deletes after
 * it; a child is given that folder with --data. The child's leftovers are found by its process id,
 * which still fits after the program has replaced itself in place, since the id stays the same.
 */
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using Vexar.Basics;
using Vexar.Desktop;
using Vexar.Engine;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// The desktop program itself: the accounts it asks its server for, the signals that end it, and its window.
/// </summary>
[Collection(DesktopTest.Collection)]
public sealed class DesktopTests : DesktopTest
{
    [Fact]
    public void A_players_game_makes_no_account_and_a_tester_asks_for_the_two_that_the_settings_name()
    {
        using var serverLog = new LogFile(Folder, "server", "Vexar server 9.9.9");
        var folders = new GameFolders(PlatformFolders.InOne(Folder.FullPath));
        var settings = Vexar.Core.App.BuildSettings.Current;

        // The flag for test accounts is left out here, so its default is what must seed nobody.
        Assert.Empty(DesktopGame.ServerOptionsFor(folders, serverLog).SeededAccounts);
        Assert.Equal(
            [settings.QuickDevEmail, settings.PlayerEmail],
            DesktopGame.ServerOptionsFor(folders, serverLog, withTestAccounts: true).SeededAccounts.Select(a => a.Email)
        );
    }

    [Fact]
    public void A_server_that_cannot_start_is_refused_for_its_own_reason_though_its_start_was_set_going_aside()
    {
        var refused = new Vexar.Server.DatabaseUnusableException("damaged");

        // The first start hands back a task that has already failed; the second throws before
        // there is a task at all. Both must reach the caller alike.
        foreach (
            var start in (Func<Task<Vexar.Server.GameServer>>[])
                [() => Task.FromException<Vexar.Server.GameServer>(refused), () => throw refused]
        )
        {
            // GetAwaiter().GetResult() throws the task's own exception, where Wait or Result would
            // wrap it in an AggregateException and the check for the same object would fail.
            var failure = Assert.Throws<Vexar.Server.DatabaseUnusableException>(() =>
                DesktopGame.StartServerAside(start).GetAwaiter().GetResult()
            );
            Assert.Same(refused, failure);
            Assert.True(DesktopGame.IsRefusal(failure));
        }
    }

    [Theory]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM)]
    public void Told_to_end_the_game_ends_as_its_window_s_close_does_and_a_second_signal_ends_it_at_once(
        PosixSignal kind
    )
    {
        var endings = 0;
        using var stop = new StopSignals(() => Interlocked.Increment(ref endings));

        var first = new PosixSignalContext(kind);
        // Hear is called with a context made here, so no real signal reaches the test process.
        // Cancel set to true tells the runtime to leave out the signal's default action, which
        // gives the game time to close.
        stop.Hear(first);
        Assert.True(first.Cancel);
        Assert.True(stop.IsAsked);
        Assert.Equal(1, endings);

        var second = new PosixSignalContext(kind);
        stop.Hear(second);
        // With Cancel left false the default action goes ahead and ends the process; the callback
        // is not run a second time.
        Assert.False(second.Cancel);
        Assert.Equal(1, endings);
    }

    // The runtime's diagnostics server listens on a socket in the temporary folder, which only a clean shutdown of that
    // runtime removes; the program replaces its first start in place, which never shuts down, and a killed run never
    // does either. Without a display the run ends at its window, after it has replaced itself.
    [Fact]
    public void A_run_leaves_no_socket_of_the_runtime_s_in_the_temporary_folder()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "only Linux starts the program again in place");
        var start = new System.Diagnostics.ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, typeof(DesktopGame).Assembly.GetName().Name!),
            ["--data", Folder.FullPath]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // A child inherits the environment of the test run, so what must not reach it is taken out
        // here.
        foreach (var variable in (string[])["DISPLAY", "WAYLAND_DISPLAY", "DOTNET_DbgEnableMiniDump"])
            start.Environment.Remove(variable);
        using var game = System.Diagnostics.Process.Start(start)!;
        game.StandardOutput.ReadToEnd();
        game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Empty(LeftInTheTemporaryFolder(game.Id));
    }

    // A run that is killed shuts nothing down, so whatever its runtime opened in the temporary folder stays there: the
    // start that replaced the first must have opened nothing.
    [Fact]
    public void A_run_killed_in_its_window_leaves_nothing_of_the_runtime_s_in_the_temporary_folder()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "only Linux starts the program again in place");
        var hasDisplay = Environment.GetEnvironmentVariable("DISPLAY") is not (null or "");
        var mustHaveDisplay = Environment.GetEnvironmentVariable("VEXAR_REQUIRE_DISPLAY") is not (null or "");
        // With VEXAR_REQUIRE_DISPLAY set the test runs even without a display, and so fails where
        // it would otherwise be skipped.
        Assert.SkipUnless(hasDisplay || mustHaveDisplay, "the run needs a display to stay up");
        var start = new System.Diagnostics.ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, typeof(DesktopGame).Assembly.GetName().Name!),
            ["--data", Folder.FullPath]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var variable in (string[])["DOTNET_DbgEnableMiniDump", "DOTNET_EnableDiagnostics_Debugger"])
            start.Environment.Remove(variable);
        using var game = System.Diagnostics.Process.Start(start)!;
        // The text is thrown away, but both pipes must be read: a child that fills one would block
        // on its next write.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The window is drawn into by the start that replaced the first.
            var log = Path.Combine(Folder.FullPath, LogFile.FileName);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The loop also stops when the child exits, so the check after it tells an early end
            // from a drawn window.
            while (!game.HasExited && !(File.Exists(log) && File.ReadAllText(log).Contains("Drawing with")))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), "the game never drew its window");
                Thread.Sleep(100);
            }
            Assert.False(game.HasExited, "the game ended before it drew its window");
            game.Kill();
            game.WaitForExit();

            Assert.Empty(LeftInTheTemporaryFolder(game.Id));
        }
        finally
        {
            // A failed check above can leave the child running and its files in place, which the
            // deletion of the test's folder would not reach.
            if (!game.HasExited)
                game.Kill();
            foreach (var left in LeftInTheTemporaryFolder(game.Id))
                File.Delete(left);
        }
    }

    /// <summary>
    /// The dash after the id keeps ids apart: for process 432 the pattern "dotnet-diagnostic-432-*"
    /// does not match a file of process 4321.
    /// </summary>
    private static string[] LeftInTheTemporaryFolder(int process) =>
        [
            .. Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{process}-*"),
            .. Directory.GetFiles(Path.GetTempPath(), $"clr-debug-pipe-{process}-*"),
        ];

    [Fact]
    public void The_program_opens_no_console_window_of_its_own()
    {
        // The subsystem is read from the header of the file itself, so the check gives the same
        // answer on whatever system it runs.
        using var program = new PEReader(File.OpenRead(typeof(DesktopGame).Assembly.Location));
        Assert.Equal(Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);
    }
}
