/*
 * Checks ray casts, sphere sweeps and overlap searches against distances worked out by hand.
 * Shapes are put in place with the helpers of PhysicsTest and mostly queried without a step
 * between, so a query has to see a transform as it stands at that moment. Results come back
 * through an out value, a buffer owned by the caller or a new array, and the tests check what each
 * of these holds when there are too many hits or too few.
 */
namespace Vexar.Engine.Tests;

public sealed class CastTests : PhysicsTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Theory]
    [InlineData(typeof(BoxCollider), 9f)]
    [InlineData(typeof(SphereCollider), 9f)]
    [InlineData(typeof(CapsuleCollider), 8f)]
    public void A_ray_finds_a_shape_where_its_transform_has_just_put_it(Type kind, float distance)
    {
        var shape = new SceneObject().Add(kind).Transform;
        Assert.False(Physics.CastRay(Ahead, out _), "A ray that starts inside finds nothing.");

        (shape.Position, shape.LocalScale, shape.Euler) = (
            new Vector3(0, 0, 10),
            new Vector3(2),
            new Vector3(90, 0, 0)
        );
        Assert.True(Physics.CastRay(Ahead, out var hit));
        // At a scale of 2 the box and the sphere reach 1 from their centre, so they are met at 10
        // - 1 = 9. The turn about x lays the capsule's long axis along the ray, where it reaches 2
        // and is met at 8.
        Assert.Equal(distance, hit.Distance, 0.002f);
        Assert.Equal(-1, hit.Normal.Z, 0.01f);
        Assert.False(Physics.CastRay(Ahead, out _, distance - 0.1f));
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_on_the_masked_layers()
    {
        // Placed out of order and two more than the buffer holds, so keeping the first three found
        // would not pass.
        foreach (var z in (int[])[9, 3, 12, 6, 15])
            Place<SphereCollider>($"z{z}", new(0, 0, z), layer: 4);
        Place<BoxCollider>("other layer", new(0, 0, 2));
        Place<BoxCollider>("off", new(0, 0, 1), layer: 4).Enabled = false;

        var hits = new RayHit[3];
        Assert.Equal(3, Physics.CastRay(Ahead, hits, mask: 1 << 4));
        Assert.Equal(["z3", "z6", "z9"], hits.Select(hit => hit.Collider.Name));
        // Within a distance of 4 only z3 is met, at 2.5, as z6 begins at 5.5.
        Assert.Equal(1, Physics.CastRay(Ahead, hits, 4, 1 << 4));
        // The slot held z6 after the cast before; entries past the count are cleared.
        Assert.Null(hits[1].Collider);
        // The five spheres and the box on the other layer; the disabled box is not found.
        Assert.Equal(6, Physics.CastRayAll(Ahead).Length);
    }

    [Fact]
    public void A_mesh_is_hit_from_the_front_even_on_a_seam_or_mirrored()
    {
        var ground = Ground();
        // The point x = 1, z = 1 lies on the diagonal that the two triangles of the ground share,
        // where a ray could slip through.
        var down = new Ray(new(1, 3, 1), Vector3.Down);
        Assert.True(Physics.CastRay(down, out var hit));
        Assert.Equal(new RayHit(ground, new(1, 0, 1), Vector3.Up, 3), hit);
        Assert.False(Physics.CastRay(new Ray(new(1, -3, 1), Vector3.Up), out _));

        (ground.Transform.LocalScale, ground.Transform.Position) = (new Vector3(-1, 1, 1), Vector3.Up);
        // A negative scale on one axis reverses the winding of the triangles, yet the upper side
        // still has to count as the front. Raised by 1, it is met at 3 - 1 = 2.
        Assert.True(Physics.CastRay(down, out hit));
        Assert.Equal(2, hit.Distance);

        var swept = new RayHit[1];
        Assert.Equal(1, Physics.SweepSphere(down, 0.5f, swept));
        Assert.Equal(1.5f, swept[0].Distance, 0.002f);

        ground.Mesh = null;
        Assert.False(Physics.CastRay(down, out _));
    }

    [Fact]
    public void Spheres_find_what_a_ray_would_pass()
    {
        Place<BoxCollider>("beside", new(0.8f, 0, 5));
        Place<SphereCollider>("at start", new(-0.7f, 0, 0));
        Place<SphereCollider>("in the corner", new(0.9f, 0.9f, 0));

        var hits = new RayHit[4];
        Assert.Equal(2, Physics.SweepSphere(Ahead, 0.5f, hits));
        Assert.Equal(("at start", 0f), (hits[0].Collider.Name, hits[0].Distance));
        // The box has its near edge at x = 0.3, z = 4.5. A sphere of radius 0.5 on the axis
        // touches it sqrt(0.25 - 0.09) = 0.4 before that, at 4.1.
        Assert.Equal(4.1f, hits[1].Distance, 0.005f);
        Assert.Equal(0, Vector3.Distance(new(0.3f, 0, 4.5f), hits[1].Point), 0.02f);

        var found = new Collider[2];
        // The ball in the corner is about 1.27 away, more than the two radii of 0.5 together,
        // though the boxes around the spheres overlap.
        Assert.Equal(1, Physics.FindInSphere(Vector3.Zero, 0.5f, found));
        // All three shapes are in reach, but the count stops at the length of the buffer.
        Assert.Equal(2, Physics.FindInSphere(Vector3.Zero, 50, found));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1000, 150)]
    public void Casts_and_overlaps_agree_with_geometry_near_and_far(float awayFromOrigin, float range)
    {
        var center = new Vector3(awayFromOrigin, 0, -awayFromOrigin);
        var ball = Place<SphereCollider>("ball", center, layer: 1);
        var plank = Place<BoxCollider>("plank", center, layer: 2);
        (ball.Radius, plank.Size) = (1, new Vector3(5, 0.01f, 0.01f));
        var (hits, found) = (new RayHit[1], new Collider[1]);
        for (var i = 0; i < 500; i++)
        {
            var turn = plank.Transform.Rotation = Rand.Rotation;
            var aside = Rand.Range(0f, 0.9f);
            // Runs square to the plank and passes the centre at a distance of aside. A ray against
            // a ball of radius 1 and a sphere of radius 1 swept against a thin plank then meet at
            // the same place: with aside at 0.6 and range at 5, at 5 - 0.8 = 4.2.
            var ray = new Ray(center + turn * new Vector3(0, aside, -range), turn * Vector3.Forward);
            Assert.True(Physics.CastRay(ray, out var hit, mask: 1 << 1));
            Assert.Equal(range - MathF.Sqrt(1 - aside * aside), hit.Distance, 0.01f);
            Assert.Equal(1, Physics.SweepSphere(ray, 1, hits, mask: 1 << 2));
            Assert.Equal(hit.Distance, hits[0].Distance, 0.03f);

            // Odd rounds take a negative gap, which makes the sphere overlap the plank. The least
            // gap of 0.02 stays clear of the plank's half thickness of 0.005, so the answer is not
            // in doubt.
            var gap = Rand.Range(0.02f, 0.5f) * (i % 2 == 0 ? 1 : -1);
            var beside = center + turn * new Vector3(Rand.Range(-2f, 2f), 0.5f + gap, 0);
            Assert.Equal(gap < 0 ? 1 : 0, Physics.FindInSphere(beside, 0.5f, found, 1 << 2));
        }
    }

    [Fact]
    public void Degenerate_shapes_and_rays_give_sound_numbers()
    {
        foreach (var kind in (Type[])[typeof(BoxCollider), typeof(SphereCollider), typeof(CapsuleCollider)])
        {
            var point = (Collider)new SceneObject().Add(kind);
            (point.Transform.Position, point.Transform.LocalScale) = (Vector3.Forward, Vector3.Zero);
            point.SceneObject.Add<RigidBody>().UsesGravity = false;
        }
        Ground().Transform.LocalScale = Vector3.Zero;
        Place<MeshCollider>("empty").Mesh = new Mesh();
        Host.Step(3);

        var hits = new RayHit[8];
        // A sweep of radius 0 into a buffer with room to spare; slots that stay unused hold zeros
        // and pass the check for finite numbers too.
        Physics.SweepSphere(Ahead, 0, hits);
        Assert.All(
            [.. hits, .. Physics.CastRayAll(Ahead)],
            (RayHit hit) => Assert.True(float.IsFinite((hit.Point + hit.Normal).Length()))
        );
        Assert.All(Scenes.FindAll<RigidBody>(), body => Assert.True(float.IsFinite(body.Transform.Position.Length())));
        Assert.False(Physics.CastRay(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }
}
