/*
 * Times the installation of all resources from an emptied state, then loans from three pools on
 * one installed stage. The first installation is only reported, since it includes compiling; the
 * later ones are held to a budget, with `Forget` clearing the shared state between them. Every
 * loan is returned in the run that took it, so repeated runs don't pile up borrowed objects.
 */
using System.Diagnostics;
using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class ResourcesBenchmark : Benchmark
{
    /// <summary>
    /// Bounds the mean, not each loan: over the default 500 runs, 512,000 bytes in all.
    /// </summary>
    private const int LoanBytes = 1024;

    public override string Summary => "Installing every named resource, and borrowing from the pools.";

    public override void Run(Bench bench)
    {
        var watch = Stopwatch.StartNew();
        _ = new ResourceStage(bench.Host);
        bench.Report("first installation, with compiling (ms)", watch.ElapsedMilliseconds);
        Forget();
        // `Forget` also follows each warm-up run, and the median is the third of the five sorted
        // times.
        bench.Measure(
            "installing all resources",
            () => _ = new ResourceStage(bench.Host),
            runs: 5,
            budgetMs: 1000,
            tidy: Forget
        );

        // The last `Forget` emptied everything, so the loans need a new stage.
        var stage = new ResourceStage(bench.Host);
        const string Name = "bench_chip";
        var id = new AssetId<Chip>(Name, Folders.Widget.Some());
        // Registered under the name that `id` holds, before the template is looked up by it.
        GameAssets.Register().Widget(Name, root => root.Add<Chip>().Transform.UiChild<Image>("face"));
        var template = GameAssets.Widget<Chip>(Name);
        var model = new Chip.Model(1);
        bench.Measure(
            "loan from the interface's pools",
            () => stage.Pools.GetForUi(id, stage.World, model, null).Dispose(),
            budgetBytes: LoanBytes
        );
        bench.Measure(
            "loan from the asset pool",
            () => stage.AssetPool.Get(id, stage.World, model, AssetPoolLogMode.LogValidAndMissingIds).Dispose(),
            budgetBytes: LoanBytes
        );
        bench.Measure(
            "loan of a template in hand",
            () => stage.Pool.ReturnId(stage.Pool.Get(template, stage.World, model).Id),
            budgetBytes: LoanBytes
        );
    }

    private static void Forget()
    {
        foreach (var root in Scenes.Active.GetRoots())
            root.DestroyNow();
        Resolve.Clear();
        (AssetService.Catalogue, BuiltInResources.Catalogue) = (new(), new());
    }

    private sealed class Chip : MControllerBehaviour<Chip.Model>
    {
        public readonly record struct Model(int Value) : IFlowModel;
    }
}
