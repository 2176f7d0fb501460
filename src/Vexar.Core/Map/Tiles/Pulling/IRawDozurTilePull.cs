namespace Vexar.Core.Map;

/// <summary>Pulls the map's raw tiles. It must be given the map's parameters first.</summary>
[ResolvableAsStatic]
public interface IRawDozurTilePull : ITilePullService<RawDozurTile>
{
    void RefreshForParams(MapMasterParams mapParams);
}
