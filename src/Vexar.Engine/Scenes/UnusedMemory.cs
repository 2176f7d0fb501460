using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>
/// Hands the memory that nothing uses any more back to the system: for a loading screen, whose frames it leaves running.
/// </summary>
public static class UnusedMemory
{
    // The C library's option for the size from which a block is mapped on its own, rather than cut from its heap.
    private const int MmapThreshold = -3;

    // Such a block goes back to the system as soon as it is freed.
    private const int LargeBlock = 128 * 1024;

    // The C library's option for how many heaps the threads share out among themselves.
    private const int ArenaMax = -8;

    // By default each thread that meets another in the C library's heap may open a heap of its own, up to eight for
    // each processor, and each keeps what it once held: the graphics driver draws on a thread for each processor.
    private const int SharedHeaps = 2;

    private static bool _hasUsualCLibrary = OperatingSystem.IsLinux();
    private static int _hasForgottenTheStart;
    private static int _hasForgottenTheLastFight;
    private static int _levelsBegun;

    public static void HandBack() => HandBack(forgets: false);

    /// <summary>
    /// <see cref="HandBack()"/> for a level's loading, before the level comes in, which also lets go of the pages of code
    /// that ran before it: what the map and its screens ran, and the graphics driver's code generator, which a fight
    /// runs little of. Let go of only by the first two levels, they stayed resident from the third on, and the map and
    /// every fight after held some 40 MB more for the rest of the evening.
    /// </summary>
    public static void HandBackBeforeLevel()
    {
        Interlocked.Increment(ref _levelsBegun);
        // The map that follows lets go of what this level ran.
        Volatile.Write(ref _hasForgottenTheLastFight, 0);
        HandBack(forgets: true);
    }

    private static void HandBack(bool forgets)
    {
        // A full collection that stops the frames takes a tenth of a second and more of a heap that has seen the map and
        // the compiling, and even a loading screen's spinner shows it. One in the background runs beside the frames,
        // stopping them only for moments; the regions of the heap that it leaves empty go back to the system as it goes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        // Trimming walks the whole of the C library's heap, which another thread may do as well as this one.
        if (!_hasUsualCLibrary)
            return;
        Trimming = TrimApart(forgets, "Native heap trim");
    }

    /// <summary>The thread that trims the C library's heap last, for tests to wait on.</summary>
    internal static Thread? Trimming { get; private set; }

    /// <summary>Has the map, until the next level begins, keep its pages of code, as before the first fight.</summary>
    internal static void BeginLevelsAgain() => (_levelsBegun, _hasForgottenTheLastFight) = (0, 0);

    /// <summary>
    /// Lets go, once, of the pages of code that the start and the login ran, and trims the C library's heap, on a thread
    /// of its own: for the map, as it begins. The map runs little of that code again, yet kept it resident beside its
    /// tiles and its own code, some 150 MB, and so stood far above what a fight holds. Before the start's mappings are
    /// noted it does nothing, and a later call does it.
    /// </summary>
    public static void ForgetTheStart()
    {
        if (!ResidentCode.IsNoted || Interlocked.Exchange(ref _hasForgottenTheStart, 1) != 0)
            return;
        ForgettingTheStart = TrimApart(forgets: true, "Start's code let go");
    }

    internal static Thread? ForgettingTheStart { get; private set; }

    /// <summary>
    /// Lets go, once after each level, of the pages of code that the fight and its loading ran, and trims the C library's
    /// heap, on a thread of its own: for the map, as it begins again after a fight. Most of it, such as the graphics
    /// driver's code generator building the fight's shaders, the map and its screens run little of, yet it stayed
    /// resident through them until the next level's loading, some 30 MB at the most that the game held. Before any level
    /// has begun it does nothing.
    /// </summary>
    public static void ForgetTheLastFight()
    {
        if (
            Volatile.Read(ref _levelsBegun) == 0
            || !ResidentCode.IsNoted
            || Interlocked.Exchange(ref _hasForgottenTheLastFight, 1) != 0
        )
            return;
        ForgettingTheLastFight = TrimApart(forgets: true, "Last fight's code let go");
    }

    internal static Thread? ForgettingTheLastFight { get; private set; }

    /// <summary>
    /// Collects the young generations at once, for one of a loading screen's last frames: what loading left there, and
    /// what it laid by for play, is then old before play starts, so that play's first collections find little to keep
    /// and none of them grows into a collection of the older generations inside its frames.
    /// </summary>
    public static void AgeTheYoung() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);

    /// <summary>
    /// Collects the newest generation alone, for the frame before <see cref="AgeTheYoung"/>: what survives it is copied
    /// then, so that the collection of both generations that follows has less to do in its own frame.
    /// </summary>
    public static void AgeTheNewest() => GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);

    /// <summary>
    /// Keeps large native blocks, such as a software driver's copy of each map tile's picture, out of the C library's
    /// heap. Once it has seen such a block freed, the C library serves the next ones from its heap, where the holes they
    /// leave among small blocks stay with the process; mapped on their own, they go back to the system when freed. The
    /// threads also share a few heaps rather than each opening its own. For the start, before the graphics device is
    /// made.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!_hasUsualCLibrary)
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
            mallopt(ArenaMax, SharedHeaps);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one has no such option.
            _hasUsualCLibrary = false;
        }
    }

    /// <summary>
    /// The C library keeps the memory that native code frees, such as the graphics driver's copy of a texture that is
    /// gone, for its own next allocations; it gives it back only when asked. The pages of code that the map ran, and
    /// what is left of the start's, stay as well, though a fight runs little of them, and so do those that a fight ran:
    /// they go as each level comes, and as the map comes back after it.
    /// </summary>
    private static void TrimNativeHeap(bool forgets)
    {
        if (forgets)
            ResidentCode.Forget();
        TrimCHeap();
    }

    // Letting go of code and walking the C library's heap take a while: they run beside the frames, on a thread of
    // their own.
    private static Thread TrimApart(bool forgets, string name)
    {
        var thread = new Thread(() => TrimNativeHeap(forgets)) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    private static void TrimCHeap()
    {
        if (!_hasUsualCLibrary)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps no such memory, or gives it back by itself.
            _hasUsualCLibrary = false;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);
}
