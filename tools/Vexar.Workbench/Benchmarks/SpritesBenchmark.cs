/*
 * Times the first read of each sprite's texture, one by one in the order of the names, then
 * reports the first time apart from the rest because it also carries the loading of the SVG
 * reader.
 */
using System.Diagnostics;

namespace Vexar.Workbench;

internal sealed class SpritesBenchmark : Benchmark
{
    public override string Summary => "Rasterising sprites. Each is done once, in the frame that first draws it.";

    public override void Run(Bench bench)
    {
        double[] times = [.. Sprites.Names.Select(Rasterise)];
        bench.Report("the first, which loads the SVG reader (ms)", $"{times[0]:F1}");
        // The median includes the first time; an even count takes the upper middle, so four times
        // give the third smallest.
        bench.Report($"median of {times.Length} (ms)", $"{times.Order().ElementAt(times.Length / 2):F2}");
        bench.Report("worst after the first (ms)", $"{times.Skip(1).Max():F1}");
    }

    private static double Rasterise(string name)
    {
        var start = Stopwatch.GetTimestamp();
        _ = Sprites.Get(name).Texture;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
