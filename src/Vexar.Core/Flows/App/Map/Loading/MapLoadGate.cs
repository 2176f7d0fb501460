namespace Vexar.Core.Flows;

/// <summary>
/// When a map counts as loaded: its pin builder has no pin left to look at, half its extent's tiles are built, and its
/// camera's rig is in place, all three at once. The map flow keeps one for its life, so the first pins, once looked at,
/// count for every later map.
/// </summary>
internal sealed class MapLoadGate
{
    public bool IsFirstPinSetLoadComplete { get; private set; }
    public bool IsMapTileLoadComplete { get; private set; }
    public bool HasAllLoadCompleted { get; private set; }

    /// <summary>The tiles that must be built before the map counts as loaded.</summary>
    public int MinTilesToLoad { get; private set; }

    /// <summary>A map begins to load: its tiles and its completion are still to come.</summary>
    public void Begin()
    {
        HasAllLoadCompleted = false;
        IsMapTileLoadComplete = false;
    }

    /// <summary>The map is laid out over so many tiles, of which half, rounded up, must be built.</summary>
    public int Expect(int extentTileCount) => MinTilesToLoad = (int)MathF.Ceiling(extentTileCount * 0.5f);

    /// <summary>The tile builder's progress; true when it has built enough, and its news is no longer needed.</summary>
    public bool OnProcessingStatusChanged(MapBuildProcessingStatus status)
    {
        if (status.TileCount < MinTilesToLoad)
            return false;
        IsMapTileLoadComplete = true;
        return true;
    }

    /// <summary>Looked at each frame; true in the one frame in which the map has come to count as loaded.</summary>
    public bool Step(int pendingPinsForEval, bool hasCamRig)
    {
        if (!IsFirstPinSetLoadComplete && pendingPinsForEval < 1)
            IsFirstPinSetLoadComplete = true;
        if (HasAllLoadCompleted || !IsFirstPinSetLoadComplete || !IsMapTileLoadComplete || !hasCamRig)
            return false;
        HasAllLoadCompleted = true;
        return true;
    }
}
