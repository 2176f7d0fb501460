using System.Reflection;

namespace Vexar.Utilities.Tests;

public class EventTests
{
    private readonly List<string> _calls = [];

    private Action Note(string name) => () => _calls.Add(name);

    private string Calls => string.Join(" ", _calls);

    [Fact]
    public void ABundleCancelsEachTokenOnceAndInOrder()
    {
        var a = new CancelToken(Note("a"));
        CancelBundle? bundle = null;
        bundle += a;
        bundle += new CancelToken(Note("b")) + new CancelToken(Note("c"));
        bundle += a;
        Assert.Equal("CancelBundle(3)", bundle.ToString());

        bundle.Clear();
        bundle.Clear();

        Assert.Equal("a b c", Calls);
        Assert.Equal("CancelBundle(0)", bundle.ToString());
        // Its text form is one that a kind of bundle may give its own way.
        Assert.False(typeof(CancelBundle).IsSealed);
    }

    [Fact]
    public void ATokenWhoseActionThrewCanBeCancelledAgain()
    {
        var tries = 0;
        var token = new CancelToken(() => _ = 1 / tries++);

        Assert.Throws<DivideByZeroException>(token.Cancel);
        token.Cancel();
        token.Cancel();

        Assert.Equal(2, tries);
    }

    // A joined token runs the actions its parts were made with, and leaves the parts as they were: their marks are
    // neither read nor set, and a part's own step is not taken.
    [Fact]
    public void AJoinedTokenRunsThePartsActionsAndLeavesThePartsAlone()
    {
        var a = new CancelToken(Note("a"));
        var spent = new CancelToken(Note("spent"));
        spent.Cancel();
        var stepped = new SteppedToken(Note("stepped"), Note("own step"));
        _calls.Clear();

        (a + stepped).Cancel();
        a.Cancel();
        (spent + a).Cancel();

        Assert.Equal("a stepped a spent a", Calls);
        Assert.Same(a, null + a);
        Assert.Same(a, a + null);
        Assert.Same(CancelToken.Empty, (CancelToken?)null + null);
    }

    // A token with nothing to undo is spent from the start: cancelling it, or a join of two such tokens, does nothing,
    // and a kind of token sees it spent before it takes a step of its own.
    [Fact]
    public void ATokenWithoutAnActionIsSpentFromTheStart()
    {
        CancelToken[] tokens =
        [
            CancelToken.Empty,
            new CancelToken(null),
            new CancelToken(null) + new CancelToken(null),
            new SteppedToken(null!, Note("own step")),
        ];

        foreach (var token in tokens)
            token.Cancel();

        Assert.Equal("", Calls);
    }

    // Tokens made from this one read its spent flag, a plain field, and give their own cancel.
    [Fact]
    public void ATokensSpentFlagIsAFieldForTheTokensMadeFromIt()
    {
        var flag = typeof(CancelToken).GetField("HasCancelled", BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.NotNull(flag);
        Assert.True(flag.IsFamily && flag.FieldType == typeof(bool) && !flag.IsInitOnly);
        Assert.True(typeof(CancelToken).GetMethod(nameof(CancelToken.Cancel))!.IsVirtual);
        // Made only from an action that may be absent.
        Assert.Equal(
            [typeof(Action)],
            typeof(CancelToken).GetConstructors().Select(c => c.GetParameters()[0].ParameterType)
        );
    }

    private sealed class SteppedToken(Action cancel, Action ownStep) : CancelToken(cancel)
    {
        public override void Cancel()
        {
            if (!HasCancelled)
                ownStep();
            base.Cancel();
        }
    }

    // A clear that fails, or that sees the bundle grow under it, stops there and keeps every token for the next one.
    [Fact]
    public void AClearThatFailsKeepsEveryTokenForTheNextClear()
    {
        var tries = 0;
        var tokens = new[]
        {
            new CancelToken(Note("a")),
            new CancelToken(() => _ = 1 / tries++),
            new CancelToken(Note("c")),
        };
        var bundle = new CancelBundle(tokens);
        tokens[2] = new CancelToken(Note("not handed over"));

        Assert.Throws<DivideByZeroException>(bundle.Clear);
        Assert.Equal(("a", "CancelBundle(3)"), (Calls, bundle.ToString()));
        bundle.Clear();
        Assert.Equal(("a c", "CancelBundle(0)"), (Calls, bundle.ToString()));

        bundle += new CancelToken(() => bundle += new CancelToken(Note("late")));
        bundle += new CancelToken(Note("after"));
        Assert.Throws<InvalidOperationException>(bundle.Clear);
        Assert.Equal(("a c", "CancelBundle(3)"), (Calls, bundle.ToString()));

        var refusal = Assert.Throws<ArgumentNullException>(() => new CancelBundle(null!));
        Assert.Equal("tokens", refusal.ParamName);
    }

    [Fact]
    public void CancellingARepeatedListenerTakesOutItsLastEntry()
    {
        var happened = new SubEvent();
        var a = Note("a");
        var first = happened.Subscribe(a);
        happened.Subscribe(Note("b"));
        happened.SubscribeOne(a);

        first.Cancel();
        happened.Invoke();

        Assert.Equal("a b", Calls);
    }

    // The count is of subscriptions made and cancelled, not of the listeners held: a clear leaves it, an absent
    // listener is counted, and a cancel after the clear only counts down.
    [Fact]
    public void TheSubscriberCountOutlivesAClearUntilTheTokensAreCancelled()
    {
        var happened = new SubEvent();
        Assert.False(happened.HasSubscribers);
        var early = happened.Subscribe(Note("a"));
        var absent = happened.Subscribe(null);

        happened.Clear();
        happened.Invoke();
        Assert.True(happened.HasSubscribers);

        var late = happened.Subscribe(Note("b"));
        absent.Cancel();
        early.Cancel();
        Assert.True(happened.HasSubscribers);
        happened.Invoke();
        late.Cancel();

        Assert.False(happened.HasSubscribers);
        Assert.Equal("b", Calls);
    }

    // A valued event counts each cancel down once, and the cancel takes out the last entry of its callback, whichever
    // subscription added it: with a, b and a again, the first a's token leaves a then b.
    [Fact]
    public void AValuedEventCountsEachCancelOnceAndTakesOutTheLastSameEntry()
    {
        var moved = new SubEvent<int>();
        List<string> calls = [];
        Action<int> a = value => calls.Add($"a{value}");
        var firstA = moved.Subscribe(a);
        var b = moved.Subscribe(value => calls.Add($"b{value}"));
        var secondA = moved.Subscribe(a);

        firstA.Cancel();
        firstA.Cancel();
        moved.Invoke(1);
        Assert.Equal("SubEvent<Int32> subCount: 2", moved.ToString());
        secondA.Cancel();
        moved.Invoke(2);
        b.Cancel();
        moved.Invoke(3);

        Assert.Equal(["a1", "b1", "b2"], calls);
        Assert.False(moved.HasSubscribers);
        Assert.Equal("SubEvent<Int32> subCount: 0", moved.ToString());
    }

    // A removal run twice, through a join and then through its own token, counts down twice and takes out a further
    // entry of the same callback; below zero the event reads as unheard while a listener is still called.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARemovalRunTwiceCountsDownTwiceAndCanLeaveAHeardEventReadingUnheard(bool valued)
    {
        var (subscribe, invoke, heard) = valued ? Valued() : Plain();
        var a = Note("a");
        var first = subscribe(a);
        var second = subscribe(a);

        (second + CancelToken.Empty).Cancel();
        second.Cancel();
        invoke();
        (first + CancelToken.Empty).Cancel();
        first.Cancel();
        subscribe(Note("b"));
        invoke();

        Assert.Equal(("b", false), (Calls, heard()));

        static (Func<Action, CancelToken>, Action, Func<bool>) Plain()
        {
            var happened = new SubEvent();
            return (happened.Subscribe, happened.Invoke, () => happened.HasSubscribers);
        }

        // Each callback is subscribed as one valued callback of its own, so a repeat is the same callback again.
        static (Func<Action, CancelToken>, Action, Func<bool>) Valued()
        {
            var moved = new SubEvent<int>();
            var valuedOf = new Dictionary<Action, Action<int>>();
            return (
                call => moved.Subscribe(valuedOf.TryGetValue(call, out var own) ? own : valuedOf[call] = _ => call()),
                () => moved.Invoke(1),
                () => moved.HasSubscribers
            );
        }
    }

    // Outside the event only its state flag shows; the count itself is private and appears in the text form alone.
    [Fact]
    public void TheCountShowsOnlyThroughTheStateFlagAndTheTextForm()
    {
        var moved = new SubEvent<int>();
        moved.Subscribe(_ => { });
        moved.Subscribe((Action<int>?)null);

        Assert.Equal(
            ["HasSubscribers"],
            typeof(SubEvent<int>).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name)
        );
        Assert.Equal(
            ["HasSubscribers"],
            typeof(SubEvent).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name)
        );
        Assert.Equal("SubEvent<Int32> subCount: 2", moved.ToString());
    }

    // A raise walks the listeners as they stood when it began: one subscribed from inside waits for the next raise,
    // one cancelled from inside still hears this one. A listener that fails ends the raise for those after it only.
    [Fact]
    public void APlainRaiseCallsTheListenersItBeganWithAndStopsAtAFailure()
    {
        var happened = new SubEvent();
        var doomed = CancelToken.Empty;
        var fails = true;
        happened.Subscribe(() =>
        {
            _calls.Add("first");
            doomed.Cancel();
            happened.Subscribe(Note("new"));
        });
        doomed = happened.Subscribe(Note("doomed"));
        happened.Subscribe(() =>
        {
            _calls.Add("flaky");
            if (fails)
                throw new InvalidOperationException("flaky");
        });
        happened.Subscribe(Note("last"));

        Assert.Throws<InvalidOperationException>(happened.Invoke);
        Assert.Equal("first doomed flaky", Calls);
        _calls.Clear();
        fails = false;
        happened.Invoke();

        Assert.Equal("first flaky last new", Calls);
        Assert.True(happened.HasSubscribers);
    }

    [Fact]
    public void ARaiseCallsTheListenersItBeganWith()
    {
        var happened = new SubEvent<int>();
        var doomed = CancelToken.Empty;
        happened.Subscribe(
            1,
            _ =>
            {
                doomed.Cancel();
                happened.Subscribe(Note("new"));
            }
        );
        doomed = happened.Subscribe(Note("doomed"));

        happened.Invoke(1);
        happened.Invoke(2);

        Assert.Equal("doomed new", Calls);
    }

    [Fact]
    public void FilteredAndDerivedListenersRunInSubscriptionOrder()
    {
        var source = new SubEvent<int>();
        source.Subscribe(n => n % 2 == 0, n => _calls.Add($"even{n}"));
        new SubEvent<int>(source, n => n * 10).Subscribe(n => _calls.Add($"derived{n}"));
        source.Subscribe(n => n == 1, Note("one"));

        source.Invoke(1);
        source.Invoke(2);

        Assert.Equal("derived10 one even2 derived20", Calls);
    }

    // A derived event transforms every raise of its source, heard or not, and holds the source's listener list
    // from then on; it is cut off only by a clear of the source, and a raise of its own skips the transform.
    [Fact]
    public void ADerivedEventTransformsEveryRaiseUntilTheSourceIsCleared()
    {
        var source = new SubEvent<int>();
        var transformed = 0;
        var derived = new SubEvent<int>(source, n => ++transformed * 100 + n);
        Assert.True(source.HasSubscribers);
        Assert.False(derived.HasSubscribers);

        source.Invoke(1);
        source.Invoke(1);
        derived.Subscribe(n => _calls.Add($"derived{n}"));
        derived.Clear();
        var further = new SubEvent<int>(derived, n => -n);
        further.Subscribe(n => _calls.Add($"further{n}"));
        source.Invoke(2);
        derived.Invoke(5);
        source.Clear();
        source.Invoke(3);

        Assert.Equal(3, transformed);
        Assert.Equal("further-302 further-5", Calls);
    }

    [Fact]
    public void ADerivedEventNeedsASourceButFailsOnlyAtARaiseWithoutATransform()
    {
        Assert.Throws<NullReferenceException>(() => new SubEvent<int>(null!, n => n));

        var source = new SubEvent<int>();
        new SubEvent<int>(source, null!).Subscribe(Note("derived"));
        source.Subscribe(Note("after"));
        Assert.Throws<NullReferenceException>(() => source.Invoke(1));
        Assert.Equal("", Calls);
    }

    [Fact]
    public void ASubtypeListenerCastsRatherThanFilters()
    {
        var pushed = new SubEvent<object>();
        pushed.Subscribe<string>(_calls.Add);
        pushed.Subscribe<string>("mail", _ => _calls.Add("matched"));
        pushed.Subscribe<string>(text => text.Length > 4, _calls.Add);
        pushed.Subscribe(Note("last"));

        pushed.Invoke("mail");

        Assert.Throws<InvalidCastException>(() => pushed.Invoke(7));
        Assert.Equal("mail matched last", Calls);
    }

    // A class's own equality is asked of the raised (or old) object, even when it is the very object compared with.
    private sealed class Fickle(bool equal)
    {
        public override bool Equals(object? obj) => equal;

        public override int GetHashCode() => 0;

        public override string ToString() => equal ? "agreeable" : "stubborn";
    }

    [Fact]
    public void AnObjectIsAskedItsOwnEqualityEvenAgainstItself()
    {
        var never = new Fickle(false);
        var pushed = new SubEvent<object?>();
        pushed.Subscribe(never, _ => _calls.Add("never"));
        pushed.Subscribe<Fickle>(never, _ => _calls.Add("never as a kind"));
        pushed.Subscribe((object?)null, _ => _calls.Add("nothing"));
        var changed = new SubEventDelta<Fickle>();
        changed.Subscribe(never, Note("never changed"));

        pushed.Invoke(never);
        changed.Invoke(never);

        Assert.Equal("", Calls);
        Assert.True(new ValChange<Fickle>(never, never).IsChange);
        Assert.False(new ValChange<Fickle>(new Fickle(true), new Fickle(false)).IsChange);
    }

    // A raised null has no equality to ask: the first match listener it reaches fails, as a value that does not
    // convert would, the listeners after it are not called in that raise, and every subscription stays.
    [Theory]
    [InlineData("waits for null")]
    [InlineData("waits for mail")]
    [InlineData("waits for mail as text")]
    public void ARaisedNullFailsAtTheFirstMatchListenerItReaches(string awaited)
    {
        var pushed = new SubEvent<object?>();
        pushed.Subscribe(Note("plain"));
        _ = awaited switch
        {
            "waits for null" => pushed.Subscribe((object?)null, _ => _calls.Add("matched")),
            "waits for mail" => pushed.Subscribe("mail", _ => _calls.Add("matched")),
            _ => pushed.Subscribe<string>("mail", _ => _calls.Add("matched")),
        };
        pushed.Subscribe(Note("after"));

        Assert.Throws<NullReferenceException>(() => pushed.Invoke(null));
        pushed.Invoke("mail");

        Assert.Equal(awaited == "waits for null" ? "plain plain after" : "plain plain matched after", Calls);
    }

    // A change to null has no new value to ask either: the first match listener it reaches fails, whatever it waits
    // for, while a listener of the new value before it takes the null as it is, and every subscription stays.
    [Theory]
    [InlineData("the change", "b")]
    [InlineData("the change", null)]
    [InlineData("nothing", "b")]
    [InlineData("the change in a slot", "b")]
    [InlineData("nothing in a slot", "b")]
    public void AChangeToNullFailsAtTheFirstMatchListenerItReaches(string heard, string? awaited)
    {
        var named = new SubEventDelta<string?>();
        var slotted = new SubEventDelta<string?, int>();
        named.Subscribe((string? name) => _calls.Add($"named {name ?? "nobody"}"));
        slotted.Subscribe((name, _) => _calls.Add($"named {name ?? "nobody"}"));
        _ = heard switch
        {
            "the change" => named.Subscribe(awaited, _ => _calls.Add("matched")),
            "nothing" => named.Subscribe(awaited, Note("matched")),
            "the change in a slot" => slotted.Subscribe(awaited, _ => _calls.Add("matched")),
            _ => slotted.Subscribe(awaited, Note("matched")),
        };
        named.Subscribe(Note("after"));
        slotted.Subscribe(Note("after"));
        Action<string?, string?> rename = heard.EndsWith("in a slot")
            ? (from, to) => slotted.Invoke(from, to, 1)
            : (from, to) => named.Invoke(from, to);

        Assert.Throws<NullReferenceException>(() => rename("a", null));
        rename("a", "b");

        Assert.Equal(awaited is null ? "named nobody named b after" : "named nobody named b matched after", Calls);
    }

    // The raised value is asked whether it is the awaited one, never the awaited one whether it is the raised.
    [Fact]
    public void AMatchListenerAsksTheRaisedValueWithTheAwaitedOneAsItsArgument()
    {
        var pushed = new SubEvent<object?>();
        pushed.Subscribe(new Fickle(true), _ => _calls.Add("awaits an agreeable one"));
        pushed.Subscribe(new Fickle(false), _ => _calls.Add("awaits a stubborn one"));

        var changed = new SubEventDelta<Fickle>();
        changed.Subscribe(new Fickle(true), Note("changed to an agreeable one"));

        pushed.Invoke(new Fickle(false));
        changed.Invoke(new Fickle(true), new Fickle(false));
        Assert.Equal("", Calls);
        pushed.Invoke(new Fickle(true));
        changed.Invoke(new Fickle(false), new Fickle(true));
        Assert.Equal("awaits an agreeable one awaits a stubborn one changed to an agreeable one", Calls);
    }

    // Values compare as their own type has it: NaN awaits NaN, zero takes negative zero, an empty option takes only
    // empty ones, and what was awaited is the value as it was when the listener came.
    [Fact]
    public void AMatchListenerOnValuesComparesAsTheirTypeDoesAndKeepsTheValueItWasGiven()
    {
        var health = new SubEvent<float>();
        health.Subscribe(float.NaN, _ => _calls.Add("nan"));
        health.Subscribe(0f, _ => _calls.Add("zero"));
        var picked = new SubEvent<Option<string>>();
        picked.Subscribe(default(Option<string>), _ => _calls.Add("none"));
        var counted = new SubEvent<int>();
        var awaited = 3;
        counted.Subscribe(awaited, _ => _calls.Add("three"));
        awaited = 4;

        health.Invoke(float.NaN);
        health.Invoke(-0f);
        health.Invoke(1f);
        picked.Invoke(default);
        picked.Invoke(new Option<string>("wand"));
        counted.Invoke(awaited);
        counted.Invoke(3);

        Assert.Equal("nan zero none three", Calls);
    }

    // A value-less listener is called alike for every value, an absent one too: it is held and counted like any other,
    // and fails only when a raise reaches it, or, behind a predicate, when the predicate lets the value through.
    [Fact]
    public void AValuelessListenerIgnoresTheValueAndAnAbsentOneFailsOnlyWhenItsTurnComes()
    {
        var pushed = new SubEvent<string?>();
        ISubEvent heard = pushed;
        var plain = heard.Subscribe(Note("heard"));
        pushed.Invoke(null);
        pushed.Invoke("mail");
        plain.Cancel();
        Assert.Equal("heard heard", Calls);

        var absent = pushed.Subscribe((Action)null!);
        pushed.Subscribe(text => text is { Length: > 4 }, (Action)null!);
        Assert.Equal("SubEvent<String> subCount: 2", pushed.ToString());
        Assert.Throws<NullReferenceException>(() => pushed.Invoke("mail"));
        absent.Cancel();
        pushed.Invoke("mail");
        Assert.Throws<NullReferenceException>(() => pushed.Invoke("letter"));
    }

    private interface IPushed;

    private readonly record struct Pinned(int Count) : IPushed;

    private readonly record struct LoggedOut(string Reason) : IPushed;

    private sealed class Pushed : IPushed;

    // A listener for one kind of record takes a copy of each record of that kind; a record of another kind, an object
    // or nothing at all fails the raise before the listener hears of it, and keeps failing until it is cancelled.
    [Fact]
    public void ARecordListenerTakesOnlyThatRecordAndFailsOnAnythingElse()
    {
        var pushed = new SubEvent<IPushed?>();
        var heard = pushed.Subscribe<Pinned>(pin => _calls.Add($"pinned{pin.Count}"));

        pushed.Invoke(new Pinned(2));
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(new LoggedOut("elsewhere")));
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(new Pushed()));
        Assert.Throws<NullReferenceException>(() => pushed.Invoke(null));
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(new LoggedOut("again")));
        heard.Cancel();
        pushed.Invoke(new LoggedOut("at last"));

        Assert.Equal("pinned2", Calls);
    }

    // A value listener takes only its very type: an enumeration is not taken for its number, nor a number for it.
    [Fact]
    public void AValueListenerTakesNoValueOfAnotherTypeThatTheRuntimeCouldConvert()
    {
        var pushed = new SubEvent<object?>();
        var days = pushed.Subscribe<DayOfWeek>(day => _calls.Add($"{day}"));
        pushed.Invoke(DayOfWeek.Monday);
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(1));
        days.Cancel();
        pushed.Subscribe<int>(number => _calls.Add($"{number}"));
        pushed.Invoke(2);
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(DayOfWeek.Tuesday));
        Assert.Throws<NullReferenceException>(() => pushed.Invoke(null));

        Assert.Equal("Monday 2", Calls);
    }

    // Each kind subscription wraps its listener anew, so one listener given twice is two subscriptions, and each token
    // takes out its own: with a, b and a again, the first a's token leaves b then a.
    [Fact]
    public void AKindListenerGivenTwiceIsTwoSubscriptionsThatEachTokenEndsAlone()
    {
        var pushed = new SubEvent<object>();
        Action<string> a = text => _calls.Add($"a:{text}");
        var firstA = pushed.Subscribe<string>(a);
        pushed.Subscribe<string>(text => _calls.Add($"b:{text}"));
        var secondA = pushed.Subscribe<string>(a);

        pushed.Invoke("mail");
        firstA.Cancel();
        pushed.Invoke("post");
        secondA.Cancel();
        pushed.Invoke("pin");

        Assert.Equal("a:mail b:mail a:mail b:post a:post b:pin", Calls);
        Assert.Equal("SubEvent<Object> subCount: 1", pushed.ToString());
    }

    // A filtered listener that is absent is held and counted; a value its filter turns away passes quietly, and one
    // it lets through fails the raise once the filter has been asked.
    [Fact]
    public void AnAbsentListenerBehindAFilterFailsOnlyForWhatTheFilterLetsThrough()
    {
        var counted = new SubEvent<int>();
        counted.Subscribe(
            n =>
            {
                _calls.Add($"asked{n}");
                return n % 2 == 0;
            },
            (Action<int>)null!
        );
        counted.Subscribe(3, (Action<int>)null!);

        counted.Invoke(1);
        Assert.Throws<NullReferenceException>(() => counted.Invoke(2));
        Assert.Throws<NullReferenceException>(() => counted.Invoke(3));

        Assert.Equal("asked1 asked2 asked3", Calls);
        Assert.Equal("SubEvent<Int32> subCount: 2", counted.ToString());
    }

    // An absent change listener is taken and counted like any other: a listener of the new value fails at every raise
    // that reaches it, a match listener only where the new value is the awaited one, whatever the context.
    [Fact]
    public void AnAbsentChangeListenerFailsOnlyWhereARaiseReachesIt()
    {
        var level = new SubEventDelta<int>();
        var reduced = level.Subscribe((Action<int>?)null);
        Assert.Throws<NullReferenceException>(() => level.Invoke(1, 2));
        reduced.Cancel();
        level.Subscribe(3, (Action<ValChange<int>>?)null);
        level.Subscribe(4, (Action?)null);

        level.Invoke(1, 2);
        Assert.Throws<NullReferenceException>(() => level.Invoke(2, 3));
        Assert.Throws<NullReferenceException>(() => level.Invoke(3, 4));
        Assert.Equal("SubEvent<ValChange`1> subCount: 2", level.ToString());

        var equipped = new SubEventDelta<string, int>();
        reduced = equipped.Subscribe((Action<string, int>?)null);
        Assert.Throws<NullReferenceException>(() => equipped.Invoke("wand", 1));
        reduced.Cancel();
        equipped.Subscribe("sword", (Action<ValChange<string, int>>?)null);
        equipped.Subscribe("axe", (Action?)null);

        equipped.Invoke("wand", 1);
        Assert.Throws<NullReferenceException>(() => equipped.Invoke("wand", "sword", 2));
        Assert.Throws<NullReferenceException>(() => equipped.Invoke("sword", "axe", 3));
    }

    // Every form of listening takes an absent callback or predicate, and says so.
    [Fact]
    public void EveryFormOfListeningTakesAnAbsentCallbackAsNull()
    {
        var context = new NullabilityInfoContext();
        Type[] sides =
        [
            typeof(ISubEvent),
            typeof(ISubEvent<object>),
            typeof(ISubEventDelta<int>),
            typeof(ISubEventDelta<int, string>),
            typeof(SubEvent),
            typeof(SubEvent<object>),
            typeof(SubEventDelta<int>),
            typeof(SubEventDelta<int, string>),
        ];
        var strict = sides
            .SelectMany(side => side.GetMethods().Where(m => m.Name == nameof(SubEvent.Subscribe)))
            .SelectMany(form => form.GetParameters())
            .Where(p => p.ParameterType.IsSubclassOf(typeof(Delegate)))
            .Where(p => context.Create(p).WriteState != NullabilityState.Nullable)
            .Select(p => $"{p.Member.DeclaringType!.Name}.{p.Member}: {p.Name}");

        Assert.Equal("", string.Join("; ", strict));
    }

    // What a kind listener is given may be absent: it is taken and counted, and fails only when a raise reaches it. An
    // absent listener fails before the value is converted; a filter converts first and is asked only with what
    // converted, and an absent listener behind it fails only for what the filter lets through.
    [Fact]
    public void AnAbsentPartOfAKindListenerFailsOnlyWhereARaiseReachesIt()
    {
        var pushed = new SubEvent<object>();
        var absent = pushed.Subscribe<string>(call: null);
        Assert.True(pushed.HasSubscribers);
        Assert.Throws<NullReferenceException>(() => pushed.Invoke(7));
        absent.Cancel();
        Assert.False(pushed.HasSubscribers);

        var unasked = pushed.Subscribe<string>(predicate: null, _calls.Add);
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(7));
        Assert.Throws<NullReferenceException>(() => pushed.Invoke("mail"));
        unasked.Cancel();

        pushed.Subscribe<string>(
            text =>
            {
                _calls.Add($"asked {text}");
                return text.Length > 4;
            },
            call: null
        );
        pushed.Subscribe<string>("post", call: null);
        Assert.Throws<InvalidCastException>(() => pushed.Invoke(7));
        pushed.Invoke("mail");
        Assert.Throws<NullReferenceException>(() => pushed.Invoke("letter"));
        Assert.Throws<NullReferenceException>(() => pushed.Invoke("post"));
        Assert.Equal("asked mail asked letter asked post", Calls);
    }

    [Fact]
    public void ADeltaEventMatchesOnTheFinalValueEvenWithoutAChange()
    {
        var changed = new SubEventDelta<int>();
        changed.Subscribe(3, change => _calls.Add($"[{change} {change.IsChange}]"));
        changed.Subscribe(5, Note("five"));
        changed.Subscribe((int value) => _calls.Add($"{value}"));

        changed.Invoke(3, 5);
        changed.Invoke(3, 9, 3);
        changed.Invoke(3);

        Assert.Equal("five 5 [3 -> 9 -> 3 False] 3 [3 -> 3 False] 3", Calls);
    }

    // A change with a context: the match forms look at the new value alone, whatever slot it is in, and a reduced
    // listener gets the new value with its context.
    [Fact]
    public void AContextChangeMatchesOnTheNewValueWhateverItsContext()
    {
        var equipped = new SubEventDelta<string, int>();
        equipped.Subscribe(
            "sword",
            change => _calls.Add($"sword@{change.Context}:{change.Old}>{change.InitialSetValue}>{change.IsChange}")
        );
        equipped.Subscribe((item, slot) => _calls.Add($"{item}@{slot}"));
        equipped.Subscribe("shield", Note("shield"));

        equipped.Invoke("shield", 1);
        equipped.Invoke("sword", "shield", 2);
        equipped.Invoke("axe", "shield", "sword", 3);
        equipped.Invoke("sword", 4);

        Assert.Equal(
            "shield@1 shield shield@2 shield sword@3:axe>shield>True sword@3 sword@4:sword>sword>False sword@4",
            Calls
        );
    }

    // A valued event's listening side stands alone, with its eight forms in order, the form without a value among them.
    // A kind listener may name any type at all: a raised value that is not of it fails the raise.
    [Fact]
    public void AValuedEventsListeningSideHoldsItsEightFormsAndTakesAnyKind()
    {
        var forms = typeof(ISubEvent<int>)
            .GetMethods()
            .Select(form => $"({string.Join(",", form.GetParameters().Select(p => p.ParameterType.Name))})");
        Assert.Empty(typeof(ISubEvent<int>).GetInterfaces());
        Assert.Equal(
            "(Action) (Func`2,Action) (Action`1) (Int32,Action`1) (Func`2,Action`1) (Action`1) (TParam,Action`1) (Func`2,Action`1)",
            string.Join(" ", forms)
        );
        Assert.True(typeof(ISubEvent).IsAssignableFrom(typeof(SubEvent<int>)));

        var moved = new SubEvent<int>();
        moved.Subscribe<string>(_calls.Add);
        Assert.Throws<InvalidCastException>(() => moved.Invoke(1));
        Assert.Equal("", Calls);
    }

    // What a change event adds is its three forms of listening, in this order; the plain forms stay its event's own.
    [Fact]
    public void AChangeEventAddsThreeFormsOfListeningToItsEvent()
    {
        string Shapes(Type side) =>
            string.Join(
                " ",
                side.GetMethods()
                    .Select(form =>
                        $"{form.Name}({string.Join(",", form.GetParameters().Select(p => p.ParameterType.Name))})"
                    )
            );

        Assert.Empty(typeof(ISubEventDelta<int>).GetInterfaces());
        Assert.Empty(typeof(ISubEventDelta<int, string>).GetInterfaces());
        Assert.Equal(
            "Subscribe(Action`1) Subscribe(Int32,Action`1) Subscribe(Int32,Action)",
            Shapes(typeof(ISubEventDelta<int>))
        );
        Assert.Equal(
            "Subscribe(Action`2) Subscribe(Int32,Action`1) Subscribe(Int32,Action)",
            Shapes(typeof(ISubEventDelta<int, string>))
        );
    }

    // Kinds of event may be made from each event. A kind raises the typed event's listeners itself, and may give the
    // change event's own forms of listening its own way; the plain forms and the raises stay as they are.
    [Fact]
    public void OnlyTheChangeEventsOwnFormsOfListeningAreOpenToItsKinds()
    {
        string Overridable(Type kind) =>
            string.Join(
                " ",
                kind.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(m => m.IsVirtual && !m.IsFinal)
                    .Select(m => $"{m.Name}({m.GetParameters().Length})")
            );

        Type[] kinds =
        [
            typeof(SubEvent),
            typeof(SubEvent<int>),
            typeof(SubEventDelta<int>),
            typeof(SubEventDelta<int, string>),
        ];
        Assert.All(kinds, kind => Assert.False(kind.IsSealed, kind.Name));
        Assert.Equal(
            ["", "ToString(0)", "Subscribe(1) Subscribe(2) Subscribe(2)", "Subscribe(1) Subscribe(2) Subscribe(2)"],
            kinds.Select(Overridable)
        );
        var listeners = typeof(SubEvent<int>).GetField("InvokePayload", BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.True(listeners is { IsFamily: true, IsInitOnly: false }, "the listeners are a field its kinds raise");
        Assert.Equal(typeof(Action<int>), listeners.FieldType);
    }

    private sealed class Tally
    {
        public int Compared { get; private set; }

        public override bool Equals(object? obj)
        {
            Compared++;
            return false;
        }

        public override int GetHashCode() => 0;
    }

    // A value may be announced on every assignment: while nobody listens no record is made, so nothing is compared.
    [Fact]
    public void NothingIsComparedWhileNobodyListens()
    {
        var (before, after) = (new Tally(), new Tally());
        var changed = new SubEventDelta<Tally>();
        var context = new SubEventDelta<Tally, int>();

        changed.Invoke(before, after);
        changed.Invoke(before, after, after);
        context.Invoke(before, after, 1);
        context.Invoke(before, after, after, 1);
        Assert.Equal(0, before.Compared);

        changed.Subscribe(_ => { });
        changed.Invoke(before, after);
        Assert.Equal(1, before.Compared);
    }

    // A value announced on its own is a record of no change, even for a value that never equals itself, and nothing
    // is asked whether it is one.
    [Fact]
    public void AValueAnnouncedAloneIsNoChangeAndComparesNothing()
    {
        var value = new Tally();
        var changed = new SubEventDelta<Tally>();
        var context = new SubEventDelta<Tally, int>();
        changed.Subscribe(change =>
            _calls.Add($"{change.IsChange}/{change.NoChange}/{change.Old == value && change.NewVal == value}")
        );
        context.Subscribe(change =>
            _calls.Add($"{change.IsChange}/{change.NoChange}/{change.InitialSetValue == value}@{change.Context}")
        );

        changed.Invoke(value);
        context.Invoke(value, 4);

        Assert.Equal("False/True/True False/True/True@4", Calls);
        Assert.Equal(0, value.Compared);
    }

    [Fact]
    public void WhatCountsAsAChange()
    {
        var lost = new Vector2(float.NaN, 0f);

        Assert.True(new ValChange<int>(1, 1, 2).IsChange);
        Assert.True(new ValChange<Vector2>(lost, lost).IsChange);
        Assert.True(new ValChange<Option<int>>(default, 0.Some()).IsChange);
        Assert.False(new ValChange<int>(1, 2).BridgeTo(new(2, 1)).IsChange);
        Assert.False(new ValChange<float>(float.NaN, float.NaN).IsChange);
        Assert.False(new ValChange<string?>(null, "a").IsChange);
        Assert.False(new ValChange<string?>("a", null).IsChange);
        Assert.False(new ValChange<LocId>(new("a"), new("a", LocIdType.PreResolvedUseAsIs)).IsChange);
    }

    [Theory]
    [InlineData(typeof(ValChange<int>), new[] { "Old", "NewVal", "New", "IsChange", "NoChange" })]
    [InlineData(
        typeof(ValChange<int, string>),
        new[] { "Context", "Old", "InitialSetValue", "New", "IsChange", "NoChange" }
    )]
    public void AChangeIsARecordOfReadOnlyFieldsInItsOrder(Type record, string[] members)
    {
        var fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance);

        Assert.Equal(members, fields.Select(f => f.Name));
        Assert.All(fields, f => Assert.True(f.IsInitOnly, f.Name));
    }

    [Fact]
    public void EveryConstructorSetsExactlyOneOfTheTwoFlags()
    {
        Assert.Equal(
            [(false, true), (true, false), (false, true), (true, false)],
            [
                (new ValChange<int>(5).IsChange, new ValChange<int>(5).NoChange),
                (new ValChange<int>(1, 2).IsChange, new ValChange<int>(1, 2).NoChange),
                (new ValChange<int, string>(4, "held").IsChange, new ValChange<int, string>(4, "held").NoChange),
                (new ValChange<int, string>(1, 2, "slot").IsChange, new ValChange<int, string>(1, 2, "slot").NoChange),
            ]
        );
    }

    [Fact]
    public void AChangePrintsItsFirstSetValueAndItsFinalOneOnlyWhenTheyDiffer()
    {
        Assert.Equal(
            ["5 -> 5", "1 -> 2", "1 -> 2 -> 1", "1 -> 2 ( slot)", "1 -> 2 -> 1 (slot)", " -> a (hand)"],
            [
                new ValChange<int>(5).ToString(),
                new ValChange<int>(1, 2).ToString(),
                new ValChange<int>(1, 2, 1).ToString(),
                new ValChange<int, string>(1, 2, " slot").ToString(),
                new ValChange<int, string>(1, 2, 1, "slot").ToString(),
                new ValChange<string?, string>(null, "a", "hand").ToString(),
            ]
        );
        // The first-set value is asked its own equality with the final one, even when it is that very object.
        var (stubborn, agreeable) = (new Fickle(false), new Fickle(true));
        Assert.Equal(
            ["a -> stubborn -> stubborn", "a -> agreeable (hand)", " -> stubborn -> stubborn (hand)"],
            [
                new ValChange<object>("a", stubborn, stubborn).ToString(),
                new ValChange<object, string>("a", agreeable, new Fickle(false), "hand").ToString(),
                new ValChange<Fickle?, string>(null, stubborn, "hand").ToString(),
            ]
        );
        var bridged = new ValChange<int>(1, 2, 9).BridgeTo(new(5, 7, 3));
        Assert.Equal((1, 3, 3, true), (bridged.Old, bridged.NewVal, bridged.New, bridged.IsChange));
        Assert.Equal(3, (int)new ValChange<int>(1, 2, 3));
        Assert.True(new ValChange<int, string>(4, "held").NoChange);
        Assert.False(new ValChange<int, string>(1, 2, 1, "slot").IsChange);
    }

    private readonly record struct Reading(float Level, string? Label);

    private readonly record struct Nested(Reading Inner, int Count);

    private struct Plain
    {
        public double Level;
    }

    private readonly record struct Lenient(float Level)
    {
        public bool Equals(Lenient other) => true;

        public override int GetHashCode() => 0;
    }

    [Fact]
    public void ARecordWithoutAnEqualityOfItsOwnComparesFieldByFieldSoANaNFieldIsAlwaysAChange()
    {
        var bad = new Reading(float.NaN, "a");

        Assert.True(new ValChange<Reading>(bad, bad).IsChange);
        Assert.True(new ValChange<Nested>(new(bad, 1), new(bad, 1)).IsChange);
        Assert.True(new ValChange<Plain>(new() { Level = double.NaN }, new() { Level = double.NaN }).IsChange);
        Assert.True(new ValChange<Reading>(new(1, null), new(1, "")).IsChange);
        Assert.False(new ValChange<Reading>(new(0f, "a"), new(-0f, new string('a', 1))).IsChange);
        Assert.False(new ValChange<Nested>(new(new(2, "b"), 1), new(new(2, "b"), 1)).IsChange);
        // A type with an equality of its own is asked; a colour's channels and a rotation's parts go by the float's rule,
        // NaN equal to NaN.
        Assert.False(new ValChange<Lenient>(new(float.NaN), new(float.NaN)).IsChange);
        Assert.False(new ValChange<Color>(new(float.NaN, 0, 0), new(float.NaN, 0, 0)).IsChange);
        Assert.False(new ValChange<Quaternion>(new(float.NaN, 0, 0, 1), new(float.NaN, -0f, 0, 1)).IsChange);

        // Compared on every set of a stat, so after the first comparison of a type it allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Assert.True(new ValChange<Nested>(new(bad, i), new(bad, i)).IsChange);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private readonly record struct Sighting(float Range);

    private readonly record struct Spotted(Option<Sighting> Last, int Count);

    [Fact]
    public void AnEqualityMadeAheadOnAnotherThreadLeavesTheFirstComparisonNothingToMake()
    {
        var worker = new Thread(() => PayloadEquality.Prepare(typeof(Spotted)));
        worker.Start();
        worker.Join();
        var lost = new Spotted(new Sighting(float.NaN).Some(), 1);

        // Warms this test's own code, which compares nothing of these types.
        _ = GC.GetAllocatedBytesForCurrentThread();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var isChange = PayloadEquality.IsChange(lost, lost);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The value inside the option was made too, and still compares by the float's arithmetic.
        Assert.Equal((true, 0L), (isChange, allocated));
        Assert.False(PayloadEquality.IsChange(new Spotted(default, 2), new Spotted(default, 2)));
    }

    [Fact]
    public void AHoldSetReportsOnlyItsFirstHoldAndLastRelease()
    {
        var holds = new HoldSet<string>();
        holds.OnIsHeldChanged.Subscribe(change => _calls.Add($"{change.Context}:{change.New}"));

        var a = holds.Hold("a");
        holds.Hold("a");
        holds.Hold("b");
        a.Cancel();
        holds.EndHold("b");
        holds.EndHold("b");

        Assert.Equal("a:True b:False", Calls);
    }

    [Fact]
    public void AnAnonymousHoldSetIsFreedByItsLastTokenAndSeesItsNewState()
    {
        var holds = new HoldSet();
        holds.OnIsHeldChanged.Subscribe(change => _calls.Add($"{change.Old}>{change.New}:{holds.IsHeld}"));

        var first = holds.Hold();
        var second = holds.Hold();
        first.Cancel();
        first.Cancel();
        Assert.True(holds.IsHeld);
        second.Cancel();
        second.Cancel();
        holds.Hold();

        Assert.Equal("False>True:True True>False:False False>True:True", Calls);
    }
}
