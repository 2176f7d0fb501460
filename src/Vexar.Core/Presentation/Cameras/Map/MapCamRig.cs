/*
 * Runs flights over the map by swapping the priorities of two virtual cameras, while questions
 * about what is seen go to the main rig. Each look, at a pin, at the sky or at given points,
 * passes through TakeOff, which raises the flying camera and stops the dolly before the flier gets
 * its course. Both ResetLook methods let the dolly move again and, unless the flier is already
 * zeroed, send it home. Land is the step that gives priority back to the dolly's camera.
 */
using static Vexar.Core.Presentation.FlightLerper;

namespace Vexar.Core.Presentation;

/// <summary>Hands the view back and forth between the dolly's camera and a flying one.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class MapCamRig : Behaviour, IMapCamRig
{
    internal MapCamDriver _camDriver = null!;
    internal Transform _cameraHost = null!;
    internal VirtualCamera _mapVcam = null!;
    internal VirtualCamera _mapFlyingVcam = null!;
    internal FlightLerper _flier = null!;

    [ResolveStatic]
    private readonly IMainCamRig _mainCamRig = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    public Camera Camera => _mainCamRig.Camera;
    public Transform TargetTransform => Transform;

    /// <summary>Where the rig stands; the map flow may also place it.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    // What the camera sees is the main rig's to answer.
    public Quaternion Rotation => _mainCamRig.Rotation;
    public Vector3 Forward => _mainCamRig.Forward;
    public Vector2 FieldOfView => _mainCamRig.FieldOfView;
    public bool IsEnabled { get; private set; }
    public IMapDolly Dolly => _camDriver;
    public Transform CameraHost => _cameraHost;

    /// <summary>Whether one of the rig's own cameras has the view, rather than another rig's.</summary>
    public bool HoldsView =>
        _mainCamRig.Brain.Current is { } current && (current == _mapVcam || current == _mapFlyingVcam);
    public Vector3 LocalZeroPosition => (Transform.Parent ?? Transform).Position;

    public Ray GetRay() => _mainCamRig.GetRay();

    public Ray GetRayForScreenPoint(Vector2 screenPoint) => _mainCamRig.GetRayForScreenPoint(screenPoint);

    public Ray GetRayForViewPoint(Vector2 viewPoint) => _mainCamRig.GetRayForViewPoint(viewPoint);

    public Vector3 WorldVectorToCameraSpace(Vector3 wsVec) => _mainCamRig.WorldVectorToCameraSpace(wsVec);

    public Vector2 WorldPosToViewport(Vector3 pos) => _mainCamRig.WorldPosToViewport(pos);

    public Vector3 ViewportPosToWorld(Vector2 pos) => _mainCamRig.ViewportPosToWorld(pos);

    public void Enable() => IsEnabled = true;

    public void Disable()
    {
        // Drops the driver's rotation handler, so that a later press builds a new one around the
        // player's pin of that time.
        _camDriver.Dispose();
        _superOstrelShader.ResetHorizonOrigin();
        IsEnabled = false;
    }

    public void LookAtPin(IPinChassis pin, Action? onFinished) => ZoomIntoPin(pin, 7, 10, onFinished);

    public void ZoomIntoPin(IPinChassis pin, float distance, float height, Action? onFinished)
    {
        // Level direction from the pin to the camera, so the flight comes in from the side the
        // viewer is already on. With distance 7 and height 10 it stops 7 out and 10 up.
        var side = (_mainCamRig.Position - pin.LookFocus.Position).Flat().Normalized;
        var home = new WrapTref(
            pin.LookFocus,
            Vector3.Up * height + side * distance,
            Quaternion.Identity,
            Vector3.Zero
        );
        Look(new(home, pin.LookFocus), Timing.LongEase, onFinished, AnimProtocol.Do);
    }

    public void LookUp(AnimProtocol p) => LookUp(new EaseLerp(3), p, null);

    public void LookUp(ILerp? l, AnimProtocol p, Action? onFinished)
    {
        var home = new StaticTref(_cameraHost.Position + Vector3.Up);
        // The target is ten up but the flight ends one up, so with a level forward the view climbs
        // 9 for 1 ahead, about 84 degrees.
        var sky = new StaticTref(_cameraHost.Position + _cameraHost.Forward + Vector3.Up * 10);
        Look(new(home, sky), l, onFinished, p);
    }

    public void Look(FlightPoint fly, ILerp? l, Action? onFinished, AnimProtocol p) =>
        TakeOff().Set(fly, l, onFinished, p);

    public void Look(FlightPoint flyFrom, FlightPoint flyTo, ILerp? l, Action? onFinished, AnimProtocol p) =>
        TakeOff().Set(flyFrom, flyTo, l, onFinished, p);

    /// <summary>
    /// The dolly can move at once, but Land goes along as the flight's callback, so the flying
    /// camera keeps its priority on the way back.
    /// </summary>
    public void ResetLook(float time)
    {
        _camDriver.IsInteractable = true;
        if (_flier.IsZeroed())
            _flier.Stop();
        else
            _flier.ZeroForLocal(new EaseLerp(time), Land);
    }

    /// <summary>
    /// Lands before the flier is zeroed, so the view changes hands without waiting for a flight.
    /// </summary>
    public void ResetLook()
    {
        _camDriver.IsInteractable = true;
        Land();
        if (_flier.IsZeroed())
            _flier.Stop();
        else
            _flier.ZeroForLocal();
    }

    protected override void OnWake() => Resolve.Auto(this);

    /// <summary>
    /// With the dolly not interactable its driver skips the whole step, smoothing included, and so
    /// holds its pose during the flight.
    /// </summary>
    private FlightLerper TakeOff()
    {
        (_mapVcam.Priority, _mapFlyingVcam.Priority, _camDriver.IsInteractable) = (0, 10000, false);
        return _flier;
    }

    private void Land() => (_mapVcam.Priority, _mapFlyingVcam.Priority) = (100, 0);

    /// <summary>A template whose root is the map's rig.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<MapCamRig>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }
}
