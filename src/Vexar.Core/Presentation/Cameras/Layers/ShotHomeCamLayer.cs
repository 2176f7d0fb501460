namespace Vexar.Core.Presentation;

/// <summary>Moves the camera onto a reference.</summary>
public class ShotHomeCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    ITref home
) : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    private Vector3 shotPos;

    public Camera Cam => cam;

    public ITref Home => home;

    public override string ToString() => $"{GetType().Name} {Home} ({LayerScale})";

    // Taken anew every tick, so that the shot follows a reference that moves.
    protected override void Pose(ref Vector3 pos, ref Quaternion rot)
    {
        shotPos = Home.Position;
        _hasInitializedShot = true;
        pos = Vector3.Mix(pos, shotPos, LayerScale);
    }
}
