namespace Vexar.Utilities.Tests;

public class BindableTests
{
    [Fact]
    public void AnAnimatedListenerSkipsToThePresentAndAnimatesEverySet()
    {
        var heard = new List<(int, AnimProtocol)>();
        var health = new IntBindable(5);
        var token = health.Bind((value, anim) => heard.Add((value, anim)), BindProtocol.CallNow);

        health.Set(5);
        token.Cancel();
        health.Set(6);

        Assert.Equal([(5, AnimProtocol.Skip), (5, AnimProtocol.Do)], heard);
    }

    // Every shape of listener hears the binding at once (the animated ones skipping) and then each set (animating); the
    // shapes that take a value are given the new one.
    [Fact]
    public void EveryShapeOfListenerHearsTheBindingAndEachSetWithTheNewValue()
    {
        var heard = new List<string>();
        var speed = new FloatBindable(0.5f);
        CancelToken[] tokens =
        [
            speed.Bind((ValChange<float> c) => heard.Add($"record {c.Old}>{c.New}"), BindProtocol.CallNow),
            speed.Bind(
                (ValChange<float> c, AnimProtocol anim) => heard.Add($"animated record {c.Old}>{c.New} {anim}"),
                BindProtocol.CallNow
            ),
            speed.Bind((float value) => heard.Add($"value {value}"), BindProtocol.CallNow),
            speed.Bind(
                (float value, AnimProtocol anim) => heard.Add($"animated value {value} {anim}"),
                BindProtocol.CallNow
            ),
            speed.Bind(() => heard.Add("bare"), BindProtocol.CallNow),
        ];
        Assert.Equal(
            ["record 0.5>0.5", "animated record 0.5>0.5 Skip", "value 0.5", "animated value 0.5 Skip", "bare"],
            heard
        );

        heard.Clear();
        speed.Set(2);
        Assert.Equal(["record 0.5>2", "animated record 0.5>2 Do", "value 2", "animated value 2 Do", "bare"], heard);

        heard.Clear();
        foreach (var token in tokens)
            token.Cancel();
        speed.Set(3);
        Assert.Empty(heard);
    }

    // A notification goes to the listeners bound when it began, each seeing the value already stored; a listener that
    // sets again has its change told to all before the first one goes on.
    [Fact]
    public void ANotificationReachesTheListenersItBeganWithAndTheNewValueIsAlreadyStored()
    {
        var level = new Bindable<int>(1);
        var heard = new List<string>();
        CancelToken? late = null;
        CancelToken? last = null;
        level.Bind(
            (ValChange<int> change) =>
            {
                heard.Add($"first {change.Old}>{change.New} now {level.Now} last {level.LastChange.New}");
                late ??= level.Bind(
                    (ValChange<int> seen) => heard.Add($"late {seen.Old}>{seen.New}"),
                    BindProtocol.CallNow
                );
                last?.Cancel();
                if (change.New == 2)
                    level.Set(3);
            },
            BindProtocol.CallOnChange
        );
        last = level.Bind(
            (ValChange<int> change) => heard.Add($"last {change.Old}>{change.New}"),
            BindProtocol.CallOnChange
        );

        level.Set(2);

        Assert.Equal(["first 1>2 now 2 last 2", "late 1>2", "first 2>3 now 3 last 3", "late 2>3", "last 1>2"], heard);
        Assert.Equal((3, new ValChange<int>(2, 3)), (level.Now, level.LastChange));
    }

    // Each binding of one callable is an entry of its own; a token takes out the latest entry still bound, so the
    // listener bound in between keeps its place after the first.
    [Fact]
    public void ACallableBoundTwiceIsHeardTwiceUntilBothTokensAreCancelled()
    {
        var flag = new BoolBindable(false);
        var heard = new List<string>();
        Action<ValChange<bool>> note = change => heard.Add($"note {change.IsChange}");
        var first = flag.Bind(note, BindProtocol.CallNow);
        var between = flag.Bind(() => heard.Add("between"), BindProtocol.CallOnChange);
        var second = flag.Bind(note, BindProtocol.CallOnChange);

        flag.Set(false);
        first.Cancel();
        first.Cancel();
        flag.Set(true);
        second.Cancel();
        between.Cancel();
        flag.Set(false);

        Assert.Equal(["note False", "note False", "between", "note False", "note True", "between"], heard);
        Assert.Empty(flag.Changed);
    }

    [Fact]
    public void AListenerThatSetsWhileBindingDoesNotHearItself()
    {
        var count = new Bindable<int>();

        count.Bind(value => count.Set(value + 1), BindProtocol.CallNow);

        Assert.Equal(1, count.Now);
    }

    // A number that names no day is stored as Sunday: the record keeps the number set, the reading gives Sunday's.
    [Fact]
    public void AFunctionBackedBindableNoticesOnlyItsOwnChanges()
    {
        var day = DayOfWeek.Monday;
        var heard = new List<string>();
        var index = new FuncCastBindable<int, DayOfWeek>(
            1,
            () => day,
            d => day = d,
            i => Enum.IsDefined((DayOfWeek)i) ? (DayOfWeek)i : DayOfWeek.Sunday,
            d => (int)d
        );

        day = DayOfWeek.Tuesday;
        index.Bind(change => heard.Add($"{change.Old}>{change.New}"), BindProtocol.CallNow);
        index.Set(5);
        index.Set(7);

        Assert.Equal(["1>1", "2>5", "5>7"], heard);
        Assert.Equal(DayOfWeek.Sunday, day);
        Assert.Equal(0, index.Now);
    }

    // The stored value may differ from the one set (here the setter clamps it): the record holds the one set. A set
    // that fails in the setter records nothing and tells no one.
    [Fact]
    public void AFunctionBackedBindableRecordsEachOwnSetAndTellsEveryListenerOfIt()
    {
        var volume = 3;
        var heard = new List<string>();
        var bindable = new FuncBindable<int>(
            0,
            () => volume,
            v => volume = v < 0 ? throw new ArgumentOutOfRangeException(nameof(v)) : Math.Min(v, 10)
        );
        bindable.Bind(
            misshapedCall: (int value, AnimProtocol anim) => heard.Add($"{value} {anim}"),
            protocol: BindProtocol.CallNow
        );
        bindable.Bind((ValChange<int> change) => heard.Add(change.ToString()), BindProtocol.CallOnChange);

        bindable.Set(3);
        bindable.Set(12);
        Assert.Throws<ArgumentOutOfRangeException>(() => bindable.Set(-1));
        volume = 7;
        bindable.Bind((ValChange<int> change) => heard.Add($"late {change}"), BindProtocol.CallNow);

        Assert.Equal(["0 Skip", "3 Do", "3 -> 3", "12 Do", "3 -> 12", "late 3 -> 12"], heard);
        Assert.Equal(7, bindable.Now);
    }

    public static TheoryData<string> FunctionBackedKinds => ["plain", "converting"];

    // Both function-backed kinds: every shape of listener hears the binding (the animated ones skipping) and each set
    // (animating), and its token takes it out again. A token cancelled twice takes out one entry, not a second binding
    // of the same callable.
    [Theory]
    [MemberData(nameof(FunctionBackedKinds))]
    public void AFunctionBackedBindableTellsEveryShapeOfListenerUntilItsTokenIsCancelled(string kind)
    {
        var stored = 1L;
        IBindable<int> bindable =
            kind == "plain"
                ? new FuncBindable<int>(1, () => (int)stored, v => stored = v)
                : new FuncCastBindable<int, long>(1, () => stored, v => stored = v, i => i, l => (int)l);
        var heard = new List<string>();
        Action<ValChange<int>> note = change => heard.Add($"note {change.New}");
        CancelToken[] tokens =
        [
            bindable.Bind((ValChange<int> c) => heard.Add($"record {c.Old}>{c.New}"), BindProtocol.CallNow),
            bindable.Bind(
                (ValChange<int> c, AnimProtocol anim) => heard.Add($"animated record {c.New} {anim}"),
                BindProtocol.CallNow
            ),
            bindable.Bind((int value) => heard.Add($"value {value}"), BindProtocol.CallNow),
            bindable.Bind(
                (int value, AnimProtocol anim) => heard.Add($"animated value {value} {anim}"),
                BindProtocol.CallNow
            ),
            bindable.Bind(() => heard.Add("bare"), BindProtocol.CallNow),
        ];
        var kept = bindable.Bind(note, BindProtocol.CallOnChange);
        var twice = bindable.Bind(note, BindProtocol.CallOnChange);
        Assert.Equal(["record 1>1", "animated record 1 Skip", "value 1", "animated value 1 Skip", "bare"], heard);

        heard.Clear();
        bindable.Set(2);
        Assert.Equal(
            ["record 1>2", "animated record 2 Do", "value 2", "animated value 2 Do", "bare", "note 2", "note 2"],
            heard
        );

        heard.Clear();
        foreach (var token in tokens)
            token.Cancel();
        twice.Cancel();
        twice.Cancel();
        bindable.Set(3);
        Assert.Equal(["note 3"], heard);

        heard.Clear();
        kept.Cancel();
        bindable.Set(4);
        Assert.Empty(heard);
        Assert.Equal(4, stored);
    }

    [Fact]
    public void AConstantCallsOnceAndIgnoresSet()
    {
        var heard = new List<string>();
        IBindable<int> constant = 5.AsDummyBindable();

        constant.Bind((int value) => heard.Add($"{value}"), BindProtocol.CallNow);
        constant.Bind((int value) => heard.Add($"{value}"), BindProtocol.CallOnChange);
        var animated = constant.Bind(
            (int value, AnimProtocol anim) => heard.Add($"{value} {anim}"),
            BindProtocol.CallNow
        );
        // The shapes that take the whole record hear that the value stands, the animated one told to skip.
        constant.Bind((ValChange<int> change) => heard.Add($"{change} {change.IsChange}"), BindProtocol.CallNow);
        constant.Bind(
            (ValChange<int> change, AnimProtocol anim) => heard.Add($"{change} {change.IsChange} {anim}"),
            BindProtocol.CallNow
        );
        constant.Bind((ValChange<int> change, AnimProtocol anim) => heard.Add("late"), BindProtocol.CallOnChange);
        constant.Bind(() => heard.Add("told"), BindProtocol.CallNow);
        constant.Set(6);
        animated.Cancel();

        Assert.Equal(["5", "5 Skip", "5 -> 5 False", "5 -> 5 False Skip", "told"], heard);
        Assert.Equal(5, constant.Now);
        Assert.Same(CancelToken.Empty, animated);
        Assert.Equal("dummy 5", constant.ToString());
    }

    private enum Signed
    {
        Below = -1,
        Zero = 0,
        Above = 1,
    }

    [Fact]
    public void AnEnumBindableStartsAtTheNumberAndIsSetByPosition()
    {
        var heard = new List<Signed>();
        var bindable = Signed.Above.AsTwoWayEnumBindable(heard.Add);

        Assert.Equal(1, bindable.Now);
        Assert.Empty(heard);
        bindable.Set(2);
        bindable.Set(0);

        Assert.Equal([Signed.Below, Signed.Zero], heard);
        // It starts at the member's own number, not at its place among the members, which is last for a negative one.
        Assert.Equal(-1, Signed.Below.AsTwoWayEnumBindable(heard.Add).Now);
        // A plain failure, not one of the narrower kinds that a caller might catch for something else.
        var failure = Assert.Throws<Exception>(() => 3.AsTwoWayEnumBindable(_ => { }));
        Assert.Equal("System.Int32 is not an enum", failure.Message);
    }

    [Fact]
    public void APlainValueBecomesABindableThatCanBeSetAndATwoWayOneHearsEverySetButNotItsMaking()
    {
        List<ValChange<int>> changes = [];
        var read = 5.AsReadBindable();
        read.Bind(changes.Add, BindProtocol.CallNow);
        read.Set(6);
        Assert.Equal([new ValChange<int>(5), new ValChange<int>(5, 6)], changes);

        List<string> heard = [];
        var twoWay = "a".AsTwoWayBindable(heard.Add);
        Assert.Empty(heard);
        twoWay.Set("a");
        twoWay.Set("b");
        Assert.Equal(["a", "b"], heard);
        Assert.Equal("b", twoWay.Now);
    }

    private sealed class Doubling(int initial) : Bindable<int>(initial)
    {
        public override void Set(int newValue) => base.Set(newValue * 2);
    }

    // Each kind stands alone: a stored bindable lets a kind replace its Set, the function-backed ones keep theirs closed.
    [Fact]
    public void AStoredBindableLetsAKindReplaceItsSetAndTheFunctionBackedOnesStandAlone()
    {
        var doubling = new Doubling(1);
        var heard = new List<int>();
        IReadable<int> readable = doubling;
        readable.Bind(heard.Add, BindProtocol.CallNow);

        ((IBindable<int>)doubling).Set(3);

        Assert.Equal([1, 6], heard);
        Assert.Equal(new ValChange<int>(1, 6), doubling.LastChange);
        Assert.All(
            [typeof(Bindable<int>), typeof(FuncBindable<int>), typeof(FuncCastBindable<int, float>)],
            kind => Assert.Equal(typeof(object), kind.BaseType)
        );
        Assert.Null(typeof(FuncBindable<int>).GetProperty("LastChange"));

        // Its stored state is open to readers and kinds alike, so a value stored by another path is written as Set does.
        Assert.Equal(
            ["LastChange", "CurrentVal", "Changed"],
            typeof(Bindable<int>).GetFields().Select(field => field.Name)
        );
        doubling.CurrentVal = 8;
        doubling.LastChange = new ValChange<int>(6, 8);
        Assert.Equal((8, "8"), (readable.Now, doubling.ToString()));
    }
}
