namespace Vexar.Engine.Tests;

public sealed class BufferPoolTests
{
    [Fact]
    public void It_lends_powers_of_two_again_and_passes_over_arrays_it_could_not_have_lent()
    {
        var pool = new BufferPool<object?>();
        Assert.Equal(
            (16, 16, 32, 1024),
            (pool.Rent(0).Length, pool.Rent(16).Length, pool.Rent(17).Length, pool.Rent(1000).Length)
        );

        var lent = pool.Rent(64);
        lent[3] = new object();
        pool.Return(lent);
        pool.Return(new object?[100]);
        pool.Return(new object?[8]);
        Assert.Equal(1, pool.KeptCount);
        var again = pool.Rent(40);
        Assert.Same(lent, again);
        // What a borrower left in it is not kept alive by the pool.
        Assert.Null(again[3]);
    }

    [Fact]
    public void It_lets_go_at_a_point_of_play_of_what_lay_unlent_since_the_last_and_never_by_the_clock()
    {
        var pool = new BufferPool<int>();
        int[][] burst = [pool.Rent(8192), pool.Rent(8192), pool.Rent(8192)];
        foreach (var array in burst)
            pool.Return(array);

        // All three were out at once in this stretch, so all are kept for the next.
        BufferPool.LetGoOfIdle();
        Assert.Equal(3, pool.KeptCount);

        // The next stretch needs one at a time, and collections in it let go of nothing.
        pool.Return(pool.Rent(5000));
        pool.Return(pool.Rent(5000));
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        Assert.Equal(3, pool.KeptCount);
        BufferPool.LetGoOfIdle();
        Assert.Equal(1, pool.KeptCount);

        // One that came back in a stretch was wanted in it; the one that lay unlent all through it goes.
        pool.Return(new int[64]);
        BufferPool.LetGoOfIdle();
        Assert.Equal(1, pool.KeptCount);

        // A stretch that lends nothing leaves nothing.
        BufferPool.LetGoOfIdle();
        Assert.Equal(0, pool.KeptCount);
    }
}
