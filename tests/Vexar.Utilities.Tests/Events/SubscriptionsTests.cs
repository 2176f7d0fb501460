/*
 * Checks the count of open listeners that Subscriptions keeps, per publisher through OpenOn and in
 * total through Open. Make pairs a publisher of either kind with a function that adds one listener
 * to it, so one theory covers both. The switch is static: the constructor turns it on before each
 * test and Dispose turns it off after.
 */
namespace Vexar.Utilities.Tests;

// Counting is on only while these tests run, as in play it is on only while something looks for leaks.
public sealed class SubscriptionsTests : IDisposable
{
    public SubscriptionsTests() => Subscriptions.IsCounting = true;

    public void Dispose() => Subscriptions.IsCounting = false;

    public static TheoryData<string> Publishers => ["bindable", "pipe"];

    [Theory, MemberData(nameof(Publishers))]
    public void AListenerCountsUntilItsTokenIsCancelledOnce(string kind)
    {
        var (publisher, subscribe) = Make(kind);
        var first = subscribe();
        var second = subscribe();
        Assert.Equal(2, Subscriptions.OpenOn(publisher));

        first.Cancel();
        // Cancelling the same token again must leave the second listener counted, so 1 remains and
        // not 0.
        first.Cancel();
        Assert.Equal(1, Subscriptions.OpenOn(publisher));
        second.Cancel();
        Assert.Equal(0, Subscriptions.OpenOn(publisher));
    }

    [Fact]
    public void TheCountLeavesOutWhatIsNoLongerAlive()
    {
        // Listeners already dead are collected before the baseline is read, or their later loss
        // would lower the difference.
        Collect();
        var before = Subscriptions.Open;
        var alive = new Bindable<int>(0);
        var kept = Enumerable
            .Range(0, 2_000)
            .Select(_ => alive.Bind((int _) => { }, BindProtocol.CallOnChange))
            .ToList();
        // Of 22,000 listeners added, the 20,000 made here must go; still counted, they would break
        // the upper bound of 5,000.
        ListenToSomethingThatIsDropped();
        Collect();

        // Other tests come and go meanwhile, with far fewer listeners than these.
        Assert.InRange(Subscriptions.Open - before, 1_500, 5_000);
        kept.ForEach(token => token.Cancel());
        // Keeps the publisher reachable past the collection and the count above.
        GC.KeepAlive(alive);
    }

    private static void ListenToSomethingThatIsDropped()
    {
        var dropped = new Bindable<int>(0);
        for (var i = 0; i < 20_000; i++)
            dropped.Bind((int _) => { }, BindProtocol.CallOnChange);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static (object Publisher, Func<CancelToken> Subscribe) Make(string kind)
    {
        switch (kind)
        {
            case "bindable":
                var bindable = new Bindable<int>(0);
                return (bindable, () => bindable.Bind((int _) => { }, BindProtocol.CallOnChange));
            default:
                var pipe = new PipeNodeList<Stage>(stage => stage.Priority);
                return (pipe, () => pipe.Register(new Stage()));
        }
    }

    private sealed class Stage
    {
        public int Priority => 0;
    }
}
