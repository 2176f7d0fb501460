namespace Vexar.Utilities.Tests;

public class LerpTests
{
    /// <summary>
    /// Linear over one second, so the elapsed seconds are also the fraction travelled: after 0.5 a
    /// change from 0 to 8 stands at 4.
    /// </summary>
    private static readonly ILerp Second = new LinLerp(1f);

    private readonly List<string> _calls = [];
    /// <summary>
    /// Starts at 0, which is also the default it returns to. The final false keeps it from
    /// reporting that start, so a test's log begins empty.
    /// </summary>
    private readonly LerpHandler<float> _handler;

    public LerpTests() =>
        _handler = new(
            float.Lerp,
            new Option<Action<float>>(v => _calls.Add($"value:{v}")),
            new Option<Action<float>>(v => _calls.Add($"finished:{v}")),
            0f,
            false
        );

    /// <summary>
    /// Joined afresh at each read, so storing it in a local takes a snapshot that later callbacks
    /// do not alter.
    /// </summary>
    private string Calls => string.Join(" ", _calls);

    [Fact]
    public void CurvesKeepTheirShapeWhenStretched()
    {
        (ILerp Curve, float At, float Progress)[] cases =
        [
            (new PowLerp(1f, 2f), 0.5f, 0.25f),
            (new EaseLerp(1f), 0.25f, 0.0357f),
            (new BounceLerp(0.2f, 1f), 0.5f, 0.7f),
            (new FlashLerp(1f, 3), 1f, 0.124f),
            (new CurvedLerp(Curve.Linear((0f, 1f), (1f, 0f)), 1f), 0.25f, 0.75f),
        ];

        // Each curve is stretched to two seconds and read at twice the time, which is the same
        // fraction of its length. The squared curve at 1s of 2s must still give 0.5 * 0.5 = 0.25.
        Assert.All(cases, c => Assert.Equal(c.Progress, c.Curve.GetWithTime(2f).CalculatePercent(2f * c.At), 0.001f));
    }

    [Fact]
    public void TheLastTickLandsOnTheTargetAndReportsInOrder()
    {
        // The first tick gives 4. The second brings the time to 1.25s, past the end, so the value
        // lands on exactly 8: the one-shot runs first, then the finish callback, then the change
        // callback. The third tick finds nothing running and adds nothing.
        _handler.Set(8f, Second.Some(), new Option<Action>(() => _calls.Add("once")));

        ILerpHandler<float> driven = _handler;
        driven.Tick(0.5f);
        driven.Tick(0.75f);
        driven.Tick(1f);

        Assert.Equal("value:4 once finished:8 value:8", Calls);
    }

    [Fact]
    public void ASkipReportsAtOnceAndDropsTheReplacedCallback()
    {
        _handler.Set(8f, Second.Some(), new Option<Action>(() => _calls.Add("replaced")));

        // A skip reports the end value and the finish before the one-shot, whereas a change that
        // runs out by ticking calls its one-shot first. The start of 1 is never reported, and the
        // later tick is silent because nothing is left running.
        _handler.Set(1f, 2f, Second.Some(), new Option<Action>(() => _calls.Add("once")), AnimProtocol.Skip);
        _handler.Tick(5f);

        Assert.Equal("value:2 finished:2 once", Calls);
    }

    [Fact]
    public void AChangeFromAGivenStartReportsItAtOnceAndARetargetSetsOutSilentlyFromWhereItStood()
    {
        _handler.Set(2f, 6f, Second.Some(), new Option<Action>(() => _calls.Add("dropped")));
        var started = Calls;
        _handler.Tick(0.5f);

        // The value stands at 4 here, so the new change runs from 4 to 0: a quarter of the way is
        // 3. The earlier one-shot is discarded uncalled.
        _handler.Set(0f, Second.Some());
        var retargeted = Calls;
        _handler.Tick(0.25f);
        _handler.Tick(1f);

        Assert.Equal(("value:2", "value:2 value:4"), (started, retargeted));
        // From and To outlast the change, and the elapsed time is the plain sum 0.25 + 1, not cut
        // back to the curve's one second.
        Assert.Equal((4f, 0f, 1.25f), (_handler.From, _handler.To, _handler.ElapsedTime));
        Assert.Equal("value:2 value:4 value:3 finished:0 value:0", Calls);
    }

    // Stopped halfway, the value stays where it stood and no one is told, not even the one-shot, which is lost.
    [Fact]
    public void AStopLeavesTheValueWhereItStoodAndTellsNoOne()
    {
        _handler.Set(8f, Second.Some(), new Option<Action>(() => _calls.Add("once")));
        _handler.Tick(0.5f);

        _handler.Stop();
        _handler.Tick(1f);

        Assert.Equal("value:4", Calls);
        // Stopping clears the running flag and the elapsed time but leaves the current value at 4.
        Assert.Equal((4f, false, 0f), (_handler.Current, _handler.HasLerp, _handler.ElapsedTime));
        Assert.True(_handler.OnLerpFinished.IsNone);
    }

    // A handler built to report tells its change callback the value it starts with, once and before anything else;
    // one built without a callback, or told not to, says nothing.
    [Fact]
    public void AHandlerBuiltToReportTellsItsStartingValueOnce()
    {
        Action<float> value = v => _calls.Add($"value:{v}");
        Action<float> finished = v => _calls.Add($"finished:{v}");

        var reporting = new LerpHandler<float>(float.Lerp, value.Some(), 3f, true);
        // The finish callback stays silent here: reporting a starting value does not count as
        // finishing a change.
        _ = new LerpHandler<float>(float.Lerp, value.Some(), finished.Some(), 5f, true);
        _ = new LerpHandler<float>(float.Lerp, value.Some(), 6f, false);
        var unheard = new LerpHandler<float>(float.Lerp, Option<Action<float>>.None, 7f, true);

        Assert.Equal("value:3 value:5", Calls);
        Assert.Equal((3f, 3f, 3f, false), (reporting.Default, reporting.From, reporting.Current, reporting.HasLerp));
        // With no change running, a tick still returns the value held.
        Assert.Equal(7f, unheard.Tick(1f));
    }

    [Fact]
    public void TheTextFormShowsTheWholeChangeOnlyWhileOneRuns()
    {
        var idle = _handler.ToString();
        _handler.Set(2f, 6f, Second.Some());
        // Half of the way from 2 to 6 is 4, which the text shows after the equals sign, followed
        // by the curve's own text.
        _handler.Tick(0.5f);

        Assert.Equal("Lerper<Single> 0", idle);
        Assert.Equal("Lerper<Single> 2 -> 6 = 4 l'linlerp 1s'", _handler.ToString());
    }

    // A timed order without a curve stands still: the handler reads as running, nothing is reported and the one-shot
    // waits, uncalled, until the next order drops it.
    [Fact]
    public void AnAbsentCurveHoldsTheValueAndItsOneShotUntilTheNextOrder()
    {
        _handler.Set(4f, Option<ILerp>.None, new Option<Action>(() => _calls.Add("once")));
        // The tuple is filled from left to right, so the flag and the time are read after the
        // tick. A full second passes, yet the elapsed time stays 0.
        var held = (_handler.Tick(1f), _handler.HasLerp, _handler.ElapsedTime);
        // A skip needs no curve, so it ends the standstill and reports 2, while the waiting
        // one-shot is dropped.
        _handler.Set(2f, Option<ILerp>.None, Option<Action>.None, AnimProtocol.Skip);
        var mapped = new LerpHandler<float, string>(
            0f,
            10f,
            Option<ILerp>.None,
            float.Parse,
            (f, t, x) => $"{t * x}",
            _calls.Add
        );

        Assert.Equal((0f, true, 0f), held);
        Assert.Equal(("0", true), (mapped.Tick(1f), mapped.HasLerp));
        Assert.Equal("value:2 finished:2", Calls);
    }

    [Fact]
    public void AFinishCallbackCanChainTheNextChange()
    {
        // The one-shot gives a new order while the old change is still finishing. That order must
        // survive the rest of the finishing tick, with its own one-shot intact. It sets out from
        // 8, so a quarter of the way back to 0 is 6.
        _handler.Set(
            8f,
            Second.Some(),
            new Option<Action>(() =>
                _handler.SetDefault(Second.Some(), new Option<Action>(() => _calls.Add("home")), AnimProtocol.Do)
            )
        );

        _handler.Tick(1f);

        Assert.Equal(6f, _handler.Tick(0.25f));
        Assert.Equal(0f, _handler.Tick(1f));
        Assert.Contains("home", _calls);
    }

    [Fact]
    public void AMappedHandlerIsRetargetedFromWhatItLastProduced()
    {
        var handler = new LerpHandler<float, string>(
            0f,
            10f,
            Second.Some(),
            float.Parse,
            (from, to, t) => $"{MathF.Floor(float.Lerp(from, to, t))}",
            _calls.Add
        );

        // 0.45 of the way to 10 is 4.5, floored to "4". Parsed back, that is the start of the next
        // change, and halfway from 4 to 20 is 12. The tick of 9 overshoots and lands on 20.
        handler.Tick(0.45f);
        handler.Set(20f, Second.Some());
        handler.Tick(0.5f);
        handler.Tick(9f);

        Assert.Equal("4 12 20", Calls);
    }

    [Fact]
    public void AMappedHandlerReportsItsStartAndCallsItsOneShotBeforeTheLastReport()
    {
        var handler = new LerpHandler<float, string>(
            0f,
            float.Parse,
            (f, t, x) => $"{float.Lerp(f, t, x)}",
            _calls.Add
        );

        handler.Set(
            2f,
            4f,
            Second.Some(),
            new Option<Action>(() =>
            {
                _calls.Add("once");
                // Ordered before the finishing tick has reported, yet that tick must still report
                // 4, the end of the old change. The new one then runs from 4 to 10 and shows 7
                // halfway.
                handler.Set(10f, Second.Some(), new Option<Action>(() => _calls.Add("again")));
            })
        );
        handler.Tick(1f);
        handler.Tick(0.5f);
        handler.Tick(0.5f);
        // In a skip the mapped handler reports first and calls the one-shot second, the reverse of
        // its last tick.
        handler.Set(1f, Second.Some(), new Option<Action>(() => _calls.Add("skipped")), AnimProtocol.Skip);
        handler.Set(5f, Second.Some(), new Option<Action>(() => _calls.Add("stopped")));
        handler.Stop();

        Assert.Equal("1", handler.Tick(1f));
        Assert.Equal("2 once 4 7 again 10 1 skipped", Calls);
        Assert.False(handler.HasLerp);
        Assert.Equal(0f, handler.ElapsedTime);
    }

    [Fact]
    public void AKindThatOverridesTheJumpIsJumpedThroughEveryForm()
    {
        var handler = new CountingJumps(float.Lerp, 3f);

        // This jump and the two skips that follow must each reach the one-argument Set, giving
        // three. The final order is timed, so it adds none and leaves a change running from 2,
        // where the last skip ended.
        handler.SetDefault();
        handler.Set(5f, Second.Some(), AnimProtocol.Skip);
        handler.Set(1f, 2f, Second.Some(), new Option<Action>(() => { }), AnimProtocol.Skip);
        handler.SetDefault(Second.Some(), AnimProtocol.Do);

        Assert.Equal(3, handler.Jumps);
        Assert.True(handler.HasLerp);
        Assert.Throws<UnhandledCaseException<AnimProtocol>>(() => handler.Set(9f, Second.Some(), (AnimProtocol)2));
        Assert.Equal(2f, handler.From);
    }

    [Fact]
    public void EveryHandlerLetsAKindOverrideTheSixteenOperations()
    {
        var operations = typeof(ILerpHandler<float>).GetMethods();
        Type[] kinds =
        [
            typeof(LerpHandler<float>),
            typeof(LerpHandler<float, string>),
            typeof(DummyLerpHandler<float>),
        ];

        // Property getters count as methods here, so adding any member to the interface changes
        // this number.
        Assert.Equal(16, operations.Length);
        Assert.All(
            kinds,
            kind =>
            {
                var map = kind.GetInterfaceMap(typeof(ILerpHandler<float>));
                // A method that implements an interface without being declared virtual is still
                // marked virtual in metadata, but final as well, so both flags have to be read. An
                // explicit implementation's name carries its interface as a prefix, hence the
                // search for "Tick" within the name.
                var closed = map.TargetMethods.Where(m => !m.IsVirtual || m.IsFinal).Select(m => m.Name);
                // The mapped handler's own Tick gives its output, so its interface Tick forwards to a virtual one.
                Assert.All(closed, name => Assert.Contains("Tick", name));
            }
        );
    }

    // A kind finds the overridable operations in the interface's order, after its text form where it has one; the
    // mapped handler's stands in for its Tick.
    [Theory]
    [InlineData(typeof(LerpHandler<float>))]
    [InlineData(typeof(LerpHandler<float, string>))]
    [InlineData(typeof(DummyLerpHandler<float>))]
    public void TheOverridableOperationsFollowTheInterfacesOrder(Type kind)
    {
        static string Signature(System.Reflection.MethodInfo m) =>
            $"{m.Name}({string.Join(",", m.GetParameters().Select(p => p.ParameterType.Name))})";
        // A kind with a text form of its own gives it first, ahead of the interface's operations.
        var ownText = kind.GetMethod("ToString", System.Type.EmptyTypes)!.DeclaringType == kind;
        var expected = (ownText ? ["ToString()"] : Array.Empty<string>()).Concat(
            typeof(ILerpHandler<float>).GetMethods().Select(Signature)
        );
        var overridable = kind.GetMethods(
                System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic
                    | System.Reflection.BindingFlags.DeclaredOnly
            )
            .Where(m => m is { IsVirtual: true, IsFinal: false, IsPrivate: false })
            .Select(m => Signature(m).Replace("TickTowards", "Tick"));

        Assert.Equal(expected, overridable);
    }

    // The two functions and the change callback are the owner's, fixed for the handler's life.
    [Theory]
    [InlineData("OutToIn", typeof(Func<string, float>))]
    [InlineData("GetLerpedValue", typeof(Func<float, float, float, string>))]
    [InlineData("OnValueChange", typeof(Action<string>))]
    public void AMappedHandlerKeepsWhatItWasBuiltWithInFieldsEveryOwnerReads(string name, Type type)
    {
        // Finds public fields only, so turning one of these into a property would give null here.
        var field = typeof(LerpHandler<float, string>).GetField(name);

        Assert.NotNull(field);
        Assert.Equal(type, field.FieldType);
        Assert.True(field.IsPublic && field.IsInitOnly);
    }

    [Fact]
    public void AMappedHandlerTickedThroughItsInterfaceOnlyTellsItsTarget()
    {
        var handler = new LerpHandler<float, string>(
            0f,
            10f,
            Second.Some(),
            float.Parse,
            (f, t, x) => $"{float.Lerp(f, t, x)}",
            _calls.Add
        );

        // Through the interface the tick returns the target, 10, rather than the halfway 5, and it
        // neither advances the time nor reports.
        Assert.Equal(10f, ((ILerpHandler<float>)handler).Tick(0.5f));
        Assert.Equal(0f, handler.ElapsedTime);
        Assert.Equal("0", handler.Current);
        Assert.Empty(_calls);
    }

    // The stand-in takes every order and does nothing: it raises nothing for an unknown protocol and never calls a
    // finish callback, not even on a skip.
    [Fact]
    public void ADummyHandlerIgnoresEveryOrderAndNeverFinishes()
    {
        var handler = new DummyLerpHandler<float>(3f);
        var finishes = 0;
        Action finished = () => finishes++;

        handler.Set(1f);
        handler.Set(2f, Second.Some(), finished.Some(), AnimProtocol.Skip);
        handler.Set(0f, 2f, Second.Some(), finished.Some(), AnimProtocol.Skip);
        handler.Set(0f, 2f, Second.Some(), finished.Some(), (AnimProtocol)2);
        handler.SetDefault(Second.Some(), finished.Some(), AnimProtocol.Skip);
        handler.Stop();
        // Empty is one shared instance, so an order that stuck would show up for everyone using
        // it; the last assertion reads 0 from it after this 5.
        DummyLerpHandler<int>.Empty.Set(5);

        Assert.Equal((3f, 3f, false, 0), (handler.Tick(1f), handler.Default, handler.HasLerp, finishes));
        Assert.Equal((0, 0), (DummyLerpHandler<int>.Empty.Tick(1f), DummyLerpHandler<int>.Empty.Default));
    }

    [Fact]
    public void ABlueprintBuildsTheCurveOfItsKindAndEasesAnUnknownOneWithAnError()
    {
        // Must exist before the curves are built, since it collects the errors that GetLerp logs.
        using var host = new HeadlessHost();
        Assert.Equal<ILerp>(new EaseLerp(0.666f), new LerpBlueprint().GetLerp());
        Assert.Equal<ILerp>(new PowLerp(0.666f, 2f), new LerpBlueprint { Type = LerpType.Pow }.GetLerp());
        Assert.Equal<ILerp>(new LinLerp(3f), new LerpBlueprint { Type = LerpType.Lin, Time = 3f }.GetLerp());
        Assert.Empty(host.Errors);

        // The unknown kind keeps the blueprint's time of 1 and only its shape falls back to
        // easing. No error was logged before this, so the single one found next belongs to it.
        Assert.Equal<ILerp>(new EaseLerp(1f), new LerpBlueprint { Type = (LerpType)7, Time = 1f }.GetLerp());
        Assert.Equal("LerpBlueprint::GetLerp could not handle LerpType '7'", Assert.Single(host.Errors).Message);
    }

    private sealed class CountingJumps(Func<float, float, float, float> mix, float initial)
        : LerpHandler<float>(mix, initial)
    {
        public int Jumps { get; private set; }

        /// <summary>
        /// The other forms of Set and SetDefault are counted only if they pass through this
        /// override. The base call does the actual move.
        /// </summary>
        public override void Set(float to)
        {
            Jumps++;
            base.Set(to);
        }
    }
}
