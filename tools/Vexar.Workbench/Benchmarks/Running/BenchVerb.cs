using System.CommandLine;

namespace Vexar.Workbench;

/// <summary>The <c>bench</c> command.</summary>
internal sealed class BenchVerb : IVerb
{
    private readonly SortedDictionary<string, Benchmark> _benchmarks = Discovery.All<Benchmark>(nameof(Benchmark));
    private readonly Argument<string[]> _names = new("names") { Description = "The benchmarks to run; all if none." };
    private readonly Option<bool> _list = new("--list") { Description = "Name the benchmarks instead." };

    public Command CreateCommand()
    {
        _names.AcceptOnlyFromAmong([.. _benchmarks.Keys]);
        var command = new Command("bench", "Measures times and allocations against their budgets.") { _names, _list };
        command.SetAction(arguments =>
            arguments.GetValue(_list)
                ? List()
                : Run(arguments.GetValue(_names) is [_, ..] names ? names : _benchmarks.Keys)
        );
        return command;
    }

    private int List()
    {
        foreach (var (name, benchmark) in _benchmarks)
            Console.WriteLine($"{name, -28}{benchmark.Summary}");
        return 0;
    }

    private int Run(IEnumerable<string> names)
    {
#if DEBUG
        Console.WriteLine("This is a debug build: run with -c Release for figures that mean something.");
#endif
        Console.WriteLine(Bench.Heading);
        var passed = true;
        foreach (var name in names)
        {
            Console.WriteLine(name);
            using var host = new HeadlessHost();
            // Frames are timed here, so the work spread over them keeps to its share of play's time.
            FrameBudget.Steps = 0;
            var bench = new Bench(host, Console.Out);
            try
            {
                _benchmarks[name].Run(bench);
            }
            catch (WindowUnavailableException exception)
            {
                // The benchmarks that draw nothing can still be run.
                Log.Error(exception.Message);
            }
            bench.Report("managed memory, MB", GC.GetTotalMemory(forceFullCollection: true) >> 20);
            var errors = host.Unlooked();
            if (errors is [var first, ..])
                Console.Error.WriteLine(first);
            passed &= bench.IsWithinBudget && errors is [];
        }
        return passed ? 0 : 1;
    }
}
