/*
 * Drives EncounterReraririSystem through registrations and calls to Do, and checks which handlers
 * run, in what order and on which value. A test registers handlers that append words to _heard,
 * sends a payload, usually from the hero to the imp, and compares the list with the exact expected
 * sequence. Handlers have to be registered before the send they should hear, except where a test
 * changes them during a run on purpose. xUnit makes a new instance of the class for each test, so
 * the rerariri, the pawns and the list start fresh.
 */
namespace Vexar.Core.Tests;

public sealed class ReraririTests
{
    /// <summary>
    /// The amount of 10 is what the expected numbers below build on, such as the doubled 20 and the
    /// scale limits in the filter rows.
    /// </summary>
    private static readonly DamageImpulse Damage = DamageImpulse.Default.WithDamageAmount(10);

    private readonly EncounterReraririSystem _rerariri = new();
    private readonly TestPawns _pawns = new();
    private readonly List<string> _heard = [];
    private readonly VirtualPawnChassis _hero;
    private readonly VirtualPawnChassis _imp;

    public ReraririTests() => (_hero, _imp) = (_pawns.Enter("hero", EncounterTeam.Player), _pawns.Enter("imp"));

    /// <summary>
    /// Builds a new context at each read, with the hero as sender and the imp as receiver.
    /// </summary>
    private EncounterHitContext AtImp => TestPawns.Between(_hero, _imp);

    [Fact]
    public void Content_passes_the_handlers_by_priority_and_is_left_as_it_was()
    {
        var content = Json.Read<IEncounterImpulse[]>(
            """
            [
              { type: 'damage_impulse', damage_amount: 20, is_scalable: true },
              { type: 'rolled_damage_impulse', damage_amount: { min: 4, max: 12 }, is_scalable: true }
            ]
            """
        );
        // Taken before the run, so that the last assertion can show that processing did not write
        // into the loaded content.
        var asLoaded = Json.Write(content);
        // The final listener is registered first and the clash is applied before it is set up in
        // this listing, so only the priorities can produce the right order.
        _rerariri.RegisterApplyAsReceiver<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "",
            _imp,
            (damage, _) => _heard.Add($"{damage}")
        );
        _rerariri.RegisterProcess<IClashingImpulse>(
            ImpulsePriority.ApplyClash,
            "",
            default,
            default,
            (impulse, _) => impulse.ScalarMult(impulse.Clash.GetClashedMultiplier())
        );
        _rerariri.RegisterProcessAsSender<IClashingImpulse>(
            ImpulsePriority.InitClash,
            "",
            _hero,
            (impulse, _) => impulse.WithClash(new(new IntStatValue(50), new IntStatValue(100)))
        );
        _rerariri.RegisterProcess<IRolledImpulse>(
            ImpulsePriority.ApplyRollDefault,
            "",
            default,
            default,
            (impulse, _) => impulse.GetRolled(0.5f)
        );

        var hit = _rerariri.Do(AtImp, content);

        // The clash of 50 against 100 multiplies by 0.75, so 20 becomes 15. The roll of 0.5
        // between 4 and 12 gives 8, which the clash turns into 6.
        Assert.Equal(["take 15 damage", "take 6 damage"], _heard);
        Assert.Equal(_heard, hit.Payload.Select(impulse => $"{impulse}"));
        // The scale is 20 + 8, the amounts without the clash multiplier, and not the 21 that is
        // finally applied.
        Assert.Equal(28, hit.Scale);
        Assert.Equal(asLoaded, Json.Write(content));
    }

    [Fact]
    public void An_impulse_that_changes_kind_goes_on_from_where_it_is()
    {
        // Shares the converter's priority but is registered before it, so the impulse passes this
        // point while it is still damage. After the conversion the run continues forward and does
        // not return here.
        Listen<HealImpulse>("early heal", ImpulsePriority.Conversion);
        _rerariri.RegisterProcess<DamageImpulse>(
            ImpulsePriority.Conversion,
            "",
            default,
            default,
            (_, _) => HealImpulse.Default
        );
        Listen<DamageImpulse>("damage");
        Listen<IScaledImpulse>("scaled");
        Listen<HealImpulse>("heal");

        _rerariri.Do(AtImp, Damage);

        Assert.Equal(["scaled", "heal"], _heard);
    }

    [Fact]
    public void A_dry_run_processes_but_does_not_apply()
    {
        _rerariri.RegisterProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.ModMult,
            "",
            _imp,
            (damage, _) => damage.ScalarMult(2)
        );
        Listen<DamageImpulse>("applied");

        var hit = _rerariri.Do(AtImp with { Protocol = ImpulseProtocol.Readonly }, Damage);

        // Process handlers still run in a dry run, so the doubled amount of 10 can be read from
        // the returned hit, although no apply handler was called.
        Assert.Equal(20, ((DamageImpulse)hit.Payload[0]).DamageAmount);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_dodge_stops_the_payload_but_not_later_hit_handlers()
    {
        _rerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            "",
            default,
            default,
            (hit, _) =>
            {
                // On the first hit the dodge handler has already set Success, and this later
                // Failure does not replace it, which is why the list begins with "Success". On the
                // second hit nothing was set before, so Failure is recorded.
                hit.SetWasDodged(AvoidanceQuality.Failure);
                _heard.Add($"{hit.WasDodged}");
                return hit;
            }
        );
        _rerariri.RegisterHitProcessAsReceiver(
            ImpulsePriority.HitDodge,
            "",
            _imp,
            (hit, _) =>
            {
                hit.SetWasDodged(AvoidanceQuality.Success);
                return hit;
            }
        );
        Listen<DamageImpulse>("applied");

        Assert.True(_rerariri.Do(AtImp, Damage).IsCancelled);
        // The pawns are swapped, so the imp's dodge handler does not match the receiver and the
        // payload is applied.
        Assert.False(_rerariri.Do(TestPawns.Between(_imp, _hero), Damage).IsCancelled);
        Assert.Equal(["Success", "Failure", "applied"], _heard);
    }

    [Fact]
    public void A_run_keeps_the_handlers_it_began_with()
    {
        var old = Listen<IScaledImpulse>("old");
        _rerariri.RegisterProcess<DamageImpulse>(
            ImpulsePriority.Start,
            "",
            default,
            default,
            (_, handle) =>
            {
                // The damage run still calls "old" on the converted heal despite this cancel, and
                // does not call "new". The heal appended to the payload gets a run of its own
                // within the same Do, and that run sees only "new". It does not come back here,
                // since this handler takes damage alone.
                old.Cancel();
                Listen<HealImpulse>("new");
                handle.Context.Hit.Payload.Add(HealImpulse.Default);
                return HealImpulse.Default;
            }
        );

        _rerariri.Do(AtImp, Damage);

        Assert.Equal(["old", "new"], _heard);
    }

    // Senders hold the rerariri by its interface, and find every form of a registration there.
    [Fact]
    public void The_rerariri_offers_each_form_of_a_registration_in_its_own_order()
    {
        // The number is the parameter count with the filter parameter included, so adding,
        // removing or moving an overload has to be repeated in this list.
        string[] forms =
        [
            "Do 2",
            "Do 2",
            "Do 2",
            "RegisterApplyAsSender 4",
            "RegisterApplyAsReceiver 4",
            "RegisterApply 5",
            "RegisterApply 6",
            "RegisterProcessAsSender 4",
            "RegisterProcessAsReceiver 4",
            "RegisterProcess 5",
            "RegisterProcess 6",
            "RegisterHitProcessAsSender 4",
            "RegisterHitProcessAsReceiver 4",
            "RegisterHitProcess 5",
            "RegisterHitProcess 6",
        ];
        Assert.Equal(
            forms,
            typeof(IEncounterRerariri).GetMethods().Select(method => $"{method.Name} {method.GetParameters().Length}")
        );
    }

    [Fact]
    public void A_cancelled_handler_is_gone_from_a_route_already_used()
    {
        var token = Listen<DamageImpulse>("applied");
        // The first send puts the handler to use, so the cancel has to reach a route that has
        // already served a run and not just the registration.
        _rerariri.Do(AtImp, Damage);
        token.Cancel();
        _rerariri.Do(AtImp, Damage);
        Assert.Single(_heard);
    }

    [Fact]
    public void A_reset_forgets_every_handler_and_old_tokens_touch_only_the_old_pipes()
    {
        var old = Listen<DamageImpulse>("old");
        // A hit handler is added beside the impulse listener, so the reset has to clear both kinds
        // of pipe.
        _rerariri.RegisterHitProcess(ImpulsePriority.Start, "", default, default, (hit, _) => Heard("old hit", hit));

        _rerariri.Reset();
        Assert.Equal(0, _rerariri.NodeCount);
        Listen<DamageImpulse>("new");
        // Cancelled only after "new" is in place: a token that still reached the current pipes
        // could remove the wrong handler.
        old.Cancel();
        _rerariri.Do(AtImp, Damage);

        Assert.Equal(["new"], _heard);
    }

    [Fact]
    public void Handlers_keep_the_order_they_came_in_as_routes_change()
    {
        Listen<DamageImpulse>("a");
        Listen<IScaledImpulse>("b");
        Listen<HealImpulse>("heal");
        // Puts the route to use before more handlers arrive. The first two words come from this
        // send and the rest from the second one.
        _rerariri.Do(AtImp, Damage);

        Listen<DamageImpulse>("first", ImpulsePriority.Start);
        Listen<IScaledImpulse>("c");
        var gone = Listen<DamageImpulse>("gone");
        Listen<DamageImpulse>("d");
        gone.Cancel();
        _rerariri.Do(AtImp, Damage);

        // "b" and "c" listen for an interface, yet they keep their place among the damage
        // listeners. Within one priority the order of registration decides across kinds, and the
        // cancelled "gone" leaves no gap or reordering.
        Assert.Equal(["a", "b", "first", "a", "b", "c", "d"], _heard);
    }

    [Fact]
    public void A_run_begun_inside_another_sees_the_changes_the_outer_one_does_not()
    {
        var nodes = _rerariri.NodeCount;
        var old = Listen<IScaledImpulse>("old");
        var nested = false;
        _rerariri.RegisterApply<DamageImpulse>(
            ImpulsePriority.Start,
            "",
            default,
            default,
            (_, _) =>
            {
                // The inner send carries damage too and calls this handler again, so without the
                // guard it would recurse without end.
                if (nested)
                    return;
                nested = true;
                old.Cancel();
                // The second cancel must do nothing; the node count at the end would reveal one
                // that removed something else.
                old.Cancel();
                Listen<IScaledImpulse>("new");
                _heard.Add("inner:");
                _rerariri.Do(AtImp, Damage);
                _heard.Add("outer:");
            }
        );

        _rerariri.Do(AtImp, Damage);
        _rerariri.Do(AtImp, HealImpulse.Default);

        // The inner run finds "new" and no longer "old", while the outer run goes on with the
        // handlers it started with and still calls "old". The separate heal then meets only "new".
        Assert.Equal(["inner:", "new", "outer:", "old", "new"], _heard);
        // The damage handler and "new" remain.
        Assert.Equal(nodes + 2, _rerariri.NodeCount);
    }

    [Theory]
    [InlineData("type: 'cause_filter', valid_cause: 3", true)]
    [InlineData("type: 'cause_filter', valid_cause: 'HexCast', invert: true", false)]
    [InlineData("type: 'has_hostility_filter'", false)]
    [InlineData("type: 'has_scale_filter', use_max: true, max: 10", true)]
    [InlineData("type: 'has_scale_filter', min: 10.5", false)]
    [InlineData("type: 'target_is_receiver_filter', invert: true", true)]
    [InlineData("type: 'contains_impulse_filter'", false)]
    [InlineData("type: 'contains_impulse_filter', impulse_filters: [{ type: 'is_heal_filter' }]", false)]
    [InlineData(
        "type: 'contains_impulse_filter', impulse_filters: [{ type: 'targets_staged_group_filter', target_group: 'Physical' }]",
        true
    )]
    [InlineData(
        "type: 'contains_impulse_filter', impulse_filters: [{ type: 'targets_stat_impulse_filter', stat: { label: 'burn' } }]",
        true
    )]
    [InlineData(
        "type: 'contains_impulse_filter', impulse_filters: [{ type: 'targets_stat_impulse_filter', stat: { label: 'wet' } }]",
        false
    )]
    public void Filters_from_content_judge_a_friendly_cast(string members, bool passes)
    {
        // The damage gives the hit a scale of 10 and the cure adds nothing to it, so a maximum of
        // 10 passes and a minimum of 10.5 fails. Sender and receiver differ, which is why the
        // inverted receiver filter passes.
        var hit = new EncounterHit(HitConfig.DefaultFriendly, Damage, StatStagedCureImpulse.Default);
        Assert.Equal(
            passes,
            Json.Read<IEncounterHitFilter>($"{{ {members} }}").DoesPass(new HitPipeHandle(hit, AtImp))
        );
    }

    [Fact]
    public void A_handler_asks_its_kind_then_the_callers_filters_then_its_pawn()
    {
        var hero = ((IPawnChassis)_hero).Some();
        var impulseAsked = new AskedFilter<IEncounterImpulse, EncounterImpulseContext>(_heard, "impulse");
        var hitAsked = new AskedFilter<EncounterHit, EncounterHitContext>(_heard, "hit");
        // Uses the same filter object as the damage handler below. Since the list holds "impulse"
        // only once, this handler was turned away by its kind before its filter was asked.
        _rerariri.RegisterApply<HealImpulse>(ImpulsePriority.FinalUse, "", default, hero, (_, _) => { }, impulseAsked);
        _rerariri.RegisterProcess<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "",
            hero,
            hero,
            (damage, _) => damage,
            impulseAsked
        );
        _rerariri.RegisterHitProcess(ImpulsePriority.FinalUse, "", default, hero, (hit, _) => hit, hitAsked);

        // The imp is hit, so the pawn checks fail: the caller's filters were asked first all the same, and only for
        // the kind each handler takes.
        _rerariri.Do(AtImp, Damage);

        Assert.Equal(["hit", "impulse"], _heard);
    }

    /// <summary>
    /// Records that it was asked and lets everything through, so that a handler's refusal has to
    /// come from another check. Being generic, it serves both the hit pipe and the impulse pipe.
    /// </summary>
    private sealed class AskedFilter<TValue, TContext>(List<string> heard, string word) : IPipeFilter<TValue, TContext>
    {
        public bool DoesPass(IPipeHandle<TValue, TContext> handle)
        {
            heard.Add(word);
            return true;
        }
    }

    /// <summary>
    /// Lets a hit handler written as a single expression note its word and still return the hit it
    /// has to pass on.
    /// </summary>
    private EncounterHit Heard(string word, EncounterHit hit)
    {
        _heard.Add(word);
        return hit;
    }

    /// <summary>
    /// No sender or receiver is given, so the listener hears impulses between any pawns. When T is
    /// an interface it hears each kind that implements it. It registers an apply handler, so it
    /// stays silent in a dry run.
    /// </summary>
    private CancelToken Listen<T>(string word, ImpulsePriority priority = ImpulsePriority.FinalUse)
        where T : IEncounterImpulse =>
        _rerariri.RegisterApply<T>(priority, word, default, default, (_, _) => _heard.Add(word));
}
