using System.Collections.Concurrent;

namespace Vexar.Core.Map;

/// <summary>
/// Pulls the four layers of each tile. A frame starts at most one pull and installs at most one reply of each layer,
/// so a backlog never makes a frame long. A layer that cannot be fetched is left empty.
/// </summary>
public sealed class RawDozurTilePullService(
    bool useRealTileFactory,
    bool useRealElevation,
    bool useRealFeature,
    bool useRealNature,
    bool useRealStructure,
    bool showInstallerLog,
    bool showFetcherLog
) : IRawDozurTilePull, ISystemHasInit, ISystemHasUpdate
{
    /// <summary>The seconds after which an unfinished tile may be asked for again.</summary>
    public const float Timeout = 10;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    private readonly ConcurrentQueue<PendingTilePull> _pendingPulls = [];
    private readonly TileLayerPull<RasterTile> _elevation = new();
    private readonly TileLayerPull<VectorTile> _features = new();
    private readonly TileLayerPull<RasterTile> _nature = new();
    private readonly TileLayerPull<RasterTile> _structure = new();
    private readonly Stack<PixelTexture> _spareTextures = [];
    private IRawDozurTileFactory _rawFactory = null!;

    /// <summary>The service as the game runs it: the three pictures, and no vector features.</summary>
    public RawDozurTilePullService()
        : this(true, true, useRealFeature: false, true, true, showInstallerLog: false, showFetcherLog: false) { }

    public SubEvent<RawDozurTile> OnTilePullSuccess { get; } = new();
    public SubEvent<TileFetchFailure> OnTilePullFailed { get; } = new();

    private Dictionary<MapTileId, TilePull> ActivePulls { get; } = [];

    public void SystemInit() => Resolve.Auto(this);

    public void RefreshForParams(MapMasterParams mapParams)
    {
        var pull = mapParams.Pull;
        _rawFactory = useRealTileFactory
            ? new RawDozurTileFactory(mapParams, _spareTextures)
            : new DummyRawDozurTileFactory(_appResourceRepo, mapParams);
        _elevation.Use(
            Fetcher<RasterTile>(useRealElevation, "elevation", pull.ElevationRasterMapId),
            useRealElevation ? new ElevationInstaller(mapParams, showInstallerLog) : new DummyElevationInstaller()
        );
        _features.Use(
            Fetcher<VectorTile>(useRealFeature, "feature", pull.VectorFeaturesMapId),
            useRealFeature ? new FeatureInstaller(mapParams, showInstallerLog) : new DummyFeatureInstaller()
        );
        _nature.Use(
            Fetcher<RasterTile>(useRealNature, "nature", pull.NatureMapId),
            useRealNature ? new NatureInstaller(mapParams, showInstallerLog) : new DummyNatureInstaller()
        );
        _structure.Use(
            Fetcher<RasterTile>(useRealStructure, "structure", pull.StructureMapId),
            useRealStructure ? new StructureInstaller(showInstallerLog) : new DummyStructureInstaller()
        );
    }

    public void LetGoOfSpare()
    {
        while (_spareTextures.TryPop(out var spare))
            spare.Destroy();
    }

    public void PullRaw(MapTileId tile, bool autoAddToProvider) => _pendingPulls.Enqueue(new(tile, autoAddToProvider));

    public bool IsPulling(MapTileId id)
    {
        if (!ActivePulls.TryGetValue(id, out var pull))
            return false;
        if ((_deviceLocalTime.UtcNow - pull.Start).TotalSeconds < Timeout)
            return true;
        ActivePulls.Remove(id);
        return false;
    }

    public void Clear()
    {
        foreach (var fetch in ActivePulls.Values.SelectMany(pull => pull.Fetches))
            fetch.Cancel();
        ActivePulls.Clear();
        _pendingPulls.Clear();
        _elevation.Clear();
        _features.Clear();
        _nature.Clear();
        _structure.Clear();
    }

    public void Update(float tickScale)
    {
        if (_pendingPulls.TryDequeue(out var pending) && !ActivePulls.ContainsKey(pending.Id))
            Start(pending);
        InstallNext(_elevation);
        InstallNext(_features);
        InstallNext(_nature);
        InstallNext(_structure);
    }

    private IDataFetcher<T> Fetcher<T>(bool isReal, string label, string tilesetId)
        where T : TileRequest, new() =>
        isReal ? new TileFetcher<T>(label, tilesetId, showFetcherLog) : new DummyFetcher<T>();

    private void Start(PendingTilePull pull)
    {
        var raw = _rawFactory.Get(pull.Id);
        var add = pull.AutoAddToProvider;

        // Each layer's file goes to a queue of its own, so they may come in any order.
        using var together = OutsideWork.Together();
        ActivePulls[pull.Id] = new(
            _deviceLocalTime.UtcNow,
            [_elevation.Fetch(raw, add), _features.Fetch(raw, add), _nature.Fetch(raw, add), _structure.Fetch(raw, add)]
        );
    }

    private void InstallNext<T>(TileLayerPull<T> layer)
        where T : TileRequest, new()
    {
        if (layer.TryInstallNext(out var reply))
            TryPullRespond(reply.Raw, reply.AutoAddToProvider);
    }

    private void TryPullRespond(RawDozurTile raw, bool autoAddToProvider)
    {
        if (raw.Failure.HasValOut(out var failure))
        {
            // The pull stays active until it times out, which spaces the attempts at a bad tile.
            raw.Dispose();
            OnTilePullFailed.Invoke(failure);
        }
        else if (raw.IsFinished)
        {
            if (autoAddToProvider)
                _dozurTileProvider.Raw.Set(raw.T.Id, raw);
            if (!ActivePulls.Remove(raw.T.Id))
            {
                Log.Error(
                    $"{nameof(RawDozurTilePullService)}::{nameof(TryPullRespond)} encountered finished tile {raw.T.Id} "
                        + "that did not exist in ActivePulls"
                );
            }
            OnTilePullSuccess.Invoke(raw);
        }
    }

    private readonly record struct PendingTilePull(MapTileId Id, bool AutoAddToProvider);

    private readonly record struct TilePull(DateTime Start, TileRequest[] Fetches);
}
