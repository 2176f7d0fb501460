namespace Vexar.Core.Map;

/// <summary>What the nodes may read while they shape a tile.</summary>
public readonly record struct BuiltDozurTilePipeContext(RawDozurTile Raw, IMapMaster Map, MapMasterParams MapParams);
