namespace Vexar.Core.Map;

/// <summary>Answers every pull at once with flat, empty land.</summary>
public sealed class DummyTilePullService : IRawDozurTilePull, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    private MapMasterParams _mapParams;
    private DummyRawDozurTileFactory _rawFactory = null!;
    private float[] _dummyElevation = [];

    public SubEvent<RawDozurTile> OnTilePullSuccess { get; } = new();
    public SubEvent<TileFetchFailure> OnTilePullFailed { get; } = new();

    public void SystemInit() => Resolve.Auto(this);

    public void RefreshForParams(MapMasterParams mapParams)
    {
        _mapParams = mapParams;
        var size = _mapParams.Pull.RawRasterSize;
        _dummyElevation = new float[size * size];
        _rawFactory = new(_appResourceRepo, mapParams);
    }

    public void Clear() { }

    public void LetGoOfSpare() { }

    public bool IsPulling(MapTileId id) => false;

    public void PullRaw(MapTileId tile, bool autoAddToProvider)
    {
        var raw = _rawFactory.Get(tile);
        // A mesh of another size than the pulled raster says so, and stays as flat as these zeros would make it.
        raw.Elevation.Set(_dummyElevation);
        raw.VectorFeatures = [];
        raw.SetAllStatuses(RawTileStatus.Finished);
        if (autoAddToProvider)
            _dozurTileProvider.Raw.Set(tile, raw);
        OnTilePullSuccess.Invoke(raw);
    }
}
