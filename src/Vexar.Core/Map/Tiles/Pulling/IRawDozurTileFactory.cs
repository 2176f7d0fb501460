namespace Vexar.Core.Map;

/// <summary>Makes raw tiles that wait for all their layers.</summary>
public interface IRawDozurTileFactory
{
    RawDozurTile Get(MapTileId id);
}
