namespace Vexar.Core.Tests;

public sealed class PrefabObjectPoolTests : PoolTestBase
{
    [Fact]
    public void A_return_tells_a_loan_not_out_from_a_copy_destroyed_while_it_was()
    {
        var template = new SceneObject("test_template");
        var tracking = PoolTracking.For(template);
        var pool = new PrefabObjectPool(
            "test",
            7,
            0,
            Resolve.Find<IPoolMount>()!,
            template,
            tracking.Cacher,
            tracking.Resolver
        );
        var (kept, lost) = (pool.Get(), pool.Get());
        var keptId = kept.Id.Val;
        var lostId = lost.Id.Val;

        pool.ReturnId(keptId);
        pool.ReturnId(keptId);
        lost.SceneObject.Destroy();
        Host.Step();
        pool.ReturnId(lostId);

        Assert.Equal(
            [
                $"{keptId} not in PrefabObjectPool!",
                $"Vexar.Core.App.PrefabObjectPool::ReturnId @ test_template (SceneObject) found the marker for id {lostId}, but its scene object is missing",
            ],
            Host.Errors.Select(error => error.Message)
        );
        Assert.Throws<ArgumentNullException>(() =>
            new PrefabObjectPool("gone", 3, 0, Resolve.Find<IPoolMount>()!, null, tracking.Cacher, tracking.Resolver)
        );
    }
}
