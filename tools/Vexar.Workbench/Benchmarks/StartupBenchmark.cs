/*
 * Measures start-up from outside, by launching the game as a child process on temporary data
 * folders. Plain starts are timed by polling the game's log for a line that marks the end of
 * loading, after which the process is killed. Logins go through the workbench's own timed-start
 * command instead, whose standard output carries the figures as a word followed by a value. Both
 * ways run twice on one folder, so that the second launch finds what the first left there, and the
 * folder is deleted afterwards even if a launch throws.
 */
using System.Diagnostics;
using System.Globalization;
using Vexar.Desktop;

namespace Vexar.Workbench;

/// <summary>Runs the real program, and watches its log for the end of the loading.</summary>
internal sealed class StartupBenchmark : Benchmark
{
    private const string Loaded = "OnMainSceneLoadingPhaseChanged Done";
    private const double BudgetSeconds = 4;
    private const double SavedLoginBudgetSeconds = 4;
    private const double TypedLoginBudgetSeconds = 2.5;
    private const double WorstFrameBudgetMs = 100;
    private const int Runs = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override string Summary =>
        "From the start of the process to the login screen, and on to the map with a login typed or saved. Needs a display.";

    public override void Run(Bench bench)
    {
        // The figures hold only for the build that they were taken in.
        var game = typeof(Vexar.Core.App.LoginCode).Assembly;
        // The stronger condition is tested first, so an assembly that meets both is reported as
        // being in one image.
        bench.Report(
            "code compiled ahead",
            CodeWarmer.IsCompiledInOneImage(game) ? "in one image"
                : CodeWarmer.IsCompiledAhead(game) ? "each assembly by itself"
                : "none"
        );
        var folder = Directory.CreateTempSubdirectory("vexar-startup-");
        try
        {
            bench.Report("first start, s", $"{TimeStart(folder):F2}");
            // Only the second start is held to a budget, as it reuses the folder that the first
            // one filled.
            bench.Report("second start, s", TimeStart(folder), BudgetSeconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        TimeLogins(bench);
    }

    // Each typed login is a new player's first, on a folder of its own, which their saved login then opens again.
    private static void TimeLogins(Bench bench)
    {
        List<double> typed = [];
        List<double> saved = [];
        List<double> compiled = [];
        List<double> firstFrames = [];
        // A seed with a worst frame of 0 ms, which any run with a slower frame replaces.
        var worst = new LoggedIn(0, 0, []);
        for (var run = 0; run < Runs; run++)
        {
            var folder = Directory.CreateTempSubdirectory("vexar-login-");
            try
            {
                var first = TimeLogin(folder, isNew: true);
                // Must follow the typed login, whose saved login in the same folder it opens.
                var again = TimeLogin(folder, isNew: false);
                typed.Add(first.EnteredSeconds);
                saved.Add(again.LaunchedSeconds);
                compiled.Add(again.Compiled);
                firstFrames.Add(again.FirstMs);
                // Keeps the whole record and not just its figure, so that the slow frames listed
                // at the end belong to the launch with the worst frame.
                worst = new[] { worst, first, again }.MaxBy(timing => timing.WorstMs)!;
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        bench.Report("saved log-in to the map, s", Median(saved), SavedLoginBudgetSeconds);
        bench.Note($"  each run: {string.Join(", ", saved.Select(seconds => $"{seconds:F2}"))}");
        bench.Report("typed log-in to the map, s", Median(typed), TypedLoginBudgetSeconds);
        bench.Note($"  each run: {string.Join(", ", typed.Select(seconds => $"{seconds:F2}"))}");
        bench.Report("worst frame on the way, ms", worst.WorstMs, WorstFrameBudgetMs);
        // The splash's frame, which readies the device, apart from the loading's.
        bench.Report("first frame, saved log-in, ms", $"{Median(firstFrames):F1}");
        // A figure that hardly depends on how busy the machine is: what the build left to compile in the frames.
        bench.Report("methods compiled on the main thread, saved log-in", Median(compiled));
        foreach (var line in worst.Slowest)
            bench.Note($"  {line}");
    }

    /// <summary>
    /// Takes the upper middle of an even count: with two runs the index is 1, so the slower run is
    /// the one reported. An empty list would throw.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private sealed record LoggedIn(double LaunchedSeconds, double EnteredSeconds, List<string> Slowest)
    {
        public double WorstMs { get; init; }
        public double Compiled { get; init; }
        public double FirstMs { get; init; }
    }

    // The same program, so that the game runs on the same runtime with the same settings.
    private static LoggedIn TimeLogin(DirectoryInfo folder, bool isNew)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Under the dotnet host the process path names the host and not the workbench, so the
        // assembly has to come first among the arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(StartupBenchmark).Assembly.Location);
        foreach (
            var argument in (string[])["timed-start", "--data", folder.FullName, .. isNew ? ["--new"] : (string[])[]]
        )
            start.ArgumentList.Add(argument);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var (launched, entered, worst, compiled, first, slowest) = (0.0, 0.0, 0.0, 0.0, 0.0, new List<string>());
        // Reads until the child closes its output, which also keeps the pipe from filling up and
        // blocking the game.
        while (game.StandardOutput.ReadLine() is { } line)
        {
            // Splits at the first space only, so "a b c" gives "a" and "b c". A line with no
            // space, or with one at its start, is kept whole with an empty figure.
            var (what, figure) = line.IndexOf(' ') is var space and > 0
                ? (line[..space], line[(space + 1)..])
                : (line, "");
            switch (what)
            {
                case TimedStartVerb.AtMap:
                    // Taken from this process's watch as the line arrives, so it includes the
                    // launch of the child. The other figures are measured by the game and only
                    // parsed here.
                    launched = watch.Elapsed.TotalSeconds;
                    break;
                case TimedStartVerb.Entered:
                    // Arrives in milliseconds: 1850 becomes 1.85 s.
                    entered = Number(figure) / 1000;
                    break;
                case TimedStartVerb.Worst:
                    worst = Number(figure);
                    break;
                case TimedStartVerb.Compiled:
                    compiled = Number(figure);
                    break;
                case TimedStartVerb.First:
                    first = Number(figure);
                    break;
                case TimedStartVerb.Slow:
                    slowest.Add(figure);
                    break;
            }
        }
        game.WaitForExit();
        // A launch time still at 0 means that the map was never announced, even if the game exited
        // cleanly. The error is logged, and the figures gathered so far are still returned.
        if (game.ExitCode != 0 || launched == 0)
            Log.Error($"The game did not reach the map{(isNew ? " with a typed login" : " with its saved login")}.");
        return new(launched, entered, slowest)
        {
            WorstMs = worst,
            Compiled = compiled,
            FirstMs = first,
        };

        // The invariant culture reads a point as the decimal mark whatever the machine's locale.
        static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }

    private static double TimeStart(DirectoryInfo folder)
    {
        var log = Path.Combine(folder.FullName, LogFile.FileName);
        // The second start uses the same folder, where the log of the first already holds the
        // awaited text and would end the wait at once. Deleting a file that isn't there does
        // nothing.
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            Path.Combine(AppContext.BaseDirectory, typeof(DesktopGame).Assembly.GetName().Name!),
            ["--data", folder.FullName]
        );
        // The wait of up to 20 ms in the condition paces the polling, so the body is empty. It
        // ends when the game exits, when 60 s have passed or when the log has the text.
        while (!game.WaitForExit(20) && watch.Elapsed < Patience && !Mentions(log, Loaded)) { }
        var seconds = watch.Elapsed.TotalSeconds;
        // The loop has three ways out, so the log is read again to tell success from an early exit
        // or a timeout. The time is taken before this read, which therefore adds nothing to it.
        if (!Mentions(log, Loaded))
            Log.Error("The game did not reach its login screen.");
        game.Kill();
        // Kill doesn't wait for the process to end, and the next start or the deletion of the
        // folder needs its files released.
        game.WaitForExit();
        return seconds;
    }

    private static bool Mentions(string path, string text)
    {
        if (!File.Exists(path))
            return false;
        // Sharing for reading and writing lets the log be opened while the game still has it open
        // for writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text);
    }
}
