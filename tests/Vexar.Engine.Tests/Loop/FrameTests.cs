/*
 * Pins down what one host frame does: the order of its phases, how many fixed steps it takes, and
 * when enabled objects, posted actions, coroutines and awaits get their turn. Most tests hook
 * FrameLoop or place Probes that write to the shared Trace, run frames, then compare the whole
 * trace. Trace is cleared after setting up, so that only the frames under test are compared.
 */
using System.Collections;

namespace Vexar.Engine.Tests;

public sealed class FrameTests : TracedTest
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        Probe.On("a", Trace).StartRoutine(Repeat());
        // Hooks are added in reverse, so the order in the trace can only come from the loop.
        foreach (
            var phase in new[]
            {
                FramePhase.Drawing,
                FramePhase.Layout,
                FramePhase.Animation,
                FramePhase.Physics,
                FramePhase.Input,
            }
        )
            FrameLoop.Add(phase, () => Trace.Add($"{phase}"));
        MainThread.Post(() => Trace.Add("posted"));
        Trace.Clear();

        // 0.04 s holds two fixed steps of 0.02 s, hence Physics twice in the trace.
        Host.RunFrame(0.04f);

        AssertTrace("Input posted a.start Physics Physics a.step routine Animation a.late Layout Drawing");

        IEnumerator Repeat()
        {
            yield return null;
            Trace.Add("routine");
        }
    }

    [Fact]
    public void PhaseTimesGiveEachPhaseItsOwnTimeAndAddUpTheFixedSteps()
    {
        FrameLoop.Add(FramePhase.Physics, () => Spin(TimeSpan.FromMilliseconds(3)));
        FrameLoop.Add(FramePhase.Layout, () => Spin(TimeSpan.FromMilliseconds(5)));
        PhaseTimes.IsOn = true;

        // What else the machine does only adds to a time, so of a few frames the quickest is the one that tells what a
        // phase was given of another's.
        var drawing = double.MaxValue;
        for (var frame = 0; frame < 5; frame++)
        {
            Host.RunFrame(0.04f);
            // Two fixed steps of 3 ms each make at least 6 ms.
            Assert.InRange(PhaseTimes.Of(FramePhase.Physics), 6, 5000);
            Assert.InRange(PhaseTimes.Of(FramePhase.Layout), 5, 5000);
            drawing = Math.Min(drawing, PhaseTimes.Of(FramePhase.Drawing));
        }
        // Layout's 5 ms would show here if it were charged to the phase after it.
        Assert.InRange(drawing, 0, 2);

        // The next frames, too short for a fixed step, start them afresh.
        var physics = double.MaxValue;
        // Five frames of 0.01 s still add up to a few fixed steps, so some frames may run one. The
        // minimum needs just one frame without a step, whose time must not carry over the 6 ms
        // from before.
        for (var frame = 0; frame < 5; frame++)
        {
            Host.RunFrame(0.01f);
            physics = Math.Min(physics, PhaseTimes.Of(FramePhase.Physics));
        }
        Assert.InRange(physics, 0, 2);

        static void Spin(TimeSpan time)
        {
            // Busy waiting never returns before the time is up, which the lower bounds above rely
            // on.
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < time) { }
        }
    }

    [Fact]
    public void WhatIsActivatedInAFrameWaitsForTheNextAndWhatIsDeactivatedStopsAtOnce()
    {
        var a = Probe.On("a", Trace);
        var b = Probe.On("b", Trace);
        var c = Probe.On("c", Trace);
        Host.Step();
        c.Enabled = false;
        a.When("step", () => (a.Enabled, b.Enabled, c.Enabled) = (false, false, true));
        Trace.Clear();

        Host.Step();
        // b is switched off before its turn and never steps, c is switched on but has to wait, and
        // nobody reaches the late step.
        AssertTrace("a.step a.disable b.disable c.enable");
        a.Enabled = true;
        b.Enabled = true;
        a.Enabled = false;
        Trace.Clear();
        Host.Step();
        // c comes before b because objects run in the order they were last enabled, not made.
        // Switching a on and off again between frames leaves it with no call.
        AssertTrace("c.step b.step c.late b.late");
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        Probe.On("a", Trace).When("step", () => throw new InvalidOperationException());
        Probe.On("b", Trace);
        MainThread.Post(() => throw new InvalidOperationException());
        FrameLoop.Add(FramePhase.Input, () => throw new InvalidOperationException());
        Trace.Clear();

        Host.Step();

        // a still gets its late step after its step threw, so an exception costs only the call it
        // came from.
        AssertTrace("a.start b.start a.step b.step a.late b.late");
        AssertErrors(3);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowScaledTime(float scale, int expected)
    {
        List<float> deltas = [];
        FrameLoop.Add(FramePhase.FixedSteps, () => deltas.Add(FrameTime.Delta));
        FrameTime.Scale = scale;

        Host.StepFor(1f);

        // Scale changes how many fixed steps run, never their length: at 0.5, one second gives 25
        // steps of 0.02 s.
        Assert.Equal(Enumerable.Repeat(0.02f, expected), deltas);
        Assert.Equal(scale, FrameTime.Now, 1e-4f);
        Assert.Equal(1f, FrameTime.UnscaledNow, 1e-4f);
    }

    [Fact]
    public void AnAwaitResumesOnTheMainThreadInsideAFrame()
    {
        var finished = new TaskCompletionSource();
        var resumed = Resume();
        var worker = new Thread(finished.SetResult);
        worker.Start();
        // The result is set on the worker before Await begins, so a continuation run inline would
        // report the worker's thread and frame 0.
        worker.Join();

        Assert.Equal((Environment.CurrentManagedThreadId, 1), Host.Await(resumed));

        async Task<(int, int)> Resume()
        {
            await finished.Task;
            return (Environment.CurrentManagedThreadId, FrameTime.Frame);
        }
    }

    [Fact]
    public void AQuietFrameAllocatesNothing()
    {
        new SceneObject().Add<Spinner>();
        // Frames run beforehand take the allocations of first use out of the measurement, which
        // counts this thread only.
        Host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // A share held to whole milliseconds reads the time as a stopwatch shows it, truncated: a figure of 16.67 goes on
    // through 16.99 ms and is spent at 17, where a share of the time itself would run to its exact length.
    [Theory]
    [InlineData(16.5, false, false)]
    [InlineData(16.99, false, true)]
    [InlineData(17.0, true, true)]
    public void AShareInWholeMillisecondsIsSpentAtTheFirstWholeMillisecondNotBelowIt(
        double elapsedMs,
        bool wholeIsSpent,
        bool exactIsSpent
    )
    {
        var elapsed = TimeSpan.FromMilliseconds(elapsedMs);
        // The type of the second argument picks the rule: a float is compared with whole
        // milliseconds, a TimeSpan with the exact time.
        Assert.Equal(wholeIsSpent, new FrameBudget.Slice(0, 16.666666f, 0).IsPast(elapsed));
        Assert.Equal(exactIsSpent, new FrameBudget.Slice(0, TimeSpan.FromSeconds(1 / 60d), 0).IsPast(elapsed));
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnStep() => Transform.Euler += Vector3.Up;
    }
}
