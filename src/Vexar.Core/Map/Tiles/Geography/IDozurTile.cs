namespace Vexar.Core.Map;

/// <summary>Something that belongs to one tile of the map.</summary>
public interface IDozurTile
{
    MapTileTransform T { get; }
}
