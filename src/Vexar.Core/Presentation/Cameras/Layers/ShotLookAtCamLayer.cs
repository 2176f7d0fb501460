namespace Vexar.Core.Presentation;

/// <summary>Aims the camera from wherever the earlier layers put it.</summary>
/// <remarks>The place on the screen and its bounds are kept for the layer's owner; the shot does not read them.</remarks>
public class ShotLookAtCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    ITref lookAt,
    Vector2 screenSpaceTarget,
    Vector2 screenSpaceBoundsStart,
    Vector2 screenSpaceBoundsEnd
) : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    private Quaternion _shotRot = Quaternion.Identity;

    public Camera Cam => cam;

    public ITref LookAt => lookAt;

    public Vector2 ScreenSpaceTarget => screenSpaceTarget;

    public Vector2 ScreenSpaceBoundsStart => screenSpaceBoundsStart;

    public Vector2 ScreenSpaceBoundsEnd => screenSpaceBoundsEnd;

    public override string ToString() => $"{GetType().Name} X -> {LookAt} ({LayerScale})";

    protected override void Pose(ref Vector3 pos, ref Quaternion rot)
    {
        _shotRot = Quaternion.Facing(LookAt.Position - pos);
        _hasInitializedShot = true;
        rot = Quaternion.Mix(rot, _shotRot, LayerScale);
    }
}
