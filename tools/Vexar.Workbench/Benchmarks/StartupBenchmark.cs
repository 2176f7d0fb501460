using System.Diagnostics;
using Vexar.Desktop;

namespace Vexar.Workbench;

/// <summary>Runs the real program, and watches its log for the end of the loading.</summary>
internal sealed class StartupBenchmark : Benchmark
{
    private const string Loaded = "OnMainSceneLoadingPhaseChanged Done";
    private const double BudgetSeconds = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override string Summary => "From the start of the process to the login screen. Needs a display.";

    public override void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("vexar-startup-");
        try
        {
            bench.Report("first start, s", $"{TimeStart(folder):F2}");
            bench.Report("second start, s", TimeStart(folder), BudgetSeconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double TimeStart(DirectoryInfo folder)
    {
        var log = Path.Combine(folder.FullName, LogFile.FileName);
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            Path.Combine(AppContext.BaseDirectory, typeof(DesktopGame).Assembly.GetName().Name!),
            ["--data", folder.FullName]
        );
        while (!game.WaitForExit(20) && watch.Elapsed < Patience && !Mentions(log, Loaded)) { }
        var seconds = watch.Elapsed.TotalSeconds;
        if (!Mentions(log, Loaded))
            Log.Error("The game did not reach its login screen.");
        game.Kill();
        game.WaitForExit();
        return seconds;
    }

    private static bool Mentions(string path, string text)
    {
        if (!File.Exists(path))
            return false;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text);
    }
}
