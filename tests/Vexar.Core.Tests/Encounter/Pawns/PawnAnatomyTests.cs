/*
 * Builds small bodies by hand in a headless host and checks how PawnAnatomyController picks a
 * walking direction, hands out delivery origins, reports missing parts and wobbles. Body assembles
 * the hierarchy while it is inactive, lets the test alter the controller through its callback, and
 * then activates it. For wraps a pawn and a scaling space in the model that Set takes. Results are
 * read from the controller and from the errors the host gathers.
 */
namespace Vexar.Core.Tests;

public sealed class PawnAnatomyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A bare body on the world's origin, its floor facing forward, with this many delivery origins.</summary>
    private static PawnAnatomyController Body(int origins, Action<PawnAnatomyController>? author = null)
    {
        var root = new SceneObject("imp");
        // The root is inactive while its parts are added, so the controller goes live with its
        // floor and the test's own changes already in place.
        root.SetActive(false);
        var floor = new SceneObject("floor", root.Transform).Transform;
        // Origin i stands at (i, 1, 0), so with two origins index 1 is at x = 1.
        for (var i = 0; i < origins; i++)
            _ = new SceneObject($"delivery_origin_{i}", root.Transform)
            {
                Transform = { LocalPosition = new(i, 1, 0) },
            };
        var body = root.Add<PawnAnatomyController>();
        body._floor = floor;
        // Runs after the floor is set and before activation, so a test can overwrite fields or add
        // children that the controller will find when it starts.
        author?.Invoke(body);
        root.Transform.Bake();
        root.SetActive(true);
        return body;
    }

    private static PawnAnatomyController.Model For(IPawnChassis pawn, ScalingSpace space) => new(pawn, default, space);

    [Theory]
    [InlineData(0, 5, 0, 0)] // straight ahead
    [InlineData(3, 0.1f, 1, 90)] // right
    [InlineData(-2, -2, 2, 180)] // as near back as left: the earlier of the two
    [InlineData(0, 0, 0, 0)] // every way is as near as the others, and only a nearer one replaces the first
    [InlineData(0.2f, -0.6f, 2, 180)] // a short step is weighed as if each way were a whole unit long
    public void A_move_faces_the_nearest_of_the_four_ways(float x, float z, int index, float yaw)
    {
        var body = Body(origins: 1);
        body.FindBestValidMoveAngleForDelta(
            new(x, 0, z),
            out var best,
            out var local,
            out var world,
            out var turn,
            out _
        );
        // The angle is rounded so that float error cannot break the exact comparison.
        Assert.Equal((index, yaw), (best, MathF.Round(turn)));
        // Local and world directions agree here because the body is unrotated at the origin.
        Assert.Equal(local, world);
    }

    /// <summary>
    /// With no directions to compare, the index stays -1 and the turn 0, so a caller must check the
    /// index before using it to look up a walk.
    /// </summary>
    [Fact]
    public void A_body_without_ways_to_walk_says_so_and_keeps_facing_forward()
    {
        var body = Body(origins: 1, author: body => body._validXzDirs = []);
        body.FindBestValidMoveAngleForDelta(new(1, 0, 1), out var best, out var local, out _, out var turn, out _);
        Assert.Equal((-1, Vector3.Forward, 0f), (best, local, turn));
        Assert.Contains(
            "PawnAnatomyController imp cannot FindBestValidMoveAngleForDelta, has 0 _validXzDirs",
            _host.Errors.Select(entry => entry.Message)
        );
    }

    /// <summary>
    /// Index 5 with two origins is held to index 1. With none, the lookup by index gives Empty,
    /// while the primary origin falls back on the body's own transform.
    /// </summary>
    [Fact]
    public void Deliveries_leave_from_the_last_origin_past_the_end_and_from_the_body_without_any()
    {
        var body = Body(origins: 2);
        Assert.Equal(2, body.DeliveryOrigins.Length);
        Assert.Equal(body.DeliveryOrigins[1], body.GetDeliveryOriginForIndex(5));
        Assert.Equal(body.DeliveryOrigins[0], body.PrimaryDeliveryOrigin);

        var bare = Body(origins: 0, author: body => body._aiming = null!);
        Assert.Equal(PawnDeliveryOrigin.Empty, bare.GetDeliveryOriginForIndex(0));
        Assert.Same(bare.Transform, bare.PrimaryDeliveryOrigin.T.Val);
        Assert.Contains(_host.Errors, entry => entry.Message == "PawnAnatomyController imp has no _deliveryOrigins!");
    }

    // A rig without its event crier gets no animator driver, and says why.
    [Fact]
    public void A_body_tells_of_each_missing_part_in_turn()
    {
        Body(origins: 1, author: body => new SceneObject("rig", body.Transform).Add<Animator>());
        // The slice cuts the shared prefix and the closing exclamation mark, leaving the part's
        // name. The order is compared too, so the checks must report in this sequence.
        Assert.Equal(
            ["_top", "_centerOfMass", "EngineAnim.Graph", "AnimEventCrier", "ZazStylables"],
            _host
                .Errors.Select(entry => entry.Message)
                .Select(text => text["PawnAnatomyController imp has no ".Length..^1])
        );
    }

    [Fact]
    public void A_wobble_dies_out_and_leaves_each_origin_where_it_was_authored()
    {
        var body = Body(origins: 1);
        body.Set(For(DummyPawnChassis.Dummy, ScalingSpace.World));
        var node = body.DeliveryOrigins[0].T.Val;
        var authored = node.LocalPosition;
        List<float> shifts = [];

        body.AddDeliveryWobble(Vector3.UnitX);
        for (var step = 0; step < 4; step++)
        {
            _host.RunFrame(FrameTime.FixedDelta);
            shifts.Add(MathF.Round(node.LocalPosition.X - authored.X, 3));
        }
        for (var step = 0; step < 200; step++)
            _host.RunFrame(FrameTime.FixedDelta);

        // The unit push shows as 0.8 for two steps, then shrinks by 0.128 a step: 0.672, then
        // 0.544.
        Assert.Equal([0.8f, 0.8f, 0.672f, 0.544f], shifts);
        // The node is compared to three decimals, but the stored wobble must have reached exactly
        // zero.
        Assert.Equal(authored.X, node.LocalPosition.X, 3);
        Assert.Equal(Vector3.Zero, body.DeliveryOriginWobble);
    }

    /// <summary>
    /// Set is called twice with no End between, so the second call has to replace the collider's
    /// owner and the layer by itself. End then clears the owner.
    /// </summary>
    [Fact]
    public void A_body_set_again_belongs_to_the_second_pawn_in_the_second_space()
    {
        PawnCollider collider = null!;
        var body = Body(
            origins: 1,
            author: body =>
            {
                var hitbox = new SceneObject("hitbox", body.Transform);
                hitbox.Add<SphereCollider>();
                collider = hitbox.Add<PawnCollider>();
            }
        );
        var (first, second) = (new SceneObject("a").Add<PawnChassis>(), new SceneObject("b").Add<PawnChassis>());

        body.Set(For(first, ScalingSpace.World));
        body.Set(For(second, ScalingSpace.Ui));

        Assert.Same(second, collider.Pawn);
        Assert.Equal(Layers.Ui3d, body.SceneObject.Layer);
        body.End();
        Assert.Null(collider.Pawn);
        Assert.Empty(body.AimRaycast);
    }
}
