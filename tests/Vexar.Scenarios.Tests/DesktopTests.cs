using System.Reflection.PortableExecutable;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vexar.Basics;
using Vexar.Desktop;
using Vexar.Engine;

namespace Vexar.Scenarios.Tests;

public sealed class DesktopTests : IDisposable
{
    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("vexar-desktop-").FullName);

    [Fact]
    public void The_log_of_a_failed_run_outlives_the_runs_after_it_and_every_log_says_what_ran()
    {
        Run("the first run went well", failure: null);
        Run("the second run broke", new InvalidOperationException("no display"));
        Run("the third run broke too", new InvalidOperationException("no display still"));
        using (new LogFile(_folder, "Vexar 9.9.9"))
        {
            Assert.Contains("the first run went well", Read(LogFile.PreviousFileName));
            var failed = Read(LogFile.FailedFileName);
            Assert.Contains("the third run broke too", failed);
            Assert.Contains("The game stopped: System.InvalidOperationException: no display still", failed);
            Assert.StartsWith(
                $"Vexar 9.9.9 on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}",
                failed
            );
        }
    }

    [Fact]
    public void The_server_in_the_game_logs_into_the_game_s_log()
    {
        List<LogEntry> logged = [];
        void Note(LogEntry entry) => logged.Add(entry);
        Log.Written += Note;
        try
        {
            var options = DesktopGame.ServerOptionsFor(_folder);
            using var services = new ServiceCollection().AddLogging(options.Logging!).BuildServiceProvider();
            var logger = services.GetRequiredService<ILoggerFactory>().CreateLogger("Kestrel");
            logger.LogInformation("chatter");
            logger.LogWarning("a warning");
            logger.LogError("an error");
        }
        finally
        {
            Log.Written -= Note;
        }

        var mine = logged.Where(entry => entry.Message.StartsWith("server Kestrel: ")).ToList();
        Assert.Equal(
            [(LogSeverity.Warning, "server Kestrel: a warning"), (LogSeverity.Error, "server Kestrel: an error")],
            mine.Select(entry => (entry.Severity, entry.Message))
        );
    }

    [Fact]
    public void The_program_opens_no_console_window_of_its_own()
    {
        using var program = new PEReader(File.OpenRead(typeof(DesktopGame).Assembly.Location));
        Assert.Equal(Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);
    }

    public void Dispose() => Directory.Delete(_folder.FullPath, recursive: true);

    private void Run(string line, Exception? failure)
    {
        using var log = new LogFile(_folder, "Vexar 9.9.9");
        Log.Info(line);
        if (failure is not null)
            log.Fail(failure);
    }

    private string Read(string name) => File.ReadAllText(_folder.PathOf(name));
}
