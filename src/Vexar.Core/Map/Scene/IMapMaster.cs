namespace Vexar.Core.Map;

/// <summary>The root of the running map, through which its parts find one another.</summary>
public interface IMapMaster
{
    Transform T { get; }
    IMapTileBuilder TileBuilder { get; }
    IMapExtentsSolver Extents { get; }
    IMapSpaceSolver Space { get; }
    MapMasterParams Params { get; }

    /// <summary>Raised when the player has walked so far that the map should be rebuilt around them.</summary>
    SubEvent OnExtentsTooFarFromOrigin { get; }
}
