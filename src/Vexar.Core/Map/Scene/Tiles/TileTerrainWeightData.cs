namespace Vexar.Core.Map;

/// <summary>How much of a tile is of each kind of terrain, each share from 0 to 1.</summary>
public readonly record struct TileTerrainWeightData(
    float Default,
    float Park,
    float Barren,
    float WaterShore,
    float WaterShallow,
    float WaterDeep
);
