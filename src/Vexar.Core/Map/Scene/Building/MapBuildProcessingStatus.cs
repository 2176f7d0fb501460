namespace Vexar.Core.Map;

/// <summary>How many tiles have a scene object, built or not, and whether any still wait.</summary>
public readonly record struct MapBuildProcessingStatus(int TileCount, bool IsHomeTileBuilt, bool AreAllTilesBuilt)
{
    public static readonly MapBuildProcessingStatus Done = new(int.MaxValue, true, true);

    public override string ToString() => $"tiles: {TileCount}, home: {IsHomeTileBuilt}, all: {AreAllTilesBuilt}";
}
