/*
 * Checks the enter, stay and exit events of triggers, solid bodies and flat circles. Listen writes
 * them into the Trace as +name, =name and -name, and a test moves, masks or removes shapes between
 * steps and compares the words. Contacts are found during a step, so a change made by a test shows
 * in the trace only after the next Host.Step.
 */
namespace Vexar.Engine.Tests;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void A_trigger_reports_enter_stay_and_exit_but_nothing_during_a_pause()
    {
        // The corner of the wall is about 0.57 from the centre of the shot, just beyond its radius
        // of 0.5, although their bounding boxes overlap.
        var shot = Trigger(new(0.9f, 0.9f, 0));
        Place<BoxCollider>("wall").TriggerEntered += other => Trace.Add($"wall:{other.Name}");
        Host.Step();
        AssertTrace("");

        shot.Transform.Position = Vector3.Zero;
        Host.Step(2);
        AssertTrace("+wall wall:shot =wall");

        Physics.IsPaused = true;
        Host.Step(3);
        Physics.IsPaused = false;
        Host.Step();
        shot.Transform.Position = Vector3.Up * 5;
        Host.Step(2);
        // The step after the pause goes on with a stay instead of a new enter, and the two steps
        // after the move bring a single exit.
        AssertTrace("=wall -wall");
    }

    [Fact]
    public void A_pooled_trigger_enters_again_what_it_never_left()
    {
        var shot = Trigger();
        Ground();
        Host.Step();
        // Off and on again between two steps: no exit is reported, but the contact is forgotten,
        // so the ground enters a second time.
        shot.SceneObject.SetActive(false);
        shot.SceneObject.SetActive(true);
        Host.Step();
        AssertTrace("+ground +ground");
    }

    [Fact]
    public void Masks_and_a_shared_body_keep_colliders_apart()
    {
        // Three things keep the shot from touching here: its own mask leaves out layer 3 of the
        // pawn, "own" hangs under the same body, and "aloof" refuses from its side with an empty
        // mask.
        var shot = Trigger();
        shot.ContactMask = ~(1 << 3);
        shot.SceneObject.Add<RigidBody>().IsScripted = true;
        new SceneObject("own", shot.Transform).Add<BoxCollider>();
        Place<BoxCollider>("aloof").ContactMask = 0;
        var pawn = Place<BoxCollider>("pawn", layer: 3);
        Host.Step();
        AssertTrace("");

        pawn.SceneObject.Layer = 2;
        Host.Step();
        AssertTrace("+pawn");
    }

    [Theory]
    [InlineData("return self", "+first")]
    [InlineData("destroy self", "+first")]
    [InlineData("destroy first", "+first +second -first =second")]
    [InlineData("disable second", "+first =first")]
    public void A_callback_may_remove_colliders(string deed, string expected)
    {
        var shot = Trigger();
        var (first, second) = (Place<BoxCollider>("first"), Place<BoxCollider>("second"));
        // Each deed happens inside the first enter event, while the second contact of the same
        // step is still to be reported. A removed shot hears no more, a disabled second is passed
        // over, and a destroyed first still gets its exit in the next step.
        Action act = deed switch
        {
            "return self" => () => shot.SceneObject.SetActive(false),
            "destroy self" => shot.SceneObject.DestroyNow,
            "destroy first" => first.SceneObject.DestroyNow,
            _ => () => second.Enabled = false,
        };
        shot.TriggerEntered += _ => act();
        Host.Step(2);
        AssertTrace(expected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_falls_bounces_and_comes_to_rest(bool onMesh)
    {
        // Both floors have their top at y = 0, so the ball of radius 0.5 comes to rest at 0.5 on
        // either.
        Collider floor = onMesh ? Ground() : Place<BoxCollider>("ground", new(0, -0.5f, 0));
        var ball = Place<SphereCollider>("ball", new(0.2f, 2, 0));
        ball.SceneObject.Add<RigidBody>().Bounciness = 0.3f;
        ball.CollisionEntered += hit => Trace.Add($"+{hit.Other.Name}{hit.Normal.Y:F0}");
        floor.CollisionExited += hit => Trace.Add($"-{hit.Other.Name}{hit.Normal.Y:F0}");
        Host.StepFor(3);
        // A normal points towards the one that hears of it: up for the ball, down for the floor.
        // Just one bounce parts them; smaller ones after it must not.
        AssertTrace("+ground1 -ball-1 +ground1");
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Circles_meet_at_any_depth_and_in_spite_of_a_pause()
    {
        Physics.IsPaused = true;
        var dragged = Listen(Place<CircleTrigger>("dragged"));
        // Far off in depth but only 1.4 to the side. Doubling the slot makes the circles meet, and
        // shrinking the dragged one parts them, so the z of 30 plays no part.
        var slot = Place<CircleTrigger>("slot", new(1.4f, 0, 30));
        Host.Step();
        AssertTrace("");

        slot.Transform.LocalScale = new Vector3(2);
        Host.Step();
        dragged.Radius = 0.1f;
        Host.Step();
        AssertTrace("+slot -slot");
    }

    private Collider Trigger(Vector3 position = default)
    {
        var shot = Listen<Collider>(Place<SphereCollider>("shot", position));
        shot.IsTrigger = true;
        return shot;
    }

    /// <summary>
    /// The constraint makes the events hand over the other shape as the same T, which lets
    /// colliders and circles share this one method.
    /// </summary>
    private T Listen<T>(T shape)
        where T : ContactShape<T>
    {
        shape.TriggerEntered += other => Trace.Add($"+{other.Name}");
        shape.TriggerStayed += other => Trace.Add($"={other.Name}");
        shape.TriggerExited += other => Trace.Add($"-{other.Name}");
        return shape;
    }
}
