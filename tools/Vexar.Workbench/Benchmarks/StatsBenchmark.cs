/*
 * Exercises a stat block filled with 300 integer stats besides the few that the tests name, so
 * that lookups work on a block of realistic size. Each kind of operation is passed to the bench as
 * a batch of 1000 repeats. A subscriber to health adds to the same sink as the reads, so sets of
 * health also pay for delivering the change.
 */
using Vexar.Core.Encounter;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class StatsBenchmark : Benchmark
{
    private const int Repeats = 1000;
    private const int StatsOfAPawn = 300;

    // Results are added up here so that the optimiser cannot drop the work.
    private int _sink;

    public override string Summary => "Reading, testing and setting a pawn's stats, none of which may allocate.";

    public override void Run(Bench bench)
    {
        var stats = new StatBlock("pawn");
        for (var i = 0; i < StatsOfAPawn; i++)
            stats.Create(new StatKey<IntStatValue>(i), new(i));
        stats.Create(CommonStat.Health, new(100));
        stats.Create(CommonStat.IsAlive, true);
        stats.Create(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
        stats.GetChangeEvent(CommonStat.Health).Subscribe((IntWithMaxStatValue health) => _sink += health.Current);

        // Health was created above and is read through Val, while the read of Ward supplies a
        // default to fall back on.
        Measure(
            "reads of a present and a missing stat",
            _ => _sink += stats.Get(CommonStat.Health).Val.Max + stats.Get(CommonStat.Ward, default).Max
        );
        Measure(
            "pairs of tests",
            _ =>
                _sink += (
                    stats.Is(CommonStat.IsAlive, Bool.True) && stats.Is(CommonStat.Health, GreaterThan.Zero)
                ).To01Int()
        );
        // The current value follows i, so successive sets differ and there is a change to
        // announce.
        Measure("sets that are announced", i => stats.Set(CommonStat.Health, new(i, Repeats)));
        Measure("sets of a large value to itself", _ => stats.Set(RuntimeStat.HexCast, HexCastStatValue.NotCasting));

        void Measure(string what, Action<int> work) => bench.MeasureRepeated(what, Repeats, work);
    }
}
