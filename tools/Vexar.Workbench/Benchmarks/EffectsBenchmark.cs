/*
 * Plays 50 effects and measures frames with them, then adds 500 volume lerpers to the same scene
 * and measures again. The second figure therefore holds both loads, and its budget of 1 ms covers
 * them together.
 */
using Vexar.Core.App;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class EffectsBenchmark : Benchmark
{
    private const int Effects = 50;
    private const int Lerpers = 500;

    public override string Summary => "Lasting effects, alone and among running lerpers.";

    public override void Run(Bench bench)
    {
        var stage = new PresentationStage(bench.Host);
        string[] auras =
        [
            .. PresentationStage.EffectNames.Where(name => name.EndsWith("_fxs", StringComparison.Ordinal)),
        ];
        // The names are taken in turn, so a list shorter than 50 repeats. It must hold at least
        // one name, as a remainder by zero throws.
        for (var i = 0; i < Effects; i++)
            stage.Play(auras[i % auras.Length], new StaticTref(Vector3.UnitX * i), HexStyle.Default);
        // Ten seconds pass first, so effects shorter than that are over before the measurement.
        bench.Host.StepFor(10);
        bench.MeasureFrames($"frame with {Effects} effects");

        for (var i = 0; i < Lerpers; i++)
        {
            var voice = new SceneObject("voice").Add<Voice>();
            voice.SceneObject.Add<VolumeLerper>(lerper => lerper.Bake()).Set(1, new LinLerp(1000), AnimProtocol.Do);
        }
        bench.MeasureFrames($"frame with {Effects} effects and {Lerpers} lerpers", budgetMs: 1);
    }
}
