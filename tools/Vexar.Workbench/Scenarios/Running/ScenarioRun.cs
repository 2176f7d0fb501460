using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>One playing of a <see cref="Scenario"/>: its host, its fresh data folder and the checks that it makes.</summary>
public sealed class ScenarioRun : IDisposable
{
    private const int LongestInfo = 200;

    private readonly TextWriter _output;
    private readonly TextWriter _measurements;
    private readonly ConcurrentQueue<LogEntry> _unjudgedErrors = [];
    private readonly List<(string[] Texts, bool Refusal)> _expectedErrors = [];
    private readonly List<ErrorSpell> _errorSpells = [];
    private readonly Stack<IDisposable> _owned = [];
    private readonly List<(string Text, string Shown)> _masks = [];
    private readonly List<Func<List<string>>> _watches = [];
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("vexar-scenario-");
    private bool? _smoothsEdges = true;

    /// <param name="measurements">Takes the lines of <see cref="Measure"/>; by default the output does.</param>
    public ScenarioRun(int seed, TextWriter output, HeadlessHost? host = null, TextWriter? measurements = null)
    {
        Seed = seed;
        _output = TextWriter.Synchronized(output);
        _measurements = measurements is null ? _output : TextWriter.Synchronized(measurements);
        Host = host ?? new HeadlessHost(seed);
        Log.Written += Record;
        DataFolder.Use(_dataFolder.FullName);
        Mask(_dataFolder.FullName, "data");
        // Every run starts on a fresh device, whose first login finds no ascension tree kept and whose start finds no
        // settings stored, and each says so as an error.
        _errorSpells.Add(new ErrorSpell(FreshDeviceTreeLine, _ => { }));
        _errorSpells.Add(new ErrorSpell(FreshDeviceSettingsLine, _ => { }));
    }

    /// <summary>The error a fresh device's first login logs, as it finds no ascension tree kept and seeds one.</summary>
    internal const string FreshDeviceTreeLine = "failed to get 'ascension' from device storage";

    /// <summary>The error each start logs until the player's settings are first saved, as it finds none stored.</summary>
    internal const string FreshDeviceSettingsLine = "::Get json @ 'user_config' is null or whitespace";

    public int Seed { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>The real game and server, for the scenarios that start them.</summary>
    public Game Game => field ??= Own(new Game(this));

    /// <summary>Finds things on the screen and works the pointer and the keys.</summary>
    public Player Player => field ??= new(this);

    /// <summary>The window that the run is drawn in, if it has one.</summary>
    public GameWindow? Window { get; private set; }

    /// <summary>Is handed each <see cref="Shot"/> with its name.</summary>
    public event Action<string, PixelTexture>? ShotTaken;

    /// <summary>Opens a window, which draws one frame in so many, or with 0 only the shots.</summary>
    /// <param name="drawInterval">How often a frame is drawn.</param>
    /// <param name="smoothsEdges">Smooth edges make better pictures; left open, the window draws as the game's would.</param>
    /// <exception cref="WindowUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public void OpenWindow(int drawInterval, bool? smoothsEdges = true)
    {
        Window = Own(new GameWindow(new("Vexar Workbench") { IsScripted = true, SmoothsEdges = smoothsEdges }));
        Window.DrawInterval = drawInterval;
        _smoothsEdges = smoothsEdges;
    }

    /// <summary>
    /// Takes a picture of this moment. It steps no frame, and without a window, or with nobody to keep the picture, it
    /// does nothing.
    /// </summary>
    public void Shot(string name)
    {
        if (ShotTaken is not null && Window?.Capture() is { } picture)
            ShotTaken?.Invoke(name, picture);
    }

    /// <summary>Plays a scenario to its end and shuts the engine down, which must not log an error either.</summary>
    /// <exception cref="ScenarioFailure">It did not go as expected.</exception>
    public void Play(Action<ScenarioRun> script)
    {
        script(this);
        Host.Dispose();
        JudgeErrors();
        if (_expectedErrors is [var missing, ..])
            throw new ScenarioFailure(
                $"No {(missing.Refusal ? "refusal" : "error")} was logged with \"{string.Join("\" or \"", missing.Texts)}\"."
            );
    }

    /// <summary>Shuts the engine down and starts it afresh, a minute later, on the same data folder.</summary>
    internal void RestartHost(Action whileDown)
    {
        var resumes = Host.Clock.GetUtcNow().AddMinutes(1);
        Host.Dispose();
        Window?.Dispose();
        JudgeErrors();
        whileDown();
        ForgetTheQuitGame();
        // What is still held here was kept by the run itself, or by a scenario that holds the quit game in its locals.
        Measure($"heap with the quit game collected: {GC.GetTotalMemory(forceFullCollection: false) >> 20} MB");

        Host = new HeadlessHost(Seed);
        Host.Clock.Advance(resumes - Host.Clock.GetUtcNow());
        DataFolder.Use(_dataFolder.FullName);
        if (Window is not null)
            OpenWindow(Window.DrawInterval, _smoothsEdges);
    }

    // A player's game starts again in a process of its own, which holds nothing of the one before. Here what the quit
    // game left lies in the heap's oldest generation, which no collection reaches while the next start fills the young
    // ones, so the run's memory would peak with both in it: it is collected, and the emptied parts of the heap handed
    // back, before the next start. So are what the graphics driver and the other native libraries freed as the game
    // and its window closed, which the C library would keep, and the pages of code that the quit game ran, which a new
    // process has yet to read in: the next start's own come back as it runs them.
    private static void ForgetTheQuitGame()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        ResidentCode.Forget();
    }

    /// <summary>Keeps something, such as a server, until the engine has shut down.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }

    public void Trace(string line)
    {
        lock (_masks)
        {
            foreach (var (text, shown) in _masks)
                line = line.Replace(text, shown, StringComparison.Ordinal);
        }
        _output.WriteLine($"{FrameTime.Frame, 6}  {line}");
    }

    /// <summary>
    /// Prints a line of what the machine took, such as seconds and megabytes, which no two runs share. It stands apart
    /// from the trace, which the seed alone decides.
    /// </summary>
    public void Measure(string line) => _measurements.WriteLine($"{FrameTime.Frame, 6}  ~ {line}");

    /// <summary>
    /// Shows a text that differs from run to run, such as the free port that a server was given, as a name that does
    /// not, so that the same seed prints the same lines.
    /// </summary>
    public void Mask(string text, string shown)
    {
        lock (_masks)
            _masks.Add((text, shown));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            JudgeErrors();
            JudgeWatches();
        }
    }

    /// <summary>
    /// Judges what is drawn after every frame from now on, for what a wait or a picture would catch only by chance: the
    /// first fault found breaks the run.
    /// </summary>
    public void Watch(Func<List<string>> faults) => _watches.Add(faults);

    private void JudgeWatches()
    {
        foreach (var watch in _watches)
        {
            if (watch() is [var fault, ..])
            {
                Shot("watch-failed");
                throw new ScenarioFailure($"Frame {FrameTime.Frame} shows what it should not: {fault}");
            }
        }
    }

    public void StepFor(float seconds) => Step(Host.FramesIn(seconds));

    /// <summary>Steps until a condition holds, for at most a span of the game's own time.</summary>
    // The 30 s by default are headroom over a call answered in the frame after it is sent and the interface's eases;
    // a wait on anything longer names its own bound and why.
    public void WaitUntil(
        Func<bool> condition,
        float withinSeconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var framesLeft = Host.FramesIn(withinSeconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
                throw new ScenarioFailure($"Waited {withinSeconds} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>
    /// Waits for what the server pushes of its own accord. Each frame is held until the game has what the server has
    /// sent, so this is a wait in the game's own time like any other.
    /// </summary>
    public void WaitForPush(
        Func<bool> condition,
        float withinSeconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => WaitUntil(condition, withinSeconds, what);

    public void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
            throw new ScenarioFailure($"Expected {what}.");
    }

    public void ExpectEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} to be {expected}, but it is {actual}");

    /// <summary>
    /// Announces one error whose message contains this text, or one of these texts. The scenario fails if it never
    /// comes.
    /// </summary>
    public void ExpectError(params string[] anyOf) => _expectedErrors.Add((anyOf, false));

    /// <summary>
    /// Announces one refusal of the server's, whose words contain this text or one of
    /// these texts. The scenario fails if it never comes, and a refusal that nothing announced fails it as an
    /// unexpected error would.
    /// </summary>
    public void ExpectRefusal(params string[] anyOf) => _expectedErrors.Add((anyOf, true));

    /// <summary>
    /// Announces errors whose message contains this text, as many as come until the spell is disposed: for a stretch
    /// such as a server restart, in which every call that the game makes fails. The spell counts them. With
    /// <paramref name="meant"/>, it takes only the errors that come for the reason it knows, as it says when each is
    /// judged, and any other with the same text fails the run.
    /// </summary>
    public ErrorSpell ExpectErrorsWhile(string text, Func<LogEntry, bool>? meant = null)
    {
        var spell = new ErrorSpell(text, ended => _errorSpells.Remove(ended)) { Meant = meant };
        _errorSpells.Add(spell);
        return spell;
    }

    /// <summary>As <see cref="ExpectErrorsWhile"/>, for the server's refusals, told apart from the faults.</summary>
    public ErrorSpell ExpectRefusalsWhile(string text, Func<LogEntry, bool>? meant = null)
    {
        var spell = new ErrorSpell(text, ended => _errorSpells.Remove(ended)) { Meant = meant, IsRefusal = true };
        _errorSpells.Add(spell);
        return spell;
    }

    public void Dispose()
    {
        Host.Dispose();
        while (_owned.TryPop(out var resource))
            resource.Dispose();
        Log.Written -= Record;
        _dataFolder.Delete(recursive: true);
    }

    private void Record(LogEntry entry)
    {
        // Which frames an exception's stack shows depends on what the runtime's compiler had inlined by then, so they
        // stand with the machine's figures, and the trace keeps what was thrown and why.
        var lines = entry.ToString().ReplaceLineEndings("\n").Split('\n');
        var line = string.Join(
            entry.Severity == LogSeverity.Info ? " " : "\n",
            lines.Where(text => !IsStackFrame(text))
        );
        // Whole replies of the server are logged, and would bury everything else.
        line = entry.Severity == LogSeverity.Info && line.Length > LongestInfo ? $"{line[..LongestInfo]}…" : line;
        // The code warmer's threads keep their own time, and tell how long they took.
        if (CodeWarmer.IsWarming)
            Measure(line);
        else
            Trace(line);
        if (lines.Where(IsStackFrame).ToArray() is [_, ..] frames)
            Measure(string.Join("\n", frames));
        if (entry.Severity == LogSeverity.Error)
            _unjudgedErrors.Enqueue(entry);
    }

    private static bool IsRefusal(LogEntry entry) => entry.Exception is { } failure && ReplyStatus.IsRefusal(failure);

    private static bool IsStackFrame(string line) =>
        line.StartsWith("   at ", StringComparison.Ordinal) || line.StartsWith("--- End of", StringComparison.Ordinal);

    private void JudgeErrors()
    {
        while (_unjudgedErrors.TryDequeue(out var error))
        {
            var refusal = IsRefusal(error);
            if (
                _errorSpells.Find(spell =>
                    spell.IsRefusal == refusal
                    && error.Message.Contains(spell.Text)
                    && spell.Meant?.Invoke(error) != false
                ) is
                { } spell
            )
            {
                spell.Count++;
                continue;
            }
            var announced = _expectedErrors.FindIndex(expected =>
                expected.Refusal == refusal && expected.Texts.Any(error.Message.Contains)
            );
            if (announced < 0)
                throw new ScenarioFailure(
                    $"An unexpected {(refusal ? "refusal" : "error")} was logged: {error.Message}"
                );
            _expectedErrors.RemoveAt(announced);
        }
    }
}

/// <summary>A stretch in which errors of one kind are announced; see <see cref="ScenarioRun.ExpectErrorsWhile"/>.</summary>
public sealed class ErrorSpell(string text, Action<ErrorSpell> end) : IDisposable
{
    public string Text { get; } = text;

    /// <summary>Whether an error with the text comes for the reason expected; none takes every one.</summary>
    public Func<LogEntry, bool>? Meant { get; init; }

    /// <summary>Whether the spell takes the server's refusals, rather than the faults.</summary>
    public bool IsRefusal { get; init; }

    /// <summary>How many errors came during the spell.</summary>
    public int Count { get; internal set; }

    public void Dispose() => end(this);
}
