namespace Vexar.Core.Map;

/// <summary>One tile of terrain in the scene. It owns the features and props on it, and takes them with it when it goes.</summary>
[UniversalEditorIcon(EditorIcon.MapTile, false)]
public sealed partial class DozurTile : Behaviour, IDisposable
{
    private static readonly int OverlayRampTexId = ShaderProperty.Id("_OverlayRampTex");
    private static readonly int HasOverlayId = ShaderProperty.Id("_HasOverlay");
    private static readonly int BaseHeightId = ShaderProperty.Id("_BaseHeight");
    private static readonly int HeightScaleId = ShaderProperty.Id("_HeightScale");
    private static readonly int TileSizeId = ShaderProperty.Id("_TileSize");

    internal MeshRenderer _meshRenderer = null!;

    [NotCopied]
    private readonly List<AssetPoolRef> _features = [];

    [NotCopied]
    private readonly List<AssetPoolRef> _props = [];

    [NotCopied]
    private readonly PropertyBlock _properties = new();

    // Counted over the pooled object's whole life, across the tiles it has been.
    [NotCopied]
    private int _clutterCount;

    public MeshRenderer MeshRenderer => _meshRenderer;
    public MapTileTransform MapT { get; private set; }
    public MapTileId Id => MapT.Id;
    public float ScaleInEngineMeters => MapT.WorldScale;
    public float HalfScaleInEngineMeters => MapT.HalfWorldScale;
    public float TileZoom => MapT.Zoom;
    public bool IsBuilt { get; set; }
    public float ClutterCount => _clutterCount;

    /// <summary>Null while the tile is in its pool, like <see cref="Built"/>.</summary>
    public RawDozurTile Raw { get; private set; } = null!;
    public BuiltDozurTile Built { get; private set; } = null!;

    public void Initialize(RawDozurTile raw, BuiltDozurTile built)
    {
        (IsBuilt, MapT, Raw, Built) = (false, raw.T, raw, built);
        Name = $"{Id}@{raw.T.Coordinate}";
        // The tile's own values go with its overlay, which the renderer takes once the tile is built.
        _properties.SetFloat(BaseHeightId, built.MinHeight);
        _properties.SetFloat(HeightScaleId, built.HeightDiff);
        _properties.SetFloat(TileSizeId, raw.T.WorldScale);
    }

    /// <summary>Lays the tile's height rasters over the tile where it now stands, for looking into them.</summary>
    public void RefreshForPlacement()
    {
        var (p, size, mean) = (Transform.Position, ScaleInEngineMeters, Built.Height.Average());
        var offset = new Vector3(p.X - size * 0.5f, p.Y + mean, p.Z - size * 0.5f);
        var scale = new Vector3(size, 0, size);
        foreach (
            var raster in (ReadOnlySpan<RasterArray<float>>)
                [Built.WaterHeight, Built.RawElevationAsHeight, Built.Height, Raw.Elevation]
        )
            (raster.DebugOffset, raster.DebugScale) = (offset, scale);
    }

    public void IncrementClutterCount() => _clutterCount++;

    public void LogModel() => Log.Info(string.Format("'{0}', '{1}'", Raw, Built));

    /// <summary>Lays a picture of roads and buildings over this tile alone.</summary>
    public void SetOverlay(Texture? structure)
    {
        _properties.SetTexture(OverlayRampTexId, structure);
        _properties.SetFloat(HasOverlayId, 1);
        _meshRenderer.SetProperties(structure is null ? null : _properties);
    }

    /// <summary>How much of the tile is park, barren land and water of each depth; the rest counts as ordinary.</summary>
    public TileTerrainWeightData GetTerrainWeightData() =>
        new(
            1,
            Raw.IsPark.Average(),
            Raw.IsBarren.Average(),
            Built.WaterType.PercentEqualTo(WaterDepthType.Shore),
            Built.WaterType.PercentEqualTo(WaterDepthType.Shallow),
            Built.WaterType.PercentEqualTo(WaterDepthType.Deep)
        );

    public void RegisterFeature(AssetPoolRef feature) => _features.Add(feature);

    public void RegisterProp(AssetPoolRef prop) => _props.Add(prop);

    public void ClearFeatures() => _features.ConsumeAndClear();

    public void ClearProps() => _props.ConsumeAndClear();

    public void Dispose()
    {
        ClearFeatures();
        ClearProps();
        SetOverlay(null);
        (_meshRenderer.SharedMesh, _meshRenderer.SharedMaterial) = (null, null);
        (Raw, Built, Name) = (null!, null!, "null_tile");
    }
}
