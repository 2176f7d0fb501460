using System.Diagnostics;
using System.Runtime;

namespace Vexar.Workbench;

/// <summary>
/// Times every frame that the host runs while it lives, however a script steps them, with what the slowest were spent
/// on: for a stretch such as the way into a battle, which the game's own waits step.
/// </summary>
internal sealed class FrameWatch : IDisposable
{
    private readonly FrameCosts _costs = new();
    private readonly GameWindow? _window;
    private long _started;
    private long _compiledBefore;

    public FrameWatch(GameWindow? window)
    {
        _window = window;
        FrameLoop.Add(FramePhase.Devices, Begin);
        FrameLoop.Add(FramePhase.EndOfFrame, End);
    }

    public int Frames { get; private set; }

    public double WorstMs { get; private set; }

    /// <summary>The methods that the main thread compiled inside the frames, which depends far less on the load than times.</summary>
    public long Compiled { get; private set; }

    /// <summary>The slowest frames, each with what took longest in it.</summary>
    public IEnumerable<string> Slowest(int count) => _costs.Slowest(count);

    public void Dispose()
    {
        FrameLoop.Remove(FramePhase.Devices, Begin);
        FrameLoop.Remove(FramePhase.EndOfFrame, End);
    }

    private void Begin()
    {
        _costs.Begin();
        _compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        _started = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        if (_started == 0)
            return;
        var took = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        Compiled += JitInfo.GetCompiledMethodCount(currentThread: true) - _compiledBefore;
        _costs.End(took, _window);
        WorstMs = Math.Max(WorstMs, took);
        Frames++;
    }
}
