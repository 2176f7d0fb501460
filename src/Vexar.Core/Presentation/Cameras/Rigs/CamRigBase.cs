/*
 * Derives its answers about position, direction, field of view and rays from the single abstract
 * Camera, so a subclass need supply only that. Position goes through TargetTransform, while
 * Rotation and Forward read the camera's own transform: overriding TargetTransform moves the first
 * and leaves the other two.
 */
namespace Vexar.Core.Presentation;

/// <summary>Answers the common questions about a camera, whoever owns it.</summary>
public abstract class CamRigBase : Behaviour, ICamRig, IBaked
{
    public abstract Camera Camera { get; }
    public virtual Transform TargetTransform => Camera.Transform;
    public virtual Vector3 Position => TargetTransform.Position;
    public virtual Quaternion Rotation => Camera.Transform.Rotation;
    public virtual Vector3 Forward => Camera.Transform.Forward;
    public virtual Vector2 FieldOfView => new(Camera.FieldOfView, Camera.CalculateHorizontalFov());
    public bool IsEnabled { get; private set; }

    public virtual Ray GetRay() => GetRayForViewPoint(new(0.5f));

    public virtual Ray GetRayForScreenPoint(Vector2 screenPoint) => Camera.RayThrough(screenPoint);

    /// <summary>
    /// Turns the viewport share into a screen point first, because the camera casts from screen
    /// points. GetRay passes (0.5, 0.5), the middle of the view.
    /// </summary>
    public virtual Ray GetRayForViewPoint(Vector2 viewPoint) =>
        Camera.RayThrough(Camera.ViewportToScreen(new(viewPoint, 0)).AsVector2());

    /// <summary>Despite its name, this goes from the camera's space to the world's.</summary>
    public virtual Vector3 WorldVectorToCameraSpace(Vector3 wsVec) => Camera.Transform.VectorToWorld(wsVec);

    public virtual Vector2 WorldPosToViewport(Vector3 pos) => Camera.WorldToViewport(pos).AsVector2();

    public virtual Vector3 ViewportPosToWorld(Vector2 pos) => Camera.ViewportToWorld(new(pos, 0));

    public virtual void Enable() => IsEnabled = true;

    /// <summary>
    /// Only the flag changes here; a subclass with state to drop overrides this and calls the base.
    /// </summary>
    public virtual void Disable() => IsEnabled = false;

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
}
