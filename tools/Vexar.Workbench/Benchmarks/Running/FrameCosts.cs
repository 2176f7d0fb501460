using System.Runtime;

namespace Vexar.Workbench;

/// <summary>
/// What each timed frame was spent on: the engine's phases, the device's uploads, compiling shaders and the swap, and,
/// across them, compiling methods on the main thread and pauses for collections. It tells what the slowest frames are
/// made of.
/// </summary>
internal sealed class FrameCosts
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly List<Frame> _frames = [];
    private TimeSpan _jitBefore;
    private long _methodsBefore;
    private TimeSpan _pausedBefore;
    private long _collectionBefore;

    public FrameCosts() => PhaseTimes.IsOn = true;

    /// <summary>Call just before the frame that is timed.</summary>
    public void Begin()
    {
        _jitBefore = JitInfo.GetCompilationTime(currentThread: true);
        _methodsBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        _pausedBefore = GC.GetTotalPauseDuration();
        _collectionBefore = GC.GetGCMemoryInfo(GCKind.Any).Index;
    }

    /// <summary>Call just after it, with its time.</summary>
    public void End(double milliseconds, GameWindow? window)
    {
        // The starts of new behaviours come between phases, and the rest is the host's own.
        var phases = Array.ConvertAll(Phases, PhaseTimes.Of);
        var starting = PhaseTimes.Starting;
        var outside = PhaseTimes.OutsideWork;
        var other = milliseconds - phases.Sum() - starting - outside;
        var drawn = window?.Statistics ?? default;
        string[] slowCalls = PhaseTimes.SlowCalls is [] ? [] : [.. PhaseTimes.SlowCalls];
        _frames.Add(
            new Frame(
                milliseconds,
                phases,
                starting,
                outside,
                other,
                drawn,
                (JitInfo.GetCompilationTime(currentThread: true) - _jitBefore).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - _methodsBefore,
                (GC.GetTotalPauseDuration() - _pausedBefore).TotalMilliseconds,
                Collected(),
                slowCalls
            )
        );
    }

    /// <summary>
    /// The collections that ended in the frame, the last of each kind: its generation, and how much of what it looked
    /// at it kept, which is most of its cost.
    /// </summary>
    private string Collected()
    {
        var ended = new List<string>();
        foreach (var kind in (GCKind[])[GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background])
        {
            var collection = GC.GetGCMemoryInfo(kind);
            if (collection.Index > _collectionBefore)
                ended.Add(
                    $"generation {collection.Generation}{(collection.Concurrent ? " in the background" : "")}, "
                        + $"{collection.PromotedBytes >> 10} kB kept"
                );
        }
        return string.Join("; ", ended);
    }

    /// <summary>Prints the slowest frames, each by what took longest in it, and what the slowest 1% were spent on.</summary>
    public void Print(Bench bench, int slowest = 4)
    {
        if (_frames.Count == 0)
            return;
        bench.Report("  methods compiled on the main thread", _frames.Sum(frame => frame.Methods));
        bench.Report("  time spent compiling them, ms", $"{_frames.Sum(frame => frame.JitMs):F1}");
        bench.Report("  pauses for collections, ms", $"{_frames.Sum(frame => frame.PausedMs):F1}");
        foreach (var line in Slowest(slowest))
            bench.Note($"  {line}");
        var byTime = _frames.Index().OrderByDescending(frame => frame.Item.Milliseconds).ToArray();

        var top = byTime.Take(Math.Max(1, _frames.Count / 100)).Select(frame => frame.Item).ToArray();
        var total = top.Sum(frame => frame.Milliseconds);
        var shares = Phases
            .Select((phase, i) => (Name: phase.ToString(), Ms: top.Sum(frame => frame.Phases[i])))
            .Concat<(string Name, double Ms)>([
                ("of which textures", top.Sum(frame => frame.Drawn.TextureMs)),
                ("of which shaders", top.Sum(frame => frame.Drawn.ShaderMs)),
                ("of which swap", top.Sum(frame => frame.Drawn.SwapMs)),
                ("waiting for outside work", top.Sum(frame => frame.OutsideMs)),
                ("compiling methods", top.Sum(frame => frame.JitMs)),
                ("collections", top.Sum(frame => frame.PausedMs)),
            ])
            .Where(share => share.Ms >= 0.05 * total)
            .OrderByDescending(share => share.Ms);
        bench.Note(
            $"  the slowest 1%: {string.Join(", ", shares.Select(share => $"{share.Name} {100 * share.Ms / total:0}%"))}"
        );
    }

    /// <summary>How long the first frame timed took, in milliseconds; 0 before any.</summary>
    public double FirstMs => _frames is [var first, ..] ? first.Milliseconds : 0;

    /// <summary>How many methods the main thread compiled in all the frames timed.</summary>
    public long MethodsCompiled => _frames.Sum(frame => frame.Methods);

    /// <summary>Every frame timed, in order, each with what took longest in it.</summary>
    public IEnumerable<string> Every() =>
        _frames
            .Index()
            .Select(frame => $"frame {frame.Index}, {frame.Item.Milliseconds:F1} ms: {frame.Item.Describe()}");

    /// <summary>The slowest frames, slowest first, each with what took longest in it.</summary>
    public IEnumerable<string> Slowest(int count) =>
        _frames
            .Index()
            .OrderByDescending(frame => frame.Item.Milliseconds)
            .Take(count)
            .Select(frame => $"frame {frame.Index}, {frame.Item.Milliseconds:F1} ms: {frame.Item.Describe()}");

    private sealed record Frame(
        double Milliseconds,
        double[] Phases,
        double StartingMs,
        double OutsideMs,
        double OtherMs,
        DrawStatistics Drawn,
        double JitMs,
        long Methods,
        double PausedMs,
        string Collections,
        string[] SlowCalls
    )
    {
        public string Describe()
        {
            var parts = FrameCosts
                .Phases.Select((phase, i) => (Name: phase.ToString(), Ms: Phases[i]))
                .Where(part => part.Ms >= 1)
                .OrderByDescending(part => part.Ms)
                .Select(part =>
                    part.Name == nameof(FramePhase.Drawing)
                        ? $"{part.Name} {part.Ms:F1} ({Device()})"
                        : $"{part.Name} {part.Ms:F1}"
                )
                .ToList();
            if (StartingMs >= 1)
                parts.Add($"starting behaviours {StartingMs:F1}");
            if (OutsideMs >= 1)
                parts.Add($"waiting for outside work {OutsideMs:F1}");
            if (OtherMs >= 1)
                parts.Add($"outside the phases {OtherMs:F1}");
            if (Methods > 0)
                parts.Add($"compiling {Methods} methods {JitMs:F1}");
            if (PausedMs > 0)
                parts.Add(
                    Collections is "" ? $"collecting {PausedMs:F1}" : $"collecting {PausedMs:F1} ({Collections})"
                );
            var held = string.Join(", ", parts);
            return SlowCalls is [] ? held : $"{held}; slow calls: {string.Join(", ", SlowCalls)}";
        }

        private string Device() =>
            $"swap {Drawn.SwapMs:F1}, textures {Drawn.TextureMs:F1}, meshes {Drawn.MeshMs:F1}, shaders {Drawn.ShaderMs:F1}"
            + (Drawn.FirstDraws > 0 ? $", {Drawn.FirstDraws} first draws {Drawn.FirstDrawMs:F1}" : "");
    }
}
