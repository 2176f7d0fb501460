namespace Vexar.Core.Presentation;

/// <summary>Turns the wheel, pinches and drags into the zoom and yaw of the map's camera. Its own transform carries the pitch.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class MapCamDriver : Behaviour, IMapDolly
{
    // The engine counts the wheel in notches, and the picture is about this wide on a phone.
    private const float ZoomPerNotch = 0.1f;
    private const float ScreenInches = 2.7f;

    /// <summary>The zoom that the map opens at, halfway between close and far.</summary>
    public const float OpeningZoom = 0.5f;

    public CamDriverMapSettings Settings = null!;
    internal VirtualCamera _vcam = null!;
    internal VirtualCamera _flyingVcam = null!;
    internal Transform _rotationTransform = null!;
    internal Transform _zoomTransform = null!;
    internal float _zoomPinchSpeed = 1;
    internal float _zoomWheelSpeed = 1;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;
    private MapDollyWorldspaceRotationHandler? _rotationHandler;
    private Phase _phase;
    private ControlMode _mode;
    private float _previousZoomTouchDistance;

    /// <summary>Whether a press or touch is being followed.</summary>
    public enum Phase
    {
        AtRest = 0,
        Escalated = 1,
    }

    /// <summary>What a followed press is doing.</summary>
    public enum ControlMode
    {
        None = 0,
        Zooming = 1,
        Rotating = 2,
    }

    public bool IsInteractable { get; set; } = true;
    public float Zoom => CurrentDolly;
    public float TargetPitch { get; private set; }
    public float TargetDolly { get; private set; }
    public float TargetHeight { get; private set; }
    public float TargetFov { get; private set; }
    public float TargetYaw { get; private set; }
    public float CurrentPitch { get; private set; }
    public float CurrentDolly { get; private set; }
    public float CurrentHeight { get; private set; }
    public float CurrentFov { get; private set; }
    public float CurrentYaw { get; private set; }
    public Vector3 IntendedCameraPosition => _zoomTransform.Position;

    public void DeltaZoom(float delta) => SetZoom(TargetDolly + delta);

    public void SetZoom(float zoom)
    {
        TargetDolly = Math.Clamp(zoom, 0, 1);
        (TargetPitch, TargetHeight, TargetFov) = (
            Settings.PitchAt(TargetDolly),
            Settings.HeightAt(TargetDolly),
            Settings.FovAt(TargetDolly)
        );
    }

    public void DeltaRotation(float yEuler) => SetRotation(CurrentYaw + yEuler);

    public void SetRotation(float yEuler)
    {
        EndInput();
        TargetYaw = yEuler;
    }

    /// <summary>The targets follow the new settings at once, as the wheel is not turned in every frame here.</summary>
    public void SetSettings(CamDriverMapSettings settings)
    {
        Settings = settings;
        SetZoom(TargetDolly);
    }

    public void Dispose() => _rotationHandler = null;

    protected override void OnWake() => Resolve.Auto(this);

    // Posed at once: the map opens with a flight, which starts from here and switches the dolly off.
    protected override void OnEnable()
    {
        SetZoom(OpeningZoom);
        Approach(1);
    }

    protected override void OnStep()
    {
        if (!IsInteractable)
            return;
        // A wheel turned over a screen or a panel scrolls that, not the map behind it.
        if (
            Input.Wheel.Y != 0
            && Application.HasFocus
            && EngineMore.IsCursorOnScreen()
            && !EngineMore.IsHoveringOverUi()
        )
            DeltaZoom(-Input.Wheel.Y * ZoomPerNotch * _zoomWheelSpeed);
        if (Input.WentDown(PointerButton.Primary) && !EngineMore.IsHoveringOverUi())
            StartRotation();
        if (_phase == Phase.Escalated)
            FollowPress();
        KeepAboveGround();

        var smoothing = _config.Get(Configs.MapCameraSmoothPercent);
        Approach(smoothing > 0 ? MathF.Pow(100f / smoothing, 5) * FrameTime.Delta * 10 : 1);
    }

    private void FollowPress()
    {
        var touches = Input.Touches;
        if (touches.Count > 1)
            Pinch(Vector2.Distance(touches[0].Position, touches[1].Position) / Display.Width * ScreenInches);
        else if (touches.Count == 1 && _mode != ControlMode.Rotating)
        {
            StartRotation();
            _mode = ControlMode.Rotating;
        }
        else if (touches.Count == 1)
            Rotate(touches[0].Position);
        else if (Input.IsHeld(PointerButton.Primary))
            Rotate(Input.PointerPosition);
        else
            EndInput();
    }

    // The camera never sinks into the hills: it keeps a unit above the ground beneath it, or the dolly's own height.
    private void KeepAboveGround()
    {
        if (_mapWorld.MapO.IsNone || _mapWorld.LocalPlayerPinO.IsNone)
            return;
        var main = _camMaster.Main;
        var place = main.Position;
        var floor = MathF.Max(_zoomTransform.Position.Y, _mapWorld.GetWorldPosWithHeight(place).Y + 1);
        main.Camera.Transform.Position = place with { Y = floor };
    }

    private void Pinch(float inches)
    {
        if (_mode == ControlMode.Zooming)
            DeltaZoom((_previousZoomTouchDistance - inches) * _zoomPinchSpeed * FrameTime.Delta);
        (_mode, _previousZoomTouchDistance) = (ControlMode.Zooming, inches);
    }

    private void StartRotation()
    {
        (_phase, _mode) = (Phase.Escalated, ControlMode.None);
        if (_rotationHandler is null && _mapWorld.LocalPlayerPinO.HasValOut(out var pin))
            _rotationHandler = new(_camMaster.Main.Camera, pin.AsTref);
        if (_rotationHandler is null)
            return;
        // A drag goes on from the yaw aimed for now, which a turn by hand may have changed since the last.
        _rotationHandler.YawLs = TargetYaw;
        _rotationHandler.HandleStart(new(Input.PointerPosition, 0));
    }

    private void Rotate(Vector2 pointer)
    {
        _rotationHandler?.HandleTick(new(pointer, 0));
        TargetYaw = _rotationHandler?.YawLs ?? TargetYaw;
    }

    private void EndInput()
    {
        (_phase, _mode, _previousZoomTouchDistance) = (Phase.AtRest, ControlMode.None, 0);
        _rotationHandler?.HandleEnd(new(Input.PointerPosition, 0));
    }

    private void Approach(float share)
    {
        CurrentDolly = Maths.Mix(CurrentDolly, TargetDolly, share);
        CurrentYaw = Maths.Mix(CurrentYaw, TargetYaw, share);
        CurrentPitch = Maths.Mix(CurrentPitch, TargetPitch, share);
        CurrentHeight = Maths.Mix(CurrentHeight, TargetHeight, share);
        CurrentFov = Maths.Mix(CurrentFov, TargetFov, share);

        // Each pivot takes only its own axis; the others keep what the rig was built with.
        var own = Transform.LocalEuler;
        Transform.LocalEuler = new(CurrentPitch, own.Y, own.Z);
        var pivot = _rotationTransform.Rotation.Euler;
        _rotationTransform.Rotation = Quaternion.FromEuler(pivot.X, CurrentYaw, pivot.Z);
        _zoomTransform.LocalPosition = new(
            _zoomTransform.LocalPosition.X,
            CurrentHeight,
            Settings.DollyAt(CurrentDolly)
        );
        _vcam.FieldOfView = _flyingVcam.FieldOfView = CurrentFov;
    }
}
