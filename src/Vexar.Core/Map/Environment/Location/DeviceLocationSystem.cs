namespace Vexar.Core.Map;

/// <summary>Smooths a device's position and heading, and announces them to the game and, less often, to the server.</summary>
public abstract class DeviceLocationSystem : Behaviour, IDeviceLocation
{
    internal DeviceLocationSmoothingProfile Smoothing = new();

    [ResolveStatic]
    private readonly ICharacterLocationApi _characterLocationApi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    private float _timeSinceLastLocalRefresh;
    private float _timeSinceLastServerRefresh;
    private bool _hasPostedLocationToLocal;
    private bool _hasPostedLocationToServer;
    private Coordinate _lastRefreshedLocationLocal;
    private Coordinate _lastRefreshedLocationBackend;

    // In double precision: far from the prime meridian, a small step is less than a float can tell.
    private double _smoothLatitude;
    private double _smoothLongitude;

    public DampedMedianFloat DampHeading { get; private set; } = null!;
    public DampedMedianCoordinate DampTrueLocation { get; private set; } = null!;

    public float Heading { get; protected set; }
    public Vector2 HeadingForward2d => new(HeadingForward.X, HeadingForward.Z);
    public Vector3 HeadingForward => Quaternion.FromEuler(0, Heading, 0) * Vector3.UnitZ;
    public Coordinate Location => OverrideLocation | TrueLocation;

    public Coordinate TrueLocation
    {
        get => new((float)_smoothLatitude, (float)_smoothLongitude);
        protected set => (_smoothLatitude, _smoothLongitude) = (value.Latitude, value.Longitude);
    }

    public Option<Coordinate> OverrideLocation { get; private set; }
    public abstract bool IsValid { get; }
    public SubEventDelta<Coordinate> OnLocationChanged { get; } = new();
    public SubEventDelta<bool> OnHasLocationOverrideChanged { get; } = new();

    protected bool IsResolved { get; private set; }

    public abstract void InitializeLocation(IFailableRequest r);

    public void ForceLocalRefresh()
    {
        var previous = _lastRefreshedLocationLocal;
        (_hasPostedLocationToLocal, _lastRefreshedLocationLocal, _timeSinceLastLocalRefresh) = (true, Location, 0);
        OnLocationChanged.Invoke(previous, Location);
    }

    public void ClearOverrideLocation() => SetOverrideLocation(Option<Coordinate>.None);

    public void SetOverrideLocation(Coordinate coordinate) => SetOverrideLocation(coordinate.Some());

    public void SetOverrideLocation(Option<Coordinate> coordinateO)
    {
        var hadOverride = OverrideLocation.HasVal;
        OverrideLocation = coordinateO;
        if (hadOverride != coordinateO.HasVal)
            OnHasLocationOverrideChanged.Invoke(hadOverride, coordinateO.HasVal);
    }

    protected override void OnWake()
    {
        TrueLocation = AppConsts.FallbackLocation;
        DampHeading = new(Smoothing.HeadingDampeningAmount, 0);
        DampTrueLocation = new(Smoothing.LocationDampeningAmount, TrueLocation);
        Resolve.Auto(this, () => IsResolved = true);
    }

    protected override void OnStep()
    {
        if (!IsResolved || !_userPresence.HasUser)
            return;

        _timeSinceLastLocalRefresh += FrameTime.Delta;
        _timeSinceLastServerRefresh += FrameTime.Delta;
        if (IsLocalRefreshDue())
            ForceLocalRefresh();
        if (IsServerRefreshDue())
            ServerRefreshLocation();
    }

    protected virtual void ServerRefreshLocation()
    {
        (_hasPostedLocationToServer, _lastRefreshedLocationBackend, _timeSinceLastServerRefresh) = (true, Location, 0);
        _characterLocationApi.SendNewLocation(Location, _userPresence.CharacterId, FailableRequest.Dummy);
    }

    protected void FilterHeading(float sample)
    {
        DampHeading.Add(sample);
        Heading = float.Lerp(Heading, DampHeading.Value, Math.Clamp(Smoothing.HeadingSmoothRate, 0, 1));
    }

    protected void FilterLocation(Coordinate sample)
    {
        DampTrueLocation.Add(sample);
        FilterLocation();
    }

    /// <summary>Blends toward the median of the samples already taken.</summary>
    protected void FilterLocation()
    {
        var share = Math.Clamp(Smoothing.LocationSmoothRate, 0, 1);
        _smoothLatitude = double.Lerp(_smoothLatitude, DampTrueLocation.Value.Latitude, share);
        _smoothLongitude = double.Lerp(_smoothLongitude, DampTrueLocation.Value.Longitude, share);
    }

    private bool IsLocalRefreshDue() =>
        !_hasPostedLocationToLocal
        || _timeSinceLastLocalRefresh > AppConsts.LocalMaxTimeForLocationRefresh
        || (
            _timeSinceLastLocalRefresh > AppConsts.LocalMinTimeBetweenLocationRefresh
            && _lastRefreshedLocationLocal.DistanceOnGlobe(Location) > AppConsts.LocalMaxDistanceForLocationRefresh
        );

    private bool IsServerRefreshDue() =>
        (!_hasPostedLocationToServer && _timeSinceLastServerRefresh > AppConsts.ServerLocationRefreshDelay)
        || _timeSinceLastServerRefresh > AppConsts.ServerMaxTimeForLocationRefresh
        || (
            _timeSinceLastServerRefresh > AppConsts.ServerMinTimeBetweenLocationRefresh
            && _lastRefreshedLocationBackend.DistanceOnGlobe(Location) > AppConsts.ServerMaxDistanceForLocationRefresh
        );
}
