using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>
/// Lends arrays whose lengths are powers of two and keeps those given back for the next loans, like the runtime's
/// shared pool. That pool lets go of an array once it has lain unused for a minute or so of the clock, so that what it
/// holds follows how long play took, which a slow machine stretches; this one lets go only when
/// <see cref="LetGoOfIdle"/> is called at a point of play, of what no loan has needed since the last such point.
/// </summary>
public abstract class BufferPool
{
    private static readonly Lock AllLock = new();
    private static readonly List<BufferPool> All = [];

    private protected BufferPool()
    {
        lock (AllLock)
            All.Add(this);
    }

    /// <summary>
    /// Lets go, in every pool, of the arrays that lay unlent all the time since the last call: for the way into a level,
    /// which comes round once in each stretch of play, so that a pool keeps what the last stretch had out at once.
    /// </summary>
    public static void LetGoOfIdle()
    {
        BufferPool[] pools;
        lock (AllLock)
            pools = [.. All];
        foreach (var pool in pools)
            pool.LetGoOfIdleArrays();
    }

    private protected abstract void LetGoOfIdleArrays();
}

/// <summary>Arrays of one element type, lent and kept as <see cref="BufferPool"/> tells.</summary>
public sealed class BufferPool<T> : BufferPool
{
    private const int LeastShift = 4;

    // Lengths from 16 to 2^30, as the shared pool's; a longer array is made for its loan alone.
    private const int Sizes = 31 - LeastShift;

    // Far more than play has out of one size at once: only a fault would reach it.
    private const int MostKept = 256;

    private readonly Lock _lock = new();
    private readonly Stack<T[]>[] _kept = [.. Enumerable.Range(0, Sizes).Select(_ => new Stack<T[]>())];

    // For each size, the fewest arrays kept at any moment since the last letting go: so many were never needed.
    private readonly int[] _fewestKept = new int[Sizes];

    // Each pool is let go of with all the others for good: the game's are the shared ones.
    internal BufferPool() { }

    public static BufferPool<T> Shared { get; } = new();

    /// <summary>The arrays kept for loans, of all sizes.</summary>
    public int KeptCount
    {
        get
        {
            lock (_lock)
                return _kept.Sum(kept => kept.Count);
        }
    }

    /// <summary>Lends an array of at least this length: the next power of two, and 16 at the least.</summary>
    public T[] Rent(int least)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(least);
        var size = SizeFor(least);
        if (size >= Sizes)
            return GC.AllocateUninitializedArray<T>(least);
        lock (_lock)
        {
            var kept = _kept[size];
            if (kept.TryPop(out var array))
            {
                _fewestKept[size] = Math.Min(_fewestKept[size], kept.Count);
                return array;
            }
        }
        return GC.AllocateUninitializedArray<T>(1 << (size + LeastShift));
    }

    /// <summary>Takes back an array it lent; one of any other length is left to the collector.</summary>
    public void Return(T[] array)
    {
        if (array.Length < 1 << LeastShift || !BitOperations.IsPow2(array.Length))
            return;
        var size = SizeFor(array.Length);
        if (size >= Sizes)
            return;
        // What is kept must not keep alive what its last borrower left in it.
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(array);
        lock (_lock)
        {
            if (_kept[size].Count < MostKept)
                _kept[size].Push(array);
        }
    }

    private protected override void LetGoOfIdleArrays()
    {
        lock (_lock)
        {
            for (var size = 0; size < Sizes; size++)
            {
                var kept = _kept[size];
                for (var idle = _fewestKept[size]; idle > 0; idle--)
                    kept.Pop();
                if (kept.Count == 0)
                    kept.TrimExcess();
                _fewestKept[size] = kept.Count;
            }
        }
    }

    private static int SizeFor(int length) =>
        Math.Max(0, BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)Math.Max(length, 1))) - LeastShift);
}
