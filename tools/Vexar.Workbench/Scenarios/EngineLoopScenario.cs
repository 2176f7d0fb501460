/*
 * Checks scene loading, template copies, routines and unloading with a fire that throws off three
 * sparks. Play registers and loads the scene, waits while Fire's routine fills its Sparks list,
 * and compares the copies with their template before and after the unload. Each Spark moves its
 * own Glow on fixed steps and destroys itself a second after waking.
 */
using System.Collections;

namespace Vexar.Workbench;

internal sealed class EngineLoopScenario : Scenario
{
    private const int SparkCount = 3;

    public override string Summary => "Loads a scene, copies a template, runs routines and unloads.";

    public override void Play(ScenarioRun run)
    {
        var spark = Template.Create("Spark").Add<Spark>();
        // The glow is a child of the template, so that copying the spark copies it as well and
        // points the copy's field at its own glow.
        spark.Glow = new SceneObject("Glow", spark.Transform).Transform;
        Scenes.Register("hearth", () => new SceneObject("Fire").Add<Fire>(fire => fire.SparkTemplate = spark));

        var load = Scenes.Load("hearth");
        run.WaitUntil(() => load.IsDone);
        var fire = Scenes.FindFirst<Fire>()!;
        // A spark burns for 1 s, and two pauses of at most 0.3 s lie between the first and the
        // third. The third is therefore lit some 0.4 s or more before the first is gone, and still
        // burns when this wait ends.
        run.WaitUntil(() => fire.Sparks.Count == SparkCount && fire.Sparks[0].IsMissing());
        run.Expect(fire.Sparks.All(copy => copy.Glow != spark.Glow), "each copy to have its own glow");
        // The first spark is already destroyed here, but its glow's last position can still be
        // read.
        run.Expect(fire.Sparks[0].Glow.LocalPosition.Y > 0f, "the first spark to have risen");
        run.ExpectEqual(Vector3.Zero, spark.Glow.LocalPosition);
        run.Expect(fire.Sparks[^1].Exists(), "the last spark to be burning still");

        var unload = Scenes.Unload("hearth");
        run.WaitUntil(() => unload.IsDone);
        run.Expect(fire.IsMissing() && fire.Sparks.All(copy => copy.IsMissing()));
        run.Expect(spark.Exists(), "the template to outlive the scene");

        var entries = run.Host.Logged.Count;
        // Two seconds outlast both the longest pause and a spark's 1 s, so a routine that survived
        // the unload would have logged by then.
        run.StepFor(2f);
        run.Expect(run.Host.Logged.Count == entries, "the routines to have ended with the scene");
    }

    private sealed class Fire : Behaviour
    {
        internal Spark SparkTemplate = null!;

        public List<Spark> Sparks { get; } = [];

        protected override void OnWake() => Log.Info("The fire is lit.");

        protected override void OnStart() => StartRoutine(Burn());

        protected override void OnDestroy() => Log.Info("The fire is out.");

        private IEnumerator Burn()
        {
            while (Sparks.Count < SparkCount)
            {
                var pause = Workers.Run(() => Rand.Range(0.1f, 0.3f));
                // Waits for the worker to finish, so that reading the result on the next line does
                // not block the frame.
                yield return pause;
                yield return Wait.Seconds(pause.Result);
                // The copy goes under the fire, so it leaves with the scene.
                Sparks.Add(SparkTemplate.Instantiate(Transform));
            }
        }
    }

    private sealed class Spark : Behaviour
    {
        internal Transform Glow = null!;

        private Vector3 _velocity;

        protected override void OnWake()
        {
            // The random part is at most half a unit long, so the upward speed stays at 0.5 or
            // more and each spark rises.
            _velocity = Vector3.Up + Rand.InSphere / 2f;
            Log.Info($"A spark flies at {WallClock.UtcNow:HH:mm:ss.fff}.");
            StartRoutine(Fade());
        }

        protected override void OnFixedStep() => Glow.LocalPosition += _velocity * FrameTime.Delta;

        private IEnumerator Fade()
        {
            yield return Wait.Seconds(1f);
            Log.Info($"A spark fades at {Glow.Position:F3}.");
            SceneObject.Destroy();
        }
    }
}
