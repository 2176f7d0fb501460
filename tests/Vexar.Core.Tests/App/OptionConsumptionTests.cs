/*
 * Checks that consuming an option ends the resource it holds, by calling, cancelling, ending or
 * disposing it, and gives back an empty option. The option is not emptied in place: the caller
 * assigns the result over its own variable and holds the resource until then. The nested classes
 * count the endings, so a second consume that ended the resource again would show.
 */
namespace Vexar.Core.Tests;

public class OptionConsumptionTests
{
    /// <summary>
    /// Counts in an override, so the test also shows that Consume goes through the virtual Cancel
    /// of a derived token.
    /// </summary>
    private sealed class LoudToken() : CancelToken(() => { })
    {
        public int OwnCancels { get; private set; }

        public override void Cancel()
        {
            OwnCancels++;
            base.Cancel();
        }
    }

    private sealed class Ender : ICanEnd
    {
        public int Ends { get; private set; }

        public void End() => Ends++;
    }

    private sealed class Disposer : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    [Fact]
    public void EachKindOfResourceIsEndedOnceAndForgotten()
    {
        var order = new List<int>();
        var bundle = new CancelBundle();
        bundle += new CancelToken(() => order.Add(1));
        bundle += new CancelToken(() => order.Add(2));
        var bundleO = bundle.Some();
        bundleO = bundleO.Consume();
        Assert.Equal([1, 2], order);
        Assert.True(bundleO.IsNone);
        // The bundle itself was emptied, so clearing it again cancels nothing more.
        bundle.Clear();
        Assert.Equal([1, 2], order);

        var token = new LoudToken();
        var tokenO = token.Some();
        tokenO = tokenO.Consume();
        tokenO = tokenO.Consume();
        Assert.Equal(1, token.OwnCancels);
        Assert.True(tokenO.IsNone);

        // pair changes only when a callback runs, so (7, "seven") and then (1, "one") prove that
        // each action ran with the arguments given to Consume.
        var pair = (0, "");
        var actionO = new Option<Action<int, string>>((a, b) => pair = (a, b));
        actionO = actionO.Consume(7, "seven");
        Assert.Equal((7, "seven"), pair);
        Assert.True(actionO.IsNone);
        var single = new Option<Action<int>>(a => pair = (a, "one")).Consume(1);
        Assert.Equal((1, "one"), pair);
        Assert.True(single.IsNone);

        var ender = new Ender();
        var enderO = ender.Some().ConsumeEnd();
        Assert.Equal(1, ender.Ends);
        Assert.True(enderO.IsNone);

        var disposer = new Disposer();
        var disposerO = disposer.Some().Dispose();
        Assert.Equal(1, disposer.Disposals);
        Assert.True(disposerO.IsNone);
        Assert.True(disposerO.Dispose().IsNone);
    }

    [Fact]
    public void TheHolderStillHoldsTheResourceWhileItEndsAndAfterItFails()
    {
        Option<Action> held = default;
        var seenWhileRunning = false;
        // Reads held while Consume is still running, before the assignment on the next line
        // replaces it, so it sees a full option.
        held = new Option<Action>(() => seenWhileRunning = held.HasVal);
        held = held.Consume();
        Assert.True(seenWhileRunning);
        Assert.True(held.IsNone);

        var failing = new Option<Action>(() => throw new InvalidOperationException("stuck"));
        // The exception leaves Consume before the assignment, so failing keeps its action.
        Assert.Throws<InvalidOperationException>(() => failing = failing.Consume());
        Assert.True(failing.HasVal);
    }

    [Fact]
    public void AnEmptyOptionLooksAtNoneOfItsArguments()
    {
        Assert.True(Option<Action<string>>.None.Consume(null!).IsNone);
        Assert.True(Option<CancelBundle>.None.Consume().IsNone);
        Assert.True(Option<CancelToken>.None.Consume().IsNone);
        Assert.True(Option<Ender>.None.ConsumeEnd().IsNone);
    }

    [Fact]
    public void ConsumingTwiceEndsTheResourceOnce()
    {
        // The step is summed rather than the calls counted: 2 means a single run, and 4 would mean
        // that the second consume ran the action again.
        var calls = 0;
        var callback = new Option<Action<int>>(step => calls += step);

        callback = callback.Consume(2);
        callback = callback.Consume(2);

        Assert.Equal(2, calls);
        Assert.True(callback.IsNone);
    }
}
