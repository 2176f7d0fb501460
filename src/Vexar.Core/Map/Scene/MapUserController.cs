namespace Vexar.Core.Map;

/// <summary>Handles the player's taps on the map, and keeps the camera's focus on them.</summary>
public sealed class MapUserController : Behaviour, IDisposable
{
    private const float CastDistance = 200;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICamDof _camDof = null!;

    /// <summary>Taps are ignored while this is off, as when a pin's screen is open.</summary>
    public bool AllowPinSelection { get; set; }

    public void Initialize()
    {
        AllowPinSelection = true;
        _camDof.SetDofEnabled(true);
        _camDof.FocalLengthLerp.Set(1);
    }

    public void Dispose()
    {
        _camDof.FocalLengthLerp.Set(1);
        AllowPinSelection = false;
    }

    public void HandleClick()
    {
        if (_config.Get(Configs.CheatMapClickToMoveEnabled) && TryCastCoordinate().HasValOut(out var coordinate))
            _deviceLocation.SetOverrideLocation(coordinate);
    }

    /// <summary>The place under the pointer, at the height at which the player stands.</summary>
    public Option<Coordinate> TryCastCoordinate()
    {
        if (_mapWorld.LocalPlayerPinO.IsNoneOut(out var pin) || _mapWorld.MapO.IsNoneOut(out var map))
            return default;
        var ray = _camMaster.Main.GetRayForScreenPoint(Input.PointerPosition);
        var ground = new Plane(Vector3.UnitY, -pin.AsTref.Position.Y);
        return SuperOstrelHorizonSpace.RaycastPlane(
            ray,
            ground,
            out var distance,
            CastDistance,
            _superOstrelShader.Horizon,
            _superOstrelShader.HorizonOrigin
        )
            ? new(map.Space.WorldPosToGeo(ray.Origin + ray.Direction * distance).ToCoordinate())
            : default;
    }

    public void RefreshFocusDepth()
    {
        if (_mapWorld.LocalPlayerPinO.IsNoneOut(out var pin))
            return;
        var camera = _camMaster.Main;
        var depth = Vector3.Dot(camera.Forward, pin.AsTref.Position - camera.Position);
        _superOstrelShader.OstrelFocusDepth = depth;
        _camDof.FocusDistanceLerp.Set(depth);
    }

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStep()
    {
        if (_camRigMount.MapCamRig.HasValOut(out var rig))
            _camDof.FocusDistanceLerp.Set(rig.Dolly.Zoom);
        if (AllowPinSelection && Input.WentDown(PointerButton.Primary) && !EngineMore.IsHoveringOverUi())
            HandleClick();
        RefreshFocusDepth();
    }
}
