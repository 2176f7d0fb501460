using System.Text.RegularExpressions;

namespace Vexar.Core.Tests;

public sealed class CoroutineMountTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly CoroutineMount _mount = new SceneObject().Add<CoroutineMount>();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1, 2, 30)]
    [InlineData(0, 0, 1)]
    [InlineData(-1, 1, 1)]
    public void AWaitTakesGameTimeAndAtLeastAFrame(float seconds, float timeScale, int frames)
    {
        FrameTime.Scale = timeScale;
        var isDone = false;
        _mount.Wait(seconds, () => isDone = true);
        _engine.Step(frames - 1);
        Assert.False(isDone);
        _engine.Step();
        Assert.True(isDone);
    }

    // Unlike a count of no frames, the next frame is never the current one, even with game time stopped.
    [Fact]
    public void TheNextFrameComesAfterTheCallOnce()
    {
        FrameTime.Scale = 0;
        var calls = 0;
        _mount.DoNextFrame(() => calls++);
        Assert.Equal(0, calls);
        _engine.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void FrameCountsStartInsideTheCallAndCanBeCancelled()
    {
        var calls = "";
        _mount.DoInXFrames(0, () => calls += "a");
        _mount.DoInXFrames(2, () => calls += "b");
        _mount.DoInXFrames(2, () => calls += "c").Cancel();
        _engine.Step();
        Assert.Equal("a", calls);
        _engine.Step();
        Assert.Equal("ab", calls);
    }

    // A routine takes its first step inside the call, and its token stops it before the next; a host that is gone
    // ends every wait it still held, and none of them calls back.
    [Fact]
    public void ARoutineStartsInsideTheCallAndEndsWithItsTokenOrItsHost()
    {
        var steps = 0;
        var token = _mount.StartCoroutine(Counting());
        Assert.Equal(1, steps);
        _engine.Step();
        Assert.Equal(2, steps);
        token.Cancel();
        _engine.Step();
        Assert.Equal(2, steps);

        var calls = 0;
        _mount.Wait(0, () => calls++);
        _mount.DoNextFrame(() => calls++);
        _mount.DoInXFrames(1, () => calls++);
        _mount.SceneObject.DestroyNow();
        _engine.Step(3);
        Assert.Equal(0, calls);

        System.Collections.IEnumerator Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void AFaultedItemIsLoggedAndStillCounts()
    {
        List<string> progress = [];
        IEnumerable<int>? results = null;
        _mount.GetParallel(
            "divide",
            [2, 0, 5],
            divisor => 10 / divisor,
            (_, done) => progress.Add($"{done}"),
            all => results = all
        );
        _engine.StepUntil(() => results is not null);

        Assert.Equal(["1/3", "2/3", "3/3"], progress);
        Assert.Equal([0, 2, 5], results!.Order());
        Assert.EndsWith("is faulted", Assert.Single(_engine.Errors).Message);
    }

    // Only the plain form's empty-subject line quotes its caller; its progress lines read as the other forms' do.
    [Fact]
    public void ParallelWorkTellsItsProgressUnderItsCallersName()
    {
        _mount._showLog = true;
        var isDone = false;
        _mount.InvokeParallel<int>("nothing", [], Work, () => { });
        _mount.InvokeParallel("some", [1, 2], Work, () => isDone = true);
        _engine.StepUntil(() => isDone);

        var lines = _engine
            .Logged.Select(entry => entry.Message)
            .Where(line => line.Contains("::InvokeParallel"))
            .ToArray();
        Assert.Equal(
            [
                "CoroutineMount::InvokeParallel<Int32> 'nothing' task 'Work' subject count == 0, finished",
                "CoroutineMount::InvokeParallel<Int32> some task 'Work' 0/2",
                "CoroutineMount::InvokeParallel<Int32> some task 'Work' 1/2",
                "CoroutineMount::InvokeParallel<Int32> some task 'Work' all finished",
            ],
            lines
        );
    }

    private static void Work(int item) { }

    [Fact]
    public void NothingToDoFinishesInsideTheCall()
    {
        var isDone = false;
        IEnumerable<int>? results = null;
        var items = 0;
        _mount.InvokeParallel<int>("nothing", [], _ => { }, (WorkProgress _) => items++, () => isDone = true);
        _mount.GetParallel<int, int>("nothing", [], item => item, (_, _) => items++, all => results = all);

        Assert.True(isDone);
        Assert.Empty(results!);
        _engine.Step();
        Assert.Equal(0, items);
    }

    [Fact]
    public void EachItemIsToldAsItEndsAndTheLastEndsTheWork()
    {
        List<string> counted = [];
        List<string> plain = [];
        _mount.InvokeParallel(
            "counted",
            [1, 2, 3],
            Work,
            progress => counted.Add($"{progress}"),
            () => counted.Add("end")
        );
        _mount.InvokeParallel("plain", [1], Work, () => plain.Add("item"), () => plain.Add("end"));
        _engine.StepUntil(() => counted.Count == 4 && plain.Count == 2);

        Assert.Equal(["1/3", "2/3", "3/3", "end"], counted);
        Assert.Equal(["item", "end"], plain);
    }

    // The work is counted once, before anything starts: a subject that gives more on its second walk has each extra
    // item told of past the count, but the work ends once, at the count.
    [Fact]
    public void ParallelWorkEndsOnceAtTheCountTakenFirst()
    {
        List<string> invoked = [];
        List<string> got = [];
        var ends = 0;
        _mount.InvokeParallel("growing", new Growing(), Work, progress => invoked.Add($"{progress}"), () => ends++);
        _mount.GetParallel(
            "growing",
            new Growing(),
            item => item,
            (_, progress) => got.Add($"{progress}"),
            _ => ends++
        );
        _engine.StepUntil(() => invoked.Count == 3 && got.Count == 3);
        _engine.Step(2);

        Assert.Equal(["1/2", "2/2", "3/2"], invoked);
        Assert.Equal(["1/2", "2/2", "3/2"], got);
        Assert.Equal(2, ends);
    }

    // Each walk gives one item more than the one before.
    private sealed class Growing : IEnumerable<int>
    {
        private int _walks;

        public IEnumerator<int> GetEnumerator() => Enumerable.Range(0, ++_walks + 1).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    // Plain work that throws is not told of; work with a result tells of it in one line, and answers with nothing.
    [Fact]
    public void WorkThatThrowsStillAnswers()
    {
        var isDone = false;
        ValOrE<int>? answer = null;
        _mount.InvokeTask("plain", () => throw new InvalidDataException("torn"), () => isDone = true);
        _mount.GetTask<ValOrE<int>>("valued", () => throw new InvalidDataException("torn"), result => answer = result);
        _engine.StepUntil(() => isDone && answer is not null);

        var line = Assert.Single(MountLines());
        Assert.Equal(LogSeverity.Error, line.Severity);
        Assert.Matches(@"^CoroutineMount::AwaitTask_Coroutine<ValOrE`1> valued task '\d+' is faulted$", line.Message);
        Assert.Null(line.Exception);
        Assert.False(answer!.Value.HasVal || answer.Value.HasException);
    }

    // Only work found ended at the first look is told of while the log is quiet, as it is answered inside the call.
    [Fact]
    public void WorkEndedAtTheFirstLookIsAnsweredInsideTheCallOnce()
    {
        List<int> answers = [];
        _mount.GetTask("later", () => 1, answers.Add);
        var pool = Workers.Scheduler;
        Workers.Scheduler = new RunAtOnce();
        try
        {
            _mount.GetTask("ready", () => 2, answers.Add);
        }
        finally
        {
            Workers.Scheduler = pool;
        }
        Assert.Equal([2], answers);
        _engine.Step(3);

        Assert.Equal([2, 1], answers);
        Assert.Matches(
            @"^CoroutineMount::AwaitTask_Coroutine<Int32> ready task '\d+' is completed$",
            Assert.Single(MountLines()).Message
        );
    }

    // The work itself still runs to its end, but nobody is left to hear of it.
    [Fact]
    public void WorkOfAHostThatIsGoneIsNeverAnswered()
    {
        var hasRun = false;
        var answers = 0;
        _mount.GetTask("orphan", () => hasRun = true, _ => answers++);
        _mount.InvokeParallel("orphans", [1, 2], Work, () => answers++);
        _mount.SceneObject.DestroyNow();
        _engine.Step(3);

        Assert.True(hasRun);
        Assert.Equal(0, answers);
    }

    // With the log on, each operation tells its start, its task's end and, for parallel work, each step; work that
    // ends as it is handed over keeps the lines in one order.
    [Fact]
    public void EachOperationTellsItsStepsUnderItsOwnNameWhenTheLogIsOn()
    {
        _mount._showLog = true;
        var pool = Workers.Scheduler;
        Workers.Scheduler = new RunAtOnce();
        try
        {
            _mount.InvokeTask("plain", () => { }, () => { });
            _mount.GetTask("valued", () => 1, _ => { });
            _mount.InvokeParallel<int>("none", [], Work, () => { }, () => { });
            _mount.GetParallel<int, int>("none", [], Twice, _ => { });
            _mount.GetParallel("twice", [1], Twice, _ => { });
        }
        finally
        {
            Workers.Scheduler = pool;
        }

        Assert.Equal(
            [
                "InvokeTask 'plain' task 'N' (RanToCompletion)",
                "AwaitTask_Coroutine plain task 'N' is completed",
                "GetTask<Int32> task 'N' (RanToCompletion)",
                "AwaitTask_Coroutine<Int32> valued task 'N' is completed",
                "AwaitTask_Coroutine<Int32> valued task 'N' isCompleted",
                "InvokeParallel<Int32> none task 'Work' subject count == 0, finished",
                "GetParallel<Int32, Int32> none task 'Twice' subject count == 0, finished",
                "GetParallel<Int32, Int32> twice task 'Twice'",
                "AwaitTask_Coroutine<Int32> twice task 'N' is completed",
                "AwaitTask_Coroutine<Int32> twice task 'N' isCompleted",
                "GetParallel<Int32, Int32> twice task 'Twice' 0/1",
                "GetParallel<Int32, Int32> twice task 'Twice' all finished",
            ],
            MountLines()
                .Select(line => Regex.Replace(line.Message, @"task '\d+'", "task 'N'"))
                .Select(line => line[$"{nameof(CoroutineMount)}::".Length..])
        );
    }

    private static int Twice(int item) => item * 2;

    // The forms with creation options make their task with those; the others with the pool's defaults.
    [Fact]
    public void TasksAreMadeWithTheOptionsTheyWereGiven()
    {
        var pool = Workers.Scheduler;
        var seen = new RunAtOnce();
        Workers.Scheduler = seen;
        try
        {
            _mount.InvokeTask("plain", () => { }, () => { });
            _mount.InvokeTask("plain", TaskCreationOptions.LongRunning, () => { }, () => { });
            _mount.GetTask("valued", () => 1, _ => { });
            _mount.GetTask("valued", TaskCreationOptions.LongRunning, () => 1, _ => { });
        }
        finally
        {
            Workers.Scheduler = pool;
        }

        Assert.Equal(
            [
                TaskCreationOptions.None,
                TaskCreationOptions.LongRunning,
                TaskCreationOptions.None,
                TaskCreationOptions.LongRunning,
            ],
            seen.Options
        );
    }

    private IEnumerable<LogEntry> MountLines() =>
        _engine.Logged.Where(entry => entry.Message.StartsWith(nameof(CoroutineMount), StringComparison.Ordinal));

    private sealed class RunAtOnce : TaskScheduler
    {
        public List<TaskCreationOptions> Options { get; } = [];

        protected override void QueueTask(Task task)
        {
            Options.Add(task.CreationOptions);
            TryExecuteTask(task);
        }

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

        protected override IEnumerable<Task>? GetScheduledTasks() => null;
    }
}
