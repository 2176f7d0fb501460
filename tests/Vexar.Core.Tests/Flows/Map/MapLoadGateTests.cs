namespace Vexar.Core.Tests;

/// <summary>When the map counts as loaded, and so when its loading screen goes.</summary>
public sealed class MapLoadGateTests
{
    private static MapBuildProcessingStatus Built(int tiles) => new(tiles, true, false);

    // Half the extent's tiles, rounded up: seven tiles ask for four, and three of them built leave the map loading.
    [Fact]
    public void TheMapIsLoadedOnlyOnceItsPinsTilesAndCameraAreAllThereAndOnlyOnce()
    {
        var gate = new MapLoadGate();
        gate.Begin();

        Assert.Equal(4, gate.Expect(7));
        Assert.False(gate.OnProcessingStatusChanged(Built(3)));
        Assert.False(gate.Step(pendingPinsForEval: 0, hasCamRig: true));
        Assert.True(gate.OnProcessingStatusChanged(Built(4)));
        Assert.False(gate.Step(pendingPinsForEval: 0, hasCamRig: false));
        Assert.True(gate.Step(pendingPinsForEval: 0, hasCamRig: true));

        Assert.True(gate.HasAllLoadCompleted);
        Assert.False(gate.Step(pendingPinsForEval: 0, hasCamRig: true));
    }

    // A pin builder with pins still to look at holds the first map back; later maps need not wait for theirs.
    [Fact]
    public void TheFirstPinsOnceLookedAtCountForEveryLaterMapButTheTilesAreCountedAfresh()
    {
        var gate = new MapLoadGate();
        gate.Begin();
        gate.Expect(2);
        gate.OnProcessingStatusChanged(Built(1));
        Assert.False(gate.Step(pendingPinsForEval: 5, hasCamRig: true));
        Assert.True(gate.Step(pendingPinsForEval: 0, hasCamRig: true));

        gate.Begin();
        Assert.False(gate.HasAllLoadCompleted || gate.IsMapTileLoadComplete);
        gate.Expect(2);
        Assert.False(gate.Step(pendingPinsForEval: 5, hasCamRig: true));
        gate.OnProcessingStatusChanged(Built(1));
        Assert.True(gate.Step(pendingPinsForEval: 5, hasCamRig: true));
    }
}
