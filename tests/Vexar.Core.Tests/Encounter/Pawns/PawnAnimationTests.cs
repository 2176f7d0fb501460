/*
 * Plays casts, pauses, deaths, footsteps and sound loops on a pawn spawned in the battle stage,
 * and checks what listeners hear and which state the animator ends in. The constructor spawns the
 * pawn, and xUnit builds a new instance for each test, so _heard starts empty. Tests give commands
 * through Anim, advance time with Host.StepFor so that clips and transitions can run, then read
 * _heard or State. Crier gives access to the events that come from the clips themselves.
 */
namespace Vexar.Core.Tests;

public sealed class PawnAnimationTests : BattleTest
{
    private readonly List<string> _heard = [];
    private readonly PawnChassis _pawn;

    public PawnAnimationTests() => _pawn = Stage.SpawnBaddy();

    private IPawnAnim Anim => _pawn.Animator;
    private AnimEventCrier Crier => (AnimEventCrier)Anim.AnimEventCrier;
    /// <summary>
    /// Null when the animator is in no state.
    /// </summary>
    private string? State => ((PawnAnatomyController)_pawn.Anatomy).EngineAnim.State?.Name;

    /// <summary>
    /// The baddy is asked for variant 7 and reports #0, so listeners are told the variant that
    /// plays, not the one requested. The list is compared whole, which fixes both the order of the
    /// stages and that none repeats.
    /// </summary>
    [Fact]
    public void A_maintained_cast_reports_each_stage_once_and_plays_the_last_variant_there_is()
    {
        Anim.OnPrimeIntro.Subscribe(cast => _heard.Add($"{cast}"));
        Crier.OnPrimeIntroInit.Subscribe(() => _heard.Add("init"));
        Anim.OnPrimeLoopStart.Subscribe(_ => _heard.Add("loop"));
        Anim.OnPrimeLoopStop.Subscribe(_ => _heard.Add("loop end"));
        Crier.OnPrimePayload.Subscribe(() => _heard.Add("payload"));
        Crier.OnPrimeOutroExit.Subscribe(() => _heard.Add("released"));
        Anim.OnMaintainLoopStart.Subscribe(_ => _heard.Add("maintain"));
        Anim.OnMaintainOutro.Subscribe(_ => _heard.Add("let go"));
        Anim.DoSpawn();

        Anim.DoPrimeIntro(HexAnimationType.SuperAttack, 7);
        Host.StepFor(1);
        // Read while the prime loop is running, before the outro is asked for.
        Assert.Equal(0.5f, Anim.CurrentHexSmb.Val.GetMinCastTime(0.45f), 3);
        // Maintaining sends the cast on after its payload and release into a second loop, which
        // lasts until DoMaintainOutro.
        Anim.DoPrimeOutro(isMaintaining: true, wasCastSuccess: true);
        Host.StepFor(1);
        Anim.DoMaintainOutro(wasCastSuccess: true);
        Host.StepFor(1);

        Assert.Equal(
            ["SuperAttack #0", "init", "loop", "loop end", "payload", "released", "maintain", "let go"],
            _heard
        );
        Assert.Equal("idle", State);
    }

    // Pauses of its own are counted; the encounter's clock stops and starts the animator whatever they hold.
    [Fact]
    public void An_animator_stays_stopped_until_its_last_pause_ends_and_the_encounters_resume_starts_it_regardless()
    {
        var animator = ((PawnAnatomyController)_pawn.Anatomy).EngineAnim;
        var (paused, resumed) = (new SubEvent(), new SubEvent());
        // The stub lets the test raise the clock's two events by hand, apart from the stage's own
        // clock.
        var clock = Stub.Of<IEncounterClock>(("OnPaused", paused), ("OnResumed", resumed));
        var anim = new PropCommonAnim("test", animator, Crier, true, clock);
        anim.Initialize();
        var (first, second) = (anim.Pause(), anim.Pause());

        first.Cancel();
        Assert.False(animator.Enabled);
        // Cancelling the same pause again must not use up the other's hold: two were taken, so one
        // still stands.
        first.Cancel();
        Assert.False(animator.Enabled);
        second.Cancel();
        Assert.True(animator.Enabled);

        var held = anim.Pause();
        resumed.Invoke();
        Assert.True(animator.Enabled);
        paused.Invoke();
        Assert.False(animator.Enabled);
        // The clock's stop is not counted as a hold, so ending the last own pause starts the
        // animator although the clock has not resumed.
        held.Cancel();
        Assert.True(animator.Enabled);
    }

    /// <summary>
    /// The stat makes the heavy hit leave the death pose alone. Resurrecting brings back idle
    /// without the test setting the stat again.
    /// </summary>
    [Fact]
    public void The_dead_do_not_flinch_but_can_rise()
    {
        _pawn.Stats.Create(CommonStat.IsAlive, false);
        Anim.DoDeath();
        Host.StepFor(0.1f);
        Anim.DoHitReactHeavy();
        Host.StepFor(0.1f);
        Assert.Equal("dead", State);

        Anim.DoResurrect();
        Host.StepFor(0.1f);
        Assert.Equal("idle", State);
    }

    [Fact]
    public void Footsteps_that_come_together_count_as_one()
    {
        Crier.OnFootstep.Subscribe(step => _heard.Add($"{step}"));
        Host.StepFor(0.1f);

        // A footstep that names no side is told as Right, and one without a number as 1. The left
        // step at the same moment is dropped; after a tenth of a second a left step is told again.
        Crier.OnClipEvent(new(0, "FootStep"));
        Crier.OnClipEvent(new(0, "FootStepLeft"));
        Host.StepFor(0.1f);
        Crier.OnClipEvent(new(0, "FootStepLeft", Number: 0.5f));

        Assert.Equal(["Right 1", "Left 0.5"], _heard);
    }

    [Fact]
    public void Sound_loops_end_with_what_they_belong_to()
    {
        var sounds = new AudioIdSet([new("ui_click_generic")]);
        var definition = new PawnAudioDefinition
        {
            AliveLoopAudio = sounds,
            HexAudio = [new() { HexType = HexAnimationType.Attack, PrimeLoopAudio = sounds }],
        };
        List<AudioToken> loops = [];
        // Passes requests on to the stage's audio and keeps the tokens of the valid ones, so
        // IsPlaying reflects real playback.
        var audio = Stub.Of<IAudio>(
            (
                "Do",
                (IAudioRequest request) =>
                {
                    // The sets without a sound are asked for too, and answered with the token that stands for none.
                    var token = Stage.Audio.Do(request);
                    if (request.IsValid)
                        loops.Add(token);
                    return token;
                }
            )
        );
        var player = new PawnAudioPlayer(audio, Scenes.FindAll<AudioMixSystem>()[0], _pawn, definition.Some());

        player.SetPawnAudio(definition.Some());
        Anim.DoPrimeIntro(HexAnimationType.Attack, 0);
        Host.StepFor(0.5f);
        // In order: the alive loop from the constructor, the one SetPawnAudio put in its place,
        // and the attack's prime loop.
        Assert.Equal([false, true, true], loops.Select(loop => loop.IsPlaying));

        // A second start of the prime loop takes the place of the first.
        Anim.OnPrimeLoopStart.Invoke(new(HexAnimationType.Attack, 0));
        Assert.Equal([false, true, false, true], loops.Select(loop => loop.IsPlaying));

        // The hit breaks off the cast and its loop; the alive loop belongs to the pawn and plays
        // on.
        Anim.DoHitReactHeavy();
        Assert.Equal([false, true, false, false], loops.Select(loop => loop.IsPlaying));

        player.Dispose();
        Anim.DoPrimeIntro(HexAnimationType.Attack, 0);
        Host.StepFor(0.5f);
        // Still four tokens: a disposed player ends the alive loop and no longer answers a new
        // cast.
        Assert.Equal([false, false, false, false], loops.Select(loop => loop.IsPlaying));
    }
}
