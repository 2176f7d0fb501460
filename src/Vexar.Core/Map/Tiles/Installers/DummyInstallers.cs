namespace Vexar.Core.Map;

/// <summary>Stands in for a layer that is switched off, and finishes it empty whatever was fetched.</summary>
public abstract class DummyInstaller<T>(Action<RawDozurTile> finish) : ITileDataInstaller<T>
{
    public void Install(T data, RawDozurTile raw) => finish(raw);

    public void InstallEmpty(RawDozurTile raw) => finish(raw);
}

/// <summary>Leaves the land flat.</summary>
public sealed class DummyElevationInstaller()
    : DummyInstaller<RasterTile>(raw => raw.ElevationStatus = RawTileStatus.Finished),
        IElevationInstaller;

/// <summary>Adds no vector features.</summary>
public sealed class DummyFeatureInstaller()
    : DummyInstaller<VectorTile>(raw => raw.VectorStatus = RawTileStatus.Finished),
        IFeatureInstaller;

/// <summary>Leaves all land ordinary.</summary>
public sealed class DummyNatureInstaller()
    : DummyInstaller<RasterTile>(raw => raw.NatureStatus = RawTileStatus.Finished),
        INatureInstaller;

/// <summary>Draws no roads or buildings.</summary>
public sealed class DummyStructureInstaller()
    : DummyInstaller<RasterTile>(raw => raw.StructureStatus = RawTileStatus.Finished),
        IStructureInstaller;
