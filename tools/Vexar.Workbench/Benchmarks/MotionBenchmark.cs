/*
 * Builds a scene of throwing bodies, circling triggers and particle streams, lets it run for 30
 * seconds and measures its frames. The casts that follow go through the same colliders, so they
 * depend on the scene still standing. The land is added last, which keeps its triangles out of all
 * the earlier figures.
 */
namespace Vexar.Workbench;

internal sealed class MotionBenchmark : Benchmark
{
    public override string Summary =>
        "Animators, triggers and particles in the numbers of a crowded battle, and casts.";

    public override void Run(Bench bench)
    {
        for (var i = 0; i < 20; i++)
        {
            // Five columns by four rows, 2 apart: body 7 stands at (0, 0, -1).
            var thrower = Thrower.Create(new Vector3(i % 5 * 2 - 4, 0, i / 5 * 2 - 3));
            thrower.SceneObject.Add<CapsuleCollider>().Center = Vector3.Up;
            // Each release sets off the next throw, so one trigger at the start keeps a body
            // throwing throughout.
            thrower.Released += () => thrower.Animator.SetTrigger("throw");
            thrower.Animator.SetTrigger("throw");
            // A stream of 100 a second, each living a second, holds about 100 particles a body, or
            // 2,000 for the twenty.
            new SceneObject("Aura", thrower.Transform)
                .AddParticles()
                .Stream(100)
                .Living(1)
                .Flying(2, drag: 1)
                .Falling();
        }
        for (var i = 0; i < 100; i++)
        {
            // The remainder by 10 makes ten rings, with radii from 1 to 4.6, and the turn that
            // follows spreads the bolts around them.
            var bolt = new SceneObject("Bolt") { Transform = { Position = new(1 + i % 10 * 0.4f, 1, 0) } };
            bolt.Transform.Orbit(Vector3.Zero, Vector3.Up, i * 37);
            bolt.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.3f, true)).TriggerEntered += _ =>
            { };
            bolt.Add<Circler>();
        }
        bench.Host.StepFor(30);
        bench.MeasureFrames("frame of 20 bodies, 100 triggers, 2,000 particles", budgetMs: 1.5, budgetBytes: 0);
        bench.Report("particles", Scenes.FindAll<ParticleEmitter>().Sum(emitter => emitter.Count));

        // The ray and the buffer for 20 hits are made once and reused, so the casts can keep to
        // their budget of 0 bytes.
        var (ray, hits) = (new Ray(new(0, 1, -10), Vector3.Forward), new RayHit[20]);
        bench.Measure("ray through them", () => Physics.CastRay(ray, hits), budgetBytes: 0);
        bench.Measure("sphere swept through them", () => Physics.SweepSphere(ray, 0.5f, hits), budgetBytes: 0);

        // A side of 100 in cells of 2 gives 50 by 50 cells of two triangles each, the 5,000 of the
        // label.
        new SceneObject("Land").Add<MeshCollider>().Mesh = new MeshBuilder()
            .Ground(new(100), 2, Color.White)
            .Build("Land");
        var down = new Ray(new(20.3f, 5, 31.1f), Vector3.Down);
        bench.Measure("ray onto 5,000 triangles", () => Physics.CastRay(down, out _), budgetBytes: 0);
    }

    private sealed class Circler : Behaviour
    {
        /// <summary>
        /// Scaled by the frame's length, so the bolts circle at the same speed at any frame rate.
        /// </summary>
        protected override void OnStep() => Transform.Orbit(Vector3.Zero, Vector3.Up, 90 * FrameTime.Delta);
    }
}
