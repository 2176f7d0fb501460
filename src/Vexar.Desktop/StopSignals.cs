using System.Runtime.InteropServices;

namespace Vexar.Desktop;

/// <summary>
/// Hears the process being told to end, by an interrupt from the terminal or the session's terminate, at any moment of
/// the run: the first ends the game as the window's close does, saving what it must, and a second ends the process at
/// once.
/// </summary>
public sealed partial class StopSignals : IDisposable
{
    private const int Interrupt = 2;
    private static readonly nint Ignored = 1;
    private static readonly nint ByDefault = 0;

    private readonly CancellationTokenSource _asked = new();
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action _ending;
    private int _heard;

    /// <param name="ending">Ends the run once the engine runs; called on the thread that heard the signal.</param>
    public StopSignals(Action ending)
    {
        _ending = ending;
        HearInterruptEvenInTheBackground();
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Hear),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Hear),
        ];
    }

    /// <summary>Set once the process has been told to end.</summary>
    public CancellationToken Asked => _asked.Token;

    public bool IsAsked => _asked.IsCancellationRequested;

    /// <summary>
    /// Waits for a task that the start needs, unless the process is told to end first. Whether the task is done.
    /// </summary>
    public bool WaitFor(Task task)
    {
        WaitHandle.WaitAny([((IAsyncResult)task).AsyncWaitHandle, Asked.WaitHandle]);
        return task.IsCompleted;
    }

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

    // A shell's script that starts the game in the background leaves the interrupt ignored, and the runtime then never
    // takes it: the game was told to end, and went on starting. Only an ignored interrupt is given back its default,
    // which the registration then takes over; a handler that is already there is left alone.
    private static void HearInterruptEvenInTheBackground()
    {
        if (OperatingSystem.IsWindows())
            return;
        // The handler comes first in the system's record of a signal's action, on every system that the game runs on.
        var action = Marshal.AllocHGlobal(512);
        try
        {
            if (sigaction(Interrupt, 0, action) == 0 && Marshal.ReadIntPtr(action) == Ignored)
                _ = signal(Interrupt, ByDefault);
        }
        finally
        {
            Marshal.FreeHGlobal(action);
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int sigaction(int signal, nint action, nint former);

    [LibraryImport("libc", SetLastError = false)]
    private static partial nint signal(int signal, nint handler);
}
