/*
 * Checks when scene objects and their components wake, enable, step and go away. The tests build
 * small hierarchies of Probes that write "name.callback" into the Trace held by the base class,
 * then drive them with SetActive, Destroy and steps of the Host. AssertTrace compares the words
 * gathered so far and empties the list, so an expectation covers just what happened since the one
 * before it.
 */
namespace Vexar.Engine.Tests;

public sealed class LifecycleTests : TracedTest
{
    [Fact]
    public void AHierarchyWakesOnceAndWhollyBeforeAnyOfItIsEnabled()
    {
        var root = new SceneObject();
        root.SetActive(false);
        var a = Probe.On("a", Trace, root.Transform);
        // Switched off while the root is still inactive, so b is due its wake but no enable, as
        // the trace shows.
        Probe.On("b", Trace, a.Transform).Enabled = false;
        AssertTrace("");
        Assert.True(a.SceneObject is { IsActive: true, IsActiveInHierarchy: false });

        root.SetActive(true);
        AssertTrace("a.wake b.wake a.enable");
        root.SetActive(false);
        // Leaving the inactive root makes a active at once. It enables again without a second
        // wake.
        a.Transform.SetParent(null);
        AssertTrace("a.disable a.enable");
    }

    [Fact]
    public void AComponentThatSwitchesItsObjectOffAsItWakesIsNeverEnabled()
    {
        var root = new SceneObject();
        root.SetActive(false);
        var a = Probe.On("a", Trace, root.Transform);
        Probe.On("b", Trace, a.Transform);
        a.When("wake", () => a.SceneObject.SetActive(false));

        root.SetActive(true);
        Host.Step();
        AssertTrace("a.wake");
    }

    [Fact]
    public void DestructionWaitsForTheStepsAndLeavesReferencesThatTestAsMissing()
    {
        var live = SceneObject.LiveCount;
        var a = Probe.On("a", Trace);
        var b = Probe.On("b", Trace, a.Transform);
        Assert.Equal(live + 2, SceneObject.LiveCount);
        a.Transform.Position = Vector3.Up;
        a.When("step", () => a.SceneObject.Destroy());
        // Asks again for a removal that is already under way; the trace must still hold a single
        // destroy for each object.
        a.When("destroy", a.SceneObject.DestroyNow);
        Trace.Clear();

        Host.Step(2);

        AssertTrace("a.start b.start a.step b.step a.late b.late a.disable b.disable a.destroy b.destroy");
        Assert.All<EngineObject>(
            [a, b, b.SceneObject, b.Transform],
            gone => Assert.True(gone.IsMissing() && gone.Equals(null))
        );
        Assert.Equal(Vector3.Up, b.Transform.Position);
        Assert.Empty(Scenes.Active.GetRoots());
        // Destroyed twice over, each object is counted out once.
        Assert.Equal(live, SceneObject.LiveCount);
    }

    [Fact]
    public void OneComponentCanBeDestroyedAfterADelay()
    {
        var a = Probe.On("a", Trace);
        a.Destroy(delay: 1f);
        Host.StepFor(0.9f);
        Assert.True(a.Exists());
        Host.StepFor(0.2f);
        Assert.True(a.IsMissing() && a.SceneObject.Exists());
        Assert.Null(a.SceneObject.Get<Probe>());
    }

    [Fact]
    public void SearchesBeginAtTheObjectAndGoDepthFirst()
    {
        var a = Probe.On("a", Trace);
        var b = Probe.On("b", Trace, a.Transform);
        var d = Probe.On("d", Trace, a.Transform);
        var c = Probe.On("c", Trace, b.Transform);
        b.SceneObject.SetActive(false);

        Assert.Equal([a, b, c, d], a.GetAllInChildren<Probe>(includeInactive: true));
        // With b inactive, c below it is passed over as well.
        Assert.Equal([a, d], a.GetAllInChildren<Probe>());
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        // A path starts at the direct children, and c is a grandchild.
        Assert.Null(a.Transform.Find("c"));
    }
}
