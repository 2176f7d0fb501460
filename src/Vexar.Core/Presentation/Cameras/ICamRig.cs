namespace Vexar.Core.Presentation;

/// <summary>A camera and the transform that carries it.</summary>
public interface ICamRig
{
    Camera Camera { get; }
    Transform TargetTransform { get; }
    Vector3 Position { get; }
    Quaternion Rotation { get; }
    Vector3 Forward { get; }

    /// <summary>Vertical, then horizontal, in degrees.</summary>
    Vector2 FieldOfView { get; }

    /// <summary>The ray through the centre of the view.</summary>
    Ray GetRay();

    Ray GetRayForScreenPoint(Vector2 screenPoint);
    Ray GetRayForViewPoint(Vector2 viewPoint);
    Vector3 WorldVectorToCameraSpace(Vector3 wsVec);
    Vector2 WorldPosToViewport(Vector3 pos);
    Vector3 ViewportPosToWorld(Vector2 pos);

    bool IsEnabled { get; }
    void Enable();
    void Disable();
}
