/*
 * Gives each of 250 objects a scale and a position lerper, 500 in all, and measures frames while
 * they run.
 */
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class LerperBenchmark : Benchmark
{
    private const int Count = 500;

    public override string Summary => "Many lerpers running at once.";

    public override void Run(Bench bench)
    {
        // One easing is shared by all, and its length of 10,000 keeps them running through the
        // measured frames.
        var endless = new EaseLerp(10_000);
        for (var i = 0; i < Count / 2; i++)
        {
            var mover = new SceneObject("Mover");
            mover.Add<TransformScaleLerper>(lerper => lerper.Bake()).Set(0, 1, endless);
            mover.Add<TransformPositionLerper>(lerper => lerper.Bake()).Set(new(1, 2, 3), endless);
        }
        bench.MeasureFrames($"frame with {Count} running lerpers", budgetMs: 1, budgetBytes: 0);
    }
}
