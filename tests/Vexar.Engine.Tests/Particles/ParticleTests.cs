/*
 * Checks particle emitters and trails by counting particles, reading their positions and
 * collecting the geometry they would draw. The constructor gives each test one emitter named
 * "sparks"; a test shapes it by chained calls, runs the Host for some steps or seconds and looks
 * at the result. Tests of drawing add a camera and go through Drawn, which picks out the one draw
 * that has vertices.
 */
namespace Vexar.Engine.Tests;

public sealed class ParticleTests : TracedTest
{
    private readonly ParticleEmitter _emitter;

    /// <summary>
    /// The base class has made its Host before this body runs, so the emitter is created with a
    /// host in place.
    /// </summary>
    public ParticleTests() => _emitter = new SceneObject("sparks").AddParticles();

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.3f)]
    public void Bursts_and_streams_give_the_same_count_at_any_frame_rate(float frameLength)
    {
        Host.FrameLength = frameLength;
        _emitter.Burst(10).Burst(5, time: 0.5f).Stream(20.5f).Living(9);
        Host.StepFor(1.8f);
        // In 1.8 seconds the two bursts come round twice, 2 * 15 = 30, and the stream gives 20.5 *
        // 1.8 = 36.9, of which 36 are whole. A life of 9 seconds keeps any from dying before the
        // count.
        Assert.Equal(2 * 15 + 36, _emitter.Count);
    }

    // A multiplier thins a stream as it runs and leaves its bursts whole; at zero the stream stops.
    [Fact]
    public void A_rate_multiplier_scales_the_stream_and_not_the_bursts()
    {
        _emitter.Burst(4).Stream(20).Living(9);
        _emitter.RateMultiplier = 0.5f;
        Host.StepFor(0.52f);
        // The halved stream gives 20 * 0.5 * 0.52 = 5.2, so 5 particles join the whole burst of 4.
        Assert.Equal(4 + 5, _emitter.Count);

        _emitter.RateMultiplier = 0;
        Host.StepFor(0.4f);
        Assert.Equal(4 + 5, _emitter.Count);
    }

    [Fact]
    public void Commands_reach_the_emitters_below_and_a_pause_freezes_them()
    {
        var child = new SceneObject("smoke", _emitter.Transform).AddParticles().Stream(60).Flying(1).Living(0.5f);
        _emitter.Burst(1);
        Host.Step(10);
        _emitter.Pause();
        var frozen = child.Particles.ToArray();
        Host.Step(60);
        Assert.Equal(frozen, child.Particles.ToArray());

        _emitter.Play();
        Host.Step();
        // Play after a pause goes on and does not start over: a restart would fire the burst again
        // and make the count 2.
        Assert.Equal(1, _emitter.Count);
        _emitter.Stop();
        // Stop ends the emission, but the child counts as playing until its last particles have
        // lived out their 0.5 seconds, which the 0.6 below allows for.
        Assert.True(child.IsPlaying);
        Host.StepFor(0.6f);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Simulating_fills_an_emitter_without_starting_it()
    {
        _emitter.Stream(10).Living(2).StopAndClear();
        _emitter.Simulate(1.05f);
        // 10 a second over 1.05 seconds is 10.5, cut to 10, and none has reached the age of 2 yet.
        Assert.Equal((10, false), (_emitter.Count, _emitter.IsEmitting));

        _emitter.Prewarms = true;
        _emitter.SceneObject.SetActive(false);
        Assert.Equal(0, _emitter.Count);
        _emitter.SceneObject.SetActive(true);
        Host.Step();
        // A prewarmed emitter comes back as if it had long been running: 10 a second living 2
        // seconds hold about 20, and one may just have died.
        Assert.InRange(_emitter.Count, 19, 20);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void Particles_grow_with_the_object_and_follow_it_only_in_its_own_space(bool worldSpace, float z)
    {
        _emitter.Burst(1).From(EmitterShape.Disc, 0).Flying(1).Living(2).UsesWorldSpace = worldSpace;
        _emitter.Drift = new ParticleDrift(0.5f, 0, 0);
        (_emitter.Transform.LocalScale, _emitter.Transform.Euler) = (new Vector3(2), new Vector3(0, 90, 0));
        Host.Step();
        // Moved only after the first step has released the particle, so its z tells whether it
        // follows the object.
        _emitter.Transform.Position = new Vector3(0, 0, 10);
        Host.Step(59);
        // The speed of 1 and the drift of 0.5 are both doubled by the scale of 2, which gives y of
        // 2 and x of 1. The quarter turn does not turn the drift with it.
        Assert.Equal(0, Vector3.Distance(new(1, 2, z), _emitter.Renderer.Bounds.Center), 0.001f);
    }

    [Theory]
    [InlineData(ParticleCollisionKind.Floor, 0)]
    [InlineData(ParticleCollisionKind.World, 0.5f)]
    public void Colliding_particles_stay_above_ground(ParticleCollisionKind kind, float ground)
    {
        // A box of unit size at the origin has its top at 0.5. World collisions stop there, while
        // the Floor kind ignores the crate and stops at 0.
        new SceneObject("crate").Add<BoxCollider>();
        _emitter.Transform.Position = Vector3.Up;
        _emitter.Burst(20).Falling().Living(5).Collision = new ParticleCollision(kind, Mask: ~0);
        Host.StepFor(3);
        Assert.All(
            _emitter.Particles.ToArray(),
            particle => Assert.InRange(particle.Position.Y, ground - 0.01f, ground + 0.1f)
        );
    }

    [Fact]
    public void An_emitter_is_one_sound_draw_whatever_its_numbers_and_rolls_no_dice_of_the_game()
    {
        var camera = new SceneObject("eye").Add<Camera>();
        _emitter.Transform.Position = Vector3.Forward * 5;
        _emitter.Transform.LocalScale = Vector3.Zero;
        // Extremes on purpose: no scale, lives that may be 0, a duration of 0 and a rate far above
        // what the emitter can hold.
        _emitter.Stream(1e9f).Living((0, 1)).Stretched(1).With(emitter => emitter.Duration = 0);
        Rand.Seed(3);
        Host.RunFrame(10);
        // A fresh generator with the same seed gives the same next number only if the frame drew
        // nothing from Rand.
        Assert.Equal(new Random(3).Next(), Rand.Source.Next());

        var list = new DrawList();
        list.Collect(camera);
        // The flood is capped at MaxParticles, with six indices for the two triangles of a
        // particle.
        Assert.Equal((1, _emitter.MaxParticles * 6), (list.Count, list[0].IndexCount));
        Assert.All(
            list[0].Geometry.Vertices.ToArray(),
            vertex => Assert.True(float.IsFinite(vertex.Position.Length()))
        );
    }

    [Fact]
    public void A_particle_near_the_camera_fades_away_and_one_further_off_is_whole()
    {
        var camera = new SceneObject("eye").Add<Camera>();
        _emitter.FadingNear(4).Burst(1).Living(10).From(EmitterShape.Sphere, 0);
        // Clears the emitter after reading, so that vertex 0 belongs to the particle released at
        // this distance and not to an earlier one.
        float AlphaAt(float distance)
        {
            _emitter.Transform.Position = Vector3.Forward * distance;
            _emitter.Play();
            Host.Step();
            var alpha = Drawn(camera).Vertices[0].Color.A;
            _emitter.StopAndClear();
            return alpha;
        }

        // The values fit a ramp from 2, half the given distance, up to 4: a particle at 3 is
        // halfway and has an alpha of 0.5.
        Assert.Equal([0f, 0.5f, 1f, 1f], [AlphaAt(1.5f), AlphaAt(3), AlphaAt(4), AlphaAt(20)]);
    }

    [Fact]
    public void A_destroyed_emitter_leaves_its_grown_buffers_to_the_next()
    {
        var camera = new SceneObject("eye").Add<Camera>();
        _emitter.Transform.Position = Vector3.Forward * 5;
        _emitter.Burst(50).Living(9);
        Host.Step();
        var first = Drawn(camera);
        _emitter.SceneObject.DestroyNow();

        var next = new SceneObject("embers").AddParticles().Burst(3).Living(9);
        next.Transform.Position = Vector3.Forward * 5;
        Host.Step();
        var geometry = Drawn(camera);
        // The same Geometry object is handed on, yet its vertex count is that of the new burst of
        // 3 and not of the old 50.
        Assert.Same(first, geometry);
        Assert.Equal(3 * 4, geometry.VertexCount);
    }

    [Fact]
    public void An_emitter_put_away_or_destroyed_keeps_no_room_for_its_last_burst()
    {
        var camera = new SceneObject("eye").Add<Camera>();
        _emitter.Transform.Position = Vector3.Forward * 5;
        _emitter.Burst(500).Living(9);
        Host.Step();
        var big = Drawn(camera);
        // Four vertices to a particle; the buffer may have grown to as much as twice what is
        // needed.
        Assert.InRange(big.VertexRoom, 500 * 4, 500 * 8);

        // As an effect goes back to its pool: idle copies would otherwise each hold their largest burst.
        _emitter.SceneObject.SetActive(false);
        Assert.Equal(0, big.VertexRoom);
        // Back in play, it draws all its particles again.
        _emitter.SceneObject.SetActive(true);
        Host.Step();
        var again = Drawn(camera);
        Assert.Equal(500 * 4, again.VertexCount);

        // The spare that one destroyed leaves to the next keeps none either.
        _emitter.SceneObject.DestroyNow();
        Assert.Equal(0, again.VertexRoom);
    }

    /// <summary>
    /// Fails unless exactly one collected draw has vertices. The pattern with var matches whatever
    /// index it is given and only names it, so the null branch is there for the compiler.
    /// </summary>
    private static Geometry Drawn(Camera camera)
    {
        var list = new DrawList();
        list.Collect(camera);
        return Assert.Single(Enumerable.Range(0, list.Count), i => list[i].Geometry.VertexCount > 0) is var i
            ? list[i].Geometry
            : null!;
    }

    [Fact]
    public void A_frozen_trail_goes_on_from_where_it_was()
    {
        var trail = new SceneObject("comet").Add<TrailRenderer>(trail => trail.Lifetime = 1);
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position += Vector3.Right;
            Host.Step(3);
        }
        (trail.IsEmitting, trail.Lifetime) = (false, float.MaxValue);
        // No point can expire under this lifetime. If these five seconds counted towards the age
        // of the points, they would be gone as soon as Lifetime is 1 again.
        Host.StepFor(5);
        trail.Lifetime = 1;
        Host.StepFor(0.4f);
        Assert.Equal(10, trail.PointCount);
        Host.StepFor(0.6f);
        Assert.Equal(0, trail.PointCount);
    }
}
