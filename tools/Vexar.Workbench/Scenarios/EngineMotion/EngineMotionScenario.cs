/*
 * Plays the same two throws at 30 and at 60 frames per second and requires the same trace from
 * both, so that nothing recorded may depend on the frame rate. PlayAt loads the range, throws
 * twice and unloads it. Throw leads each throw through wind-up, flight and burst and calls back at
 * each: the first time to take a picture, the second to check that stopped time and a pause hold
 * everything still.
 */
namespace Vexar.Workbench;

internal sealed class EngineMotionScenario : Scenario
{
    public override string Summary =>
        "A clip event launches a pooled trigger, which hits, bursts and shakes the camera.";

    public override void Play(ScenarioRun run)
    {
        Scenes.Register("range", () => new SceneObject("Range").Add<ThrowingRange>());
        var (slow, fast) = (PlayAt(run, 30), PlayAt(run, 60));
        // The lines are joined because two lists would be compared by reference, not by what they
        // hold.
        run.ExpectEqual(string.Join(" ", slow), string.Join(" ", fast));
    }

    private static List<string> PlayAt(ScenarioRun run, int framesPerSecond)
    {
        run.Host.FrameLength = 1f / framesPerSecond;
        var load = Scenes.Load("range");
        run.WaitUntil(() => load.IsDone);
        run.Step();
        var range = Scenes.FindFirst<ThrowingRange>()!;

        Throw(run, range, moment => run.Shot($"{framesPerSecond}-{moment}"));
        Throw(run, range, moment => ExpectFreezes(run, range, moment));
        // Two throws but one bolt made: the second throw must get the first one's bolt back from
        // the pool.
        run.ExpectEqual(1, range.Trace.Count(line => line.Contains("is made")));
        run.ExpectEqual(2, range.Trace.Count(line => line.Contains("enters Post")));
        range.Trace.ForEach(run.Trace);

        var unload = Scenes.Unload("range");
        run.WaitUntil(() => unload.IsDone);
        // Nothing of this range may remain, or the search at the next frame rate could find the
        // old one.
        run.Expect(Scenes.FindFirst<Collider>() is null, "the range to have gone with its scene");
        return range.Trace;
    }

    private static void Throw(ScenarioRun run, ThrowingRange range, Action<string> atMoment)
    {
        var steady = range.Eye;
        range.Thrower.Animator.SetTrigger("throw");
        // The clip's arms reach their furthest point back at 0.3 s.
        run.StepFor(0.3f);
        atMoment("wind-up");

        // The throw's clip lets the bolt go 0.4 s in, a tenth of a second after the wind-up's picture.
        run.WaitUntil(() => range.Bolt is not null, 1);
        run.StepFor(0.3f);
        atMoment("flight");

        // At 9 m/s the bolt crosses the 4.7 m from the hand to the post in about half a second, 0.3 s of it gone.
        run.WaitUntil(() => range.Bolt is null, 1);
        range.Trace.Add($"It bursts into {range.Sparks.Count} sparks.");
        run.StepFor(0.2f);
        run.Expect(range.Sparks.Count > 0 && range.Eye != steady, "sparks and a shake");
        atMoment("burst");

        // Long enough for the sparks, which live 0.9 s at most, the 0.4 s shake, and the rest of
        // the throw with its fade to idle.
        run.StepFor(1.5f);
        run.Expect(!range.Sparks.IsPlaying && range.Eye == steady, "everything to have settled");
        range.Trace.Add($"The thrower is {range.Thrower.Animator.State} again.");
    }

    private static void ExpectFreezes(ScenarioRun run, ThrowingRange range, string moment)
    {
        var (before, eye) = (Survey(range), range.Eye);
        FrameTime.Scale = 0;
        // The run's clock must go on while the scale is 0, or this would not return.
        run.StepFor(1);
        FrameTime.Scale = 1;
        run.Expect(Survey(range).SequenceEqual(before) && range.Eye == eye, $"stopped time to freeze the {moment}");

        range.SetPaused(true);
        run.StepFor(1);
        range.SetPaused(false);
        // The eye is left out here, since a shake follows the frame's time and SetPaused does not
        // stop it.
        run.Expect(Survey(range).SequenceEqual(before), $"a pause to freeze the {moment}");
    }

    /// <summary>
    /// Takes the world position of each part's point (1, 1, 1) instead of its origin, because a
    /// part that turns or scales about its joint leaves the origin where it was. A spark that
    /// appears or dies changes the length, which also counts as a difference.
    /// </summary>
    private static Vector3[] Survey(ThrowingRange range) =>
        [
            .. range.Thrower.GetAllInChildren<Transform>().Select(part => part.PointToWorld(Vector3.One)),
            .. range.Sparks.Particles.ToArray().Select(spark => spark.Position),
            range.Bolt?.Transform.Position ?? default,
        ];
}
