using System.Runtime.InteropServices;

namespace Vexar.Desktop;

/// <summary>
/// Hears the process being told to end, by an interrupt from the terminal or the session's terminate, at any moment of
/// the run: the first ends the game as the window's close does, saving what it must, and a second ends the process at
/// once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource _asked = new();
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action _ending;
    private int _heard;

    /// <param name="ending">Ends the run once the engine runs; called on the thread that heard the signal.</param>
    public StopSignals(Action ending)
    {
        _ending = ending;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Hear),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Hear),
        ];
    }

    /// <summary>Set once the process has been told to end.</summary>
    public bool IsAsked => _asked.IsCancellationRequested;

    /// <summary>What the interrupt and the terminate do.</summary>
    public void Hear(PosixSignalContext signal)
    {
        // The second is left to the system, which ends the process there and then.
        if (Interlocked.Increment(ref _heard) > 1)
            return;
        signal.Cancel = true;
        // Before the engine runs, the start sees the flag; once it runs, its next frame is the last.
        _asked.Cancel();
        _ending();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _asked.Dispose();
    }
}
