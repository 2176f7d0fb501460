namespace Vexar.Core.Presentation;

/// <summary>Moves the camera onto one reference and aims it at another.</summary>
/// <remarks>The place on the screen and its bounds are kept for the layer's owner; the shot does not read them.</remarks>
public class ShotHomeWithLookAtCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    ITref home,
    ITref lookAt,
    Vector2 screenSpaceTarget,
    Vector2 screenSpaceBoundsStart,
    Vector2 screenSpaceBoundsEnd
) : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    private Vector3 shotPos;
    private Quaternion shotRot = Quaternion.Identity;

    public Camera Cam => cam;

    public ITref Home => home;

    public ITref LookAt => lookAt;

    public Vector2 ScreenSpaceTarget => screenSpaceTarget;

    public Vector2 ScreenSpaceBoundsStart => screenSpaceBoundsStart;

    public Vector2 ScreenSpaceBoundsEnd => screenSpaceBoundsEnd;

    public override string ToString() => $"{GetType().Name} {Home} -> {LookAt} ({LayerScale})";

    protected override void Pose(ref Vector3 pos, ref Quaternion rot)
    {
        (shotPos, shotRot) = (Home.Position, Quaternion.Facing(LookAt.Position - Home.Position));
        _hasInitializedShot = true;
        pos = Vector3.Mix(pos, shotPos, LayerScale);
        rot = Quaternion.Mix(rot, shotRot, LayerScale);
    }
}
