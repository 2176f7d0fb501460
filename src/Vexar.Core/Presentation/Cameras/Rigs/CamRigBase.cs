namespace Vexar.Core.Presentation;

/// <summary>Answers the common questions about a camera, whoever owns it.</summary>
public abstract class CamRigBase : Behaviour, ICamRig, IBaked
{
    public abstract Camera Camera { get; }
    public virtual Transform TargetTransform => Camera.Transform;
    public Vector3 Position => TargetTransform.Position;
    public Quaternion Rotation => Camera.Transform.Rotation;
    public Vector3 Forward => Camera.Transform.Forward;
    public Vector2 FieldOfView => new(Camera.FieldOfView, Camera.CalculateHorizontalFov());
    public bool IsEnabled { get; private set; }

    public Ray GetRay() => GetRayForViewPoint(new(0.5f));

    public Ray GetRayForScreenPoint(Vector2 screenPoint) => Camera.RayThrough(screenPoint);

    public Ray GetRayForViewPoint(Vector2 viewPoint) =>
        Camera.RayThrough(Camera.ViewportToScreen(new(viewPoint, 0)).AsVector2());

    /// <summary>Despite its name, this goes from the camera's space to the world's.</summary>
    public Vector3 WorldVectorToCameraSpace(Vector3 wsVec) => Camera.Transform.VectorToWorld(wsVec);

    public Vector2 WorldPosToViewport(Vector3 pos) => Camera.WorldToViewport(pos).AsVector2();

    public Vector3 ViewportPosToWorld(Vector2 pos) => Camera.ViewportToWorld(new(pos, 0));

    public virtual void Enable() => IsEnabled = true;

    public virtual void Disable() => IsEnabled = false;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
}
