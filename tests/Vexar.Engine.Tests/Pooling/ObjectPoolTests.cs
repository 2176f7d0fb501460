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
        pool.Release(surplus);

        Assert.Throws<InvalidOperationException>(() => pool.Release(kept));
        Assert.Same(kept, pool.Get());
        Assert.Equal(1, pool.LentCount);

        pool.Release(kept);
        pool.Dispose();
        Assert.Equal([surplus, kept], destroyed);
    }
}
