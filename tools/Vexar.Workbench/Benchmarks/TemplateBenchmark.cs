/*
 * Times the copying of a tree of 50 linked objects. Each part holds references to its parent and
 * its children, so a copy has to carry over links in both directions as well as plain fields, a
 * curve and an array. Every copy is destroyed in the tidy step.
 */
namespace Vexar.Workbench;

internal sealed class TemplateBenchmark : Benchmark
{
    private const int ObjectCount = 50;

    public override string Summary => "Copying a template whose parts refer to one another, and waking the copy.";

    public override void Run(Bench bench)
    {
        List<Limb> limbs = [Template.Create("Body").Add<Limb>()];
        while (limbs.Count < ObjectCount)
        {
            // Fills the tree three children to a parent: counts 1 to 3 give parent 0, and 4 to 6
            // give parent 1.
            var joint = limbs[(limbs.Count - 1) / 3];
            var limb = new SceneObject("Limb", joint.Transform).Add<Limb>();
            limb.Joint = joint;
            joint.Attached.Add(limb.Transform);
            limbs.Add(limb);
        }

        SceneObject copy = null!;
        bench.Measure(
            $"copy of {ObjectCount} objects",
            () => copy = limbs[0].SceneObject.Instantiate(),
            budgetMs: 0.3,
            tidy: () => copy.DestroyNow()
        );
    }

    private sealed class Limb : Behaviour
    {
        internal readonly List<Transform> Attached = [];
        internal Limb? Joint;
        internal Curve Sway = Curve.Constant(1f);
        internal float[] Weights = [0.25f, 0.75f];

        protected override void OnStep() =>
            Transform.LocalEuler = Vector3.Up * Sway.Evaluate(FrameTime.Now) * Weights[0];
    }
}
