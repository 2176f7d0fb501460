/*
 * Turns the view's tiles into terrain, one run at a time. RefreshForExtents sends each wanted tile
 * down the shortest path open to it: refresh, show from stored records, queue or pull. Pulled data
 * returns through the raw atlas's OnAdded to HandleRawTile, which shows a placeholder and queues
 * the id. DoNextTileBuild starts a run, OnStep advances it within the frame's budget, and
 * Instantiate puts up the mesh, features and props. Initialize must come before the first refresh,
 * and Dispose before another Initialize.
 */
namespace Vexar.Core.Map;

/// <summary>Turns the wanted tiles into terrain: it pulls each, runs it through the pipe, one at a time, and shows it.</summary>
public sealed class MapTileBuilder : BakedBehaviour, IMapTileBuilder, IDisposable
{
    /// <summary>
    /// The pipe work of one frame: a sixtieth of a second, held to in whole milliseconds, so that a run goes on while
    /// fewer than 17 have passed.
    /// </summary>
    public const float MaxProcessMilliseconds = 16.666666f;

    [BakeLocal]
    internal MapMasterController _master = null!;

    [ResolveStatic]
    private readonly IRawDozurTilePull _rawDozurTilePull = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    // Identifiers rather than objects: a pooled object may have become another tile by its turn.
    private readonly Queue<MapTileId> _buildQueue = [];
    /// <summary>
    /// Holds an id from its queueing until its run ends or its turn is dropped, which keeps a tile
    /// from being queued twice.
    /// </summary>
    private readonly HashSet<MapTileId> _activeBuilds = [];
    private CancelBundle _cancels = new();
    /// <summary>
    /// Kept for Dispose, which reads the last view's BuildTiles from it.
    /// </summary>
    private MapExtents _extents = new();
    private MapMasterParams _mapParams;
    /// <summary>
    /// The run that OnStep advances, null while there is none. EnqueueBuildTile starts a run only
    /// when this is null; otherwise the end of the current run picks up the next tile.
    /// </summary>
    private TileBuildProcess? _currentBuildProcess;

    public bool ShowLog;
    public bool ShowTileBuildLog;

    public DefaultTileMeshGenerator TerrainDefaultMeshGenerator { get; private set; } = null!;
    public TileMeshGenerator TerrainMeshBaseGenerator { get; private set; } = null!;
    public TileSeamSolver TerrainMeshSeamSolver { get; private set; } = null!;
    public FeatureFactory FeatureFactory { get; private set; } = null!;
    public BuiltDozurTilePipe TilePipe { get; private set; } = null!;
    public ITileClutterApplicator TileClutterApplicator { get; private set; } = null!;

    /// <summary>From the start of a tile's run until the queue has run empty.</summary>
    public bool IsBuilding { get; private set; }

    public SubEvent<int> OnProcessingWorkAdded { get; } = new();
    public SubEvent<int> OnProcessingWorkCompleted { get; } = new();
    public SubEvent<DozurTile> OnTileAdded { get; } = new();
    public SubEvent<DozurTile> OnTileRefreshed { get; } = new();
    public SubEvent<DozurTile> OnTileRemoved { get; } = new();
    public SubEvent<MapBuildProcessingStatus> OnProcessingStatusChanged { get; } = new();
    public bool IsProcessing => IsBuilding;

    public MapTileId CurrentExtentCentre { get; private set; }

    /// <summary>The extents solver's own set of the tiles with raw data, which it refills in place.</summary>
    public HashSet<MapTileId> CurrentExtent { get; private set; } = [];

    /// <summary>
    /// Creates the generators, the feature factory and the pipe, which are null until then.
    /// </summary>
    public void Initialize(MapMasterParams mapParams)
    {
        if (ShowLog)
            Log.Info($"{nameof(MapTileBuilder)}::{nameof(Initialize)}");
        _rawDozurTilePull.RefreshForParams(mapParams);
        // The subscription lasts until Dispose clears the bundle. A second Initialize without a
        // Dispose between them would subscribe again.
        _cancels += _dozurTileProvider.Raw.OnAdded.Subscribe(HandleRawTile);
        _mapParams = mapParams;
        _activeBuilds.Clear();
        _buildQueue.Clear();
        TerrainDefaultMeshGenerator = new(mapParams);
        TerrainMeshBaseGenerator = new(mapParams);
        TerrainMeshSeamSolver = new(mapParams, _dozurTileProvider.Meshes);
        TileClutterApplicator = new TileClutterApplicator(_master, EnvBiomes.DefaultBiome);
        FeatureFactory = new(mapParams, TilePipelines.ForFeatures(mapParams));
        TilePipe = TilePipelines.ForTerrain(_config, _dozurTileProvider);
        TilePipe.DoLog = false;
    }

    public void RefreshForExtents(MapExtents e)
    {
        if (ShowTileBuildLog)
            Log.Info(nameof(MapTileBuilder) + "::RefreshForExtents: '" + string.Join(", ", e.RawDataTiles) + "'");
        _extents = e;
        CurrentExtentCentre = e.Center;
        // Held by reference, so the test for a tile still being wanted follows the solver's
        // refills, and ClearProcesses empties this very set.
        CurrentExtent = e.RawDataTiles;
        AnnounceStatus(areAllTilesBuilt: false);

        var tiles = _dozurTileProvider;
        // Both lists of leaving tiles are copied to arrays here, because the loops below add to
        // and remove from the atlases that they are read from.
        var buildDisposals = tiles.Controllers.Tiles.Keys.Where(_master.Extents.IsBuildMarkedForDispose).ToArray();
        var rawDisposals = tiles.Raw.Tiles.Keys.Where(_master.Extents.IsRawMarkedForDispose).ToArray();
        var (added, completed) = (0, 0);
        foreach (var id in e.BuildTiles)
            HandleNewBuildId(id, ref added, ref completed);
        foreach (var id in buildDisposals)
            tiles.Controllers.Remove(id);
        foreach (var id in rawDisposals)
            tiles.Forget(id);

        OnProcessingWorkAdded.Invoke(added);
        OnProcessingWorkCompleted.Invoke(completed);
        // With a run under way, its end calls DoNextTileBuild by itself. Starting another here
        // would overwrite the current run before it was finished or disposed.
        if (!IsBuilding)
            DoNextTileBuild();
    }

    /// <summary>Lets go of the map's tiles and starts again with the same parameters.</summary>
    public void ResetMap()
    {
        if (ShowLog)
            Log.Info(nameof(MapTileBuilder) + "::ResetMap");
        // Dispose leaves _mapParams in place, which is why Initialize can be given them again.
        Dispose();
        Initialize(_mapParams);
    }

    /// <summary>
    /// The controllers go whole, while raw data, built records and meshes are cut down to the last
    /// view. An empty view skips that cut, since KeepOnly with an empty set would drop every tile.
    /// The extents are replaced last because the cut reads them.
    /// </summary>
    public void Dispose()
    {
        var tiles = _dozurTileProvider;
        if (ShowLog)
            Log.Info($"{nameof(MapTileBuilder)}::{nameof(Dispose)} {tiles.Controllers.Count} tiles");
        tiles.Controllers.Dispose();
        StopRoutines();
        // Of what the map pulled, only the tiles of its last view outlive it, for the way back from a battle, and the
        // pictures that its tiles gave back go with it. Kept, the tiles of every walk that had come near stayed through
        // each battle, and the spare pictures as many as the largest burst of tiles so far had left: on the graphics
        // device, which alone holds a tile's picture, more with each walk that reached somewhere new.
        if (_extents.BuildTiles.Count > 0)
            tiles.KeepOnly(_extents.BuildTiles);
        _rawDozurTilePull.LetGoOfSpare();
        ClearProcesses();
        _cancels.Clear();
        _extents = new();
    }

    /// <summary>Drops every tile that waits and the run under way.</summary>
    public void ClearProcesses()
    {
        IsBuilding = false;
        // With an empty extent, HandleRawTile turns away data that arrives late, until the next
        // RefreshForExtents sets a new one.
        CurrentExtent.Clear();
        _activeBuilds.Clear();
        _buildQueue.Clear();
        _currentBuildProcess?.Dispose();
        _currentBuildProcess = null;
    }

    protected override void OnStep()
    {
        // A run started here gets its first tick on the next step, as this one returns right
        // after.
        if (_currentBuildProcess is not { } process)
        {
            if (_buildQueue.Count > 0)
                DoNextTileBuild();
            return;
        }

        // In a repeatable run the engine's slice is a count of steps rather than a stopwatch, so that a run builds the
        // same tiles in the same frames on any machine.
        var slice = FrameBudget.BeginInWholeMilliseconds(MaxProcessMilliseconds);
        // The first tick comes before the budget is asked, so every step moves the run on. The
        // budget is checked only between ticks, so a single long tick is not cut short.
        process.Tick();
        while (!process.IsFinished && !slice.IsSpent())
            process.Tick();
        if (!process.IsFinished)
            return;

        var id = process.Id;
        // Released before the tile is shown, so that from here on the id can be queued again.
        _activeBuilds.Remove(id);
        // Built records are let go together with the raw ones, so one kept alone would stay for ever.
        if (_dozurTileProvider.Raw.Has(id))
            _dozurTileProvider.Built.Set(id, process.Built);
        // A run can span many frames, and the view may have moved on meanwhile. The tile's
        // controller is then removed, but the built record stored above stays as long as the raw
        // one does, so a return to the tile can skip the pipe.
        if (!CurrentExtent.Contains(id))
        {
            if (ShowTileBuildLog)
                Log.Info($"{nameof(MapTileBuilder)} built data @ {id} is no longer relevant (this is ok)");
            _dozurTileProvider.Controllers.Remove(id, expectingToFind: false);
        }
        else if (TryGetTile(id) is { } tile)
            Instantiate(tile);
        else
            Log.Error($"could not find tile {id}");

        // Until this point the finished run still fills the field, so a tile that a listener
        // enqueues during Instantiate only joins the queue and starts no second run.
        process.Dispose();
        _currentBuildProcess = null;
        DoNextTileBuild();
    }

    /// <summary>
    /// The cases are tried from the least work to the most, and the first that holds is taken. A
    /// tile already queued or being pulled returns uncounted, so that a view refreshed twice in a
    /// row does not add the same work twice.
    /// </summary>
    private void HandleNewBuildId(MapTileId id, ref int added, ref int completed)
    {
        var tiles = _dozurTileProvider;
        if (tiles.Controllers.TryGet(id, out Option<DozurTile> _) == TryGetResult.Exists)
        {
            LogBuildId("REFRESH@", id);
            tiles.Controllers.Refresh(_master, id);
            (added, completed) = (added + 1, completed + 1);
        }
        else if (
            tiles.Built.TryGet(id, out var built) == TryGetResult.Exists
            && tiles.Raw.TryGet(id, out var cached) == TryGetResult.Exists
        )
        {
            LogBuildId("INSTANTIATE@", id);
            WithTile(cached, built, Instantiate);
            (added, completed) = (added + 1, completed + 1);
        }
        else if (tiles.Raw.TryGet(id, out var raw) == TryGetResult.Exists)
        {
            LogBuildId("BUILD@", id);
            if (_activeBuilds.Contains(id))
                return;
            HandleRawTile(raw);
            added++;
        }
        else
        {
            LogBuildId("PULL@", id);
            if (_rawDozurTilePull.IsPulling(id))
                return;
            // The result is to land in the raw atlas, whose OnAdded then brings it to
            // HandleRawTile.
            _rawDozurTilePull.PullRaw(id, autoAddToProvider: true);
            added++;
        }
    }

    private void LogBuildId(string what, MapTileId id)
    {
        if (ShowTileBuildLog)
            Log.Info($"{nameof(MapTileBuilder)}::{nameof(HandleNewBuildId)} {Name} {what}{id}");
    }

    private void HandleRawTile(RawDozurTile? raw)
    {
        if (raw is null)
        {
            Log.Error("null raw data");
            return;
        }

        var id = raw.T.Id;
        if (ShowTileBuildLog)
            Log.Info($"{nameof(MapTileBuilder)}::{nameof(HandleRawTile)} {Name} @{id} '{raw}'");
        // A pull may end after the view has moved on. Such data gets no controller and no place in
        // the queue.
        if (!CurrentExtent.Contains(id))
        {
            if (ShowTileBuildLog)
                Log.Info(
                    nameof(MapTileBuilder)
                        + "::HandleRawTile "
                        + Name
                        + " "
                        + string.Format("raw data @ {0} is no longer relevant (this is ok)", id)
                );
            return;
        }

        var placeholder = TerrainDefaultMeshGenerator.Get();
        // A fresh record is not stored yet: OnStep puts the run's result in the Built atlas once
        // the pipe is through.
        if (_dozurTileProvider.Built.TryGet(id, out var built) != TryGetResult.Exists)
            built = new(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        WithTile(
            raw,
            built,
            tile =>
            {
                tile.MeshRenderer.SharedMaterial = _mapParams.Resources.TileMaterial;
                tile.MeshRenderer.SharedMesh = placeholder;
                EnqueueBuildTile(tile);
            }
        );
    }

    private void EnqueueBuildTile(DozurTile tile)
    {
        if (ShowTileBuildLog)
            Log.Info($"{nameof(MapTileBuilder)}::{nameof(EnqueueBuildTile)} {tile.Name} @{tile.Id} '{tile.Raw}'");
        if (tile.Raw is null || tile.Built is null)
        {
            Log.Error(
                $"{nameof(MapTileBuilder)}::{nameof(EnqueueBuildTile)} {tile.Name} encountered tile @ '{tile.Id}' "
                    + (tile.Raw is null ? "with null Raw" : "with null Built")
            );
            return;
        }

        // Add answers false for an id that is already waiting or running, so the queue holds it
        // once.
        if (_activeBuilds.Add(tile.Id))
            _buildQueue.Enqueue(tile.Id);
        if (_currentBuildProcess is null)
            DoNextTileBuild();
    }

    /// <summary>
    /// Sets the tile's controller and leaves the work on it to the callback. Nothing is returned,
    /// so callers must put whatever needs the tile inside the callback.
    /// </summary>
    private void WithTile(RawDozurTile raw, BuiltDozurTile built, Action<DozurTile> use) =>
        _dozurTileProvider
            .Controllers.TrySet(_master, _mapParams, raw.T.Id, raw, built)
            .Val.Fp.RegisterValidChange(use);

    /// <summary>
    /// Any answer but Exists gives null, so a controller that has been destroyed counts as missing.
    /// </summary>
    private DozurTile? TryGetTile(MapTileId id) =>
        _dozurTileProvider.Controllers.TryGet(id, out Option<DozurTile> tile) == TryGetResult.Exists ? tile.Val : null;

    private void DoNextTileBuild()
    {
        // Passes over ids that have left the view or lost their controller until one can be built.
        // With A gone and B wanted, A is dropped and B starts in the same call.
        while (_buildQueue.TryDequeue(out var id))
        {
            if (CurrentExtent.Contains(id) && TryGetTile(id) is { } tile)
            {
                IsBuilding = true;
                AnnounceStatus(areAllTilesBuilt: false);
                if (ShowTileBuildLog)
                    Log.Info($"{nameof(MapTileBuilder)}::{nameof(DoNextTileBuild)} #{_buildQueue.Count} @ {id}");
                var handle = TilePipe.CreateHandle(tile.Built, new(tile.Raw, _master, _mapParams));
                _currentBuildProcess = new(tile.Raw, TilePipe.Process(handle));
                return;
            }

            // The dropped id must leave the active set too, or HandleNewBuildId would take it for
            // queued and skip it when the view comes back.
            _activeBuilds.Remove(id);
            _dozurTileProvider.Controllers.Remove(id, expectingToFind: false);
        }

        // Reached only once the queue is empty. The status speaks for the queue alone: a tile
        // still being pulled joins it when its data arrives.
        IsBuilding = false;
        _currentBuildProcess?.Dispose();
        _currentBuildProcess = null;
        AnnounceStatus(areAllTilesBuilt: true);
        if (ShowTileBuildLog)
            Log.Info(nameof(MapTileBuilder) + "::DoNextTileBuild finished queue");
    }

    private void Instantiate(DozurTile tile)
    {
        var meshes = _dozurTileProvider.Meshes;
        // A mesh that is still alive is used again, so only a missing or destroyed one is
        // generated. It is stored after both passes, so that listeners to the atlas get it
        // finished.
        if (meshes.TryGet(tile.Id, out var mesh) != TryGetResult.Exists)
        {
            mesh = new($"{tile.MapT.Coordinate.Latitude}_{tile.MapT.Coordinate.Longitude}");
            TerrainMeshBaseGenerator.Process(mesh, tile.Built);
            TerrainMeshSeamSolver.Process(mesh, tile.Id);
            meshes.Set(tile.Id, mesh);
        }

        tile.MeshRenderer.SharedMesh = mesh;
        // The tile may have been shown before, and without this its old features and props would
        // remain beside the new ones.
        tile.ClearFeatures();
        tile.ClearProps();
        tile.MeshRenderer.SharedMaterial = _mapParams.Resources.TileMaterial;
        tile.SetOverlay(tile.Raw.StructureImage);
        tile.IsBuilt = true;
        foreach (var feature in tile.Raw.VectorFeatures)
            CreateFeature(tile, feature);
        // Props are placed by a routine over many frames, so they may still be arriving when the
        // events below are raised.
        if (_config.Get(Configs.MapClutterDensity) is var density and not MapClutterDensity.None)
            StartRoutine(TileClutterApplicator.PlaceClutter(tile, density));

        OnTileAdded.Invoke(tile);
        OnTileRefreshed.Invoke(tile);
        OnProcessingWorkCompleted.Invoke(1);
    }

    // Water is made twice: as the sheet that is seen, and as the outline that picks its props.
    private void CreateFeature(DozurTile tile, DozurVectorFeature feature)
    {
        if (feature.LayerName == MapFeature.Water)
        {
            // The flag is written into the raw tile's own properties, which outlast this call, so
            // it is set back to false before the second feature is made.
            feature.Properties[MapFeature.IsWaterGrid] = true;
            FeatureFactory.CreateFeature(tile, feature, _mapParams.Tile.TileEngineScale);
            feature.Properties[MapFeature.IsWaterGrid] = false;
        }

        FeatureFactory.CreateFeature(tile, feature, _mapParams.Tile.TileEngineScale);
    }

    /// <summary>
    /// The home tile counts as soon as the atlas has a controller for it, which HandleRawTile sets
    /// before the terrain is built.
    /// </summary>
    private void AnnounceStatus(bool areAllTilesBuilt) =>
        OnProcessingStatusChanged.Invoke(
            new(
                _dozurTileProvider.Controllers.Count,
                _dozurTileProvider.Controllers.Has(CurrentExtentCentre),
                areAllTilesBuilt
            )
        );

    /// <summary>One tile's run through the pipe.</summary>
    public sealed class TileBuildProcess : IDisposable
    {
        public TileBuildProcess(RawDozurTile raw, IEnumerator<BuiltDozurTile>? enumerator)
        {
            // A missing enumerator is logged and replaced by an empty one, so that Tick and
            // Dispose can still be called on the run.
            if (enumerator is null)
            {
                Log.Error($"null {nameof(enumerator)} @ '{raw}'");
                (Raw, Built, Enumerator, IsFinished) = (
                    raw,
                    null!,
                    Enumerable.Empty<BuiltDozurTile>().GetEnumerator(),
                    true
                );
                return;
            }

            (Id, Raw, Enumerator, Built) = (raw.T.Id, raw, enumerator, enumerator.Current);
        }

        public MapTileId Id { get; }
        public RawDozurTile Raw { get; }
        /// <summary>
        /// The latest value that the pipe has yielded. An iterator's Current is unset before its
        /// first MoveNext, so this is to be read only after a Tick that advanced.
        /// </summary>
        public BuiltDozurTile Built { get; private set; }
        public IEnumerator<BuiltDozurTile> Enumerator { get; }
        public bool IsFinished { get; private set; }

        /// <summary>
        /// The end shows only on the tick after the last value: with three values, ticks one to
        /// three each replace Built, and the fourth sets IsFinished and leaves the third value in
        /// place.
        /// </summary>
        public void Tick()
        {
            var advanced = Enumerator.MoveNext();
            IsFinished = !advanced;
            if (advanced)
                Built = Enumerator.Current;
        }

        public void Dispose() => Enumerator.Dispose();
    }
}
