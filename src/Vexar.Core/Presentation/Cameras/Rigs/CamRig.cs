namespace Vexar.Core.Presentation;

/// <summary>A rig with a camera of its own, which is off until the camera master switches it on.</summary>
/// <remarks>Only switching it on and off, and baking it, are left to the kinds of rig.</remarks>
public abstract class CamRig : Behaviour, ICamRig, IBaked
{
    [BakeLocal]
    internal Transform _t = null!;

    [BakeLocal]
    internal Camera _camera = null!;

    public Camera Camera => _camera;

    // The rig and its camera share one object.
    public Transform TargetTransform => _t ?? _camera.Transform;

    public Vector3 Position => TargetTransform.Position;

    public Quaternion Rotation => _camera.Transform.Rotation;

    public Vector3 Forward => _camera.Transform.Forward;

    public Vector2 FieldOfView => new(_camera.FieldOfView, _camera.CalculateHorizontalFov());

    public bool IsEnabled { get; private set; }

    public Ray GetRay() => GetRayForViewPoint(new(0.5f));

    public Ray GetRayForScreenPoint(Vector2 screenPoint) => _camera.RayThrough(screenPoint);

    public Ray GetRayForViewPoint(Vector2 viewPoint) =>
        _camera.RayThrough(_camera.ViewportToScreen(new(viewPoint, 0)).AsVector2());

    /// <summary>Despite its name, this goes from the camera's space to the world's.</summary>
    public Vector3 WorldVectorToCameraSpace(Vector3 wsVec) => TargetTransform.VectorToWorld(wsVec);

    public Vector2 WorldPosToViewport(Vector3 pos) => _camera.WorldToViewport(pos).AsVector2();

    public Vector3 ViewportPosToWorld(Vector2 pos) => _camera.ViewportToWorld(new(pos, 0));

    public virtual void Enable()
    {
        _camera.Enabled = true;
        IsEnabled = true;
    }

    public virtual void Disable()
    {
        _camera.Enabled = false;
        IsEnabled = false;
    }

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    protected override void OnWake()
    {
        IsEnabled = true;
        Disable();
    }
}
