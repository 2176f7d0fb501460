using System.Runtime.InteropServices;

namespace Vexar.Workbench;

/// <summary>
/// What the C library's allocator holds for the process, on Linux: the graphics driver, the sound output and the
/// libraries that are not .NET allocate there, so that a long run can tell what they keep from what they have freed.
/// </summary>
internal static class NativeHeap
{
    /// <summary>The bytes allocated and not freed, and the bytes freed but kept from the system; null elsewhere.</summary>
    public static (long InUse, long Kept)? Now()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = mallinfo2();
            return ((long)(info.uordblks + info.hblkhd), (long)info.fordblks);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands the memory that the C library's heaps keep, freed, back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than the usual one keeps no such memory.
        }
    }

    public static string Describe() =>
        Now() is var (inUse, kept) ? $"{inUse >> 20} MB allocated natively, {kept >> 20} MB freed but kept" : "";

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
