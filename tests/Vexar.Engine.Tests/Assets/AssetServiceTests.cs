/*
 * Tests AssetService, which builds assets from recipes in a catalogue and answers through handles
 * as frames run. The constructor registers the recipes, and the tests ask for them, step the host
 * and look at the handles. AssetHandle.OpenCount shows whether a request was left open. The later
 * tests set FrameBudget to see how many builds fit in a frame.
 */
using System.Diagnostics;

namespace Vexar.Engine.Tests;

public sealed class AssetServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public AssetServiceTests()
    {
        // The assets are made without a name and take the last part of their key, such as "a" or
        // "voice", which the tests rely on.
        AssetService.Catalogue.Add("Texts/a", () => new TextAsset("", "A"), "core");
        AssetService.Catalogue.Add("Texts/b", () => new TextAsset("", "B"), "core");
        AssetService.Catalogue.Add<TextAsset>("Texts/broken", () => throw new FormatException());
        AssetService.Catalogue.Add("Prefabs/voice", () => new SceneObject().Add<Voice>().SceneObject);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_request_has_its_own_handle_and_a_released_one_hears_no_more()
    {
        var (dropped, kept) = (AssetService.Load<TextAsset>("Texts/a"), AssetService.Load<TextAsset>("Texts/a"));
        var heard = new List<string>();
        dropped.Completed += _ => heard.Add("dropped");
        // This throws before the next listener of the same handle, which must still be called.
        kept.Completed += _ => throw new InvalidOperationException();
        kept.Completed += handle => heard.Add(handle.Result!.Name);
        // Released before the build, so its listener stays silent, though its Finished task still
        // completes.
        dropped.Release();
        Assert.False(kept.IsDone);

        _host.Step();
        // The handle is done by now, so this listener is called at once, without another frame.
        kept.Completed += _ => heard.Add("late");

        Assert.Equal(["a", "late"], heard);
        Assert.True(dropped.Finished.IsCompleted && kept.Finished.IsCompleted);
        Assert.Equal(1, AssetHandle.OpenCount);
        // An asset already built is there on return, and it is the same object.
        Assert.Same(kept.Result, AssetService.Load<TextAsset>("Texts/a").Result);
    }

    /// <summary>
    /// The first differs from a real key only in case, and the second exists but is not a text.
    /// </summary>
    [Theory]
    [InlineData("Texts/A")]
    [InlineData("Prefabs/voice")]
    [InlineData("../../etc/passwd")]
    public void An_unknown_key_has_failed_on_return_and_is_logged(string key)
    {
        Assert.False(AssetService.Locate(key, typeof(TextAsset)));
        Assert.Equal(AssetStatus.Failed, AssetService.Load<TextAsset>(key).Status);
        // Single also shows that the two calls above log one error between them.
        Assert.Contains(key, Assert.Single(_host.Errors).Message);
    }

    [Fact]
    public void A_recipe_that_throws_fails_its_request_and_leaves_nothing_open()
    {
        var handle = AssetService.Load<TextAsset>("Texts/broken").Select(asset => asset.Text);
        _host.Step();

        Assert.IsType<FormatException>(handle.Exception);
        // The task completes normally even for a failure, so whoever awaits it must look at the
        // handle's Exception.
        Assert.True(handle.Task.IsCompletedSuccessfully);
        // Nobody released the handle, so a failed request closes itself.
        Assert.Equal(0, AssetHandle.OpenCount);
    }

    [Fact]
    public void A_set_is_the_union_of_its_keys_and_labels()
    {
        var each = "";
        var handle = AssetService.LoadAll<TextAsset>(["Texts/b", "missing", "core"], asset => each += asset.Text);
        _host.Step();

        // "Texts/b" comes first as its key does. The label then adds only "a", as "b" is already
        // in the set, and the missing key does not fail the rest.
        Assert.Equal(("BA", 2), (each, handle.Result!.Count));
    }

    [Fact]
    public void A_template_sleeps_while_its_copies_live_and_outlast_its_release()
    {
        var (parent, doomed) = (new SceneObject(), new SceneObject());
        var template = AssetService.Load<SceneObject>("Prefabs/voice").Select(root => root.Get<Voice>());
        var copy = AssetService.Instantiate("Prefabs/voice", parent.Transform);
        var orphan = AssetService.Instantiate("Prefabs/voice", doomed.Transform);
        // The parent is gone before the copy is built, so that request fails while the other
        // succeeds.
        doomed.DestroyNow();
        _host.Step();
        template.Release();

        Assert.False(template.Result!.IsLive);
        // The copy is still live after the template's handle was released.
        Assert.True(parent.Transform.Find("voice")!.Get<Voice>()!.IsLive);
        Assert.Equal((AssetStatus.Succeeded, AssetStatus.Failed), (copy.Status, orphan.Status));
        // Only the template was released by hand, so finished copies do not count as open.
        Assert.Equal(0, AssetHandle.OpenCount);
    }

    [Fact]
    public void Many_builds_asked_at_once_are_shared_out_over_frames_in_the_order_asked()
    {
        var built = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            // The loop has a single variable that the recipes would share, and all of them would
            // see 40; each needs a copy of its own.
            var at = i;
            AssetService.Catalogue.Add(
                $"Texts/many_{at}",
                () =>
                {
                    built.Add(at);
                    return new TextAsset("", $"{at}");
                }
            );
        }
        // ToList makes the requests now and in order; without it they would be made only when the
        // list is read.
        var handles = Enumerable.Range(0, 40).Select(i => AssetService.Load<TextAsset>($"Texts/many_{i}")).ToList();
        var earlier = AssetService.Load<TextAsset>("Texts/a");
        _host.Step();
        var doneAfterOne = handles.Count(handle => handle.IsDone);
        // If the first doneAfterOne handles are all done, no later request overtook an earlier
        // one.
        var isInOrder = handles.Take(doneAfterOne).All(handle => handle.IsDone);
        // Asked while builds are still waiting, to show that a copy is served too once the queue
        // has moved on.
        var copy = AssetService.Instantiate("Prefabs/voice");
        _host.Step(2);

        // A stepped frame takes a fixed number, so that a run repeats; the rest wait their turn.
        Assert.InRange(doneAfterOne, 1, 39);
        Assert.True(isInOrder);
        Assert.Equal((true, true, true), (handles.All(handle => handle.IsDone), earlier.IsDone, copy.IsDone));
        // Also shows that each recipe ran only once.
        Assert.Equal(Enumerable.Range(0, 40), built);
        Assert.Equal("39", handles[^1].Result!.Text);
        Assert.Same(handles[0].Result, AssetService.Load<TextAsset>("Texts/many_0").Result);
    }

    [Fact]
    public void Builds_take_only_what_a_long_continuation_left_of_the_frames_share()
    {
        // As in play, where the share is of time: a continuation that used the whole share leaves room for one build.
        FrameBudget.Steps = 0;
        var handles = Enumerable
            .Range(0, 10)
            .Select(i =>
            {
                AssetService.Catalogue.Add($"Texts/after_{i}", () => new TextAsset("", $"{i}"));
                return AssetService.Load<TextAsset>($"Texts/after_{i}");
            })
            .ToList();
        // The posted work runs within the next step and spins for 0.1 s, which uses up the time
        // before the builds get their turn.
        MainThread.Post(() =>
        {
            var began = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(began) < TimeSpan.FromSeconds(0.1)) { }
        });
        _host.Step();

        // One build gets through even with no time left, so a busy frame cannot hold up loading
        // for good.
        Assert.Equal(1, handles.Count(handle => handle.IsDone));
    }

    // A continuation that used a little more than play's share, and much less than a loading screen's, leaves room
    // for one build at the low priority, and for all of a few quick ones at the high.
    [Theory]
    [InlineData(LoadingPriority.Low, false)]
    [InlineData(LoadingPriority.High, true)]
    public void The_loading_priority_sets_how_much_of_the_frame_the_builds_may_take(
        LoadingPriority priority,
        bool buildsAll
    )
    {
        FrameBudget.Steps = 0;
        AssetService.BackgroundPriority = priority;
        var handles = Enumerable
            .Range(0, 10)
            .Select(i =>
            {
                AssetService.Catalogue.Add($"Texts/shared_{i}", () => new TextAsset("", $"{i}"));
                return AssetService.Load<TextAsset>($"Texts/shared_{i}");
            })
            .ToList();
        MainThread.Post(() =>
        {
            var began = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(began) < TimeSpan.FromSeconds(0.018)) { }
        });
        _host.Step();

        // The same 18 ms of work comes first in both cases, so only the priority makes the
        // difference between 1 and 10.
        Assert.Equal(buildsAll ? 10 : 1, handles.Count(handle => handle.IsDone));
    }

    [Fact]
    public void Built_in_resources_answer_by_path_by_folder_and_for_a_templates_components()
    {
        // BuiltInResources looks in a catalogue of its own, so it is given the one filled above.
        // Its answers need no frame.
        BuiltInResources.Catalogue = AssetService.Catalogue;

        Assert.Equal("A", BuiltInResources.Load<TextAsset>("Texts/a")!.Text);
        // The key exists, but a text has no Voice, which gives null and not an exception.
        Assert.Null(BuiltInResources.Load<Voice>("Texts/a"));
        Assert.Single(BuiltInResources.LoadAll<Voice>("Prefabs"));
        // A folder must match by its whole name, and "Pre" is only the start of "Prefabs".
        Assert.Empty(BuiltInResources.LoadAll<Voice>("Pre"));
    }
}
