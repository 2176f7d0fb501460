namespace Vexar.Core.Map;

/// <summary>Turns the wanted tiles into terrain: it pulls each, runs it through the pipe, one at a time, and shows it.</summary>
public sealed class MapTileBuilder : BakedBehaviour, IMapTileBuilder, IDisposable
{
    [BakeLocal]
    internal MapMasterController _master = null!;

    [ResolveStatic]
    private readonly IRawDozurTilePull _rawDozurTilePull = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _tiles = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    // Identifiers rather than objects: a pooled object may have become another tile by its turn.
    private readonly Queue<MapTileId> _buildQueue = [];
    private readonly HashSet<MapTileId> _activeBuilds = [];
    private CancelBundle _cancels = new();
    private MapMasterParams _mapParams;
    private MapExtents _extents = new();
    private TileBuildProcess? _currentBuildProcess;
    private DefaultTileMeshGenerator _placeholder = null!;
    private TileMeshGenerator _meshGenerator = null!;
    private TileSeamSolver _seamSolver = null!;
    private TileClutterApplicator _clutter = null!;
    private FeatureFactory _featureFactory = null!;
    private BuiltDozurTilePipe _tilePipe = null!;

    public SubEvent<int> OnProcessingWorkAdded { get; } = new();
    public SubEvent<int> OnProcessingWorkCompleted { get; } = new();
    public SubEvent<DozurTile> OnTileAdded { get; } = new();
    public SubEvent<DozurTile> OnTileRefreshed { get; } = new();
    public SubEvent<DozurTile> OnTileRemoved { get; } = new();
    public SubEvent<MapBuildProcessingStatus> OnProcessingStatusChanged { get; } = new();
    public bool IsProcessing => _currentBuildProcess is not null;

    public void Initialize(MapMasterParams mapParams)
    {
        _mapParams = mapParams;
        _rawDozurTilePull.RefreshForParams(mapParams);
        _cancels += _tiles.Raw.OnAdded.Subscribe(HandleRawTile);
        (_placeholder, _meshGenerator, _seamSolver) = (new(mapParams), new(mapParams), new(mapParams, _tiles.Meshes));
        _clutter = new(_master, EnvBiomes.DefaultBiome);
        _featureFactory = new(mapParams, TilePipelines.ForFeatures(mapParams));
        _tilePipe = TilePipelines.ForTerrain(_config, _tiles);
    }

    public void RefreshForExtents(MapExtents e)
    {
        _extents = e;
        AnnounceStatus(areAllTilesBuilt: false);
        var (added, completed) = (0, 0);
        foreach (var id in e.BuildTiles)
        {
            if (TryShowFromCache(id))
                (added, completed) = (added + 1, completed + 1);
            else if (TryStartWork(id))
                added++;
        }

        foreach (var id in _tiles.Controllers.Tiles.Keys.Where(_master.Extents.IsBuildMarkedForDispose).ToArray())
            _tiles.Controllers.Remove(id);
        foreach (var id in _tiles.Raw.Tiles.Keys.Where(_master.Extents.IsRawMarkedForDispose).ToArray())
            _tiles.Forget(id);

        OnProcessingWorkAdded.Invoke(added);
        OnProcessingWorkCompleted.Invoke(completed);
        if (!IsProcessing)
            DoNextTileBuild();
    }

    public void Dispose()
    {
        _cancels.Clear();
        StopRoutines();
        _tiles.Controllers.Clear();
        _activeBuilds.Clear();
        _buildQueue.Clear();
        _currentBuildProcess?.Steps.Dispose();
        // Of what the map pulled, only the tiles of its last view outlive it, for the way back from a battle, and the
        // pictures that its tiles gave back go with it. Kept, the tiles of every walk that had come near stayed through
        // each battle, and the spare pictures as many as the largest burst of tiles so far had left: on the graphics
        // device, which alone holds a tile's picture, more with each walk that reached somewhere new.
        if (_extents.BuildTiles.Count > 0)
            _tiles.KeepOnly(_extents.BuildTiles);
        _rawDozurTilePull.LetGoOfSpare();
        (_currentBuildProcess, _extents) = (null, new());
    }

    protected override void OnStep()
    {
        if (_currentBuildProcess is not { } process)
            return;
        var slice = FrameBudget.Begin();
        while (process.Steps.MoveNext())
        {
            if (slice.IsSpent())
                return;
        }

        process.Steps.Dispose();
        _currentBuildProcess = null;
        Finish(process.Built);
        DoNextTileBuild();
    }

    private bool TryShowFromCache(MapTileId id)
    {
        if (TryGetTile(id) is not null)
            _tiles.Controllers.Refresh(_master, id);
        else if (
            _tiles.Built.TryGet(id, out var built) == TryGetResult.Exists
            && _tiles.Raw.TryGet(id, out var raw) == TryGetResult.Exists
        )
            WithTile(raw, built, Instantiate);
        else
            return false;
        return true;
    }

    private bool TryStartWork(MapTileId id)
    {
        if (_tiles.Raw.TryGet(id, out var raw) == TryGetResult.Exists)
            HandleRawTile(raw);
        else if (_rawDozurTilePull.IsPulling(id))
            return false;
        else
            _rawDozurTilePull.PullRaw(id, autoAddToProvider: true);
        return true;
    }

    private void HandleRawTile(RawDozurTile raw)
    {
        var id = raw.T.Id;
        if (!_extents.RawDataTiles.Contains(id))
            return;
        if (_tiles.Built.TryGet(id, out var built) != TryGetResult.Exists)
            built = new(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        WithTile(
            raw,
            built,
            tile =>
            {
                tile.MeshRenderer.SharedMesh = _placeholder.Get();
                if (_activeBuilds.Add(id))
                    _buildQueue.Enqueue(id);
                if (!IsProcessing)
                    DoNextTileBuild();
            }
        );
    }

    private void WithTile(RawDozurTile raw, BuiltDozurTile built, Action<DozurTile> use) =>
        _tiles.Controllers.TrySet(_master, _mapParams, raw.T.Id, raw, built).Val.Fp.RegisterValidChange(use);

    private DozurTile? TryGetTile(MapTileId id) =>
        _tiles.Controllers.TryGet(id, out var tile) == TryGetResult.Exists ? tile.Val : null;

    private void DoNextTileBuild()
    {
        while (_buildQueue.TryDequeue(out var id))
        {
            if (_extents.RawDataTiles.Contains(id) && TryGetTile(id) is { } tile)
            {
                var handle = _tilePipe.CreateHandle(tile.Built, new(tile.Raw, _master, _mapParams));
                _currentBuildProcess = new(tile.Built, _tilePipe.Process(handle));
                AnnounceStatus(areAllTilesBuilt: false);
                return;
            }

            _activeBuilds.Remove(id);
            _tiles.Controllers.Remove(id, expectingToFind: false);
        }

        AnnounceStatus(areAllTilesBuilt: true);
    }

    private void Finish(BuiltDozurTile built)
    {
        var id = built.T.Id;
        _activeBuilds.Remove(id);

        // Built records are let go together with the raw ones, so one kept alone would stay for ever.
        if (_tiles.Raw.Has(id))
            _tiles.Built.Set(id, built);
        if (_extents.RawDataTiles.Contains(id) && _tiles.Raw.TryGet(id, out var raw) == TryGetResult.Exists)
            WithTile(raw, built, Instantiate);
        else
            _tiles.Controllers.Remove(id, expectingToFind: false);
    }

    private void Instantiate(DozurTile tile)
    {
        if (_tiles.Meshes.TryGet(tile.Id, out var mesh) != TryGetResult.Exists)
        {
            mesh = new($"{tile.MapT.Coordinate.Latitude}_{tile.MapT.Coordinate.Longitude}");
            _meshGenerator.Process(mesh, tile.Built);
            _seamSolver.Process(mesh, tile.Id);
            _tiles.Meshes.Set(tile.Id, mesh);
        }

        tile.MeshRenderer.SharedMesh = mesh;
        tile.ClearFeatures();
        tile.ClearProps();
        tile.SetOverlay(tile.Raw.StructureImage);
        tile.IsBuilt = true;
        foreach (var feature in tile.Raw.VectorFeatures)
            CreateFeature(tile, feature);
        if (_config.Get(Configs.MapClutterDensity) is var density and not MapClutterDensity.None)
            StartRoutine(_clutter.PlaceClutter(tile, density));

        OnTileAdded.Invoke(tile);
        OnTileRefreshed.Invoke(tile);
        OnProcessingWorkCompleted.Invoke(1);
    }

    // Water is made twice: as the sheet that is seen, and as the outline that picks its props.
    private void CreateFeature(DozurTile tile, DozurVectorFeature feature)
    {
        if (feature.LayerName == MapFeature.Water)
        {
            feature.Properties[MapFeature.IsWaterGrid] = true;
            _featureFactory.CreateFeature(tile, feature, _mapParams.Tile.TileEngineScale);
            feature.Properties[MapFeature.IsWaterGrid] = false;
        }

        _featureFactory.CreateFeature(tile, feature, _mapParams.Tile.TileEngineScale);
    }

    private void AnnounceStatus(bool areAllTilesBuilt) =>
        OnProcessingStatusChanged.Invoke(
            new(_tiles.Controllers.Count, _tiles.Controllers.Has(_extents.Center), areAllTilesBuilt)
        );

    private sealed record TileBuildProcess(BuiltDozurTile Built, IEnumerator<BuiltDozurTile> Steps);
}
