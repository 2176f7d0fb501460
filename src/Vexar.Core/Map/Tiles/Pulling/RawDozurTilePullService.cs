/*
 * Turns queued tile requests into raw tiles over successive calls of Update. PullRaw only queues a
 * request; Update starts it, the four fetches queue their replies, and Update hands each reply to
 * its layer's installer. After each one TryPullRespond publishes the tile if it is finished, or
 * reports it if a layer failed. The concurrent queues let other threads hand work in, while
 * ActivePulls and the spare textures are plain collections without a lock and need a single
 * thread. SystemInit and then RefreshForParams must run before Update starts a pull.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Map;

/// <summary>
/// Pulls the four layers of each tile. A frame starts at most one pull and installs at most one reply of each layer,
/// so a backlog never makes a frame long. A layer that cannot be fetched is left empty.
/// </summary>
public sealed class RawDozurTilePullService : IRawDozurTilePull, ISystemHasInit, ISystemHasUpdate
{
    /// <summary>The seconds after which an unfinished tile may be asked for again.</summary>
    public const float Timeout = 10;

    private static readonly bool ShowLog = false;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    /// <summary>
    /// Holds requests not yet started. They are not in ActivePulls, so IsPulling answers false for
    /// them.
    /// </summary>
    private readonly ConcurrentQueue<PendingTilePull> _pendingPulls;
    private readonly ConcurrentQueue<PendingRasterResponse> _pendingElevationResponses;
    private readonly ConcurrentQueue<PendingVectorResponse> _pendingFeatureResponses;
    private readonly ConcurrentQueue<PendingRasterResponse> _pendingNatureResponses;
    private readonly ConcurrentQueue<PendingRasterResponse> _pendingStructureResponses;

    // A tile to look at again without a reply; nothing on the map asks for one yet.
    private readonly ConcurrentQueue<PendingTryResponse> _pendingTryResponse;

    /// <summary>
    /// The fetchers, installers and factory are null until RefreshForParams sets them, and it
    /// replaces them all together.
    /// </summary>
    private IDataFetcher<RasterTile> _elevationFetcher = null!;
    private IDataFetcher<VectorTile> _featureFetcher = null!;
    private IDataFetcher<RasterTile> _natureFetcher = null!;
    private IDataFetcher<RasterTile> _structureFetcher = null!;
    private IElevationInstaller _elevationInstaller = null!;
    private IFeatureInstaller _featureInstaller = null!;
    private INatureInstaller _natureInstaller = null!;
    private IStructureInstaller _structureInstaller = null!;
    private IRawDozurTileFactory _rawFactory = null!;

    /// <summary>
    /// These switches are read when RefreshForParams runs, and each layer has its own, so real and
    /// dummy layers can be mixed in one tile.
    /// </summary>
    private readonly bool _useRealTileFactory;
    private readonly bool _useRealElevation;
    private readonly bool _useRealFeature;
    private readonly bool _useRealNature;
    private readonly bool _useRealStructure;
    private readonly bool _showInstallerLog;
    private readonly bool _showFetcherLog;

    // Shared by the factories that follow one another: see RawDozurTileFactory.
    private readonly Stack<PixelTexture> _spareTextures = [];

    public RawDozurTilePullService(
        bool useRealTileFactory,
        bool useRealElevation,
        bool useRealFeature,
        bool useRealNature,
        bool useRealStructure,
        bool showInstallerLog,
        bool showFetcherLog
    )
    {
        _pendingPulls = new();
        _pendingElevationResponses = new();
        _pendingFeatureResponses = new();
        _pendingNatureResponses = new();
        _pendingStructureResponses = new();
        _pendingTryResponse = new();
        ActivePulls = [];
        OnTilePullSuccess = new();
        OnTilePullFailed = new();
        _useRealTileFactory = useRealTileFactory;
        _useRealElevation = useRealElevation;
        _useRealFeature = useRealFeature;
        _useRealNature = useRealNature;
        _useRealStructure = useRealStructure;
        _showInstallerLog = showInstallerLog;
        _showFetcherLog = showFetcherLog;
    }

    /// <summary>
    /// Started pulls by tile. An entry leaves when its tile finishes, when IsPulling finds it timed
    /// out, or on Clear; a failure leaves it in place.
    /// </summary>
    public Dictionary<MapTileId, TilePull> ActivePulls { get; }

    public SubEvent<RawDozurTile> OnTilePullSuccess { get; }
    public SubEvent<TileFetchFailure> OnTilePullFailed { get; }

    /// <summary>
    /// Needs the services that SystemInit resolves. It does not empty the queues or cancel pulls: a
    /// reply still waiting from before is installed by the new installers, unless Clear is called
    /// first.
    /// </summary>
    public void RefreshForParams(MapMasterParams mapParams)
    {
        var pull = mapParams.Pull;
        // The real factory is new each time but receives the same stack, so textures given back
        // under the old parameters can serve the new ones.
        _rawFactory = _useRealTileFactory
            ? new RawDozurTileFactory(
                _appResourceRepo,
                mapParams,
                _deviceInfo.GetBestRuntimeRgbaFormat(),
                _spareTextures
            )
            : new DummyRawDozurTileFactory(_appResourceRepo, mapParams);

        // Installer and fetcher are switched as a pair. The dummy fetcher still answers, because a
        // layer without any reply would never be marked as finished and would hold up its tile.
        if (_useRealElevation)
        {
            _elevationInstaller = new ElevationInstaller(mapParams, _showInstallerLog);
            _elevationFetcher = new TileFetcher<RasterTile>("elevation", pull.ElevationRasterMapId, _showFetcherLog);
        }
        else
            (_elevationInstaller, _elevationFetcher) = (new DummyElevationInstaller(), new DummyFetcher<RasterTile>());

        if (_useRealFeature)
        {
            _featureInstaller = new FeatureInstaller(mapParams, _showInstallerLog);
            _featureFetcher = new TileFetcher<VectorTile>("feature", pull.VectorFeaturesMapId, _showFetcherLog);
        }
        else
            (_featureInstaller, _featureFetcher) = (new DummyFeatureInstaller(), new DummyFetcher<VectorTile>());

        if (_useRealNature)
        {
            _natureInstaller = new NatureInstaller(mapParams, _showInstallerLog);
            _natureFetcher = new TileFetcher<RasterTile>("nature", pull.NatureMapId, _showFetcherLog);
        }
        else
            (_natureInstaller, _natureFetcher) = (new DummyNatureInstaller(), new DummyFetcher<RasterTile>());

        if (_useRealStructure)
        {
            _structureInstaller = new StructureInstaller(mapParams, _showInstallerLog);
            _structureFetcher = new TileFetcher<RasterTile>("structure", pull.StructureMapId, _showFetcherLog);
        }
        else
            (_structureInstaller, _structureFetcher) = (new DummyStructureInstaller(), new DummyFetcher<RasterTile>());

        if (ShowLog)
            Log.Info($"{nameof(RawDozurTilePullService)} refreshed for {mapParams}");
    }

    public void LetGoOfSpare()
    {
        // Reaches only textures already given back; those that tiles still hold are not on the
        // stack.
        while (_spareTextures.TryPop(out var spare))
            spare.Destroy();
    }

    public void Clear()
    {
        // Cancels the fetches of the started pulls before their entries, which hold the handles to
        // them, are dropped.
        foreach (var pull in ActivePulls.Values)
            pull.Cancel();
        ActivePulls.Clear();
        _pendingPulls.Clear();
        // The queues are emptied as well, since they may hold replies of pulls that timed out and
        // so are no longer in ActivePulls.
        CancelAll(_pendingElevationResponses);
        while (_pendingFeatureResponses.TryDequeue(out var reply))
            reply.Cancel();
        CancelAll(_pendingNatureResponses);
        CancelAll(_pendingStructureResponses);
        _pendingTryResponse.Clear();

        static void CancelAll(ConcurrentQueue<PendingRasterResponse> queue)
        {
            while (queue.TryDequeue(out var reply))
                reply.Cancel();
        }
    }

    /// <summary>
    /// Not a pure query: it drops a pull that has timed out, which is what lets the same tile be
    /// started again.
    /// </summary>
    public bool IsPulling(MapTileId id)
    {
        if (!ActivePulls.TryGetValue(id, out var pull))
            return false;
        // At 9.9 seconds the pull still counts as active; at exactly 10 it has timed out.
        if ((_deviceLocalTime.UtcNow - pull.Start).TotalSeconds < Timeout)
            return true;
        // Timed out: its replies may still come, and are installed as any other.
        ActivePulls.Remove(id);
        return false;
    }

    /// <summary>
    /// Only touches a concurrent queue, which is what allows calls from any thread. Duplicates are
    /// not checked here but in Start.
    /// </summary>
    public void PullRaw(MapTileId tile, bool autoAddToProvider) => _pendingPulls.Enqueue(new(tile, autoAddToProvider));

    public void SystemInit() => Resolve.Auto(this);

    public void Update(float tickScale)
    {
        // Pulls start before replies are installed, so with four dummy fetchers and otherwise
        // empty queues a tile is started, filled and published within one Update.
        if (_pendingPulls.TryDequeue(out var pending))
            Start(pending);
        if (_pendingElevationResponses.TryDequeue(out var elevation))
            Install(_elevationInstaller, elevation);
        // Written out here because the shared Install takes raster replies only; the steps are the
        // same.
        if (_pendingFeatureResponses.TryDequeue(out var feature))
        {
            if (feature.Tile.HasValOut(out var tile))
                _featureInstaller.Install(tile, feature.Raw);
            else
                _featureInstaller.InstallEmpty(feature.Raw);
            TryPullRespond(feature.Raw, feature.AutoAddToProvider);
        }
        if (_pendingNatureResponses.TryDequeue(out var nature))
            Install(_natureInstaller, nature);
        if (_pendingStructureResponses.TryDequeue(out var structure))
            Install(_structureInstaller, structure);
        if (_pendingTryResponse.TryDequeue(out var again))
            TryPullRespond(again.Raw, again.AutoAddToProvider);
    }

    /// <summary>
    /// A reply without a tile finishes its layer empty, so a failed fetch does not fail the tile.
    /// Only an installer's own failure does.
    /// </summary>
    private void Install(ITileDataInstaller<RasterTile> installer, PendingRasterResponse reply)
    {
        if (reply.Tile.HasValOut(out var tile))
            installer.Install(tile, reply.Raw);
        else
            installer.InstallEmpty(reply.Raw);
        TryPullRespond(reply.Raw, reply.AutoAddToProvider);
    }

    private void Start(PendingTilePull pull)
    {
        // Drops a repeated request. A timed-out pull also counts here until IsPulling has removed
        // it, so callers should ask IsPulling before they pull again.
        if (ActivePulls.ContainsKey(pull.Id))
            return;
        var raw = _rawFactory.Get(pull.Id);
        // The timeout runs from here and not from PullRaw: a request made at second 0 and started
        // at second 3 times out at second 13.
        var start = _deviceLocalTime.UtcNow;
        var add = pull.AutoAddToProvider;
        var id = raw.T.CanonicalTileId;

        // Each layer's file goes to a queue of its own, so they may come in any order, and a fetcher that answers at
        // once has only queued its reply.
        using var together = OutsideWork.Together();
        // The returned tile is kept only so that Clear can cancel it; the data comes through the
        // queued reply.
        var elevation = _elevationFetcher.FetchData(id, RasterReply(_pendingElevationResponses, raw, add));
        var vector = _featureFetcher.FetchData(
            id,
            new FailableRequest<VectorTile>(
                tile => _pendingFeatureResponses.Enqueue(new(raw, new(tile), add)),
                _ => _pendingFeatureResponses.Enqueue(new(raw, default, add))
            )
        );
        var nature = _natureFetcher.FetchData(id, RasterReply(_pendingNatureResponses, raw, add));
        var structure = _structureFetcher.FetchData(id, RasterReply(_pendingStructureResponses, raw, add));
        // Replies wait in their queues until Update goes on, so this entry exists before
        // TryPullRespond looks for it. The check at the top keeps Add from throwing on a duplicate
        // key.
        ActivePulls.Add(pull.Id, new(pull.Id, start, elevation, vector, nature, structure));
    }

    /// <summary>
    /// Both callbacks may run on a fetcher's thread, so they only enqueue. The error itself is
    /// discarded, and a reply without a tile takes its place.
    /// </summary>
    private static FailableRequest<RasterTile> RasterReply(
        ConcurrentQueue<PendingRasterResponse> queue,
        RawDozurTile raw,
        bool autoAddToProvider
    ) =>
        new(
            tile => queue.Enqueue(new(raw, new(tile), autoAddToProvider)),
            _ => queue.Enqueue(new(raw, default, autoAddToProvider))
        );

    /// <summary>
    /// Runs after each reply. While no layer has failed and the tile is not finished, for instance
    /// with three layers done and one waiting, it does nothing.
    /// </summary>
    private void TryPullRespond(RawDozurTile raw, bool autoAddToProvider)
    {
        var failed =
            raw.Failure.HasVal
            || raw.ElevationStatus == RawTileStatus.Failed
            || raw.NatureStatus == RawTileStatus.Failed
            || raw.StructureStatus == RawTileStatus.Failed
            || raw.VectorStatus == RawTileStatus.Failed;
        if (failed)
        {
            // Falls back to an unknown cause when a status says failed but the tile carries no
            // failure.
            var failure = raw.Failure | new TileFetchFailure(raw.T.CanonicalTileId, TileFetchFailure.Cause.Unknown);
            // The pull stays active until it times out, which spaces the attempts at a bad tile.
            raw.Dispose();
            // One failed layer is enough, without waiting for the others. Their replies may still
            // be queued and lead here again, so listeners must bear more than one failure for a
            // tile.
            OnTilePullFailed.Invoke(failure);
        }
        else if (raw.IsFinished)
        {
            // The provider and ActivePulls are updated before the event, so a listener finds the
            // tile stored and no longer being pulled.
            if (autoAddToProvider)
                _dozurTileProvider.Raw.Set(raw.T.Id, raw);
            // The entry can be missing when the pull timed out and IsPulling removed it before the
            // last reply. The tile is still published.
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

    /// <summary>One started pull, with the four files it waits on.</summary>
    public readonly record struct TilePull(
        MapTileId Id,
        DateTime Start,
        RasterTile FetchElevation,
        VectorTile FetchVector,
        RasterTile FetchNature,
        RasterTile FetchStructure
    )
    {
        /// <summary>
        /// Equality still compares all the fields. Equal pulls have equal identifiers, so hashing
        /// the identifier alone agrees with it.
        /// </summary>
        public override int GetHashCode() => Id.GetHashCode();

        public void Cancel()
        {
            FetchElevation.Cancel();
            FetchVector.Cancel();
            FetchNature.Cancel();
            FetchStructure.Cancel();
        }
    }

    private readonly record struct PendingTilePull(MapTileId Id, bool AutoAddToProvider)
    {
        public override int GetHashCode() => Id.GetHashCode();
    }

    /// <summary>A raster layer's reply, with no tile when the fetch failed.</summary>
    private readonly record struct PendingRasterResponse(
        RawDozurTile Raw,
        Option<RasterTile> Tile,
        bool AutoAddToProvider
    )
    {
        /// <summary>
        /// A reply without a tile has nothing to cancel.
        /// </summary>
        public void Cancel()
        {
            if (Tile.HasValOut(out var tile))
                tile.Cancel();
        }
    }

    /// <summary>The vector layer's reply, with no tile when the fetch failed.</summary>
    private readonly record struct PendingVectorResponse(
        RawDozurTile Raw,
        Option<VectorTile> Tile,
        bool AutoAddToProvider
    )
    {
        public void Cancel()
        {
            if (Tile.HasValOut(out var tile))
                tile.Cancel();
        }
    }

    private readonly record struct PendingTryResponse(RawDozurTile Raw, bool AutoAddToProvider);
}
