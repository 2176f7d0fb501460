using System.Reflection;

namespace Vexar.Utilities.Tests;

public class PipeTests
{
    private sealed class Handle(string value, int context) : PipeHandle<string, int>(value, context);

    private sealed class TextPipe : Pipe<string, int, Handle, IPipeHandle<string, int>>
    {
        public override Handle CreateProcessSubject(string initialValue, int context) => new(initialValue, context);

        public CancelToken Add(int priority, Func<string, string> apply, params IPipeFilter<string, int>[] filters) =>
            RegisterNode(
                new FuncPipeNode<string, int, IPipeHandle<string, int>>(priority, "", filters, h => apply(h.Value))
            );
    }

    private sealed class Has(char letter) : IPipeFilter<string, int>, IPipeFilter<string>
    {
        public bool DoesPass(IPipeHandle<string, int> handle) => DoesPass(handle.Value);

        public bool DoesPass(string value) => value.Contains(letter);
    }

    private sealed class SteppedPipe : EnumeratorPipe<string, int, Handle, Handle>
    {
        public SteppedPipe(params Speller[] nodes) => Array.ForEach(nodes, node => RegisterNode(node));

        public override Handle CreateHandle(string initialValue, int context) => new(initialValue, context);

        public SteppedPipe With(IEnumeratorPipeNode<string, int, Handle> node)
        {
            RegisterNode(node);
            return this;
        }
    }

    private sealed class Picky(int priority, string label, bool accepts, string? yields)
        : IEnumeratorPipeNode<string, int, Handle>
    {
        public int Priority => priority;

        public string Label => label;

        public bool CanProcess(Handle handle) => accepts;

        public IEnumerator<string> Process(Handle handle)
        {
            if (yields is not null)
                yield return yields;
        }
    }

    private sealed record Speller(int Priority, string Label) : IEnumeratorPipeNode<string, int, Handle>
    {
        public bool CanProcess(Handle handle) => true;

        public IEnumerator<string> Process(Handle handle) =>
            Label.Select((_, i) => handle.Value + Label[..(i + 1)]).GetEnumerator();
    }

    [Fact]
    public void NodesRunByPriorityAndThenByAge()
    {
        var pipe = new TextPipe();
        foreach (var (priority, letter) in new[] { (5, 'A'), (1, 'B'), (5, 'C'), (3, 'D') })
            pipe.Add(priority, text => text + letter);

        Assert.Equal("BDAC", pipe.Process("", 0));
    }

    [Fact]
    public void ChangesMadeDuringARunCountFromTheNext()
    {
        var pipe = new TextPipe();
        var old = pipe.Add(2, text => text + "old");
        pipe.Add(
            1,
            text =>
            {
                old.Cancel();
                pipe.Add(3, later => later + "new");
                return text;
            }
        );

        Assert.Equal("old", pipe.Process("", 0));
        Assert.Equal("new", pipe.Process("", 0));
    }

    [Fact]
    public void ATokenTakesOutOneEntryOfItsNodeAndANestedPipeRunsAtPriorityZero()
    {
        var pipe = new TextPipe();
        var twice = new FuncPipeNode<string, int, IPipeHandle<string, int>>(0, "", [], h => h.Value + "x");
        var first = pipe.RegisterNode(twice);
        var second = pipe.RegisterNode(twice);
        Assert.Equal("xx", pipe.Process("", 0));

        second.Cancel();
        second.Cancel();
        Assert.Equal("x", pipe.Process("", 0));

        // Once emptied, an old token finds nothing until the node comes back, and then takes that entry.
        pipe.Dispose();
        Assert.False(pipe.CanProcess(new("", 0)));
        pipe.RegisterNode(twice);
        first.Cancel();
        Assert.Equal("", pipe.Process("", 0));

        var inner = new TextPipe();
        inner.Add(100, text => text + "i");
        pipe.Add(-1, text => text + "<");
        pipe.Add(1, text => text + ">");
        pipe.RegisterNode(inner);
        Assert.Equal("<i>", pipe.Process("", 0));
        Assert.Equal((0, nameof(TextPipe)), (inner.Priority, inner.Label));
    }

    // A node kind that serves both kinds of pipe, and ranks itself differently in each.
    private sealed class TwoFaced(int rank, string adds)
        : IPipeNode<string, int, IPipeHandle<string, int>>,
            IPipeNode<string>
    {
        string IPipeNode<string, int, IPipeHandle<string, int>>.Label => adds;

        int IPipeNode<string, int, IPipeHandle<string, int>>.Priority => rank;

        public bool CanProcess(IPipeHandle<string, int> handle) => true;

        public string Process(IPipeHandle<string, int> handle) => handle.Value + adds;

        string IPipeNode<string>.Label => adds;

        int IPipeNode<string>.Priority => -rank;

        public bool CanProcess(string handle) => true;

        public string Process(string handle) => handle + adds;
    }

    [Fact]
    public void EachKindOfPipeOrdersANodeByItsOwnNodeInterface()
    {
        var (a, b) = (new TwoFaced(1, "a"), new TwoFaced(2, "b"));
        var pipe = new TextPipe();
        pipe.RegisterNode(b);
        pipe.RegisterNode(a);

        Assert.Equal("ab", pipe.Process("", 0));
        Assert.Equal("ba", new Pipe<string>(a, b).Process(""));
    }

    // A node kind that counts two of its nodes as equal when they share a label.
    private sealed class Tagged(int priority, string adds) : IPipeNode<string, int, IPipeHandle<string, int>>
    {
        public string Label => "tag";

        public int Priority => priority;

        public bool CanProcess(IPipeHandle<string, int> handle) => true;

        public string Process(IPipeHandle<string, int> handle) => handle.Value + adds;

        public override bool Equals(object? other) => other is Tagged;

        public override int GetHashCode() => 0;
    }

    [Fact]
    public void ATokenTakesOutItsOwnNodeAndNotOneThatComparesEqualToIt()
    {
        var pipe = new TextPipe();
        pipe.RegisterNode(new Tagged(0, "a"));
        var later = pipe.RegisterNode(new Tagged(1, "b"));

        later.Cancel();

        Assert.Equal("a", pipe.Process("", 0));
    }

    // Writes each result into a handle of its own, which counts the results in its context.
    private sealed class ReplacingPipe : Pipe<string, int, Handle, IPipeHandle<string, int>>
    {
        public override Handle CreateProcessSubject(string initialValue, int context) => new(initialValue, context);

        public void Add(int priority, bool takesPart, Func<IPipeHandle<string, int>, string> apply) =>
            RegisterNode(
                new FuncPipeNode<string, int, IPipeHandle<string, int>>(
                    priority,
                    "",
                    takesPart ? [] : [new Has('#')],
                    apply
                )
            );

        protected override void AppendResultToProcessSubject(string result, ref Handle handle) =>
            handle = new Handle(result.ToUpperInvariant(), handle.Context + 1);
    }

    // A pipe may put a handle of its own in place of the one it was given: the nodes after, and the value read at the
    // end, are the new handle's. A node that stays out hands back no result to write.
    [Fact]
    public void AResultWrittenIntoANewHandleIsWhatTheLaterNodesAndTheEndSee()
    {
        var pipe = new ReplacingPipe();
        pipe.Add(1, takesPart: true, handle => handle.Value + "a");
        pipe.Add(2, takesPart: false, handle => "never");
        pipe.Add(3, takesPart: true, handle => $"{handle.Value}b{handle.Context}");

        Assert.Equal("AB1", pipe.Process("", 0));
    }

    private sealed class ObjectHandle(object? value) : PipeHandle<object?, int>(value, 0);

    // Lets everything through, and counts how often it was asked.
    private sealed class Counting : IPipeFilter<object?, int>
    {
        public int Asked { get; private set; }

        public bool DoesPass(IPipeHandle<object?, int> handle) => ++Asked > 0;
    }

    // The ready-made nodes: one that acts and passes the value on, one that takes only values of a class, and a filter
    // that passes only values of a type; none of them takes part for an empty value, and each node tells its kind and
    // label.
    [Fact]
    public void TheReadyMadeNodesTakePartByTheirValuesKind()
    {
        var seen = new List<object?>();
        var asked = new Counting();
        var acting = new ApplicatorPipeNode<object?, int, ObjectHandle>(
            0,
            NodeLabelBuilder.LabelFor(this, "notes the value"),
            [new IsTypePipeFilter<Exception, object?, int>(), asked],
            handle => seen.Add(handle.Value)
        );
        var computing = new FuncPipeNode<object?, int, ObjectHandle>(
            0,
            "",
            [new IsTypePipeFilter<Exception, object?, int>(), asked],
            handle => handle.Value
        );
        var casting = new CastFuncPipeNode<Exception, object?, int, ObjectHandle>(
            "measures",
            0,
            (failure, _) => failure.Message.Length
        );
        var failure = new ArgumentException("gone");

        Assert.Equal(
            [true, false, false],
            new object?[] { failure, "text", null }.Select(v => acting.CanProcess(new(v)))
        );
        Assert.Equal(
            [true, false, false],
            new object?[] { failure, "text", null }.Select(v => computing.CanProcess(new(v)))
        );
        // The filters are asked in their order, and none after the first that refuses.
        Assert.Equal(2, asked.Asked);
        Assert.Same(failure, acting.Process(new(failure)));
        Assert.Equal([failure], seen);
        Assert.Equal(
            [true, false, false],
            new object?[] { failure, "text", null }.Select(v => casting.CanProcess(new(v)))
        );
        Assert.Equal(4, casting.Process(new(failure)));
        Assert.Equal(
            [
                "ApplicatorPipeNode`3<Object, Int32, ObjectHandle>: PipeTests 'notes the value'",
                "CastFuncPipeNode`4<Exception, Object, Int32, ObjectHandle>: measures",
            ],
            [acting.ToString(), casting.ToString()]
        );
    }

    // Past the label and priority that the pipe reads, a ready-made node's filters and function are open fields that
    // nothing sets after construction.
    [Fact]
    public void TheReadyMadeNodesShowTheirFiltersAndFunctionAsReadOnlyFields()
    {
        static string[] Fields(Type type) =>
            [
                .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .OrderBy(field => field.MetadataToken)
                    .Select(field => field.IsInitOnly ? field.Name : field.Name + " (writable)"),
            ];

        Assert.Equal(["Filters", "Apply"], Fields(typeof(FuncPipeNode<object?, int, ObjectHandle>)));
        Assert.Equal(["Filters", "Apply"], Fields(typeof(ApplicatorPipeNode<object?, int, ObjectHandle>)));
        Assert.Equal(["Apply"], Fields(typeof(CastFuncPipeNode<Exception, object?, int, ObjectHandle>)));
    }

    [Theory]
    [InlineData("ab", "ab!", "ab!")]
    [InlineData("b", "b", "b!")]
    [InlineData("c", "c", "c")]
    public void AFullNodeNeedsAllItsFiltersAndASimpleNodeAny(string input, string full, string simple)
    {
        var pipe = new TextPipe();
        pipe.Add(0, text => text + "!", new Has('a'), new Has('b'));
        var simplePipe = new Pipe<string>(new PipeNode<string>("", 0, text => text + "!", new Has('a'), new Has('b')));

        Assert.Equal(full, pipe.Process(input, 0));
        Assert.Equal(simple, simplePipe.Process(input));
        // Any of no filters is none: a simple node without filters never runs.
        Assert.Equal(input, new Pipe<string>(new PipeNode<string>("", 0, text => text + "!")).Process(input));
    }

    [Fact]
    public void ASteppedPipeYieldsEveryStepAndThenTheValueWrittenBack()
    {
        var run = new SteppedPipe(new(100, "c"), new(50, "ab"), new(75, "")).Process("", 0);

        var seen = new List<string>();
        while (run.MoveNext())
            seen.Add(run.Current);

        Assert.Equal(["a", "ab", "ab", "ab", "abc", "abc"], seen);
    }

    // The run on its own handle keeps the value where a node gives nothing back; the node form writes back even that.
    // Each logs in its own way: the labels of the nodes that run, or every node it reaches with its place.
    [Fact]
    public void ASteppedRunPassesOverARefusingNodeAndOnlyItsNodeFormWritesBackNothing()
    {
        List<string> lines = [];
        void Note(LogEntry entry)
        {
            // Other tests log as well, side by side with this one.
            if (entry.Message.StartsWith("stepped-", StringComparison.Ordinal))
                lines.Add(entry.Message);
        }
        var pipe = new SteppedPipe()
            .With(new Picky(0, "stepped-a", true, "A"))
            .With(new Picky(1, "stepped-no", false, "X"))
            .With(new Picky(2, "stepped-empty", true, null));
        pipe.DoLog = true;
        var handle = new Handle("x", 0);

        List<string?> own = [],
            given = [];
        Log.Written += Note;
        try
        {
            for (var run = pipe.Process("x", 0); run.MoveNext(); )
                own.Add(run.Current);
            for (var run = pipe.Process(handle); run.MoveNext(); )
                given.Add(run.Current);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(["A", "A", "A"], own);
        Assert.Equal(["A", "A", null], given);
        Assert.Null(handle.Value);
        Assert.Equal(["stepped-a", "stepped-empty", "stepped-a @ 0", "stepped-no @ 1", "stepped-empty @ 2"], lines);
    }

    // A run reads the nodes as they stand at each search: a node that comes behind the running one is reached, and
    // one put in front of it pushes the running node back a place, so that it is reached once more.
    [Fact]
    public void ASteppedRunReadsTheLiveNodesAtEverySearch()
    {
        var pipe = new SteppedPipe(new Speller(50, "a"));
        var run = pipe.Process("", 0);
        Assert.True(run.MoveNext());

        pipe.With(new Speller(100, "b")).With(new Speller(10, "c"));
        var seen = new List<string> { run.Current };
        while (run.MoveNext())
            seen.Add(run.Current);

        Assert.Equal(["a", "a", "aa", "aa", "aab", "aab"], seen);
    }

    [Fact]
    public void ReleasingASteppedRunLeavesItGoingAndAFailingStepEndsIt()
    {
        var run = new SteppedPipe(new(50, "ab"), new(100, "c")).Process("", 0);
        run.MoveNext();

        run.Dispose();
        var seen = new List<string>();
        while (run.MoveNext())
            seen.Add(run.Current);

        Assert.Equal(["ab", "ab", "abc", "abc"], seen);
        Assert.Throws<NotSupportedException>(run.Reset);

        var failing = new SteppedPipe(new(50, "a"), new Speller(100, null!)).Process("", 0);
        Assert.True(failing.MoveNext() && failing.MoveNext());
        Assert.ThrowsAny<Exception>(() => failing.MoveNext());
        Assert.False(failing.MoveNext());
        Assert.Equal("a", failing.Current);
    }

    // A node whose second step fails.
    private sealed class Breaking(int priority) : IEnumeratorPipeNode<string, int, Handle>
    {
        public int Priority => priority;

        public string Label => "breaking";

        public bool CanProcess(Handle handle) => true;

        public IEnumerator<string> Process(Handle handle)
        {
            yield return handle.Value + "?";
            throw new InvalidOperationException("the pass broke");
        }
    }

    // A step that fails inside a node's routine ends the whole run: the nodes behind it never start, and the handle
    // keeps what the last finished node wrote back.
    [Fact]
    public void AFailingNodeStepEndsTheWholeRun()
    {
        var pipe = new SteppedPipe(new(50, "a"), new(150, "c")).With(new Breaking(100));
        var handle = new Handle("", 0);
        var run = pipe.Process(handle);

        var seen = new List<string>();
        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            while (run.MoveNext())
                seen.Add(run.Current);
        });

        Assert.Equal("the pass broke", failure.Message);
        Assert.False(run.MoveNext());
        Assert.Equal(["a", "a", "a?"], seen);
        Assert.Equal(("a", "a?"), (handle.Value, run.Current));
    }

    private sealed class Tally(int value, int context) : PipeHandle<int, int>(value, context);

    private sealed class TallyPipe : EnumeratorPipe<int, int, Tally, Tally>
    {
        public override Tally CreateHandle(int initialValue, int context) => new(initialValue, context);

        public TallyPipe With(IEnumeratorPipeNode<int, int, Tally> node)
        {
            RegisterNode(node);
            return this;
        }
    }

    // Adds to the value in one step, or, without an amount, ends at once with nothing to show.
    private sealed class Adds(int priority, int? amount) : IEnumeratorPipeNode<int, int, Tally>
    {
        public int Priority => priority;

        public string Label => "adds";

        public bool CanProcess(Tally handle) => true;

        public IEnumerator<int> Process(Tally handle)
        {
            if (amount is { } some)
                yield return handle.Value + some;
        }
    }

    // Over plain values nothing is ever absent: a node that yields nothing leaves its zero in the pipe's own handle.
    [Fact]
    public void ASteppedRunOverPlainValuesWritesBackTheZeroOfANodeThatYieldedNothing()
    {
        var run = new TallyPipe().With(new Adds(0, 5)).With(new Adds(1, null)).Process(7, 0);

        var seen = new List<int>();
        while (run.MoveNext())
            seen.Add(run.Current);

        Assert.Equal([12, 12, 0], seen);
    }

    // A stepped pipe registered in another always takes part, at priority 0, and runs its own nodes on the outer
    // handle; the outer run then writes back what the inner one left.
    [Fact]
    public void ASteppedPipeNestedInAnotherRunsItsNodesOnTheOuterHandleAtPriorityZero()
    {
        var inner = new TallyPipe().With(new Adds(5, 10));
        var outer = new TallyPipe().With(new Adds(1, 100)).With(inner).With(new Adds(-1, 1));

        var seen = new List<int>();
        for (var run = outer.Process(0, 0); run.MoveNext(); )
            seen.Add(run.Current);

        Assert.Equal([1, 1, 11, 11, 11, 111, 111], seen);
    }

    private sealed class EvenOnly(int priority) : PipeNode<int>("even", priority, value => value * 10)
    {
        public override bool CanProcess(int subject) => subject % 2 == 0;
    }

    private sealed class Upper : CastPipeNode<object, string>
    {
        public Upper()
            : base("upper", 0, text => text.ToUpperInvariant()) { }

        public override int Priority => -1;
    }

    [Fact]
    public void ASimpleNodeKindDecidesForItselfWhereAndWhenItRuns()
    {
        var numbers = new Pipe<int>(new EvenOnly(0), new PipeNode<int>("plus one", -1, value => value + 1, new Odd()));
        var texts = new Pipe<object>(
            new PipeNode<object>("tagged", 0, value => $"{value}!", new Always<object>()),
            new Upper()
        );

        Assert.Equal([20, 40, 50], [numbers.Process(1), numbers.Process(4), new EvenOnly(0).Process(5)]);
        // The filters are asked in their order, and none after the first that passes.
        var firstPasses = new PipeNode<string>("", 0, text => text + "!", new Has('a'), new Refusing<string>());
        Assert.Equal("a!", new Pipe<string>(firstPasses).Process("a"));
        Assert.Equal("AB!", texts.Process("ab"));
    }

    // A cast node passes over a value of another kind, and called anyway it hands its function nothing; a pipe put into
    // another runs its own nodes there at priority 0.
    [Fact]
    public void ACastNodeServesItsKindOnlyAndAPipeNestsAtPriorityZero()
    {
        var seen = new List<string?>();
        var cast = new CastPipeNode<object, string>(
            "upper",
            0,
            text =>
            {
                seen.Add(text);
                return text?.ToUpperInvariant() ?? "none";
            }
        );
        var casting = new Pipe<object>(cast);

        Assert.Equal([7, "AB"], new object[] { 7, "ab" }.Select(casting.Process));
        Assert.Equal("none", cast.Process(7));
        Assert.Equal(["ab", null], seen);
        // A node that gives nothing back empties the value, and the cast node after it then has nothing to serve.
        Assert.Null(
            new Pipe<object>(new PipeNode<object>("drop", -1, _ => null!, new Always<object>()), cast).Process("ab")
        );
        Assert.Equal(["ab", null], seen);

        var inner = new Pipe<string>(new PipeNode<string>("i", 100, text => text + "i", new Always<string>()));
        var outer = new Pipe<string>(
            new PipeNode<string>(">", 1, text => text + ">", new Always<string>()),
            inner,
            new PipeNode<string>("<", -1, text => text + "<", new Always<string>())
        );
        Assert.Equal("<i>", outer.Process(""));
        Assert.Equal((0, "Pipe`1"), (inner.Priority, inner.Label));
        // A nested pipe takes every value, an emptied one too, and leaves it to its own nodes.
        var refill = new Pipe<object>(
            new PipeNode<object>("refill", 0, value => value ?? "refilled", new Always<object>())
        );
        Assert.Equal(
            "refilled",
            new Pipe<object>(new PipeNode<object>("drop", -1, _ => null!, new Always<object>()), refill).Process("ab")
        );
    }

    private sealed class LivePipe : Pipe<string>
    {
        public CancelToken Add(string label, int priority, Func<string, string> apply) =>
            RegisterNode(new PipeNode<string>(label, priority, apply, new Always<string>()));

        public void Take(string label) =>
            Remove(Nodes.FirstOrDefault(node => node.Label == label) ?? Pipe<string>.Empty);
    }

    // A simple run takes no copy: a node put in front of the running one brings the run back to it, and one taken
    // out in front makes the run pass over the next.
    [Fact]
    public void ASimpleRunFollowsTheLiveListAndALeftOutContextChangesNothing()
    {
        var growing = new LivePipe();
        growing.Add("a", 0, text => text + "a");
        growing.Add(
            "b",
            1,
            text =>
            {
                if (!text.Contains('b'))
                    growing.Add("early", -1, early => early + "early");
                return text + "b";
            }
        );
        Assert.Equal("abb", growing.Process(""));

        var shrinking = new LivePipe();
        shrinking.Add("r", 0, text => text + "r");
        shrinking.Add(
            "s",
            1,
            text =>
            {
                shrinking.Take("r");
                return text + "s";
            }
        );
        shrinking.Add("t", 2, text => text + "t");
        Assert.Equal("rs", shrinking.Process(""));
        Assert.Equal("st", shrinking.Process(""));

        shrinking.Dispose();
        Assert.Equal("x", shrinking.Process("x"));
        Assert.Equal("x", Pipe<string>.Empty.Process("x"));
        Assert.Equal(
            ["x", "x"],
            new[] { 1, 2 }.Select(context => DummyContextPipe<string, int>.Empty.Process("x", context))
        );

        var suffixed = new DummyContextPipe<string, int>(
            new PipeNode<string>("!", 0, text => text + "!", new Always<string>())
        );
        Assert.Equal(["x!", "x!"], new[] { 1, 2 }.Select(context => suffixed.Process("x", context)));
    }

    private sealed class Odd : IPipeFilter<int>
    {
        public bool DoesPass(int value) => value % 2 != 0;
    }

    private sealed class Refusing<T> : IPipeFilter<T>
    {
        public bool DoesPass(T value) => throw new InvalidOperationException("asked after a filter passed");
    }

    private sealed class Always<T> : IPipeFilter<T>
    {
        public bool DoesPass(T value) => true;
    }
}
