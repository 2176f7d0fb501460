/*
 * Checks how a trigger crier lists the colliders inside its object's triggers and when it raises
 * enter, stay and exit. Each test builds a scripted body with trigger spheres and a visitor at the
 * same place, then steps the host so that physics delivers the callbacks.
 */
namespace Vexar.Core.Tests;

public sealed class TriggerCrierTests : PresentationTest
{
    [Fact]
    public void ATriggerCrierReportsEachVisitOnce()
    {
        var zone = new SceneObject();
        zone.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
        zone.Add<RigidBody>(body => body.IsScripted = true);
        var crier = zone.Add<TriggerCrier>();
        List<string> heard = [];
        // The count is read inside the event, which fixes the order: on enter the visitor is not
        // listed yet (0), and on exit it is still listed (1).
        crier.OnEnter.Subscribe(() => heard.Add($"enter {crier.ActiveCollisions.Count}"));
        crier.OnExit.Subscribe(() => heard.Add($"exit {crier.ActiveCollisions.Count}"));

        var visitor = new SceneObject().Add<SphereCollider>();
        Host.Step();
        visitor.Transform.Position = new(9, 0, 0);
        Host.Step();

        Assert.Equal(["enter 0", "exit 1"], heard);
        Assert.Empty(crier.ActiveCollisions);
    }

    // Each of the object's triggers reports on its own, so a visitor inside two of them is listed twice.
    [Fact]
    public void ATriggerCrierCountsEveryEntryHearsTheStayAndRefreshesItsFlagOnlyAtACallback()
    {
        var zone = new SceneObject();
        zone.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
        zone.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, 2));
        zone.Add<RigidBody>(body => body.IsScripted = true);
        var crier = zone.Add<TriggerCrier>();
        var stays = 0;
        crier.OnStay.Subscribe(() => stays++);

        var visitor = new SceneObject().Add<SphereCollider>();
        Host.Step();
        Host.Step();
        Assert.Equal([visitor, visitor], crier.ActiveCollisions);
        Assert.Equal((2, true), (crier.CollisionCountSinceEnable, crier.HasAnyCollisions));
        Assert.True(stays > 0);

        // Switching the crier off and on zeroes the count since enabling but keeps the two listed
        // entries.
        crier.Enabled = false;
        crier.Enabled = true;
        Assert.Equal((0, 2), (crier.CollisionCountSinceEnable, crier.ActiveCollisions.Count));

        // Clear leaves the flag as it was; it turns false only during the next step.
        crier.Clear();
        Assert.True(crier.HasAnyCollisions);
        Host.Step();
        Assert.False(crier.HasAnyCollisions);
    }
}
