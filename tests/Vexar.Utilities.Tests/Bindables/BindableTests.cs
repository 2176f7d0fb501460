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

    [Fact]
    public void AListenerThatSetsWhileBindingDoesNotHearItself()
    {
        var count = new Bindable<int>();

        count.Bind(value => count.Set(value + 1), BindProtocol.CallNow);

        Assert.Equal(1, count.Now);
    }

    [Fact]
    public void AFunctionBackedBindableNoticesOnlyItsOwnChanges()
    {
        var day = DayOfWeek.Monday;
        var heard = new List<string>();
        var index = new FuncCastBindable<int, DayOfWeek>(1, () => day, d => day = d, i => (DayOfWeek)i, d => (int)d);

        day = DayOfWeek.Tuesday;
        index.Bind(change => heard.Add($"{change.Old}>{change.New}"), BindProtocol.CallNow);
        index.Set(5);

        Assert.Equal(["1>1", "2>5"], heard);
        Assert.Equal(DayOfWeek.Friday, day);
    }

    [Fact]
    public void AConstantCallsOnceAndIgnoresSet()
    {
        var heard = new List<int>();
        IBindable<int> constant = 5.AsDummyBindable();

        constant.Bind(heard.Add, BindProtocol.CallNow);
        constant.Bind(heard.Add, BindProtocol.CallOnChange);
        constant.Set(6);

        Assert.Equal([5], heard);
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
    }
}
