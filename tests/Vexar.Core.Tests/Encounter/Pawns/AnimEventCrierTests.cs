/*
 * Checks how an AnimEventCrier turns animation callbacks into events, and how the state behaviours
 * reach it and time a cast. Clip events come in through OnClipEvent or the direct methods; a state
 * finds the crier through the animator it is given, so both must sit on one scene object.
 * Subscribers write to the list _heard, whose order the tests compare, while the host supplies the
 * clock and the error log.
 */
namespace Vexar.Core.Tests;

public sealed class AnimEventCrierTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AnimEventCrier _crier;
    private readonly List<string> _heard = [];

    public AnimEventCrierTests() => _crier = new SceneObject("imp").Add<AnimEventCrier>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Footsteps_closer_than_a_fiftieth_of_a_second_are_one_whichever_the_foot()
    {
        _crier.OnFootstep.Subscribe(step => _heard.Add($"{step}"));
        _crier.FootStepRight(1); // the game has only just begun, and the last step counts from its start
        _host.RunFrame(0.1f);
        // This is the first step heard, and its -3 comes out as 1, as the 0 further down does.
        _crier.FootStepRight(-3);
        _host.RunFrame(0.019f);
        _crier.FootStepLeft(1);
        _crier.FootStep(1);
        // At 0.019 s after the last heard step both calls were dropped; at 0.021 s the next one
        // passes, so a dropped step does not restart the wait.
        _host.RunFrame(0.002f);
        _crier.FootStepLeft(0);
        _host.RunFrame(0.1f);
        // This step names no foot and, coming after a Left, is heard as Right.
        _crier.OnClipEvent(new(0, "FootStep", Number: 0.5f));

        Assert.Equal(["Right 1", "Left 1", "Right 0.5"], _heard);
        Assert.Equal(FootstepFoot.Right, _crier.LastFoot);
    }

    [Fact]
    public void A_blank_label_reaches_listeners_as_none()
    {
        _crier.OnPrimePunctuation.Subscribe(beat => _heard.Add($"prime {beat.TargetPropLabel.HasVal}"));
        _crier.OnMaintainPunctuation.Subscribe(beat => _heard.Add($"maintain {beat.TargetPropLabel.ValOr("-")}"));
        _crier.OnClipEvent(new(0, "PrimePunctuation", "   "));
        _crier.OnClipEvent(new(0, "MaintainPunctuation", "wand"));
        _crier.MaintainPunctuation(default(Option<string>));

        Assert.Equal(["prime False", "maintain wand", "maintain -"], _heard);
    }

    [Fact]
    public void A_state_reports_one_enter_and_one_exit_however_often_it_is_told()
    {
        var animator = _crier.SceneObject.Add<Animator>();
        var hex = new PawnHexCrierAnimSmb { StateLabel = "attack intro" };
        var release = new PrimeOutroAnimSmb();
        _crier.OnAnimStateEnter.Subscribe(smb => _heard.Add($"enter {smb.StateLabel}"));
        _crier.OnHexStateEnter.Subscribe(_ => _heard.Add("hex"));
        _crier.OnAnimStateExit.Subscribe(_ => _heard.Add("exit"));
        _crier.OnPrimeOutroExit.Subscribe(() => _heard.Add("released"));

        hex.OnStateEnter(animator, null!);
        hex.OnStateEnter(animator, null!);
        // An exit with no enter before it is silent; the pair after it reports both, with an empty
        // label.
        release.OnStateExit(animator, null!);
        release.OnStateEnter(animator, null!);
        release.OnStateExit(animator, null!);

        Assert.Equal(["enter attack intro", "hex", "enter ", "exit", "released"], _heard);
        Assert.True(hex.IsActive);
    }

    [Fact]
    public void A_state_without_a_crier_beside_its_animator_says_so_each_time()
    {
        var animator = new SceneObject("prop").Add<Animator>();
        var state = new StateCrierAnimSmb();
        state.OnStateEnter(animator, null!);
        // The exit is reported too, although the state never became active.
        state.OnStateExit(animator, null!);

        Assert.False(state.IsActive);
        Assert.Equal(
            [
                "StateCrierAnimSmb::OnStateEnter failed to resolve AnimEventCrier from animator @ 'prop'",
                "StateCrierAnimSmb::OnStateExit failed to resolve AnimEventCrier from animator @ 'prop'",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    /// <summary>
    /// The intro lasts 0.5 and a loop 0.4. A base of 2 leaves 1.5 after the intro, which takes 4
    /// loops, so 0.5 + 1.6 = 2.1. A base of 0.3 is shorter than the intro, yet one loop still
    /// counts: 0.9.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 2.1f)]
    [InlineData(0.3f, 0.9f)]
    public void A_cast_lasts_its_intro_and_enough_whole_loops_to_cover_it(float baseCastTime, float minimum)
    {
        var hex = new PawnHexCrierAnimSmb
        {
            PrimeIntroSmb = new() { Clip = new("intro", 0.5f) },
            PrimeLoopSmb = new() { Clip = new("loop", 0.4f) },
            PrimeOutroSmb = new() { Clip = new AnimationClip("outro", 1).Event(0.25f, "PrimePayload") },
        };
        Assert.Equal(minimum, hex.GetMinCastTime(baseCastTime), 4);
        Assert.Equal(0.25f, hex.TryGetPrimePayloadDelayTime().Val);

        hex.PrimeOutroSmb = new() { Clip = new("outro", 1) };
        Assert.False(hex.TryGetPrimePayloadDelayTime().HasVal);
        // With no loop state the intro alone counts, even for a base of 2.
        hex.PrimeLoopSmb = null;
        Assert.Equal(0.5f, hex.GetMinCastTime(baseCastTime));
    }
}
