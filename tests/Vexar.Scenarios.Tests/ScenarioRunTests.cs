/*
 * Checks that a scenario run throws ScenarioFailure when an expectation, a wait or an announced
 * error goes unmet or an unannounced error is logged, and that it passes when its errors were
 * announced. Each script goes through the Play helper, which gives it a run of its own.
 */
using Vexar.Basics;
using Vexar.Engine;
using Vexar.Workbench;

namespace Vexar.Scenarios.Tests;

public sealed class ScenarioRunTests
{
    // One test rather than a theory: these runs are in this process, and so must not overlap.
    [Fact]
    public void ARunFailsUnlessItWentAsAnnounced()
    {
        Action<ScenarioRun>[] failures =
        [
            run => run.Expect(false),
            run => run.WaitUntil(() => false, withinSeconds: 1f),
            run => run.ExpectError("never logged"),
            _ => Log.Error("unannounced"),
            _ => Application.Quitting += () => Log.Error("on the way out"),
            run =>
            {
                using var spell = run.ExpectErrorsWhile("refused", error => error.Exception is TimeoutException);
                // This error carries no exception, so the predicate turns it down and it counts as
                // unannounced.
                Log.Error("refused for no known reason");
                run.Step();
            },
        ];
        // Assert.Throws wants exactly ScenarioFailure, so a script that breaks in some other way
        // does not pass.
        Assert.All(failures, script => Assert.Throws<ScenarioFailure>(() => Play(script)));

        Play(run =>
        {
            run.ExpectError("offline");
            Log.Error("The server is offline.");
            using var spell = run.ExpectErrorsWhile("refused", error => error.Exception is TimeoutException);
            Log.Error("refused", new TimeoutException());
            Log.Error("refused again", new TimeoutException());
            run.Step();
            // The spell counts the two timeouts, not the offline error logged before it began.
            Assert.Equal(2, spell.Count);
        });
    }

    private static void Play(Action<ScenarioRun> script)
    {
        using var run = new ScenarioRun(seed: 1, TextWriter.Null);
        run.Play(script);
    }
}
