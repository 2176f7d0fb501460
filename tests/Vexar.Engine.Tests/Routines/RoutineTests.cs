/*
 * Pins the frames in which routines run. Each test starts routines on its probe, steps the host
 * and compares the trace. Yielding adds the frame number before each value and once at its end, so
 * two values give three entries.
 */
using System.Collections;

namespace Vexar.Engine.Tests;

public sealed class RoutineTests : TracedTest
{
    private readonly Probe _owner;

    public RoutineTests() => _owner = new SceneObject("owner").Add<Probe>();

    [Fact]
    public void TheFirstStepIsInsideTheCallAndTheNextInALaterFrame()
    {
        _owner.When("start", () => _owner.StartRoutine(Yielding(null, null)));
        Host.Step(5);
        AssertTrace("1 2 3");
    }

    [Fact]
    public void WaitsCountScaledOrUnscaledTime()
    {
        FrameTime.Scale = 0.5f;
        var second = Wait.Seconds(1f);
        _owner.StartRoutine(
            Yielding(
                second,
                second,
                Wait.UnscaledSeconds(1f),
                Wait.Until(() => FrameTime.Frame == 310),
                Wait.EndOfFrame
            )
        );
        Host.Step(400);
        // At 60 frames a second and half speed a scaled second takes 120 frames, and the reused
        // wait counts afresh. The unscaled second adds 60, and the end of frame 310 is still frame
        // 310.
        AssertTrace("0 120 240 300 310 310");
    }

    [Fact]
    public void ANestedIteratorCostsNoFrameAndARoutineOrTaskIsWaitedFor()
    {
        var other = _owner.StartRoutine(new object?[3].GetEnumerator());
        _owner.StartRoutine(
            Yielding(
                Array.Empty<object>().GetEnumerator(),
                new object?[1].GetEnumerator(),
                other,
                MainThread.Delay(TimeSpan.FromSeconds(0.5), TestContext.Current.CancellationToken)
            )
        );
        Host.Step(60);
        // The single null costs one frame and the other routine ends in frame 3. The delay began
        // as the arguments were built, in frame 0, so it ends at 30, not 33.
        AssertTrace("0 0 1 3 30");
    }

    [Fact]
    public void RoutinesOutliveDisablingButNotDeactivation()
    {
        var routine = _owner.StartRoutine(Yielding(null, null, null));
        _owner.Enabled = false;
        Host.Step();
        _owner.SceneObject.SetActive(false);
        // Even an empty Yielding traces once when run, so the trace below shows that this one
        // never began.
        Assert.True(_owner.StartRoutine(Yielding()).IsDone);
        _owner.SceneObject.SetActive(true);
        Host.Step(3);

        AssertTrace("0 1");
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void StoppingOrThrowingEndsThatRoutineAlone()
    {
        // The brackets make an array holding one null; a bare null would become the array itself.
        var stopped = Yielding([null]);
        _owner.StartRoutine(stopped);
        var thrown = _owner.StartRoutine(Yielding(Wait.Until(() => throw new InvalidOperationException())));
        _owner.StartRoutine(Yielding(null, null));
        _owner.StopRoutine(stopped);
        Host.Step(3);

        AssertTrace("0 0 0 1 2");
        Assert.True(thrown.IsDone);
        AssertErrors(1);
    }

    /// <summary>Traces the frame of each of its steps.</summary>
    private IEnumerator Yielding(params object?[] values)
    {
        foreach (var value in values)
        {
            Trace.Add($"{FrameTime.Frame}");
            yield return value;
        }
        Trace.Add($"{FrameTime.Frame}");
    }
}
