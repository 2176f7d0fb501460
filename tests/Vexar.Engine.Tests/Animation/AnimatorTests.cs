/*
 * Tests Animator on a small spell graph: idle, then intro, a repeating loop and outro, and back to
 * idle. The constructor builds the graph and a body with an arm, and leaves the trigger "cast"
 * set, so a test starts with a cast waiting unless it resets it. Watcher notes states entered and
 * left, EventEar notes clip events, and both write to the shared Trace, whose order the tests
 * compare.
 */
namespace Vexar.Engine.Tests;

public sealed class AnimatorTests : TracedTest
{
    private readonly AnimatorGraph _graph = new("caster");
    private readonly Animator _animator;
    private readonly Transform _arm;

    public AnimatorTests()
    {
        var idle = _graph.State("idle");
        var intro = Cast(
            new AnimationClip("intro", 0.5f).Event(0, "init").Move("arm", (0, 0, 0, 0), (0.5f, 0, 2, 0, Easing.Linear))
        );
        var loop = Cast(
            new AnimationClip("loop", 0.4f).Looping().Event(0.4f, "hum").Move("arm", (0, 0, 2, 0)).Turn("tail", (0, 9))
        );
        // At speed 1 a cast with "done" set takes 0.5 + 0.4 + 0.5 = 1.4 seconds. The outro does
        // not move the arm, so the arm returns to rest as the loop fades out.
        var outro = Cast(new AnimationClip("outro", 0.5f).Event(0.25f, "payload"));
        _graph.AnyTo(intro).On("cast").Fade(0);
        intro.To(loop);
        loop.To(outro).When("done").AtEnd().Fade(0.2f);
        outro.To(idle);

        var body = new SceneObject("body");
        // The clips say only "arm", though it sits below the chest, and the loop also turns a
        // "tail" that this body lacks.
        _arm = new SceneObject("arm", new SceneObject("chest", body.Transform).Transform).Transform;
        _arm.LocalPosition = Vector3.One;
        // This listener is the first on the ear, so a name is traced even when a later listener
        // throws.
        body.Add<EventEar>().Heard += Trace.Add;
        _animator = body.Add<Animator>(animator => animator.Graph = _graph);
        _animator.SetTrigger("cast");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(600)]
    public void A_cast_tells_the_same_story_at_any_frame_rate(int frames)
    {
        _animator.SetBool("done", true);
        // The 5 seconds are cut into one, 7 or 600 steps. A single step must pass through all the
        // states and still fire the events between them in order.
        for (var i = 0; i < frames; i++)
            _animator.Advance(5f / frames);
        AssertTrace("+intro init -intro +loop hum -loop +outro payload -outro");
        Assert.Equal(Vector3.One, _arm.LocalPosition);
    }

    [Fact]
    public void A_loop_fires_once_a_round_at_the_speed_of_its_parameter()
    {
        _animator.SetFloat("speed", 2);
        // 0.7 s at speed 2 is 1.4 s of clip time: 0.5 for the intro, two rounds of 0.4 with a hum
        // each, and 0.1 into the third.
        Host.StepFor(0.7f);
        AssertTrace("+intro init -intro +loop hum hum");

        // None of these speeds moves the clip, so the state time stays at the 0.1 reached above.
        foreach (var speed in (float[])[0, -1, float.NaN])
        {
            _animator.SetFloat("speed", speed);
            Host.StepFor(1);
        }
        // AssertTrace starts the trace afresh after a check, so empty here means nothing since the
        // last one.
        AssertTrace("");
        Assert.Equal(0.1f, _animator.StateTime, 0.001f);
    }

    [Fact]
    public void Parts_move_from_their_resting_pose_and_fade_between_clips()
    {
        _animator.SetBool("done", true);
        _animator.Advance(0.25f);
        // Halfway through the intro the move is 1 up, and it is added to the resting (1, 1, 1).
        Assert.Equal(new Vector3(1, 2, 1), _arm.LocalPosition);

        _arm.LocalScale = new Vector3(3);
        // One second in all: the intro ends at 0.5 and the loop at 0.9, so the outro is 0.1 into
        // its 0.2 fade. Halfway between the loop's height of 3 and the resting 1 is 2.
        _animator.Advance(0.75f);
        Assert.True(_animator.IsFading);
        Assert.Equal(2, _arm.LocalPosition.Y, 0.001f);
        // No clip scales the arm, so a scale set from outside is left alone.
        Assert.Equal(new Vector3(3), _arm.LocalScale);
    }

    [Fact]
    public void A_trigger_waits_until_it_is_used_or_reset()
    {
        _animator.ResetTrigger("cast");
        _animator.SetTrigger("unknown");
        Host.Step();
        AssertTrace("");

        _animator.Enabled = false;
        // A trigger set while the animator is off is kept, and used once when it is on again.
        _animator.SetTrigger(Animator.Hash("cast"));
        Host.Step(5);
        _animator.Enabled = true;
        Host.Step(2);
        _animator.SetTrigger("cast");
        Host.Step();
        // The second cast arrives during the intro and starts it over, so a transition from any
        // state may lead back into its own.
        AssertTrace("+intro init -intro +intro init");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_to_a_pool_leaves_the_state_and_starts_afresh(bool frozen)
    {
        _animator.SetFloat("speed", 2);
        Host.Step(5);
        _animator.Enabled = !frozen;
        // Going inactive leaves the state even if the animator was already off, and puts back the
        // arm's pose and the speed's default of 1.
        _animator.SceneObject.SetActive(false);
        AssertTrace("+intro init -intro");
        Assert.Equal((Vector3.One, 1f), (_arm.LocalPosition, _animator.GetFloat("speed")));

        _animator.SceneObject.SetActive(true);
        _animator.Enabled = true;
        Host.Step();
        // The cast was used up before, so the animator is back in idle.
        Assert.Equal("idle", _animator.State?.Name);
    }

    [Fact]
    public void A_listener_may_throw_or_destroy_the_body()
    {
        _animator.Require<EventEar>().Heard += name =>
        {
            if (name == "init")
                throw new InvalidOperationException();
            _animator.SceneObject.DestroyNow();
        };
        // The throw at "init" is logged as the one error and the cast goes on. At "hum" the body
        // is destroyed in the middle of this advance, so the loop is left and the outro never
        // entered.
        _animator.Advance(5);
        AssertTrace("+intro init -intro +loop hum -loop");
        AssertErrors(1);
    }

    [Fact]
    public void Copies_share_the_graph_but_not_its_behaviours()
    {
        var copy = _animator.Instantiate();
        copy.Play("outro");
        Host.Step();
        Assert.Same(_graph, copy.Graph);
        // Watchers come in the order their states were built: intro, loop, outro. The original is
        // in its intro while the copy is in its outro, so they cannot be sharing them.
        Assert.Equal([true, false, false], _animator.GetBehaviours<Watcher>().Select(watcher => watcher.IsInside));
        Assert.Equal([false, false, true], copy.GetBehaviours<Watcher>().Select(watcher => watcher.IsInside));
    }

    [Fact]
    public void Careless_graphs_neither_hang_nor_stutter()
    {
        var graph = new AnimatorGraph("careless");
        var (ping, pong) = (graph.State("ping"), graph.State("pong"));
        // Neither state has a clip or a condition, so the two could pass control back and forth
        // without end within one frame.
        ping.To(pong);
        pong.To(ping);
        graph.AnyTo(graph.State(new AnimationClip("sleep", 1)).With(new Watcher(Trace))).When("asleep");
        // The condition above has already made "asleep" a bool, so it cannot be asked for as a
        // number.
        Assert.Throws<ArgumentException>(() => graph.Float("asleep"));

        _animator.Graph = graph;
        Host.Step();
        _animator.SetBool("asleep", true);
        Host.Step(3);
        // The bool stays true for three frames, yet the state is entered once and not restarted.
        AssertTrace("+sleep");
    }

    /// <summary>
    /// Gives the state a watcher of its own and ties its pace to the "speed" parameter.
    /// </summary>
    private AnimatorState Cast(AnimationClip clip) => _graph.State(clip).AtSpeed("speed").With(new Watcher(Trace));

    private sealed class Watcher(List<string> trace) : StateBehaviour
    {
        public bool IsInside { get; private set; }

        public override void OnStateEnter(Animator animator, AnimatorState state) => Note(true, $"+{state}");

        public override void OnStateExit(Animator animator, AnimatorState state) => Note(false, $"-{state}");

        private void Note(bool isInside, string line)
        {
            IsInside = isInside;
            trace.Add(line);
        }
    }
}
