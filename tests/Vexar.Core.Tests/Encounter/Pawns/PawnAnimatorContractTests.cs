/*
 * Checks which triggers, flags and events PawnCommonAnim sets off, against an animator graph that
 * each test can extend. The constructor adds the shared flags and triggers; Animate adds the
 * test's own, gives the graph to the engine and then creates the driver. Graph changes therefore
 * belong before Animate. No test steps the host, so a trigger that was set stays set, and Fired
 * can read it back.
 */
namespace Vexar.Core.Tests;

public sealed class PawnAnimatorContractTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Animator _engine;
    private readonly AnimatorGraph _graph = new("body");

    public PawnAnimatorContractTests()
    {
        _engine = new SceneObject("imp").Add<Animator>();
        _engine.SceneObject.Add<AnimEventCrier>();
        var rest = _graph.State("idle");
        foreach (
            var flag in new[] { "is_alive", "is_maintaining", "is_cast_success", "is_cast_fail", "is_looping_emote" }
        )
            _graph.Bool(flag);
        // These triggers lead to idle because the tests look at which trigger is set, not at the
        // pose that follows.
        foreach (var trigger in new[] { "enter", "die", "react_hit_light", "react_hit_heavy" })
            _graph.AnyTo(rest).On(trigger);
    }

    public void Dispose() => _host.Dispose();

    private PawnCommonAnim Animate(params string[] triggers)
    {
        foreach (var trigger in triggers)
            _graph.AnyTo(_graph.State(trigger)).On(trigger);
        // The graph goes in before the driver is made, so the driver meets an engine that already
        // has its triggers.
        _engine.Graph = _graph;
        return new(null, "imp", _engine, _engine.SceneObject.Get<AnimEventCrier>()!, randSeed: 3);
    }

    /// <summary>
    /// Keeps the order of the arguments, not of firing, and leaves out triggers that are unset.
    /// </summary>
    private string[] Fired(params string[] triggers) => [.. triggers.Where(trigger => _engine.GetBool(trigger))];

    /// <summary>
    /// Variants count from 0 up to the first gap. Attack has 0, 1, 2 and 4, so 7 becomes 2 and 4 is
    /// out of reach.
    /// </summary>
    [Fact]
    public void A_cast_plays_the_nearest_variant_there_is_and_another_kind_when_its_own_is_missing()
    {
        var anim = Animate([
            "on_attack_0",
            "on_attack_1",
            "on_attack_2",
            "on_attack_4",
            "on_support_1",
            .. Enumerable.Range(0, 11).Select(i => $"on_defend_{i}"),
        ]);

        anim.DoPrimeIntro(HexAnimationType.Attack, 7);
        Assert.Equal(["on_attack_2"], Fired("on_attack_2", "on_attack_4", "on_attack_0"));
        // Nothing consumes the trigger here, so it must be cleared for the support cast below to
        // prove that it set it again.
        _engine.ResetTrigger("on_attack_2");

        // Eleven variants exist, but 12 becomes 9: variant 10 is not picked. An instant cast also
        // raises the success flag at once.
        anim.DoPrimeIntro(HexAnimationType.Defend, 12, isInstantCast: true);
        Assert.Equal(["on_defend_9"], Fired("on_defend_9", "on_defend_10"));
        Assert.True(_engine.GetBool("is_cast_success"));

        // Support has variant 1 but no 0, so its count is 0. The cast logs an error and plays
        // attack instead, with index 5 held to 2.
        anim.DoPrimeIntro(HexAnimationType.Support, 5);
        Assert.Equal(["on_attack_2"], Fired("on_attack_2", "on_support_1"));
        Assert.Contains(
            "PawnCommonAnim::DoPrimeIntro @ imp Support 5 _supportedAnimationIndicesForType is 0",
            _host.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void The_dead_do_not_flinch_but_their_flinch_is_still_told()
    {
        var anim = Animate();
        var pawn = new VirtualPawnChassis("imp", "imp", PawnTeam.Baddy);
        pawn.Stats.Create(CommonStat.IsAlive, false);
        // The driver learns that the pawn is dead from its chassis, so this must come before the
        // hit.
        anim.SetChassis(pawn.Some<IPawnChassis>());
        var told = 0;
        anim.OnReactLight.Subscribe(() => told++);

        anim.DoHitReactLight();
        anim.DoDeath();

        Assert.Equal(1, told);
        Assert.Equal(["die"], Fired("react_hit_light", "die"));
    }

    /// <summary>
    /// Having the on_emote_defeat_0 trigger is enough to change the death: die is not set and
    /// OnDeath is not raised.
    /// </summary>
    [Fact]
    public void A_body_with_a_defeat_emote_loops_it_in_place_of_falling()
    {
        var anim = Animate("on_emote_defeat_0");
        var fell = false;
        anim.OnDeath.Subscribe(() => fell = true);

        anim.DoDeath();

        Assert.False(fell);
        Assert.Equal(["on_emote_defeat_0", "is_looping_emote"], Fired("die", "on_emote_defeat_0", "is_looping_emote"));
    }

    [Fact]
    public void Only_the_flags_of_life_and_maintaining_tell_their_changes()
    {
        var anim = Animate("on_attack_0");
        List<string> told = [];
        anim.OnBoolParamChange.Subscribe(change => told.Add($"{change.Key.Name} {change.Value}"));

        anim.DoSpawn();
        anim.DoPrimeIntro(HexAnimationType.Attack, 0);
        anim.DoPrimeOutro(isMaintaining: true, wasCastSuccess: true);
        anim.DoMaintainOutro(wasCastSuccess: false);

        Assert.Equal(["is_alive True", "is_maintaining True", "is_maintaining False"], told);
        // The failed end of maintaining also clears the success flag that the outro had set, and
        // neither change is told to listeners.
        Assert.Equal(["is_cast_fail"], Fired("is_cast_success", "is_cast_fail"));
    }

    [Fact]
    public void Logging_keys_reads_each_back_from_the_animator_in_one_line()
    {
        // Added before Animate hands the graph to the engine.
        _graph.Float("cast_speed").Int("variant");
        var anim = Animate();
        anim.Set(new AnimBoolKey("is_alive"), true);
        anim.Set(new AnimFloatKey("cast_speed"), 1.5f);

        anim.Log(
            new AnimBoolKey("is_alive"),
            new AnimFloatKey("cast_speed"),
            new AnimIntKey("variant"),
            new AnimTrigKey("die"),
            "speed"
        );

        // The variant was not set, so it reads 0. A trigger and an unknown key type get a note in
        // the line instead of an exception.
        Assert.Equal(
            $"{anim} is_alive: True, cast_speed: 1.5, variant: 0, die: (no trigger val get), "
                + "speed: unsupported key type 'String'",
            _host.Logged[^1].Message
        );
    }
}
