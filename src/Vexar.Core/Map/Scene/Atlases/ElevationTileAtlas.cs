using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Map;

/// <summary>A lookup of tiles' elevation by tile. Nothing of its own fills it.</summary>
public sealed class ElevationTileAtlas
{
    public Dictionary<MapTileId, ElevationTileData> Tiles { get; } = [];

    public bool Has(MapTileId id) => Tiles.ContainsKey(id);

    public bool TryGet(MapTileId id, [MaybeNullWhen(false)] out ElevationTileData data) =>
        Tiles.TryGetValue(id, out data);
}
