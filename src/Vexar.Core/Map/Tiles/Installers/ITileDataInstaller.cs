namespace Vexar.Core.Map;

/// <summary>Decodes one layer into a raw tile, and marks that layer as finished or failed.</summary>
public interface ITileDataInstaller<in T>
{
    void Install(T data, RawDozurTile raw);

    /// <summary>Finishes the layer with no data.</summary>
    void InstallEmpty(RawDozurTile raw);
}

/// <summary>Installs a tile's heights.</summary>
public interface IElevationInstaller : ITileDataInstaller<RasterTile>;

/// <summary>Installs a tile's vector features.</summary>
public interface IFeatureInstaller : ITileDataInstaller<VectorTile>;

/// <summary>Installs a tile's water, parks and barren land.</summary>
public interface INatureInstaller : ITileDataInstaller<RasterTile>;

/// <summary>Installs the picture of a tile's roads and buildings.</summary>
public interface IStructureInstaller : ITileDataInstaller<RasterTile>;
