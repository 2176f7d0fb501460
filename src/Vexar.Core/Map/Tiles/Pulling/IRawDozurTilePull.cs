namespace Vexar.Core.Map;

/// <summary>Pulls the map's raw tiles. It must be given the map's parameters first.</summary>
[ResolvableAsStatic]
public interface IRawDozurTilePull : ITilePullService<RawDozurTile>
{
    void RefreshForParams(MapMasterParams mapParams);

    /// <summary>Destroys the pictures that tiles gave back for the next ones, once the map that wanted them has gone.</summary>
    void LetGoOfSpare();
}
