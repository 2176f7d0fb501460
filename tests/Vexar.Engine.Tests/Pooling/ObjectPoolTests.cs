/*
 * Checks an object pool through its callbacks, which record what it makes, takes back and
 * destroys, and through its counts of lent and idle objects.
 */
namespace Vexar.Engine.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void It_reuses_what_it_may_keep_destroys_the_rest_and_refuses_a_second_return()
    {
        var destroyed = new List<object>();
        var pool = new ObjectPool<object>(() => new(), onDestroy: destroyed.Add, maxIdle: 1);
        var (kept, surplus) = (pool.Get(), pool.Get());
        pool.Release(kept);
        // The only idle place is taken by kept, so this one is destroyed on its return, ahead of
        // kept, which goes at Dispose.
        pool.Release(surplus);

        Assert.Throws<InvalidOperationException>(() => pool.Release(kept));
        Assert.Same(kept, pool.Get());
        Assert.Equal(1, pool.LentCount);

        pool.Release(kept);
        pool.Dispose();
        Assert.Equal([surplus, kept], destroyed);
    }

    [Fact]
    public void Stocking_makes_objects_as_returned_ones_counting_those_on_loan_and_keeps_within_the_idle_limit()
    {
        var (made, released) = (0, 0);
        var pool = new ObjectPool<object>(() => made++, onRelease: _ => released++, maxIdle: 3);
        pool.Get();
        pool.Stock(3);
        // One is on loan, so stocking up to 3 makes two more and passes both through onRelease.
        Assert.Equal((3, 2, 2), (made, pool.IdleCount, released));

        pool.Get();
        pool.Get();
        Assert.Equal(3, made);
        pool.Stock(10);
        // Three on loan would leave seven to make for 10, but the idle limit allows only three.
        Assert.Equal((3, 3, 6), (pool.LentCount, pool.IdleCount, made));
    }
}
