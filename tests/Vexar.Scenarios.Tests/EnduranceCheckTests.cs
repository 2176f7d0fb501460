using Vexar.Engine;
using Vexar.Workbench;

namespace Vexar.Scenarios.Tests;

/// <summary>Tests that weigh the whole heap, and so run while no other test allocates beside them.</summary>
[CollectionDefinition(nameof(WeighsTheHeap), DisableParallelization = true)]
public sealed class WeighsTheHeap;

[Collection(nameof(WeighsTheHeap))]
public sealed class EnduranceCheckTests
{
    private const int Rounds = 16;
    private const int SettledRound = 5;

    // Rounds that each draw a burst through the engine's pool, as a fight's effects do, and then either give its buffers
    // back or keep them, as the particle effects once kept their largest burst: some 700 kB a round, which the check
    // must see beside its 256 kB allowance, and must not see when the buffers come back and lie idle in the pool.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_heap_check_fails_rounds_that_keep_what_they_drew_and_passes_those_that_give_it_back(bool keeps)
    {
        var kept = new List<Geometry>();
        var figures = new List<Holdings>();
        for (var round = 1; round <= Rounds; round++)
        {
            var burst = new Geometry();
            for (var quad = 0; quad < 2048; quad++)
                burst.AddQuad(default, default, default, default);
            if (keeps)
                kept.Add(burst);
            else
                burst.Release();
            BufferPool.LetGoOfIdle();
            figures.Add(Holdings.Now(new(round, "the fixture's level"), window: null));
        }

        var (growth, steps) = Holdings.Growth(figures[(SettledRound - 1)..]);
        Assert.Equal(Rounds - SettledRound, steps);
        Assert.True(keeps == growth.HeapKb > Holdings.Slack.HeapKb, $"{growth}");
        if (keeps)
            Assert.False(growth.IsWithin(Holdings.Slack));
        GC.KeepAlive(kept);
    }
}
