/*
 * Measures frames over a crowd that only grows: each step keeps the objects of the one before, so
 * the order of the steps matters. The live count goes from 1,000 to 10,000 and back, while the
 * total rises to 100,000, which shows whether objects that are switched off still cost anything.
 */
using System.Collections;

namespace Vexar.Workbench;

internal sealed class FrameLoopBenchmark : Benchmark
{
    public override string Summary => "The cost of a frame, which must follow the live objects alone.";

    public override void Run(Bench bench)
    {
        Spawn(1_000);
        bench.MeasureFrames("frame of 1,000 live behaviours", budgetBytes: 0);
        var crowd = Spawn(9_000);
        bench.MeasureFrames("frame of 10,000 live behaviours", budgetMs: 1, budgetBytes: 0);

        // Switching a group off takes its children with it, so 9,000 and 90,000 counters go idle
        // and the first 1,000 stay live.
        crowd.SetActive(false);
        Spawn(90_000).SetActive(false);
        bench.MeasureFrames("frame of 1,000 live among 100,000", budgetBytes: 0);

        foreach (var counter in Scenes.FindAll<Counter>())
            counter.StartRoutine(Idle());
        bench.MeasureFrames("the same, each with a routine", budgetBytes: 0);
    }

    private static SceneObject Spawn(int count)
    {
        var group = new SceneObject("Crowd");
        for (var i = 0; i < count; i++)
            new SceneObject("Counter", group.Transform).Add<Counter>();
        return group;
    }

    /// <summary>
    /// Each call makes an iterator with its own state, which waits a frame at a time and never
    /// ends, so the routines last through the measurement.
    /// </summary>
    private static IEnumerator Idle()
    {
        while (true)
            yield return null;
    }

    private sealed class Counter : Behaviour
    {
        private float _age;

        protected override void OnStep() => _age += FrameTime.Delta;
    }
}
