namespace Vexar.Core.Map;

/// <summary>One layer of a tile, held apart from the tile.</summary>
public interface IRawTileData
{
    RawTileStatus Status { get; }

    void RefreshStatus(RawTileStatus status);
}

/// <summary>The status that every loose layer has.</summary>
public abstract class RawTileData : IRawTileData
{
    public RawTileStatus Status { get; set; }

    public void RefreshStatus(RawTileStatus status) => Status = status;
}

/// <summary>A tile's heights.</summary>
public sealed class TileElevationModel : RawTileData
{
    public int XSamples { get; set; }
    public int YSamples { get; set; }
    public float[] HeightData { get; set; } = [];
}

/// <summary>A tile's vector features.</summary>
public sealed class TileFeatureModel : RawTileData
{
    public DozurVectorFeature[] Features { get; set; } = [];
}

/// <summary>One of a tile's pictures.</summary>
public sealed class TileImageModel : RawTileData
{
    public Texture? Texture { get; set; }
}
