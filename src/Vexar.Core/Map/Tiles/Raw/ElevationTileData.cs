namespace Vexar.Core.Map;

/// <summary>Marks a tile as present in an elevation atlas.</summary>
public sealed class ElevationTileData : IDisposable
{
    public void Dispose() { }
}
