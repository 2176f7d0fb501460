namespace Vexar.Core.Map;

/// <summary>
/// The desktop's location: W, A, S and D walk it over the map as the camera looks, Shift hurries, and F2 switches the
/// keys off. Noise and dampening can imitate a phone.
/// </summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class EditorControllableLocationSystem : DeviceLocationSystem
{
    // Where the map's projection ends.
    private const double HighestLatitude = 85;

    private const float SampleMarkSize = 0.1f;
    private const float LocationMarkSize = 0.3f;

    internal bool EnableHeadingDampening = true;
    internal bool EnableHeadingNoise = true;
    internal bool EnableLocationDampening = true;
    internal bool EnableLocationNoise = true;
    internal bool _allowControl = true;
    internal float _locationNoiseScale = 0.00001f;
    internal float _headingNoiseScale = 90;

    /// <summary>In degrees for each fixed step.</summary>
    internal float _locationSpeed = 0.00001f;
    internal float _fastLocationSpeed = 0.0001f;
    internal bool _showLog = false;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    // Set by the first start; the keys need no location service, so every start succeeds at once.
    internal bool _isInitialized;

    // Where the keys have led, without the noise.
    private double _latitude;
    private double _longitude;
    private float _steeringHeading;

    public override bool IsValid => true;

    // Battles move with the same keys.
    private bool IsOnMap => _mapWorld.IsActive && !_encounterWorld.IsActive;

    public override void InitializeLocation(IFailableRequest r)
    {
        _isInitialized = true;
        r.Respond();
    }

    /// <summary>Jumps to a place; with dampening, the location glides there.</summary>
    public void SetLocation(Coordinate coordinate)
    {
        (_latitude, _longitude) = (coordinate.Latitude, coordinate.Longitude);
        DampTrueLocation.SetAll(coordinate);
        if (!EnableLocationDampening)
            TrueLocation = coordinate;
    }

    public void GoToRandomCoordinate() => SetLocation(CoordinateMore.SimpleRandom(Rand.Source));

    /// <summary>Jumps to one of <see cref="AppConsts.TestLocations"/>.</summary>
    public void GoToTestLocation(string name) =>
        SetLocation(AppConsts.TestLocations.First(place => place.Name == name).Location);

    /// <summary>
    /// Shows the windows at work while there is a map, whether or not the system is selected: a cube for each sample of
    /// the location window, a larger one labelled at the smoothed location, one a unit along the heading, and one a unit
    /// along each sample of the heading window.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!_mapWorld.MapO.HasValOut(out var map))
            return;
        foreach (var sample in DampTrueLocation.GetValues())
            DebugLines.DrawWireCube(map.Space.GeoToWorldPos(sample, queryHeight: true), SampleMarkSize, Color.Gray, 0);
        var smoothed = map.Space.GeoToWorldPos(TrueLocation, queryHeight: true);
        DebugLines.DrawWireCube(smoothed, LocationMarkSize, Color.White, 0);
        GizmosMore.DrawString("location", smoothed, Color.White.Some());
        DebugLines.DrawWireCube(smoothed + HeadingForward, SampleMarkSize, Color.Cyan, 0);
        foreach (var heading in DampHeading.GetValues())
            DebugLines.DrawWireCube(
                smoothed + Quaternion.FromEuler(0, heading, 0) * Vector3.UnitZ,
                SampleMarkSize,
                Color.Blue,
                0
            );
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetLocation(TrueLocation);
    }

    protected override void OnStep()
    {
        if (IsResolved && Input.WentDown(Key.F2))
        {
            _allowControl = !_allowControl;
            if (_showLog)
                Log.Info($"{GetType().Name} {nameof(_allowControl)} toggled (={_allowControl})");
        }
        base.OnStep();
    }

    protected override void OnFixedStep()
    {
        if (!IsResolved || !_allowControl)
            return;

        if (IsOnMap)
            Walk();
        // The heading follows the camera only while the player steers it: not while it flies to a pin or a sight.
        if (_camRigMount.MapCamRig.HasValOut(out var mapCam) && mapCam.Dolly.IsInteractable)
            Turn(_camMaster.Main.Rotation.Euler.Y);

        var (latitude, longitude) = (_latitude + Jitter(), _longitude + Jitter());
        var sample = new Coordinate((float)latitude, (float)longitude);
        DampTrueLocation.Add(sample);
        if (EnableLocationDampening)
        {
            FilterLocation();
            return;
        }

        // Undamped, the noise stays in the walk, as a phone's raw readings would.
        (_latitude, _longitude) = (latitude, longitude);
        TrueLocation = sample;
    }

    protected override void ServerRefreshLocation()
    {
        if (_showLog)
            Log.Info($"{GetType().Name}::{nameof(ServerRefreshLocation)} @ {Location} H: {Heading}");
        base.ServerRefreshLocation();
    }

    private static int Axis(Key plus, Key minus) => (Input.IsHeld(plus) ? 1 : 0) - (Input.IsHeld(minus) ? 1 : 0);

    private void Walk()
    {
        var (forward, right) = (Axis(Key.W, Key.S), Axis(Key.D, Key.A));
        if ((forward, right) == (0, 0) || Input.WantsText || Input.IsHeld(Key.Control) || Input.IsHeld(Key.Alt))
            return;

        var speed = Input.IsHeld(Key.Shift) ? _fastLocationSpeed : _locationSpeed;
        var (east, north) = Math.SinCos(double.DegreesToRadians(_steeringHeading) + Math.Atan2(right, forward));
        _latitude = Math.Clamp(_latitude + north * speed, -HighestLatitude, HighestLatitude);
        _longitude = Math.IEEERemainder(_longitude + east * speed, 360);
    }

    private void Turn(float yaw)
    {
        var sample = yaw + (EnableHeadingNoise ? Rand.Range(-_headingNoiseScale, _headingNoiseScale) : 0);
        if (EnableHeadingDampening)
        {
            FilterHeading(sample);
            _steeringHeading = DampHeading.Value;
        }
        else
        {
            _steeringHeading = Heading = sample;
        }
    }

    private float Jitter() => EnableLocationNoise ? Rand.Range(-_locationNoiseScale, _locationNoiseScale) / 2 : 0;
}
