/*
 * Checks that StagedEffectKind.LookOf returns the same look for the same resources and does not
 * keep those resources alive.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

public sealed class StagedEffectLookTests
{
    [Fact]
    public void AnEffectsLookIsReadOnceForTheResourcesAndLetGoWithThem()
    {
        var resources = StockSystems.NoResources();
        Assert.Same(StagedEffectKind.LookOf("Burn", resources), StagedEffectKind.LookOf("Burn", resources));
        Assert.NotSame(
            StagedEffectKind.LookOf("Burn", resources),
            StagedEffectKind.LookOf("Burn", StockSystems.NoResources())
        );

        // Two collections with the finalizers run in between also free objects that a finalizer
        // held back.
        var gone = LookedAtIn();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the looks still hold the resources of a game that has shut down");
    }

    /// <summary>
    /// Kept out of line so that no local in the test's own frame still refers to the resources when
    /// they are collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<AppResourceRepoSystem> LookedAtIn()
    {
        var resources = StockSystems.NoResources();
        StagedEffectKind.LookOf("Freeze", resources);
        return new(resources);
    }
}
