namespace Vexar.Core.Map;

/// <summary>The root of the map scene. It centres the map on the player once; from then on the tiles follow their pin.</summary>
public sealed class MapMasterController : MControllerBehaviour<MapMasterController.Model>, IMapMaster
{
    // Further out, single precision makes things tremble.
    private const float MaxDistanceFromOrigin = 2500;
    private const double MaxLatitude = 85.0511;

    [BakeLocal]
    internal MapTileBuilder _tileBuilder = null!;

    [BakeLocal]
    internal MapExtentsSolver _extents = null!;

    [BakeLocal]
    internal MapSpaceSolver _space = null!;

    [BakeLocal]
    internal MapUserController _userControl = null!;

    [BakeLocal]
    internal MapEnvManager _mapEnvManager = null!;

    [BakeLocal]
    internal MapPinBuilder _pinBuilder = null!;

    internal RefPoolHost _refPoolHost = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly IPinChassisRegistry _pinChassisRegistry = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    public bool ShowLog;

    private MapWeatherHandler? _weatherHandler;
    private CancelBundle _cancels = new();

    public Transform T => Transform;
    public IMapTileBuilder TileBuilder => _tileBuilder;
    public IMapExtentsSolver Extents => _extents;
    public IMapSpaceSolver Space => _space;
    public MapMasterParams Params => M.MapParams;
    public MapUserController UserControl => _userControl;
    public IMapPinBuilder PinBuilder => _pinBuilder;
    public IRefPoolRepo Pool => _refPoolHost.Pool.Val;
    public SubEvent OnExtentsTooFarFromOrigin { get; } = new();

    /// <summary>Starts the map. The map world must already hold the player's pin.</summary>
    public override void Set(Model m)
    {
        base.Set(m);
        if (ShowLog)
            Log.Info("MapMasterController::Set");
        _extents.MapParams = m.MapParams;
        _extents.RefreshDeltasForTileRadius(m.MapParams.TilePullSize);
        var here = new DoubleVector2(_deviceLocation.Location.Latitude, _deviceLocation.Location.Longitude);
        _space.InitForSettings(m.MapParams, here, WebMercator.LatLonToMeters(here));
        _weatherHandler = new(_mapWorld, _weather, _fxFactory, _audio);
        _tileBuilder.Initialize(m.MapParams);
        UpdateMap(_deviceLocation.Location.Latitude, _deviceLocation.Location.Longitude, _space.AbsoluteZoom);
        _extents.DoForceRefresh = true;
        _cancels += _extents.OnExtentsChanged.Subscribe(OnExtentsChanged);
        _userControl.Initialize();
        _cancels += _userControl.OnSelectionChanged.Subscribe(OnSelectionChanged);
        _pinBuilder.Initialize();
        _mapEnvManager.Initialize();
        _extents.Target = _mapWorld.LocalPlayerPinO.Val.Transform.Val;
        // The start's code is let go of as the map begins, or, if the start's note is still being taken then, once its
        // tiles are all built; what a fight ran, as the map begins again after it.
        UnusedMemory.ForgetTheStart();
        UnusedMemory.ForgetTheLastFight();
        _cancels += _tileBuilder.OnProcessingStatusChanged.Subscribe(status =>
        {
            if (status.AreAllTilesBuilt)
                UnusedMemory.ForgetTheStart();
        });
    }

    public void RefreshForLocation() =>
        UpdateMap(_deviceLocation.Location.Latitude, _deviceLocation.Location.Longitude, Params.Tile.TileZoom);

    /// <summary>Puts a place at the scene's origin, and scales the map so that a tile has its set size.</summary>
    public void UpdateMap(double lat, double lon, float zoom)
    {
        if (Math.Abs(zoom - _space.AbsoluteZoom) > 0.00001f)
            _space.SetAbsoluteZoom(zoom);
        var centre = Clamped(lat, lon);
        _space.SetCentre(centre, WebMercator.LatLonToMeters(centre));
        _space.SetWorldRelativeScale(
            (float)(Params.Tile.TileEngineScale / WebMercator.TileSize(_space.IntAbsoluteZoom))
        );
        if (MathF.Abs(_space.ZoomDifference) > 0.001f || _space.IsAtInitialZoom)
            T.LocalScale = new(MathF.Pow(2, _space.ZoomDifference));
    }

    /// <summary>
    /// A place the map can be centred on: latitudes within the web projection's square, longitudes within a turn. A
    /// coordinate that is no number, as a location that has not been read may give, is taken as 0 rather than spread
    /// through every position of the map.
    /// </summary>
    internal static DoubleVector2 Clamped(double lat, double lon) => new(Limit(lat, MaxLatitude), Limit(lon, 180));

    private static double Limit(double degrees, double most) =>
        double.IsNaN(degrees) ? 0 : Math.Clamp(degrees, -most, most);

    /// <summary>Whether a place in the scene is further from its origin than the map lets it be.</summary>
    internal static bool IsTooFarFromOrigin(Vector3 position) => position.Length() > MaxDistanceFromOrigin;

    protected override void DisposeM()
    {
        if (ShowLog)
            Log.Info(nameof(MapMasterController) + "::DisposeM");
        _cancels.Clear();
        _extents.Target = null;
        _weatherHandler?.Dispose();
        _pinBuilder.Dispose();
        _tileBuilder.Dispose();
        _userControl.Dispose();
        _mapEnvManager.Dispose();
        _pinChassisRegistry.ClearAll();
        Pool.Dispose();
        base.DisposeM();
    }

    private void OnSelectionChanged(Option<IPlayablePinChassis> selection)
    {
        if (selection.HasValOut(out var pin))
            M.OnPinSelected?.Invoke(pin);
        else
            M.OnNoPinSelected?.Invoke();
    }

    public void OnExtentsChanged(MapExtents e)
    {
        if (ShowLog)
            Log.Info("MapMasterController::OnExtentsChanged");
        _pinChassisRegistry.CullForNewExtents(e);
        if (e.RawDataTiles.Count == 0)
            return;
        // The first of the tiles is the centre's.
        if (IsTooFarFromOrigin(Space.GeoToWorldPos(WebMercator.TileCenter(e.RawDataTiles.First()), queryHeight: false)))
            OnExtentsTooFarFromOrigin.Invoke();
        else
        {
            _tileBuilder.RefreshForExtents(e);
            _pinBuilder.RefreshForExtents(e);
        }
    }

    /// <summary>What one showing of the map is set with, and whom to tell of the player's choice of pin.</summary>
    public readonly record struct Model(
        MapMasterParams MapParams,
        bool ListenForEncounters,
        bool ListenForLocation,
        Action<IPlayablePinChassis>? OnPinSelected,
        Action? OnNoPinSelected
    ) : IFlowModel;
}
