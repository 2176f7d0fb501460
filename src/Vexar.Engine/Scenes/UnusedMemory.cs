using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>
/// Hands the memory that nothing uses any more back to the system, all at once: for a loading screen, behind which a
/// long frame goes unseen.
/// </summary>
public static class UnusedMemory
{
    private static bool _canTrim = OperatingSystem.IsLinux();

    public static void HandBack()
    {
        // Compacting leaves whole regions of the heap empty, which an aggressive collection gives up.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// The C library keeps the memory that native code frees, such as the graphics driver's copy of a texture that is
    /// gone, for its own next allocations; it gives it back only when asked.
    /// </summary>
    private static void TrimNativeHeap()
    {
        if (!_canTrim)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps no such memory, or gives it back by itself.
            _canTrim = false;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
