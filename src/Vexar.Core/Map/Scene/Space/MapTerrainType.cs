namespace Vexar.Core.Map;

/// <summary>The kind of ground at a place on the map.</summary>
public enum MapTerrainType
{
    Unknown = -1,
    Default,
    Barren,
    Park,
    Shore,
    ShallowWater,
    DeepWater,
}
