/*
 * Checks that AppPoolPreloader pools its templates and answers the request it is given. One test
 * looks the templates up in the stage's own asset pool; the others swap in a RecordingPool, which
 * turns each call into a line of text, and compare those lines in order. Every test sets up a
 * HeadlessHost and a ResourceStage first, and calls SystemInit on the preloader before Prepare.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class PoolPreloaderTests
{
    [Fact]
    public void TheStoresBannersAndTheChassisArePooledBeforeTheRequestIsAnswered()
    {
        using var host = new HeadlessHost();
        var stage = new ResourceStage(host);
        var banners = stage.Resources.Prefabs.StoreBannerWidgets;
        var chassis = stage.Resources.Prefabs.DefaultDeliveryChassis;
        Assert.NotEmpty(banners.Id);
        // The manifest's templates are not pooled by their installation; the preloader pools them.
        Assert.True(stage.AssetPool.TryGetLoadedAsset(chassis.Id).IsNone);

        var preloader = new AppPoolPreloader();
        preloader.SystemInit();
        var answered = false;
        preloader.Prepare(new Request(() => answered = true));

        // Nothing waits between Prepare and this check, so the answer has to come before Prepare
        // returns.
        Assert.True(answered);
        // Ids and templates are paired by position, and the pool must give back the very same
        // object, not a copy.
        Assert.Same(banners.Val![0], stage.AssetPool.TryGetLoadedAsset(banners.Id[0]).Val);
        Assert.Same(chassis.Val, stage.AssetPool.TryGetLoadedAsset(chassis.Id).Val);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void EachTemplateIsAddedThenPreparedInItsNumbersAndInItsTurn()
    {
        using var host = new HeadlessHost();
        var stage = new ResourceStage(host);
        var widgets = stage.Resources.Widgets;
        var prefabs = stage.Resources.Prefabs;
        var (preloader, pool) = PreloaderOverARecordingPool();
        // A counter, not a flag, so that a second answer would fail too.
        var answered = 0;

        preloader.Prepare(new Request(() => answered++));

        (string, int)[] expected =
        [
            (widgets.ItemSlotDefault.Id.ToString(), 64),
            (widgets.ItemSlotHex.Id.ToString(), 64),
            (widgets.ItemSlotQuantity.Id.ToString(), 64),
            .. prefabs.StoreBannerWidgets.Id.Select(id => (id.ToString(), 1)),
            (prefabs.PawnChassis.Id.ToString(), 3),
            (prefabs.DefaultDeliveryChassis.Id.ToString(), 12),
        ];
        // Each expected entry unfolds into two lines, so a template's prepare must directly follow
        // its own add: ItemSlotDefault is added and prepared with 64 before ItemSlotHex is
        // touched. The banner set gives one such pair for each id, with a count of 1.
        Assert.Equal(
            expected.SelectMany(entry =>
                new[]
                {
                    $"add {entry.Item1} {AssetPoolLogMode.LogInvalidOrMissingIds}",
                    $"prepare {entry.Item1} {entry.Item2} {AssetPoolLogMode.LogValidAndMissingIds}",
                }
            ),
            pool.Calls
        );
        Assert.Equal(1, answered);
    }

    // A banner set whose templates did not load still has each of its ids added and prepared, with no template.
    [Fact]
    public void BannersWithoutTemplatesAreStillAddedAndPreparedByTheirIds()
    {
        using var host = new HeadlessHost();
        var stage = new ResourceStage(host);
        var banners = stage.Registry.RawPrefabRepo.StoreBannerWidgets;
        // Replaced before Prepare runs, keeping the ids but giving null for the templates.
        stage.Registry.RawPrefabRepo.StoreBannerWidgets = new(banners.Id, null);
        var (preloader, pool) = PreloaderOverARecordingPool();

        preloader.Prepare(new Request(() => { }));

        // With no ids, both sides of the next comparison would be empty and pass.
        Assert.NotEmpty(banners.Id);
        // The filter keeps just the adds that came with a null template, so a null for any other
        // id would show up as an extra line.
        Assert.Equal(
            banners.Id.Select(id => $"add {id} {AssetPoolLogMode.LogInvalidOrMissingIds} without template"),
            pool.Calls.Where(call => call.EndsWith("without template"))
        );
    }

    /// <summary>
    /// Neither override calls its base, so nothing is really pooled and the list of calls is the
    /// whole result.
    /// </summary>
    private sealed class RecordingPool() : AssetPoolSystem("recording")
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The constraint has to be repeated here: in an override without it, T? would be read as a
        /// nullable value type and match no base method.
        /// </summary>
        public override void AddPool<T>(AssetId<T> id, T? prefab, AssetPoolLogMode log)
            where T : class => Calls.Add($"add {id} {log}{(prefab is null ? " without template" : "")}");

        public override void PreparePool<T>(AssetId<T> id, int count, AssetPoolLogMode log)
            where T : class => Calls.Add($"prepare {id} {count} {log}");
    }

    // The preloader as the game starts it, with its pool swapped for one that writes down each call.
    private static (AppPoolPreloader Preloader, RecordingPool Pool) PreloaderOverARecordingPool()
    {
        var preloader = new AppPoolPreloader();
        preloader.SystemInit();
        var pool = new RecordingPool();
        // The field is found by its name, so renaming it makes GetField return null and this
        // helper throw. The swap follows SystemInit so that nothing assigned there can replace the
        // recording pool.
        typeof(AppPoolPreloader)
            .GetField("_assetPool", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(preloader, pool);
        return (preloader, pool);
    }
}
