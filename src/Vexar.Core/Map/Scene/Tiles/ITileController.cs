namespace Vexar.Core.Map;

/// <summary>A tile's scene object that takes its data as one model.</summary>
public interface ITileController<T>
{
    // The engine's renderer holds its mesh, so there is no mesh holder beside it.
    MeshRenderer MeshRenderer { get; }
    T Model { get; }
    MapTileId Id { get; }
    void Initialize(T model);
}
