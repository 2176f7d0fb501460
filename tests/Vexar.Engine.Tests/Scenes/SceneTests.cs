/*
 * Drives the scene loader one frame at a time and compares what happened with an expected trace. A
 * test registers a builder under a name, asks for the scene, then calls Host.Step, and the
 * builders, probes and Completed handlers write to the shared Trace in the order they run.
 * AssertTrace uses up what it has checked, so a later call sees only newer entries. Load finishes
 * during a later step, while LoadNow returns the finished scene.
 */
using System.Collections;

namespace Vexar.Engine.Tests;

public sealed class SceneTests : TracedTest
{
    [Fact]
    public void ALoadCompletesAfterItsSceneWokeAndBeforeItSteps()
    {
        Scenes.Register(
            "level",
            () =>
            {
                Probe.On("a", Trace);
                Probe.On("b", Trace);
                Trace.Add("built");
            }
        );
        // The index 0 picks the first registered scene, here "level"; nothing is built until the
        // step below.
        var load = Scenes.Load(0);
        load.Completed += _ => Trace.Add("done");

        Host.Step();
        // The load is already done here, so this handler has to run as it is added, without
        // another step.
        load.Completed += _ => Trace.Add("told-late");

        AssertTrace("built a.wake b.wake a.enable b.enable done told-late");
        Assert.Equal(["a", "b"], load.Scene!.GetRoots().Select(root => root.Name));
    }

    [Fact]
    public void UnloadingTakesTheScenesOwnObjectsAndAReloadIsANewScene()
    {
        Scenes.Register("map", () => _ = new SceneObject("ground"));
        var first = Scenes.Active = Scenes.LoadNow("map");
        // New objects join the active scene, so both start in "map" and only the move below spares
        // one of them.
        var (added, kept) = (new SceneObject(), new SceneObject());
        kept.Transform.MoveToScene(Scenes.Persistent);

        Scenes.Unload("map");
        Assert.Null(Scenes.Find("map"));
        var reload = Scenes.Load("map");
        Host.Step();

        Assert.True(added.IsMissing() && kept.Exists());
        Assert.NotSame(first, reload.Scene);
        Assert.Same(reload.Scene, Scenes.FindObject("ground")!.Scene);
        // Unloading the active scene hands that role to the persistent one, and a reload does not
        // take it back.
        Assert.Same(Scenes.Persistent, Scenes.Active);
    }

    [Fact]
    public void ASceneCountsItsTimeFromItsOwnLoad()
    {
        Scenes.Register("map", () => _ = new SceneObject("ground"));
        // Sixty steps make one second: the map sees only its own 60 and reads 1, the persistent
        // scene sees 30 + 60 and reads 1.5.
        Host.Step(30);
        var map = Scenes.LoadNow("map");
        Host.Step(60);

        Assert.Equal(1f, map.TimeSinceLoaded, 3);
        Assert.Equal(1.5f, Scenes.Persistent.TimeSinceLoaded, 3);
        Scenes.Unload("map");
        Host.Step();
        Assert.Equal(0f, map.TimeSinceLoaded);
    }

    [Fact]
    public void AFailedLoadEndsAndLeavesNothingBehind()
    {
        var load = Scenes.Load(
            "broken",
            () =>
            {
                // This probe exists before the throw, so the empty trace below shows that a
                // half-built scene's objects are never woken.
                Probe.On("a", Trace);
                throw new InvalidOperationException("no ground");
            }
        );
        Assert.Equal("loading the scene 'broken'", load.ToString());
        Host.Step();

        Assert.True(load is { IsDone: true, Scene: null, Failure: not null });
        Assert.Equal("loading the scene 'broken' failed: no ground", load.ToString());
        Assert.Empty(Scenes.Loaded);
        Assert.True(new SceneObject().IsActiveInHierarchy);
        AssertTrace("");
        AssertErrors(1);
    }

    // A load takes the steps of such a build that a frame has room for, at least one, and its objects wake together
    // after the last; a load at once takes every step.
    [Fact]
    public void ASceneBuiltInStepsTakesAStepAFrameAndWakesAfterTheLast()
    {
        FrameBudget.Steps = 1;
        Scenes.RegisterInSteps("town", Build);
        var load = Scenes.Load("town");
        Host.Step();
        // Probe "a" already exists, yet it has no wake entry, as waking is held back until the
        // build ends.
        AssertTrace("first");
        Assert.False(load.IsDone);
        Assert.Empty(Scenes.Loaded);

        Host.Step();
        AssertTrace("second a.wake b.wake a.enable b.enable");
        Assert.Equal(["a", "b"], load.Scene!.GetRoots().Select(root => root.Name));

        Scenes.Unload("town");
        Host.Step();
        // Drops what the unload recorded, so that the last check sees LoadNow alone.
        Trace.Clear();
        Assert.Equal(["a", "b"], Scenes.LoadNow("town").GetRoots().Select(root => root.Name));
        AssertTrace("first second a.wake b.wake a.enable b.enable");

        // Each yield ends a step, and the code after the last one is a step too, so this build
        // takes two.
        IEnumerable Build()
        {
            Probe.On("a", Trace);
            Trace.Add("first");
            yield return null;
            Probe.On("b", Trace);
            Trace.Add("second");
        }
    }

    // Small steps share a frame rather than each waiting for the next.
    [Fact]
    public void ASceneBuiltInStepsTakesAsManyStepsAsAFrameHasRoomFor()
    {
        // Two yields make three steps: with room for two, the first frame runs "first" and
        // "second", and the next runs the third and wakes the scene.
        FrameBudget.Steps = 2;
        Scenes.RegisterInSteps("town", Build);
        var load = Scenes.Load("town");
        Host.Step();
        AssertTrace("first second");
        Assert.False(load.IsDone);

        Host.Step();
        AssertTrace("third a.wake a.enable");
        Assert.True(load.IsDone);

        IEnumerable Build()
        {
            Trace.Add("first");
            yield return null;
            Trace.Add("second");
            yield return null;
            Probe.On("a", Trace);
            Trace.Add("third");
        }
    }

    // A build can end its frame's share early: its waking then waits for the next frame, though there was room.
    [Fact]
    public void ABuildThatEndsItsFrameWakesInTheNext()
    {
        FrameBudget.Steps = 4;
        Scenes.RegisterInSteps("level", Build);
        var load = Scenes.Load("level");
        Host.Step();
        AssertTrace("built");
        Assert.False(load.IsDone);
        Assert.Empty(Scenes.Loaded);

        Host.Step();
        AssertTrace("a.wake a.enable");
        Assert.True(load.IsDone);

        IEnumerable Build()
        {
            Probe.On("a", Trace);
            Trace.Add("built");
            // Nothing follows this yield, but the build only ends when it is resumed, which
            // happens a frame later even though one of four steps was used.
            yield return Scenes.NextFrame;
        }
    }
}
